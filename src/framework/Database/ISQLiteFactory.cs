namespace Tamu.SQLite;

public interface ISQLiteFactory
{
    /// <summary>Opens a database for reading and writing, creating a missing file.</summary>
    ISQLiteConnection CreateConnection(string databasePath, bool storeDateTimeAsTicks, bool threadSafe);
}
