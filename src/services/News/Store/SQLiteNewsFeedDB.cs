using System.Text.Json.Nodes;
using Tamu.SQLite;

namespace Tamu.Service.NewsFeed;

/// <summary>The news store: one SQLite file for each version of the app, seeded from the packaged one.</summary>
/// <remarks>Without the packaged database there is no connection: reads then find nothing and writes do nothing.</remarks>
public partial class SQLiteNewsFeedDB : INewsFeedDB
{
    public const string NewsFeedCursorName = "cursor";
    public const string NewsFeedLanguageName = "language";
    public const string NewsObjectsTableName = "news_objects";
    public const string NewsEventsTableName = "news_events";

    public static readonly string DbFilename = CombineDbFilename();

    static readonly Lock _copySyncRoot = new();

    ISQLiteConnection? _dbConnection;

    SQLiteNewsFeedDB(string? dbPath)
    {
        if ((dbPath ?? PrepareOwnFile()) is not { } path)
            return;
        _dbConnection = SQLiteFactory.Instance.CreateConnection(path, storeDateTimeAsTicks: false, threadSafe: true);
        UseWriteAheadLog(_dbConnection);
        MakeBounded(_dbConnection);
    }

    /// <param name="dbPath">Null for this version's file in the persistent folder, which is seeded when missing.</param>
    public static SQLiteNewsFeedDB Create(string? dbPath) => new(dbPath);

    public static string CombineDbFilename(string suffix = "") => $"news{suffix}.sqlite";

    public static string CombineDbPath(string version) => Path.Combine(Paths.PersistentDataPath, CombineDbFilename(version));

    public static string CombineInBundleDbPath() => "catalogs/" + DbFilename;

    public static string Combine_Delete_ByNewsId_Sql(string table) => $"DELETE FROM {table} WHERE news_id = ?;";

    public string? GetNewsFeedCursor() => GetParameter(NewsFeedCursorName);

    public string? GetNewsFeedLanguage() => GetParameter(NewsFeedLanguageName);

    public void UpdateNewsFeedLanguage(string feedLanguage) => InTransaction(db =>
    {
        db.DeleteAll<DAL.news>();
        db.DeleteAll<DAL.news_objects>();
        db.DeleteAll<DAL.news_events>();
        db.Update(new DAL.feed_params { name = NewsFeedCursorName, param = "" });
        db.Update(new DAL.feed_params { name = NewsFeedLanguageName, param = feedLanguage });
    });

    public void ApplyNewsChangesFeed(IReadOnlyDictionary<string, JsonNode?>? changes, string feedCursor)
    {
        if (changes is null)
            return;
        InTransaction(db =>
        {
            foreach (var (id, node) in changes)
            {
                if (node is null)
                    Remove(db, id);
                else
                    Put(db, id, node);
            }
            db.Update(new DAL.feed_params { name = NewsFeedCursorName, param = feedCursor });
        });
    }

    public List<NewsFeedItem> GetNewsFeedItems()
    {
        if (_dbConnection is not { } db)
            return [];

        var skyObjects = db.DeferredQuery<DAL.news_objects>(BoundedObjectsQuery)
            .ToLookup(row => row.news_id, row => new NewsFeedSkyObject(row.object_id ?? "", row.object_type ?? ""));
        var events = db.DeferredQuery<DAL.news_events>(BoundedEventsQuery)
            .ToLookup(row => row.news_id, row => row.event_id ?? "");
        return
        [
            .. from row in db.DeferredQuery<DAL.news>(BoundedNewsQuery)
               where row.id is not null
               select new NewsFeedItem(row.id!, row.title, row.en_title, row.preview, row.description, row.content_title,
                   row.reading_time, row.share_url, row.copyright, row.date, row.tags, row.topics, row.actions, row.image,
                   [.. skyObjects[row.id]], [.. events[row.id]]),
        ];
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
            return;
        _dbConnection?.Close();
        _dbConnection = null;
    }

    /// <summary>The path of this version's file; null when there is none and nothing to make it from.</summary>
    static string? PrepareOwnFile()
    {
        string path = CombineDbPath(Versions.Version.ToString());
        lock (_copySyncRoot)
        {
            if (Versions.IsNewVersionLaunch)
            {
                DeleteStore(CombineDbPath(Versions.PreviousVersion.ToString()));
                DeleteStore(CombineDbPath(""));
            }
            return Utils.IsFileExists(path) && IsDatabase(path) || Seed(path) ? path : null;
        }
    }

