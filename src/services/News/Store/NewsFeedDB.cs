namespace Tamu.Service.NewsFeed;

/// <summary>The way to the app's one news store.</summary>
public static class NewsFeedDB
{
    static INewsFeedDB? _instance;

    static NewsFeedDB() => Runtime.OnReset(() =>
    {
        _instance?.Dispose();
        _instance = null;
    });

    public static string DbFilename => SQLiteNewsFeedDB.DbFilename;

    public static INewsFeedDB Instance => _instance ??= Create(null);

    /// <inheritdoc cref="SQLiteNewsFeedDB.Create"/>
    public static INewsFeedDB Create(string? dbPath) => SQLiteNewsFeedDB.Create(dbPath);

    public static string CombineInBundleDbPath() => SQLiteNewsFeedDB.CombineInBundleDbPath();

    internal static bool IsStoreFault(Exception fault) =>
        fault is global::SQLite.SQLiteException or IOException or UnauthorizedAccessException;
}
