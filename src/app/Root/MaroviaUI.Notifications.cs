/*
 * Logs the keys and value types of accepted push messages, and registers for notifications when
 * the interface starts.
 */
using System.Collections;
using Tamu;
using Tamu.Astronomy;

public sealed partial class MaroviaUI
{
    /// <summary>Writes the keys of an accepted push message to the log; its values may be private.</summary>
    public void PushAcceptedHandler(IDictionary? d)
    {
        Log.Info("OnPushAccepted");
        if (d is null)
            return;
        Log.Info("OnPushAccepted: d != null");
        foreach (DictionaryEntry entry in d)
        {
            string type = entry.Value is null ? "" : " of type " + entry.Value.GetType().FullName;
            Log.Info($"OnPushAccepted: Key = {entry.Key}{type}");
        }
    }

    static void RequestNotificationPermission()
    {
        // Assigned ahead of the early return, so the converter is in place even when registration
        // was done before.
        NotificationScript.ConvertJDToUTC = TimeUtils.JDToUTC;
        if (NotificationScript.Instance.IsRegisteredNotifications)
            return;
        // Shown notifications are cleared only on this path, right after registering.
        NotificationScript.Instance.RegisterForNotifications();
        NotificationScript.ClearShownNotifications();
    }
}
