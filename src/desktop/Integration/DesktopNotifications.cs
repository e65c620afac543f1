using System.Collections.Concurrent;

namespace Tamu.Desktop;

/// <summary>Shows scheduled notifications for as long as the app runs, also while it is minimised and draws no frames.</summary>
public sealed class DesktopNotifications : ILocalNotificationService, IDisposable
{
    // A timer set for the whole wait would fall behind the wall clock whenever the computer sleeps.
    static readonly TimeSpan LookInterval = TimeSpan.FromSeconds(1);

    readonly ConcurrentDictionary<int, NotificationRequest> waiting = [];
    readonly ConcurrentDictionary<uint, NotificationRequest> shown = [];
    readonly ConcurrentDictionary<string, NotificationChannel> channels = [];
    readonly NotificationBus? bus;
    Timer? timer;

    /// <param name="bus">Null when there is nowhere to show notifications.</param>
    public DesktopNotifications(NotificationBus? bus)
    {
        this.bus = bus;
        bus?.Clicked += number => Dispatcher.Add(() => OnClicked(number));
    }

    public event Action? NotificationReceived;

    public NotificationPermission Permission =>
        bus is null ? NotificationPermission.BlockedForApp : NotificationPermission.Allowed;

    public bool KeepsScheduleBetweenRuns => false;

    public NotificationRequest? LastTapped { get; private set; }

    /// <summary>A desktop has no such question.</summary>
    public void RequestPermission()
    {
    }

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Send(NotificationRequest notification)
    {
        if (bus is null)
            return;
        waiting[notification.Id] = notification;
        timer ??= new Timer(_ => ShowDue(bus), null, TimeSpan.Zero, LookInterval);
    }

    public void Cancel(int id) => waiting.TryRemove(id, out _);

    public void Dispose()
    {
        timer?.Dispose();
        bus?.Dispose();
    }

    void ShowDue(NotificationBus server)
    {
        foreach (var entry in waiting)
        {
            if (entry.Value.FireTime.UtcDateTime <= Host.UtcNow && waiting.TryRemove(entry))
                _ = Show(server, entry.Value);
        }
    }

    async Task Show(NotificationBus server, NotificationRequest notification)
    {
        try
        {
            shown[await server.Show(notification, channels.GetValueOrDefault(notification.ChannelId)?.Sound)] = notification;
            Dispatcher.Add(() => NotificationReceived?.Invoke());
        }
        catch (Exception failure)
        {
            Log.Warning($"Notification {notification.Id} could not be shown: {failure.Message}");
        }
    }

    // A click does not bring the window forward, so the listeners are told that it is time to look.
    void OnClicked(uint number)
    {
        if (!shown.TryRemove(number, out var notification))
            return;
        LastTapped = notification;
        NotificationReceived?.Invoke();
    }
}
