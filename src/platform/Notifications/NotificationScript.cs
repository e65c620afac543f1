using Tamu.Initializer;

namespace Tamu;

/// <summary>The app's notifications: the permission to post them, push messages, and those it schedules itself.</summary>
/// <remarks>Listeners are called on the main thread. A notification that finds none waits for the rest of the run.</remarks>
public sealed partial class NotificationScript : Singleton<NotificationScript>
{
    const string AskedKey = "IsAskedForRegistration";
    const double PollSeconds = 0.1, TimeToWaitForPermission = 2;

    static readonly Queue<NotificationEventArgs> _remoteNotificationPool = [], _localNotificationPool = [];

    EventHandler<NotificationEventArgs>? remoteListeners, localListeners;
    bool isRegisterFunctionCalled;
    bool? isRegisteredNotifications;

    static NotificationScript() => Runtime.OnReset(() =>
    {
        _remoteNotificationPool.Clear();
        _localNotificationPool.Clear();
        ConvertJDToUTC = null;
    });

    public event Action? OnRegisterNotificationStateChanged;

    /// <summary>A new listener is handed the oldest waiting push notification.</summary>
    public event EventHandler<NotificationEventArgs>? OnRemoteNotificationReceived
    {
        add
        {
            Log.Info("NotificationScript.OnRemoteNotificationReceived.Add");
            remoteListeners += value;
            ResendRemoteNotifications();
        }
        remove => remoteListeners -= value;
    }

    /// <summary>A new listener is handed the oldest waiting tap on a local notification.</summary>
    public event EventHandler<NotificationEventArgs>? OnLocalNotificationReceived
    {
        add
        {
            Log.Info("NotificationScript.OnLocalNotificationReceived.Add");
            localListeners += value;
            ResendLocalNotifications();
        }
        remove => localListeners -= value;
    }

    /// <summary>Whether the app may post notifications, as last seen.</summary>
    public bool IsRegisteredNotifications => isRegisteredNotifications ??= IsAllowed;

    /// <summary>Reads the system's record of the question; a write goes to the preferences and tells the listeners.</summary>
    public bool IsAskedForRegistration
    {
        get => Service?.Permission != NotificationPermission.NotRequested;
        set
        {
            PreferencesEx.SetBool(AskedKey, value);
            OnRegisterNotificationStateChanged?.Invoke();
        }
    }

    static ILocalNotificationService? Service => Host.Find<ILocalNotificationService>();

    static bool IsAllowed => Service?.Permission == NotificationPermission.Allowed;

    /// <summary>Works once in a run.</summary>
    public void RegisterForNotifications()
    {
        if (isRegisterFunctionCalled)
            return;
        isRegisterFunctionCalled = true;

        Service?.NotificationReceived += WaitForTap;
        InitLocalNotificationsData();
        StartPushService();
        if (!IsAskedForRegistration)
            Service?.RequestPermission();
        IsAskedForRegistration = true;
        Log.Info("Register for notifications");
        InitFirebaseNotification();
        CheckLastRespondedLocalNotification();
    }

    /// <summary>Looks at the permission again, and reports a change.</summary>
    public void UpdateRegisterNotifications()
    {
        bool allowed = IsAllowed;
        if (isRegisteredNotifications == allowed)
            return;
        isRegisteredNotifications = allowed;
        if (allowed)
            IsAskedForRegistration = true;
        OnRegisterNotificationStateChanged?.Invoke();
    }

    /// <summary>Hands over one waiting push notification at most.</summary>
    public void ResendRemoteNotifications() =>
        HandOver(nameof(ResendRemoteNotifications), _remoteNotificationPool, remoteListeners);

    /// <summary>Hands over one waiting tap at most.</summary>
    public void ResendLocalNotifications() => HandOver(nameof(ResendLocalNotifications), _localNotificationPool, localListeners);

    protected override void OnCreate()
    {
        Dispatcher.Instance.Ensure();
        if (IsRegisteredNotifications)
            RegisterForNotifications();
    }

    protected override void OnEnable() => FirebaseInitializer.Instance?.DependenciesResolved += InitFirebaseNotification;

    protected override void OnDisable()
    {
        if (FirebaseInitializer.HasInstance)
            FirebaseInitializer.Instance.DependenciesResolved -= InitFirebaseNotification;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            StartRoutine(WaitForResponse());
            CheckLastRespondedLocalNotification();
        }
        UpdateRegisterNotifications();
    }

    protected override void OnDestroy()
    {
        Service?.NotificationReceived -= WaitForTap;
        OnRegisterNotificationStateChanged = null;
        base.OnDestroy();
    }

    static IEnumerator<Wait> Poll(Func<bool> isDone, double seconds)
    {
        for (double pollsLeft = Math.Round(seconds / PollSeconds); !isDone() && pollsLeft > 0; pollsLeft--)
            yield return Wait.Seconds(PollSeconds);
    }

    // The system may record the user's answer a moment after the app is back.
    IEnumerator<Wait> WaitForResponse()
    {
        yield return Wait.For(Poll(() => IsAllowed, TimeToWaitForPermission));
        if (IsAllowed)
            Log.Info("WaitForResponse.UpdateRegisterNotifications");
        UpdateRegisterNotifications();
    }

    void HandOver(string step, Queue<NotificationEventArgs> pool, EventHandler<NotificationEventArgs>? listeners)
    {
        Log.Info($"NotificationScript.{step}: {listeners is null} count: {pool.Count}");
        if (listeners is null || !pool.TryDequeue(out var oldest))
            return;
        Log.Info($"NotificationScript.{step}.Send");
        listeners(this, oldest);
    }
}
