using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Initializer;

namespace Tamu;

public sealed partial class NotificationScript
{
    const string TokenKey = "Tamu.Firebase.Messaging.Token";
    const string TimeZoneKey = "Tamu.Firebase.Messaging.LastTimeZoneHour.V1";
    const string MessageLog = "NotificationScript.FirebaseMessaging_MessageReceived: ";
    const int NoTimeZone = int.MaxValue;

    // Shared by both sources, so that a message which is then opened is handed on once.
    string? _lastNotificationID = "";

    static IMessagingService? Messaging => Host.Find<IMessagingService>();

    /// <summary>Takes the push notifications that are on show away.</summary>
    public static void ClearShownNotifications() => Host.Find<IPushService>()?.ClearShownNotifications();

    /// <summary>Listens to the messaging service, once registration has run and the app platform is ready.</summary>
    public void InitFirebaseNotification()
    {
        if (!isRegisterFunctionCalled || !FirebaseInitializer.Instance.IsDependenciesResolved)
            return;
        try
        {
            Messaging?.TokenReceived += FirebaseMessaging_TokenReceived;
            Messaging?.MessageReceived += FirebaseMessaging_MessageReceived;
        }
        catch (Exception failure)
        {
            Log.Error("NotificationScript.FirebaseException: " + failure.Message);
        }
        IsAskedForRegistration = true;
    }

    /// <summary>Safe on any thread: the work is done on the main one.</summary>
    public static void FirebaseMessaging_TokenReceived(object? sender, string token) => Dispatcher.Add(() =>
    {
        Log.Info("NotificationScript.FirebaseMessaging_TokenReceived");
        PreferencesEx.SetString(TokenKey, token);
        PreferencesEx.Save();
        SubscribeFirebaseTopic("All");
        SubscribeFirebaseTopic("Android");
        ManageTimeZoneTopics();
        if (HasInstance)
            Instance.UpdateRegisterNotifications();
    });

    /// <summary>Keeps the device in the one topic of its offset from UTC, in whole hours toward zero.</summary>
    public static void ManageTimeZoneTopics()
    {
        int stored = PreferencesEx.GetInt(TimeZoneKey, NoTimeZone);
        int current = Host.TimeZone.GetUtcOffset(Host.UtcNow).Hours;
        if (stored == current)
            return;
        if (stored != NoTimeZone)
            UnsubscribeFirebaseTopic(TimeZoneTopic(stored));
        SubscribeFirebaseTopic(TimeZoneTopic(current));
        PreferencesEx.SetInt(TimeZoneKey, current);
        PreferencesEx.Save();
    }

    public static void SubscribeFirebaseTopic(string topic) => Messaging?.Subscribe(topic);

    public static void UnsubscribeFirebaseTopic(string topic) => Messaging?.Unsubscribe(topic);

    /// <summary>Safe on any thread. Logs the keys of the payload and never its values.</summary>
    public void FirebaseMessaging_MessageReceived(object? sender, PushMessage message)
    {
        Log.Info(MessageLog + message.Id);
        string? id = message.Id;
        Dictionary<string, object?> content = [];
        foreach (var (key, value) in message.Data)
        {
            Log.Info($"{MessageLog}Data: {key}");
            if (key is not ("JSON" or "custom"))
                content[key] = value;
            else if (Json.TryParse(value) is JsonObject json)
                Merge(key == "custom" ? Unwrap(json, ref id) : json, content);
        }

        AddUnlessEmpty(content, "NotificationTitle", message.Title);
        AddUnlessEmpty(content, "NotificationBody", message.Body);
        AddUnlessEmpty(content, "NotificationBadge", message.Badge);
        if (!string.IsNullOrEmpty(id))
            AcceptIfNew(id, content);
    }

    /// <summary>Safe on any thread.</summary>
    public void HandleNotificationOpened(OpenedPush result) => AcceptIfNew(result.Id, result.AdditionalData);

    /// <summary>Safe on any thread.</summary>
    public static void OnRemotePushAccepted(Dictionary<string, object?>? dictionary) => Dispatcher.Add(() =>
    {
        Log.Info($"NotificationScript.OnRemotePushAccepted: {HasInstance}");
        _remoteNotificationPool.Enqueue(new NotificationEventArgs(dictionary));
        if (HasInstance)
            Instance.ResendRemoteNotifications();
    });

    static string TimeZoneTopic(int hour) => "TZ" + hour.ToString("0;-#", CultureInfo.InvariantCulture);

    // The push service wraps the sender's data in "a", beside an id of its own in "i".
    static JsonObject? Unwrap(JsonObject custom, ref string? id)
    {
        if (!custom.ContainsKey("a"))
            return custom;
        if (custom.ContainsKey("i"))
            id = custom["i"].AsText();
        return custom["a"] as JsonObject;
    }

    static void Merge(JsonObject? members, Dictionary<string, object?> content)
    {
        foreach (var (key, value) in members ?? [])
        {
            Log.Info($"{MessageLog}JSON Data: {key}");
            content[key] = value.ToPlain();
        }
    }

    static void AddUnlessEmpty(Dictionary<string, object?> content, string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            content[key] = text;
    }

    void AcceptIfNew(string? id, Dictionary<string, object?>? content)
    {
        if (Interlocked.Exchange(ref _lastNotificationID, id) != id)
            OnRemotePushAccepted(content);
    }

    void StartPushService()
    {
        if (Host.Find<IPushService>() is not { } push)
            return;
        push.SetLocationShared(false);
        push.NotificationOpened += HandleNotificationOpened;
        push.Initialize(OneSignalIdentifier.AppID);
    }
}
