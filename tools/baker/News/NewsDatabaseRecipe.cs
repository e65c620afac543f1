using SQLite;

namespace Tamu.Baker;

/// <summary>The empty news store that each version of the app starts from. The app never makes or alters a table.</summary>
sealed class NewsDatabaseRecipe : Recipe
{
    static readonly string[] Statements =
    [
        """
        CREATE TABLE news (
            id TEXT PRIMARY KEY, title TEXT, en_title TEXT, preview TEXT, description TEXT, content_title TEXT,
            reading_time TEXT, share_url TEXT, copyright TEXT, date TEXT, tags TEXT, topics TEXT, actions TEXT, image TEXT)
        """,
        "CREATE TABLE news_objects (news_id TEXT, object_type TEXT, object_id TEXT)",
        "CREATE TABLE news_events (news_id TEXT, event_id TEXT)",
        "CREATE TABLE feed_params (name TEXT PRIMARY KEY, param TEXT)",

        // Each stored item first deletes its rows by id: without these a sync would take quadratic time.
        "CREATE INDEX news_objects_by_news ON news_objects (news_id)",
        "CREATE INDEX news_events_by_news ON news_events (news_id)",

        "INSERT INTO feed_params VALUES ('cursor', ''), ('language', 'en')",
    ];

    public override void Bake(Oven oven)
    {
        string draft = Path.GetTempFileName();
        try
        {
            using (var database = new SQLiteConnection(draft))
                Array.ForEach(Statements, statement => database.Execute(statement));
            oven.Write("Resources/catalogs/news.sqlite", File.ReadAllBytes(draft));
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
