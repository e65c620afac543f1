/*
 * Keeps the app's own scheduled notifications in a dictionary by id, copies it to
 * LocalNotificationFile and passes each change to the host's service. Access goes through Stored,
 * which loads the file on first use. CancelAndScheduleLocalNotifications drops what would change
 * nothing, cancels, then schedules, and saves only if something changed. Taps run the other way:
 * CheckLastRespondedLocalNotification puts the payload of a new tap into a static pool, and the
 * instance, if there is one, sends it on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamu;

public sealed partial class NotificationScript
{
    public const string LocalNotificationIdKey = "NotificationScript.LocalNotificationId";
    public const string MainChannelId = "main_channel";

    /// <summary>In seconds.</summary>
    public const double TimeToWaitRespondOnReceivedNotification = 7;

    const int IdCount = 1_000_000_000;

    /// <summary>
    /// Keyed by the bare sound name or MainChannelId, not by the channel's own Id, which has the
    /// bundle identifier in front.
    /// </summary>
    readonly Dictionary<string, NotificationChannel> _androidChannels = [];
    Dictionary<int, LocalNotification>? _idToLocalNotification;
    /// <summary>
    /// A snapshot of the dictionary's values; null means it must be built again at the next read.
    /// </summary>
    List<LocalNotification>? _localNotifications;
    /// <summary>
    /// Starts below the counter's range, so that a first tap on id 0 still counts as new.
    /// </summary>
    int _lastRespondedIdentifier = int.MinValue;
    Routine? tapWait;

    /// <summary>Reads the stored entries that give their time as a Julian date; without it they are dropped.</summary>
    public static Func<double, DateTime>? ConvertJDToUTC { get; set; }

    public IReadOnlyList<LocalNotification> ScheduledLocalNotifications => _localNotifications ??= [.. Stored.Values];

    Dictionary<int, LocalNotification> Stored
    {
        get
        {
            InitLocalNotificationsData();
            return _idToLocalNotification;
        }
    }

    public LocalNotification? GetScheduledLocalNotification(int id) => Stored.GetValueOrDefault(id);

    public void ScheduleLocalNotifications(IEnumerable<LocalNotification>? notifications) =>
        CancelAndScheduleLocalNotifications(null, notifications, false);

    public void CancelLocalNotifications(IEnumerable<LocalNotification>? notifications) =>
        CancelAndScheduleLocalNotifications(notifications, null, false);

    /// <param name="force">Without it, content that is scheduled already is left alone and lends the newcomer its id.</param>
    public void CancelAndScheduleLocalNotifications(IEnumerable<LocalNotification>? notificationsToCancel,
        IEnumerable<LocalNotification>? notificationsToSchedule, bool force)
    {
        InitLocalNotificationsData();
        // Copies, so that trimming the lists leaves the caller's collections alone; null counts as
        // empty.
        List<LocalNotification> toCancel = [.. notificationsToCancel ?? []], toSchedule = [.. notificationsToSchedule ?? []];
        if (!force)
            LeaveOutUnchanged(toCancel, ref toSchedule);

        bool changed = false;
        // Cancelling comes first because Schedule refuses an id that is still taken; this way one
        // call can replace a notification under its own id.
        foreach (var notification in toCancel)
            changed |= Cancel(notification);
        foreach (var notification in toSchedule)
            changed |= Schedule(notification);
        if (changed)
            SaveLocalNotifications();
    }

    [MemberNotNull(nameof(_idToLocalNotification))]
    public void InitLocalNotificationsData()
    {
        if (_idToLocalNotification is not null)
            return;
        LoadLocalNotifications();
        int counter = PreferencesEx.GetInt(LocalNotificationIdKey);
        StoreCounter(counter);
        Log.Info($"NotificationScript.InitLocalNotificationsData: {_idToLocalNotification.Count} id: {counter}");

        // Such a host starts each run with nothing scheduled, so the entries still ahead are sent
        // again under their stored ids. Those already due are not sent, and leave the dictionary
        // at the next save.
        if (Service is { KeepsScheduleBetweenRuns: false })
        {
            foreach (var notification in _idToLocalNotification.Values.Where(IsAhead))
                ScheduleLocalNotificationImplementation(notification);
        }
    }

    [MemberNotNull(nameof(_idToLocalNotification))]
    public void LoadLocalNotifications()
    {
        (_idToLocalNotification, _localNotifications) = ([], null);
        // If an id occurs twice in the file, the later entry wins.
        foreach (var notification in LocalNotificationFile.Read())
            _idToLocalNotification[notification.Id] = notification;
    }

    /// <summary>Forgets the notifications whose time has come and writes the others.</summary>
    public void SaveLocalNotifications()
    {
        _idToLocalNotification = Stored.Values.Where(IsAhead).ToDictionary(notification => notification.Id);
        // Must be cleared before the next line, which would otherwise write the old snapshot, with
        // cancelled or expired entries in it.
        _localNotifications = null;
        LocalNotificationFile.Write(ScheduledLocalNotifications);
    }

    /// <returns>1 to 999,999,999, then 0, 1, 2 and so on.</returns>
    public static int NextLocalNotificationId()
    {
        // After 999,999,999 the sum is 1,000,000,000, whose remainder is 0. The number is stored
        // before it is handed out, so a restart goes on from there.
        int id = (PreferencesEx.GetInt(LocalNotificationIdKey) + 1) % IdCount;
        StoreCounter(id);
        return id;
    }

    /// <summary>There is one channel for each sound, registered when it is first needed.</summary>
    public NotificationChannel NotificationChannel(Dictionary<string, string> userInfo)
    {
        // "bell.wav" gives the key "bell"; a missing or empty name falls back to the main channel,
        // which has no sound of its own.
        string? sound = Path.GetFileNameWithoutExtension(userInfo.GetValueOrDefault("sound_name"));
        string key = string.IsNullOrEmpty(sound) ? MainChannelId : sound;
        // The first notification with a given sound settles the channel's name and description;
        // later ones get that channel whatever their userInfo says.
        if (_androidChannels.TryGetValue(key, out var channel))
            return channel;

        channel = new($"{Versions.BundleId}-{key}", userInfo.GetValueOrDefault("channel_name", "General"),
            userInfo.GetValueOrDefault("channel_description", "General"), NotificationImportance.High,
            key == MainChannelId ? null : key);
        Service?.RegisterChannel(channel);
        return _androidChannels[key] = channel;
    }

    /// <returns>False only for null.</returns>
    public bool ScheduleLocalNotificationImplementation(LocalNotification? notification)
    {
        if (notification is null)
            return false;
        // FireDate is marked as UTC, so it enters with offset zero: 12:00 becomes 14:00 +02:00 in
        // a zone two hours ahead.
        var localTime = TimeZoneInfo.ConvertTime(new DateTimeOffset(notification.FireDate), Host.TimeZone);
        // Without a service nothing is sent, yet the result is still true, so the entry is kept
        // and saved.
        Service?.Send(new(notification.Id, NotificationChannel(notification.UserInfo).Id, notification.Title,
            notification.AlertBody, localTime, notification.UserInfoJson));
        return true;
    }

    /// <returns>False only for null.</returns>
    public bool CancelLocalNotificationImplementation(LocalNotification? notification)
    {
        if (notification is null)
            return false;
        Service?.Cancel(notification.Id);
        return true;
    }

    /// <returns>Whether there was a tap that had not been handed on yet.</returns>
    public bool CheckLastRespondedLocalNotification()
    {
        // LastTapped keeps its value between checks, so the id is compared to hand a tap on only
        // once.
        if (Service?.LastTapped is not { } tapped || tapped.Id == _lastRespondedIdentifier)
            return false;
        _lastRespondedIdentifier = tapped.Id;
        OnLocalPushAccepted(string.IsNullOrEmpty(tapped.IntentData) ? "{}" : tapped.IntentData);
        return true;
    }

    public static void OnLocalPushAccepted(string userInfoJson)
    {
        Log.Info($"NotificationScript.OnLocalPushAccepted: {HasInstance}");
        // Queued before looking for an instance, so a payload that arrives without one stays in
        // the pool.
        _localNotificationPool.Enqueue(new NotificationEventArgs(userInfoJson));
        if (HasInstance)
            Instance.ResendLocalNotifications();
    }

    static bool IsAhead(LocalNotification notification) => notification.FireDate > Host.UtcNow;

    static void StoreCounter(int counter)
    {
        PreferencesEx.SetInt(LocalNotificationIdKey, counter);
        PreferencesEx.Save();
    }

    /// <summary>
    /// Grouping first lets equal content occur more than once, where ToDictionary alone would
    /// throw; the last one is kept.
    /// </summary>
    static Dictionary<LocalNotification.ValuesIdentity, LocalNotification> ByContent(IEnumerable<LocalNotification> all) =>
        all.GroupBy(notification => notification.Identity).ToDictionary(same => same.Key, same => same.Last());

    void LeaveOutUnchanged(List<LocalNotification> toCancel, ref List<LocalNotification> toSchedule)
    {
        var wanted = ByContent(toSchedule);
        // Judged by the stored content under that id, not by the object passed in. If 5 is to be
        // cancelled and the same content scheduled anew, 5 leaves this list, the newcomer takes id
        // 5 below, and nothing is sent or saved.
        toCancel.RemoveAll(notification => Stored.TryGetValue(notification.Id, out var old) && wanted.ContainsKey(old.Identity));

        var present = ByContent(Stored.Values);
        toSchedule = [];
        foreach (var (content, notification) in wanted)
        {
            // The stored object stays in place; the caller's one only learns the id, so that it
            // can be used to cancel later.
            if (present.TryGetValue(content, out var same))
                notification.Id = same.Id;
            else
                toSchedule.Add(notification);
        }
    }

    /// <summary>
    /// An id that is not stored gives false, and the host is not asked to cancel it.
    /// </summary>
    bool Cancel(LocalNotification notification) =>
        Stored.Remove(notification.Id) && CancelLocalNotificationImplementation(notification);

    bool Schedule(LocalNotification notification)
    {
        // The counter lives in the preferences and the schedule in the data folder, so a cleared config folder starts the
        // counter again below numbers that are still taken.
        if (notification.Id <= 0)
        {
            do
                notification.Id = NextLocalNotificationId();
            while (Stored.ContainsKey(notification.Id));
        }
        // A positive id that is already taken gives false: the stored notification stays and
        // nothing is sent.
        return Stored.TryAdd(notification.Id, notification) && ScheduleLocalNotificationImplementation(notification);
    }

    // A tap on a notification that is shown over the running app brings no return to the foreground, so it is looked for.
    void WaitForTap()
    {
        // Stops the earlier wait, so that two routines never poll side by side.
        tapWait?.Stop();
        tapWait = StartRoutine(Poll(CheckLastRespondedLocalNotification, TimeToWaitRespondOnReceivedNotification));
    }
}
