using Tamu.Metrics;
using Tamu.Service.Apps;

namespace Tamu.Service;

/// <summary>Fetches the maker's messages and hands each out once, when one of its launch points has had enough visits.</summary>
public sealed partial class ServerNotificationCenter
{
    const string OkAnswer = "ButtonOk";

    readonly string applicationIdentifier, serverURL;
    readonly List<Notification> notifications = [];
    readonly List<string> alreadySeenNotifications = [];

    /// <summary>The user has answered a message in this run, and is left in peace for the rest of it.</summary>
    bool alreadyShow;

    public ServerNotificationCenter(string applicationIdentifier, string serverURL)
    {
        (this.applicationIdentifier, this.serverURL) = (applicationIdentifier, serverURL);
        LoadSeen();
        LoadNotifications();
        RequestActiveList();
    }

    /// <summary>Shows a message, and later calls <paramref name="who"/> with the name of the pressed button.</summary>
    public delegate void NotificationAction(
        string identifier, string title, string text, string okTitle, string cancelTitle, Action<string> who);

    /// <summary>Counts a visit of a launch point and answers whether a message was handed to the handler.</summary>
    public bool TryShowAlert(string identifier, NotificationAction handler)
    {
        if (alreadyShow || CountVisit(identifier) is not { } message)
            return false;

        handler(identifier, Localization.Localize(message.title), Localization.Localize(message.text), message.okTitle,
            message.cancelTitle, button => Answer(message, button));
        if (!alreadySeenNotifications.Contains(message.identifier))
            alreadySeenNotifications.Add(message.identifier);
        SaveSeen();
        return true;
    }

    static void Follow(Notification message)
    {
        Analytics.LogEvent("ServerNotification", "OpenURL", message.okAction);
        if (AppIds.Instance.AppByName(message.appTitle)?.BundleIdentifier is { Length: > 0 } bundle)
            Market.OpenMarket(bundle, showInsideApp: true, AppIdentifier.ApplicationIdentifier, "sn-" + message.identifier);
        else
            OpenURLManager.Instance.OpenURL(message.okAction);
    }

    /// <returns>The first message that is due.</returns>
    Notification? CountVisit(string launchPoint)
    {
        Notification? due = null;
        bool counted = false;
        foreach (Notification message in notifications)
        {
            if (message.actions.Find(action => action.name == launchPoint) is not { } action)
                continue;
            counted = true;
            if (++action.currentAttemptCount >= action.attemptCount)
                due ??= message;
        }
        if (counted)
            SaveNotifications();
        return due;
    }

    void Answer(Notification message, string button)
    {
        if (button == OkAnswer)
            Follow(message);
        alreadyShow = true;
        notifications.Remove(message);
        SaveNotifications();
    }
}
