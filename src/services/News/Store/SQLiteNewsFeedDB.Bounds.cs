using System.Text.Json.Nodes;
using Tamu.SQLite;

namespace Tamu.Service.NewsFeed;

// Every field that comes from the feed is held to the bounds of what the screen shows, before it is stored and again
// when it is read, so that a store written before there were bounds does no harm either. Its texts lose their control
// characters before they are stored: the store would end a text at a NUL.
public partial class SQLiteNewsFeedDB
{
    /// <summary>
    /// The body is kept one character longer than is shown, so that the reader can tell that it was cut.
    /// </summary>
    const int MaxStoredBodyCharacters = OutsideText.MaxShownCharacters + 1;

    /// <summary>The compact text of a field that holds JSON: the image of an item, with its pictures, is the largest.</summary>
    const int MaxJsonCharacters = 64 << 10;

    /// <summary>The text columns of the news table and the most that each may hold.</summary>
    static readonly (string Column, int MaxCharacters)[] TextColumns =
    [
        ("title", OutsideText.MaxLineCharacters),
        ("en_title", OutsideText.MaxLineCharacters),
        ("preview", OutsideText.MaxLabelCharacters),
        ("description", MaxStoredBodyCharacters),
        ("content_title", OutsideText.MaxLineCharacters),
        ("reading_time", OutsideText.MaxLineCharacters),
        ("share_url", OutsideText.MaxAddressCharacters),
        ("date", OutsideText.MaxLineCharacters),
    ];

    /// <summary>The columns that hold JSON, which a cut would spoil: one beyond its bound is dropped whole.</summary>
    static readonly string[] JsonColumns = ["copyright", "tags", "topics", "actions", "image"];

    static readonly string BoundedNewsQuery =
        "SELECT substr(id, 1, " + OutsideText.MaxLineCharacters + ") AS id, "
        + string.Join(", ", TextColumns.Select(field => $"substr({field.Column}, 1, {field.MaxCharacters}) AS {field.Column}"))
        + ", " + string.Join(", ", JsonColumns.Select(column =>
            $"CASE WHEN length({column}) <= {MaxJsonCharacters} THEN {column} END AS {column}"))
        + " FROM news";

    static readonly string BoundedObjectsQuery =
        $"SELECT news_id, substr(object_type, 1, {OutsideText.MaxLineCharacters}) AS object_type, "
        + $"substr(object_id, 1, {OutsideText.MaxLineCharacters}) AS object_id FROM {NewsObjectsTableName}";

    static readonly string BoundedEventsQuery =
        $"SELECT news_id, substr(event_id, 1, {OutsideText.MaxLineCharacters}) AS event_id FROM {NewsEventsTableName}";

    /// <summary>What may be stored of a text field.</summary>
    static string? Bounded(string column, string? text) => OutsideText.BoundOrNull(
        OutsideText.CleanOrNull(text), Array.Find(TextColumns, field => field.Column == column).MaxCharacters);

    /// <summary>The compact text of a JSON field, its strings and lists cut to their bounds; null when still too long.</summary>
    static string? BoundedJson(JsonNode field)
    {
        string text = Json.Write(Bound(field));
        return text.Length <= MaxJsonCharacters ? text : null;
    }

    static JsonNode? Bound(JsonNode? node) => node switch
    {
        JsonObject members => new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, Bound(member.Value)))),
        JsonArray elements => new JsonArray([.. elements.Take(OutsideText.MaxListElements).Select(Bound)]),
        JsonValue when node.AsText() is { } text && OutsideText.Clean(text) is var clean
            && (clean.Length > OutsideText.MaxLabelCharacters || !ReferenceEquals(clean, text)) =>
            JsonValue.Create(OutsideText.Bound(clean, OutsideText.MaxLabelCharacters)),
        _ => node?.DeepClone(),
    };

    /// <summary>Cuts what a store written without bounds holds beyond them; answers how many fields it cut.</summary>
    static int CutOverlongFields(ISQLiteConnection db)
    {
        int changed = 0;
        foreach (var (column, max) in TextColumns)
            changed += db.Execute($"UPDATE news SET {column} = substr({column}, 1, {max}) WHERE length({column}) > {max}");
        foreach (string column in JsonColumns)
            changed += db.Execute($"UPDATE news SET {column} = NULL WHERE length({column}) > {MaxJsonCharacters}");
        changed += db.Execute($"DELETE FROM news WHERE length(id) > {OutsideText.MaxLineCharacters}");
        return changed;
    }
}
