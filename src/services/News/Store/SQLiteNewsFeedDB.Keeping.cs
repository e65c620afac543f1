using System.Text.Json.Nodes;
using Tamu.SQLite;

namespace Tamu.Service.NewsFeed;

// What the store keeps is bounded, however much a server sends: the newest items, up to a count and a size, and the
// oldest dropped as newer ones come. A store of another shape than the packaged one, such as one that another program
// changed, is damaged: reads and writes would fail in it for good.
public partial class SQLiteNewsFeedDB
{
    /// <summary>The most items kept: years of news, and a list that is read in a moment.</summary>
    public const int MaxStoredItems = 1_000;

    /// <summary>The most bytes of text kept, counted over every field of the items.</summary>
    public const long MaxStoredBytes = 32L << 20;

    /// <summary>Every column but the text, which is read only when its article opens.</summary>
    static readonly string ListedColumns = "SELECT id, title, en_title, preview, content_title, reading_time, share_url, "
        + "copyright, date, tags, topics, actions, image FROM news";

    static readonly string RowBytes = string.Join(" + ",
        TextColumns.Select(field => field.Column).Concat(JsonColumns).Select(column => $"coalesce(length(CAST({column} AS BLOB)), 0)"));

    /// <summary>The tables and their columns as the packaged store has them.</summary>
    static readonly (string Table, string[] Columns)[] Shape =
    [
        ("news", ["id", "title", "en_title", "preview", "description", "content_title", "reading_time", "share_url",
            "copyright", "date", "tags", "topics", "actions", "image"]),
        (NewsObjectsTableName, ["news_id", "object_type", "object_id"]),
        (NewsEventsTableName, ["news_id", "event_id"]),
        ("feed_params", ["name", "param"]),
    ];

    /// <summary>Drops the oldest items beyond the bounds; answers how many.</summary>
    static int DropOldest(ISQLiteConnection db)
    {
        var rows = db.Query<StoredSize>($"SELECT rowid, id, date, {RowBytes} AS bytes FROM news");
        if (rows.Count <= MaxStoredItems && rows.Sum(row => row.bytes) <= MaxStoredBytes)
            return 0;

        // In the order of the list, whose sort is stable too; an item without a readable date counts as the oldest.
        var newestFirst = rows.OrderByDescending(row => NewsFeedItem.TryParseDate(row.date) ?? DateTime.MinValue);
        int kept = 0;
        long bytes = 0;
        bool full = false;
        List<long> rowids = [];
        List<string> ids = [];
        foreach (var row in newestFirst)
        {
            bytes += row.bytes;
            full |= ++kept > MaxStoredItems || bytes > MaxStoredBytes;
            if (!full)
                continue;
            rowids.Add(row.rowid);
            if (row.id is not null)
                ids.Add(row.id);
        }

        // One statement a table, however many go: one for each row made a sync of thousands of items slow.
        string dropped = JsonList(rowids.Select(rowid => JsonValue.Create(rowid)));
        string droppedIds = JsonList(ids.Select(id => JsonValue.Create(id)));
        db.Execute($"DELETE FROM {NewsObjectsTableName} WHERE news_id IN (SELECT value FROM json_each(?))", droppedIds);
        db.Execute($"DELETE FROM {NewsEventsTableName} WHERE news_id IN (SELECT value FROM json_each(?))", droppedIds);
        db.Execute("DELETE FROM news WHERE rowid IN (SELECT value FROM json_each(?))", dropped);
        return rowids.Count;
    }

    /// <summary>A list for SQLite's json_each, which hands a statement any number of values in one parameter.</summary>
    static string JsonList(IEnumerable<JsonValue> values) => new JsonArray([.. values]).ToJsonString();

    /// <summary>What makes the store of another shape than the packaged one; null when it has that shape.</summary>
    static string? ShapeFault(ISQLiteConnection db)
    {
        try
        {
            foreach (var (table, columns) in Shape)
            {
                string? kind = db.ExecuteScalar<string?>("SELECT type FROM sqlite_master WHERE name = ?", table);
                if (kind != "table")
                    return kind is null ? $"it has no table {table}" : $"{table} is a {kind}, not a table";
                var found = db.Query<Column>($"SELECT name FROM pragma_table_info('{table}')").Select(column => column.name);
                if (!found.Order(StringComparer.Ordinal).SequenceEqual(columns.Order(StringComparer.Ordinal)))
                    return $"the columns of {table} are {string.Join(", ", found)}";
            }
            if (db.ExecuteScalar<string?>("SELECT name FROM sqlite_master WHERE type = 'trigger'") is { } trigger)
                return $"another program added the trigger {trigger}";
            return null;
        }
        catch (global::SQLite.SQLiteException fault)
        {
            // A store that another program holds cannot be judged now; the first use waits for it.
            return IsBusy(fault) ? null : fault.Message;
        }
    }

    static bool IsBusy(global::SQLite.SQLiteException fault) =>
        fault.Result is global::SQLite.SQLite3.Result.Busy or global::SQLite.SQLite3.Result.Locked;

#pragma warning disable CS8981, IDE1006 // The names are the columns'.
    sealed class StoredSize
    {
        public long rowid { get; set; }
        public string? id { get; set; }
        public string? date { get; set; }
        public long bytes { get; set; }
    }

    sealed class Column
    {
        public string? name { get; set; }
    }
#pragma warning restore CS8981, IDE1006
}
