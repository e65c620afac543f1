namespace Tamu;

/// <summary>A push notification that the user has opened.</summary>
public sealed record OpenedPush(string? Id, Dictionary<string, object?>? AdditionalData);

/// <summary>The service that shows push notifications. A desktop has none.</summary>
public interface IPushService
{
    /// <summary>Raised on any thread.</summary>
    event Action<OpenedPush>? NotificationOpened;

    void SetLocationShared(bool shared);

    void Initialize(string appId);

    void ClearShownNotifications();
}
