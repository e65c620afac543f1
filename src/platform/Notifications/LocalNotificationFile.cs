using System.Text.Json;
using System.Text.Json.Nodes;
using LocalNotification = Tamu.NotificationScript.LocalNotification;

namespace Tamu;

/// <summary>The scheduled notifications as a JSON array in the data folder. Entries that make no sense are skipped.</summary>
static class LocalNotificationFile
{
    [ProcessWide("checked against the file's path at each use")]
    static RewrittenFile? file;

    // Made anew when the data folder changes, as it does between runs of the engine in one process.
    static RewrittenFile Stored => file?.FilePath == FilePath ? file : file = new(FilePath, OutsideBytes.Document);

    static string FilePath => Path.Combine(Paths.PersistentDataPath, "local_notifications.json");

    /// <summary>A file that is there and holds no array of entries, or entries that are no objects, is told as damaged.</summary>
    public static IEnumerable<LocalNotification> Read()
    {
        string? text = Stored.Read();
        if (text is null && (Stored.IsUnreadable || !Path.Exists(FilePath)))
            return [];
        var entries = Json.TryParse(text);
        if (entries is not JsonArray || entries.Elements().Any(entry => entry is not JsonObject))
            Log.Warning($"NotificationScript: {FilePath} is damaged, and only the notifications in it that can be read are kept.");
        return entries.Elements().Select(Parse).OfType<LocalNotification>();
    }

    /// <summary>Nothing is written over a file that could not be read.</summary>
    public static void Write(IEnumerable<LocalNotification> notifications) =>
        Stored.Write(Json.Write(new JsonArray([.. notifications.Select(ToJson)])));

    static JsonObject ToJson(LocalNotification notification) => new()
    {
        ["id"] = notification.Id,
        ["fireDateTicks"] = notification.FireDate.Ticks,
        ["alertBody"] = notification.AlertBody ?? "",
        ["title"] = notification.Title ?? "",
        ["userInfoJson"] = notification.UserInfoJson,
    };

    static LocalNotification? Parse(JsonNode? entry) =>
        entry.Member("id").ToPlain() is long id and >= int.MinValue and <= int.MaxValue
        && entry.Member("alertBody").AsText() is { Length: > 0 } body
        && FireDate(entry) is { } date
            ? new((int)id, date, body, entry.Member("title").AsText(), UserInfo(entry.Member("userInfoJson").AsText()))
            : null;

    static DateTime? FireDate(JsonNode? entry)
    {
        var date = entry.Member("fireDateTicks").ToPlain() is long ticks ? UtcDateTimeFromTicks(ticks) : null;
        return entry.Member("jd").ToPlain() is double jd ? FireDateFromJd(jd) : date;
    }

    static DateTime? UtcDateTimeFromTicks(long ticks)
    {
        try
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            Log.Error($"NotificationScript.UtcDateTimeFromTicks: error: {ticks} {failure.Message} {failure.StackTrace}");
            return null;
        }
    }

    static DateTime? FireDateFromJd(double jd)
    {
        if (NotificationScript.ConvertJDToUTC is null)
            Log.Error("NotificationScript.LocalNotification.FireDateFromJd: ConvertJDToUTC is null");
        return NotificationScript.ConvertJDToUTC?.Invoke(jd);
    }

    static Dictionary<string, string>? UserInfo(string? json) =>
        (Json.TryParse(json) as JsonObject)?.ToDictionary(member => member.Key, member => TextOf(member.Value));

    static string TextOf(JsonNode? value) => value?.GetValueKind() switch
    {
        null => "",
        JsonValueKind.String => (string)value!,
        JsonValueKind.True or JsonValueKind.False => ((bool)value).ToString(),
        _ => Json.Write(value),
    };
}
