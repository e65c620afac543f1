namespace Tamu;

public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedDontAskAgain,
    RequestPending,
    BlockedForApp,
}

public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>A kind of notification: private on the lock screen, with no badge, lights or vibration.</summary>
/// <param name="Sound">A file name without extension; null for the system's own sound.</param>
public sealed record NotificationChannel(
    string Id, string Name, string Description, NotificationImportance Importance, string? Sound);

/// <summary>A notification as the host shows it. It goes away when tapped.</summary>
/// <param name="FireTime">Local time, with its offset.</param>
/// <param name="IntentData">Comes back with a tap.</param>
public sealed record NotificationRequest(
    int Id, string ChannelId, string? Title, string? Text, DateTimeOffset FireTime, string? IntentData)
{
    public string SmallIcon { get; init; } = "marovia-symbolic";

    public string LargeIcon { get; init; } = "marovia";
}

/// <summary>The host's service for notifications that the app schedules itself. Called on the main thread.</summary>
public interface ILocalNotificationService
{
    /// <summary>A notification was shown while the app runs. Raised on the main thread.</summary>
    event Action? NotificationReceived;

    NotificationPermission Permission { get; }

    /// <summary>False when what is scheduled is forgotten as the app ends.</summary>
    bool KeepsScheduleBetweenRuns { get; }

    /// <summary>The notification that the user tapped last.</summary>
    NotificationRequest? LastTapped { get; }

    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Send(NotificationRequest notification);

    void Cancel(int id);
}
