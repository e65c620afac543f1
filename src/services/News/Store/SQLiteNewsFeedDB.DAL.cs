/*
 * Row classes that the SQLite mapper matches to tables and columns by their names, so a renamed
 * property no longer fits the store. ShapeFault compares each table's columns with its own list,
 * which has to change together with these classes.
 */
using PrimaryKeyAttribute = SQLite.PrimaryKeyAttribute;

namespace Tamu.Service.NewsFeed;

public partial class SQLiteNewsFeedDB
{
    /// <summary>The rows, named as their tables and columns are. The tables come with the packaged database.</summary>
    public static class DAL
    {
#pragma warning disable CS8981 // The name is the table's.
        public class news
#pragma warning restore CS8981
        {
            /// <summary>
            /// InsertOrReplace and Delete find the row by this key, so an item that comes again
            /// replaces its earlier row.
            /// </summary>
            [PrimaryKey]
            public string? id { get; set; }
            public string? title { get; set; }
            public string? en_title { get; set; }
            public string? preview { get; set; }
            public string? description { get; set; }
            public string? content_title { get; set; }
            public string? reading_time { get; set; }
            public string? share_url { get; set; }
            public string? copyright { get; set; }
            public string? date { get; set; }
            public string? tags { get; set; }
            public string? topics { get; set; }
            public string? actions { get; set; }
            public string? image { get; set; }
        }

        /// <summary>
        /// Without a key nothing here replaces an earlier row, so Put deletes the item's rows
        /// before it inserts the new ones.
        /// </summary>
        public class news_objects
        {
            public string? news_id { get; set; }
            public string? object_type { get; set; }
            public string? object_id { get; set; }
        }

        public class news_events
        {
            public string? news_id { get; set; }
            public string? event_id { get; set; }
        }

        public class feed_params
        {
            /// <summary>
            /// Update finds its row by this name and inserts none, so the row has to exist already.
            /// </summary>
            [PrimaryKey]
            public string? name { get; set; }
            public string? param { get; set; }
        }
    }
}
