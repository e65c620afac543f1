/*
 * Opens databases through the mapping library and returns them wrapped as ISQLiteConnection.
 */
using SQLite;

namespace Tamu.SQLite;

public sealed class SQLiteFactory : ISQLiteFactory
{
    public static SQLiteFactory Instance { get; } = new();

    public ISQLiteConnection CreateConnection(string databasePath, bool storeDateTimeAsTicks, bool threadSafe)
    {
        // FullMutex makes SQLite serialize calls on this connection; without it, only ReadWrite
        // and Create are passed.
        var flags = SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | (threadSafe ? SQLiteOpenFlags.FullMutex : 0);
        return new SQLiteConnection(new global::SQLite.SQLiteConnection(databasePath, flags, storeDateTimeAsTicks));
    }
}
