using System.Buffers.Binary;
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

    const int HeaderSize = 100;

    /// <summary>The bytes of the longest path that the database opens, with room for its log's name beside it.</summary>
    const int LongestPath = 512 - 4;

    /// <summary>How long a job waits before it tries a store that another program holds again, besides SQLite's own wait.</summary>
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    static readonly Lock _copySyncRoot = new();

    // This version's own file, which may be made again once in a run when it turns out to be damaged.
    string? _ownPath;
    ISQLiteConnection? _dbConnection;

    SQLiteNewsFeedDB(string? dbPath)
    {
        if ((dbPath ?? (_ownPath = PrepareOwnFile())) is not { } path)
            return;
        _dbConnection = Connect(path);
        if (!UseWriteAheadLog(_dbConnection))
            MakeAgain("database disk image is malformed");
        else if ((ShapeFault(_dbConnection) ?? IntegrityFault(_dbConnection)) is { } fault)
            MakeAgain(fault);
        if (_dbConnection is not null)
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

    public void UpdateNewsFeedLanguage(string feedLanguage) => InTransaction(again: true, db =>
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

        // A page follows the cursor of the store that was damaged, not that of the one made again.
        InTransaction(again: false, db =>
        {
            foreach (var (id, node) in changes)
            {
                if (node is null)
                    Remove(db, id);
                else
                    Put(db, id, node);
            }
            DropOldest(db);
            db.Update(new DAL.feed_params { name = NewsFeedCursorName, param = feedCursor });
        });
    }

    public List<NewsFeedItem> GetNewsFeedItems() => Guarded(again: true, ReadItems) ?? [];

    public string? GetNewsFeedText(string id)
    {
        try
        {
            return Guarded(again: false, db => db.ExecuteScalar<string?>("SELECT description FROM news WHERE id = ?", id));
        }
        catch (Exception fault) when (NewsFeedDB.IsStoreFault(fault))
        {
            Log.Warning($"SQLiteNewsFeedDB: the text of the news {id} cannot be read: {fault.Message}");
            return null;
        }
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

    List<NewsFeedItem> ReadItems(ISQLiteConnection db)
    {
        var skyObjects = db.DeferredQuery<DAL.news_objects>($"SELECT * FROM {NewsObjectsTableName}")
            .ToLookup(row => row.news_id, row => new NewsFeedSkyObject(row.object_id ?? "", row.object_type ?? ""));
        var events = db.DeferredQuery<DAL.news_events>($"SELECT * FROM {NewsEventsTableName}")
            .ToLookup(row => row.news_id, row => row.event_id ?? "");
        return
        [
            .. from row in db.DeferredQuery<DAL.news>(ListedColumns)
               where row.id is not null
               select new NewsFeedItem(row.id!, row.title, row.en_title, row.preview, null, row.content_title,
                   row.reading_time, row.share_url, row.copyright, row.date, row.tags, row.topics, row.actions, row.image,
                   [.. skyObjects[row.id]], [.. events[row.id]]) { TextSource = GetNewsFeedText },
        ];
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

    /// <exception cref="PathTooLongException">The path is longer than the database opens.</exception>
    static ISQLiteConnection Connect(string path)
    {
        try
        {
            return SQLiteFactory.Instance.CreateConnection(path, storeDateTimeAsTicks: false, threadSafe: true);
        }
        catch (global::SQLite.SQLiteException fault) when (fault.Result == global::SQLite.SQLite3.Result.CannotOpen
            && System.Text.Encoding.UTF8.GetByteCount(Path.GetFullPath(path)) >= LongestPath)
        {
            Log.Warning($"SQLiteNewsFeedDB: {path} cannot be opened, since its path is too long.");
            throw new PathTooLongException($"The news cannot be kept on this computer: the path of their store is {path.Length} " +
                $"characters long, and the database opens none of more than {LongestPath} bytes. A data folder with a shorter " +
                "path brings them back.", fault);
        }
    }

    // A file cut short or written over by something else would fail every read and write after it, for good.
    static bool IsDatabase(string path)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        string problem;
        try
        {
            using var file = RegularFile.OpenRead(path);
            bool whole = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length;
            if (whole && header[..16].SequenceEqual("SQLite format 3\0"u8))
            {
                if (DeclaredLength(header) <= file.Length)
                    return true;
                problem = "is cut short";
            }
            else
            {
                problem = "is not a database";
            }
        }
        catch (NotARegularFileException damage)
        {
            problem = "is damaged: " + damage.Message;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read: " + error.Message;
        }

        Log.Warning($"SQLiteNewsFeedDB: {path} {problem}, and is made again from the packaged one.");
        return false;
    }

    /// <summary>The length that the file's header gives it, or 0 when the header does not vouch for its count of pages.</summary>
    /// <remarks>The header holds the page size at byte 16, the change counter at 24, the count of pages at 28, and at 92
    /// the change counter for which that count holds.</remarks>
    static long DeclaredLength(ReadOnlySpan<byte> header)
    {
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]) is var size and not 1 ? size : 65536;
        uint pages = BinaryPrimitives.ReadUInt32BigEndian(header[28..]);
        bool countHolds = BinaryPrimitives.ReadUInt32BigEndian(header[24..]) == BinaryPrimitives.ReadUInt32BigEndian(header[92..]);
        return countHolds ? (long)pages * pageSize : 0;
    }

    static bool Seed(string path)
    {
        // The store is opened off the main thread, where only this way to the packaged resources is open.
        if (Resources.ReadInBackground<TextAsset>(CombineInBundleDbPath()).GetAwaiter().GetResult() is not { } packaged)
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
    /// <returns>False when the file turns out to be damaged.</returns>
    static bool UseWriteAheadLog(ISQLiteConnection db)
    {
        try
        {
            db.ExecuteScalar<string>("PRAGMA journal_mode = WAL");
            db.Execute("PRAGMA synchronous = NORMAL");
            return true;
        }
        catch (global::SQLite.SQLiteException fault) when (fault.Result is global::SQLite.SQLite3.Result.Corrupt or global::SQLite.SQLite3.Result.NonDBFile)
        {
            return false;
        }
        catch (global::SQLite.SQLiteException fault)
        {
            Log.Info("SQLiteNewsFeedDB: the journal stays as it was: " + fault.Message);
            return true;
        }
    }

    /// <summary>
    /// What the database's own check finds wrong inside the file, where a page of a table or an index was written over:
    /// reads that miss the page go on working, so without the check such a store would stay as it is for good.
    /// </summary>
    /// <returns>Null when it finds nothing, or cannot look now.</returns>
    static string? IntegrityFault(ISQLiteConnection db)
    {
        try
        {
            return db.ExecuteScalar<string?>("PRAGMA quick_check(1)") is { } found and not "ok"
                ? "its integrity check fails: " + found
                : null;
        }
        catch (global::SQLite.SQLiteException fault)
        {
            return IsBusy(fault) ? null : fault.Message;
        }
    }

    /// <summary>A store from before the bounds may hold fields, or items, that cost seconds and gigabytes to read.</summary>
    static void MakeBounded(ISQLiteConnection db)
    {
        try
        {
            int cut = CutOverlongFields(db), dropped = 0;
            if (cut > 0)
                Log.Warning($"SQLiteNewsFeedDB: {cut} stored fields were longer than they may be, and were cut.");
            db.RunInTransaction(() => dropped = DropOldest(db));
            if (dropped > 0)
                Log.Warning($"SQLiteNewsFeedDB: {dropped} of the oldest stored news were beyond what is kept, and were dropped.");
            if (cut + dropped > 0)
                db.Execute("VACUUM");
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

    static bool IsDamage(global::SQLite.SQLiteException fault) =>
        fault.Result is global::SQLite.SQLite3.Result.Corrupt or global::SQLite.SQLite3.Result.NonDBFile;

    /// <param name="again">Whether the work is done once more on a file made again because this one is damaged.</param>
    void InTransaction(bool again, Action<ISQLiteConnection> work) =>
        Guarded(again, db =>
        {
            db.RunInTransaction(() => work(db));
            return true;
        });

    /// <summary>Default when there is no connection. Damage found here makes the file again, once in a run.</summary>
    /// <remarks>Off the main thread, a store that another program holds is waited for, until it lets go or the engine stops;
    /// the transaction that found it held has been undone, and is done again.</remarks>
    T? Guarded<T>(bool again, Func<ISQLiteConnection, T> work)
    {
        int run = NewsStoreWork.CurrentRun;
        for (bool told = false; ; told = true)
        {
            if (_dbConnection is not { } db)
                return default;
            try
            {
                return work(db);
            }
            catch (global::SQLite.SQLiteException fault) when (IsBusy(fault) && !Runtime.IsMainThread && !NewsStoreWork.IsStopped(run))
            {
                if (!told)
                    Log.Warning("SQLiteNewsFeedDB: another program holds the news store; the news wait for it.");
                Thread.Sleep(LockRetry);
            }
            catch (global::SQLite.SQLiteException fault) when (IsDamage(fault) && _ownPath is not null)
            {
                MakeAgain(fault.Message);
                if (!again || _dbConnection is null)
                    throw;
                return work(_dbConnection);
            }
        }
    }

    void MakeAgain(string damage)
    {
        if (_ownPath is not { } path)
            return;
        _ownPath = null;
        _dbConnection?.Close();
        Log.Warning($"SQLiteNewsFeedDB: {path} is damaged ({damage}), and is made again from the packaged one.");
        lock (_copySyncRoot)
            _dbConnection = Seed(path) ? Connect(path) : null;
        if (_dbConnection is not null)
            UseWriteAheadLog(_dbConnection);
    }

    string? GetParameter(string name)
    {
        try
        {
            return Guarded(again: true, db => db.Find<DAL.feed_params>(name)?.param);
        }
        catch (Exception fault)
        {
            Log.Info($"SQLiteNewsFeedDB: the feed's {name} cannot be read: {fault.Message}");
            return null;
        }
    }
}