    // A file cut to nothing or written over by something else would fail every read and write after it, for good.
    static bool IsDatabase(string path)
    {
        Span<byte> header = stackalloc byte[16];
        string problem;
        try
        {
            using var file = File.OpenRead(path);
            bool whole = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length;
            if (whole && header.SequenceEqual("SQLite format 3\0"u8))
                return true;
            problem = "is not a database";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + error.Message;
        }

        Log.Warning($"SQLiteNewsFeedDB: {path} {problem}, and is made again from the packaged one.");
        return false;
    }

    static bool Seed(string path)
    {
        if (Resources.Load<TextAsset>(CombineInBundleDbPath()) is not { } packaged)
        {
            Log.Error($"SQLiteNewsFeedDB: No DB file to copy: {CombineInBundleDbPath()}.");
            return false;
        }

        // A log left beside a file that has gone would be played into the new one.
        DeleteStore(path);
        Utils.WriteAllBytes(path, packaged.Bytes);
        Log.Info("SQLiteNewsFeedDB: DB is copied from bundle.");
        return true;
    }

    /// <summary>The file and the log and index that the database keeps beside it.</summary>
    static void DeleteStore(string path)
    {
        foreach (string suffix in (string[])["", "-wal", "-shm"])
            Utils.DeleteFileSafe(path + suffix);
    }

    /// <summary>
    /// A page then costs no wait for the disk: its transaction is still whole or absent after a kill, and after a power
    /// cut at worst the last pages are fetched again, since each holds its cursor.
    /// </summary>
    static void UseWriteAheadLog(ISQLiteConnection db)
    {
        try
        {
            db.ExecuteScalar<string>("PRAGMA journal_mode = WAL");
            db.Execute("PRAGMA synchronous = NORMAL");
        }
        catch (global::SQLite.SQLiteException fault)
        {
            Log.Info("SQLiteNewsFeedDB: the journal stays as it was: " + fault.Message);
        }
    }

    /// <summary>A store from before the bounds may hold fields that cost seconds and gigabytes to read.</summary>
    static void MakeBounded(ISQLiteConnection db)
    {
        try
        {
            if (CutOverlongFields(db) is > 0 and var changed)
            {
                Log.Warning($"SQLiteNewsFeedDB: {changed} stored fields were longer than they may be, and were cut.");
                db.Execute("VACUUM");
            }
        }
        catch (global::SQLite.SQLiteException fault)
        {
            Log.Info("SQLiteNewsFeedDB: the stored news stay as they were: " + fault.Message);
        }
    }

    static void Remove(ISQLiteConnection db, string id)
    {
        RemoveLists(db, id);
        db.Delete<DAL.news>(id);
    }

    static void RemoveLists(ISQLiteConnection db, string id)
    {
        db.Execute(Combine_Delete_ByNewsId_Sql(NewsObjectsTableName), id);
        db.Execute(Combine_Delete_ByNewsId_Sql(NewsEventsTableName), id);
    }

    static void Put(ISQLiteConnection db, string id, JsonNode node)
    {
        if ((ParseNews(node), ParseSkyObjects(node), ParseCalendarEvents(node)) is not ({ } row, { } skyObjects, { } events))
        {
            Log.Error("Error parse news! news id " + id);
            return;
        }

        db.InsertOrReplace(row);
        RemoveLists(db, id);
        foreach (var skyObject in skyObjects)
            db.Insert(new DAL.news_objects { news_id = id, object_type = skyObject.Type, object_id = skyObject.Id });
        foreach (string eventId in events)
            db.Insert(new DAL.news_events { news_id = id, event_id = eventId });
    }

    void InTransaction(Action<ISQLiteConnection> work) => _dbConnection?.RunInTransaction(() => work(_dbConnection));

    string? GetParameter(string name)
    {
        try
        {
            return _dbConnection?.Find<DAL.feed_params>(name)?.param;
        }
        catch (Exception fault)
        {
            Log.Info($"SQLiteNewsFeedDB: the feed's {name} cannot be read: {fault.Message}");
            return null;
        }
    }
}
