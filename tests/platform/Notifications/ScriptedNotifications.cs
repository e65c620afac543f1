/*
 * Plays four services with one object, so that the tests can drive and observe NotificationScript
 * without a device. The constructor registers it with Host, and the tests therefore build it after
 * their TestHost. Requests become short lines in Calls, which tests compare word for word, so
 * changing a format breaks them. Show, Open, ReportToken and Deliver raise events as the system
 * would, and do nothing without a subscriber.
 */
using Tamu.Initializer;

namespace Tamu.Tests;

/// <summary>Stands in for all the services behind notifications, and notes what it is asked to do.</summary>
sealed class ScriptedNotifications : ILocalNotificationService, IPushService, IMessagingService, IAppPlatform
{
    public ScriptedNotifications()
    {
        Host.Provide<ILocalNotificationService>(this);
        Host.Provide<IPushService>(this);
        Host.Provide<IMessagingService>(this);
        Host.Provide<IAppPlatform>(this);
    }

    public event Action? NotificationReceived;

    public event Action<OpenedPush>? NotificationOpened;

    public event EventHandler<string>? TokenReceived;

    public event EventHandler<PushMessage>? MessageReceived;

    /// <summary>
    /// The empty accessors satisfy the interface without storing handlers, so subscribing here has
    /// no effect.
    /// </summary>
    public event Action<string>? DynamicLinkReceived { add { } remove { } }

    /// <summary>
    /// The services share one list, which lets a test check the order between them, such as
    /// location, push, ask.
    /// </summary>
    public List<string> Calls { get; } = [];

    public NotificationPermission Permission { get; set; } = NotificationPermission.Allowed;

    public bool KeepsScheduleBetweenRuns { get; set; } = true;

    public NotificationRequest? LastTapped { get; set; }

    public void Show() => NotificationReceived?.Invoke();

    public void Open(OpenedPush push) => NotificationOpened?.Invoke(push);

    public void ReportToken(string token) => TokenReceived?.Invoke(this, token);

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, message);

    public void RequestPermission() => Calls.Add("ask");

    public void RegisterChannel(NotificationChannel channel) => Calls.Add($"channel {channel.Id} {channel.Sound}");

    public void Send(NotificationRequest notification) => Calls.Add($"send {notification.Id} {notification.Text}");

    public void Cancel(int id) => Calls.Add($"cancel {id}");

    public void SetLocationShared(bool shared) => Calls.Add($"location {shared}");

    public void Initialize(string appId) => Calls.Add("push");

    public void ClearShownNotifications() => Calls.Add("clear");

    public void Subscribe(string topic) => Calls.Add("+" + topic);

    public void Unsubscribe(string topic) => Calls.Add("-" + topic);

    /// <summary>
    /// The answer comes within the call, so the caller need not wait for a step.
    /// </summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> report) => report(DependencyStatus.Available);

    /// <summary>
    /// This leaves no line in Calls, so analytics do not disturb the compared lists.
    /// </summary>
    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public void SetUserProperty(string name, string value)
    {
    }
}
