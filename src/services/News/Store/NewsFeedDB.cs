namespace Tamu.Service.NewsFeed;

/// <summary>The way to the app's one news store.</summary>
public static class NewsFeedDB
{
    static readonly Lock _instanceGate = new();
    static INewsFeedDB? _instance;

    static NewsFeedDB() => Runtime.OnReset(() =>
    {
        NewsStoreWork.Stop();
        _instance?.Dispose();
        _instance = null;
    });

    public static string DbFilename => SQLiteNewsFeedDB.DbFilename;

    /// <summary>Made by whichever thread asks first; the store's own work runs through <see cref="NewsStoreWork"/>.</summary>
    public static INewsFeedDB Instance
    {
        get
        {
            lock (_instanceGate)
                return _instance ??= Create(null);
        }
    }

    /// <inheritdoc cref="SQLiteNewsFeedDB.Create"/>
    public static INewsFeedDB Create(string? dbPath) => SQLiteNewsFeedDB.Create(dbPath);

    public static string CombineInBundleDbPath() => SQLiteNewsFeedDB.CombineInBundleDbPath();

    /// <summary>Whether the fault is the store's: it cannot be read or written, as opposed to a fault of the code.</summary>
    internal static bool IsStoreFault(Exception fault) =>
        fault is global::SQLite.SQLiteException or IOException or UnauthorizedAccessException;

    /// <summary>Whether the store could not be written since the disk is full.</summary>
    internal static bool IsDiskFull(Exception fault) =>
        fault is global::SQLite.SQLiteException { Result: global::SQLite.SQLite3.Result.Full } || DiskSpace.IsFull(fault);
}
