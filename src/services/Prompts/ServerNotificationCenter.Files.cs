/*
 * Fetches messages from the server and keeps them, and the ids of those already seen, in JSON
 * files. RequestActiveList downloads the list of current ids, and RequestNew asks for those that
 * are not known yet. An arrived message goes through ReadMessages to Take, which adds it to the
 * notifications, and TakeAndSave then stores the list. LoadSeen and LoadNotifications have to run
 * before that, since IsKnown looks at the lists they fill.
 */
using System.Text.Json.Nodes;
using static Tamu.Network.DownloadFile;

namespace Tamu.Service;

public sealed partial class ServerNotificationCenter
{

    const string notificationsFileName = "notifications.json";
    const string alreadySeenNotificationsFileName = "notifications_already_seen.json";

    /// <summary>Not among the caches: clearing those must not bring old messages back.</summary>
    static string SeenPath => Path.Combine(Paths.PersistentDataPath, alreadySeenNotificationsFileName);

    readonly RewrittenFile seenFile = new(SeenPath, OutsideBytes.Document);

    /// <summary>
    /// Some names are built from ids that the server sent, so the name passes through
    /// SafePath.FileName before it becomes part of a path.
    /// </summary>
    static string CachePath(string name) => Path.Combine(Paths.TemporaryCachePath, SafePath.FileName(name));

    static void Note(string message) => Log.Info("ServerNotificationCenter: " + message);

    /// <summary>For a file that is there but holds no messages: what it held is lost, and that is worth a warning.</summary>
    static void Warn(string message) => Log.Warning("ServerNotificationCenter: " + message);

    /// <summary>Hands the object in a file of messages to a reader, and logs what goes wrong.</summary>
    static void ReadMessages(string path, Action<JsonObject> read)
    {
        string? text = Utils.ReadAllTextSafe(path, OutsideBytes.Document);
        try
        {
            if (text is null)
                Note("can't load notifications");
            else if (text.Length == 0)
                Warn("can't load notifications");
            else if (Json.TryParse(text) is JsonObject json)
                read(json);
            else
                Warn("can't parse notifications json\n" + text);
        }
        catch (FormatException fault)
        {
            Warn($"can't parse notification {fault.Message}\n{text}");
        }
    }

    /// <summary>
    /// Has to come before LoadNotifications: Take drops a stored message whose id is among the seen
    /// ones, and can do so only once they are loaded.
    /// </summary>
    void LoadSeen()
    {
        try
        {
            if (seenFile.Read() is not { } text)
                Note("can't load already seen notifications");
            else if (Json.TryParse(text) is JsonArray seen)
                alreadySeenNotifications.AddRange(Texts(seen));
            else
                Note("can't parse already seen notifications");
        }
        catch (FormatException fault)
        {
            Log.Error("ServerNotificationCenter: can't parse already seen notifications: " + fault.Message);
        }
    }

    void LoadNotifications() => ReadMessages(CachePath(notificationsFileName), stored =>
    {
        // A FormatException from Take ends the loop and is caught in ReadMessages. If the second
        // of three entries has no "_id", the first stays and the third is not read.
        foreach (JsonNode? json in List(stored, "notifications"))
        {
            if (Take(json) is { } message)
                Log.Info($"ServerNotificationCenter:LoadNotifications\n{message}");
        }
    });

    /// <summary>
    /// Gives null for a message that is known or that Parse turns down, and throws when there is no
    /// "_id". The test comes before the adding, so of two entries with one id the first wins.
    /// </summary>
    Notification? Take(JsonNode? json)
    {
        string identifier = Text(json, "_id") ?? throw new FormatException("\"_id\" is null");
        if (IsKnown(identifier) || Notification.Parse(identifier, json) is not { } message)
            return null;
        notifications.Add(message);
        return message;
    }

    bool IsKnown(string identifier) =>
        alreadySeenNotifications.Contains(identifier) || notifications.Exists(message => message.identifier == identifier);

    void RequestActiveList()
    {
        string name = "active-message-" + applicationIdentifier;
        Download(name, CachePath(name), "active notification identifier", _ => ReadActiveList(CachePath(name)));
    }

    /// <summary>
    /// Entries that are no texts are dropped by OfType, and the other ids are still used.
    /// </summary>
    void ReadActiveList(string path)
    {
        if (Utils.ReadAllTextSafe(path, OutsideBytes.Document) is not { } text)
            Note("can't load active notification identifier");
        else if (Json.TryParse(text) is not JsonObject list)
            Note("can't parse active notification identifier\n" + text);
        else if (list["current_ids"] is not JsonArray ids)
            Note("wrong active notification identifier\n" + text);
        else
            RequestNew(ids.Select(Json.AsText).OfType<string>());
    }

    void RequestNew(IEnumerable<string> identifiers)
    {
        // Distinct is needed because an id becomes known only when its message has arrived, so a
        // repeated one could be requested twice. With "b" already seen, the list "a", "", "a", "b"
        // leads to one request, for "a".
        foreach (string identifier in identifiers.Distinct().Where(id => id.Length > 0 && !IsKnown(id)))
            Request(identifier);
    }

    void Request(string identifier)
    {
        // The prefix keeps a message's file apart from the others in the cache folder: an id of
        // "notifications.json" would otherwise overwrite the stored list.
        string path = CachePath("action-" + identifier);
        // Only an unknown message is asked for, so an unchanged one has been lost from the stored list: it is read again.
        Download(identifier, path, "notification", _ => ReadMessages(path, TakeAndSave));
    }

    void TakeAndSave(JsonObject json)
    {
        // The list is written again only when it has grown.
        if (Take(json) is not null)
            SaveNotifications();
    }

    void Download(string document, string path, string what, CompleteDelegate arrived)
    {
        // Escaping keeps an id in one piece within the address: "a/b" is joined as "a%2Fb" and
        // adds no path level.
        Uri? url = WebAddress.Join(serverURL, Uri.EscapeDataString(document));
        LoadWithEtag(url, path, status =>
        {
            // NotModified counts as an arrival, because the callbacks read the file at the path,
            // which then still holds the earlier download. After any other status the callback
            // does not run, and the failure is just logged.
            if (status is DownloadStatus.Complete or DownloadStatus.NotModified)
                arrived(status);
            else
                Note($"can't load {what} from server {status}\n{url}\n{path}");
        }, OutsideBytes.Document);
    }

    void SaveNotifications()
    {
        // Writes the whole list under the member that LoadNotifications looks for, with the same
        // size limit that ReadMessages reads by.
        var stored = new JsonObject { ["notifications"] = new JsonArray([.. notifications.Select(message => message.ToJson())]) };
        if (!Utils.WriteAllTextSafe(CachePath(notificationsFileName), Json.Write(stored), OutsideBytes.Document))
            Note($"can't pack notifications within the {OutsideBytes.Document} bytes that are read back");
    }

    void SaveSeen()
    {
        JsonArray seen = [.. alreadySeenNotifications.Select(id => (JsonNode)id)];
        if (!seenFile.Write(Json.Write(seen)))
            Note("can't pack already seen notifications");
    }
}
