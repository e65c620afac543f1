using System.Text.Json.Nodes;
using Tamu.SQLite;

namespace Tamu.Service.NewsFeed;

// Every field that comes from the feed is held to the bounds of what the screen shows, and cut once: as it is stored, or,
// in a store written before there were bounds, as the store is opened. Both count as SQLite counts, in code points, so
// that the two cuts agree; the screen's own bounds, in UTF-16 units, come after. Texts lose their control characters
// before they are stored: the store would end a text at a NUL.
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

    /// <summary>The text columns of the lists of an item, each a line.</summary>
    static readonly (string Table, string Column)[] ListColumns =
    [
        (NewsObjectsTableName, "object_type"), (NewsObjectsTableName, "object_id"), (NewsEventsTableName, "event_id"),
    ];

    /// <summary>What may be stored of a text field.</summary>
    static string? Bounded(string column, string? text) => OutsideText.CleanOrNull(text) is { } clean
        ? Cut(clean, Array.Find(TextColumns, field => field.Column == column).MaxCharacters)
        : null;

    /// <summary>The compact text of a JSON field, its strings and lists cut to their bounds; null when still too long.</summary>
    static string? BoundedJson(JsonNode field)
    {
        string text = Json.Write(Bound(field));
        return CodePoints(text) <= MaxJsonCharacters ? text : null;
    }

    /// <summary>As much of the text as fits that many code points, as SQLite's <c>substr</c> keeps.</summary>
    static string Cut(string text, int maxCodePoints)
    {
        int units = 0;
        for (int points = 0; points < maxCodePoints && units < text.Length; points++)
            units += char.IsSurrogatePair(text, units) ? 2 : 1;
        return units < text.Length ? text[..units] : text;
    }

    /// <summary>The length as SQLite's <c>length</c> gives it.</summary>
    static int CodePoints(string text)
    {
        int points = 0;
        for (int units = 0; units < text.Length; points++)
            units += char.IsSurrogatePair(text, units) ? 2 : 1;
        return points;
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
        foreach (var (table, column) in ListColumns)
        {
            changed += db.Execute($"UPDATE {table} SET {column} = substr({column}, 1, {OutsideText.MaxLineCharacters}) "
                + $"WHERE length({column}) > {OutsideText.MaxLineCharacters}");
        }
        changed += db.Execute($"DELETE FROM news WHERE length(id) > {OutsideText.MaxLineCharacters}");
        return changed;
    }
}
