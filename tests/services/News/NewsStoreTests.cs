/*
 * Checks the SQLite store of news items: what it keeps of a node, how it bounds and trims its
 * contents, and how it recovers from an old, altered or damaged file. Changes go in through Apply,
 * which sends a single node and a cursor to NewsFeedDB.Instance, and are read back as NewsFeedItem
 * objects. Tests of a restart run one host over a home folder, dispose it, tamper with the closed
 * file through a connection of their own, and open a second host over the same folder. The last
 * test pins the text of the feed's queries.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Stub;

namespace Tamu.Service.NewsFeed.Tests;

public sealed class NewsStoreTests : IDisposable
{
    /// <summary>
    /// The apostrophe in a tag would break SQL that was put together without parameters, and the
    /// date carries an offset so that its conversion to UTC shows.
    /// </summary>
    const string Eclipse = """
        {
          "id": "news_en_42_b", "date": "2021-03-04T10:00:00+03:00", "shareUrl": "https://example.org/42",
          "tags": ["moon", "x'y"],
          "events": [{ "id": "e1" }], "copyright": { "author": "Writer", "url": "https://example.org/w" },
          "skyObjects": [{ "__typename": "Moon", "id": "301" }, { "__typename": "Star", "id": "sun" }],
          "actions": [{ "id": "1", "title": "More", "url": "https://example.org" }],
          "content": { "title": "Éclipse", "text": "Body", "readingTime": 7, "preview": null },
          "image": { "id": "i", "content": { "sourceUrl": "https://example.org/", "copyrights": [{ "author": "Painter" }] } }
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with a new host. Tests
    /// that restart the app open further hosts over a home folder of their own.
    /// </summary>
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_item_comes_back_from_the_store_as_it_does_from_an_edge_however_often_it_was_sent()
    {
        Apply("news_en_42_b", Json.Parse(Eclipse));
        // Sending the same node twice must replace the item and its lists; appended rows would
        // show below as doubled events and sky objects.
        Apply("news_en_42_b", Json.Parse(Eclipse));
        var stored = Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems());

        // The same checks run on the stored item and on one parsed straight from an edge, so the
        // two ways of reading cannot drift apart.
        foreach (var item in new[] { stored, new NewsFeedItem(new JsonObject { ["node"] = Json.Parse(Eclipse) }) })
        {
            Assert.Equal(("42", "Éclipse", "Body", 7), (item.ShortID, item.Name, item.Description, item.ReadingTime));
            // 10:00 at +03:00 is 07:00 UTC.
            Assert.Equal(new DateTime(2021, 3, 4, 7, 0, 0), item.Date);
            Assert.Equal(["moon", "x'y"], item.Tags);
            Assert.Equal(["e1"], item.CalendarEvents);
            Assert.Equal([new("301", "Moon"), new("sun", "Star")], item.SkyObjects);
            Assert.Equal([new("1", "More", "", "https://example.org")], item.Actions);
            Assert.Equal(["Painter image", "Writer text"], item.Links.Select(link => $"{link.Title} {link.Relations[1]}"));
        }
        Assert.Empty(host.Errors);

        // A null node means that the item was deleted.
        Apply("news_en_42_b", null);
        Assert.Empty(NewsFeedDB.Instance.GetNewsFeedItems());
    }

    [Theory]
    [InlineData("tags", "tags")]
    [InlineData("image", "image")]
    [InlineData("content", "content")]
    [InlineData("shareUrl", "share url")]
    [InlineData("skyObjects", "objects")]
    [InlineData("events", "events")]
    public void A_node_with_a_field_of_the_wrong_kind_leaves_the_stored_item_and_moves_the_cursor(string field, string name)
    {
        Apply("a", NewsChannel.Item("a", "Old"));
        var broken = NewsChannel.Item("a", "New");
        broken[field] = 5;
        // The broken node is skipped whole, yet the cursor moves on; otherwise one bad node would
        // hold up the feed at the same place.
        Apply("a", broken, cursor: "2");

        Assert.Equal("Old", Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems()).Name);
        Assert.Equal("2", NewsFeedDB.Instance.GetNewsFeedCursor());
        // The log names the part that failed, while the error list gets just one entry, with the
        // item's id.
        Assert.Contains($"SQLiteNewsFeedDB: error parse news {name}!", host.Lines);
        Assert.Equal(["Error parse news! news id a"], host.Errors);
    }

    [Fact]
    public void An_item_with_malformed_parts_and_no_picture_is_still_listed()
    {
        // Each part fails alone: 7.5 is not a whole number and gives 0, a missing date gives the
        // default, and the action and the topic are reported and left out.
        Apply("a", Json.Parse("""{"id": "a", "content": {"readingTime": 7.5}, "image": {}, "actions": [1], "topics": [{}]}"""));
        var item = Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems());

        Assert.Null(item.Image);
        Assert.Equal((0, default), (item.ReadingTime, item.Date));
        // The first set is the one that must be contained in the second, so further errors are
        // allowed.
        Assert.Superset(
            new HashSet<string>
            {
                "Error parse reading time for news a",
                "Error parse date for news a",
                "error parse news topic id!",
                "error parse news action: node is not an object!",
            },
            host.Errors.ToHashSet());
    }

    [Fact]
    public void A_new_version_deletes_the_old_stores_and_starts_from_the_packaged_one()
    {
        // All of this must be in place before NewsFeedDB.Instance is first used, because opening
        // the store is what clears out the old ones.
        PreferencesEx.SetString("Version", "0.0.9");
        Utils.WriteAllText(SQLiteNewsFeedDB.CombineDbPath("0.0.9"), "old");
        Utils.WriteAllText(SQLiteNewsFeedDB.CombineDbPath("0.0.9") + "-wal", "old log");
        Utils.WriteAllText(SQLiteNewsFeedDB.CombineDbPath(""), "older");

        // An empty cursor and the language "en" are what the packaged store holds.
        Assert.Equal(("", "en"), (NewsFeedDB.Instance.GetNewsFeedCursor(), NewsFeedDB.Instance.GetNewsFeedLanguage()));
        string own = Path.GetFileName(SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString()));
        // Comparing by prefix lets the current store keep side files of its own, such as its -wal.
        Assert.All(Directory.GetFiles(Paths.PersistentDataPath, "news*"), file => Assert.StartsWith(own, Path.GetFileName(file)));
    }

    [Fact]
    public void A_store_that_has_gone_starts_afresh_and_not_from_the_log_that_it_left()
    {
        using var home = new TempFolder();
        string path = "", log = Path.Combine(home.Path, "log");
        using (new TestHost(home: home.Path))
        {
            path = SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString());
            Apply("a", NewsChannel.Item("a", "Gone"));
            // The log is copied while the host still runs, because SQLite folds it into the
            // database and removes it when the last connection closes.
            File.Copy(path + "-wal", log);
        }
        File.Delete(path);
        // Puts the log where SQLite looks for it. Replayed into a new database, it could bring the
        // lost item and cursor back.
        File.Move(log, path + "-wal");

        using (new TestHost(home: home.Path))
        {
            Assert.Empty(NewsFeedDB.Instance.GetNewsFeedItems());
            Assert.Equal("", NewsFeedDB.Instance.GetNewsFeedCursor());
        }
    }

    [Fact]
    public void A_nul_in_a_field_is_left_out_and_the_text_after_it_is_stored()
    {
        // Code that treats text as ending at a nul would lose the rest, so the nul stands in the
        // middle of the title, the body and a nested JSON field.
        var node = NewsChannel.Item("a", "Nul\0title", text: "Before the nul\0after the nul.");
        node["copyright"] = new JsonObject { ["author"] = "Wri\0ter" };

        Apply("a", node);
        var item = Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems());

        Assert.Equal(("Nultitle", "Before the nulafter the nul.", "Writer"), (item.Name, item.Description, item.Copyright!.Author));
    }

    [Fact]
    public void Every_field_of_an_item_is_stored_within_its_bound()
    {
        const int Huge = 1 << 20;
        var node = NewsChannel.Item("a", new string('T', Huge), text: new string('x', Huge));
        node["shareUrl"] = "https://example.org/" + new string('u', Huge);
        node["tags"] = new JsonArray([.. Enumerable.Range(0, 10_000).Select(i => (JsonNode)$"tag{i}")]);
        // 10,000 ids of 10,485 characters each make over 100 million characters, so both the
        // length of the list and the length of each id have to be bounded.
        node["skyObjects"] = new JsonArray([.. Enumerable.Range(0, 10_000)
            .Select(i => new JsonObject { ["__typename"] = "Body", ["id"] = new string('b', Huge / 100) })]);
        node["copyright"] = new JsonObject { ["author"] = new string('a', Huge) };
        node["content"]!["preview"] = new string('p', Huge);

        Apply("a", node);
        var item = Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems());

        Assert.Equal(OutsideText.MaxLineCharacters, item.Name!.Length);
        // A body that was cut is one character longer than its limit, unlike the other fields
        // here.
        Assert.Equal(OutsideText.MaxShownCharacters + 1, item.Description!.Length);
        Assert.Equal(OutsideText.MaxLabelCharacters, item.Preview!.Length);
        Assert.Equal(OutsideText.MaxAddressCharacters, item.ShareURL!.Length);
        Assert.Equal(OutsideText.MaxListElements, item.Tags.Length);
        Assert.Equal(OutsideText.MaxListElements, item.SkyObjects.Length);
        Assert.All(item.SkyObjects, body => Assert.Equal(OutsideText.MaxLineCharacters, body.Id.Length));
        Assert.Equal(OutsideText.MaxLabelCharacters, item.Copyright!.Author!.Length);
        Assert.InRange(new FileInfo(SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString())).Length, 1, 1 << 20);
    }

    [Fact]
    public void A_store_written_without_bounds_is_cut_to_them_when_it_opens()
    {
        using var home = new TempFolder();
        string path = "";
        using (new TestHost(home: home.Path))
        {
            path = SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString());
            Apply("a", NewsChannel.Item("a", "Short"));
        }
        // Writing through a separate connection, after the host has closed, bypasses the bounds
        // that Apply enforces.
        using (var db = new global::SQLite.SQLiteConnection(path))
        {
            string topics = $"[\"{new string('t', 1 << 20)}\"]";
            db.Execute("UPDATE news SET title = ?, topics = ? WHERE id = 'a'", new string('T', 20 << 20), topics);
            // This is the third overlong field, after the title and the topics. The row is not
            // listed afterwards, since only one item comes back.
            db.Execute("INSERT INTO news (id, title) VALUES (?, 'Long id')", new string('i', 1 << 20));
        }

        using (var later = new TestHost(home: home.Path))
        {
            var item = Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems());
            Assert.Equal(new string('T', OutsideText.MaxLineCharacters), item.Name);
            // JSON cut short would no longer parse, so an overlong list comes back empty where a
            // title keeps its beginning.
            Assert.Empty(item.Topics);
            Assert.Contains("SQLiteNewsFeedDB: 3 stored fields were longer than they may be, and were cut.", later.Lines);
        }
        // Shortening a row leaves free pages inside an SQLite file, so staying under 1 MiB after a
        // title of 20 MiB means that the file was compacted too.
        Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
    }

    /// <summary>A character outside the first plane takes two units of a .NET string and one of SQLite's text.</summary>
    [Fact]
    public void A_field_keeps_the_same_characters_whether_it_was_cut_as_it_came_or_as_an_old_store_opened()
    {
        const string Planet = "\U0001FA90";
        // The limit counts whole characters: the kept text has MaxLineCharacters planets and twice
        // as many .NET units. Counting units would keep half of them, and could split a pair.
        string overlong = string.Concat(Enumerable.Repeat(Planet, OutsideText.MaxLineCharacters + 100));
        string kept = string.Concat(Enumerable.Repeat(Planet, OutsideText.MaxLineCharacters));
        using var home = new TempFolder();
        string path = "";
        using (new TestHost(home: home.Path))
        {
            path = SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString());
            // Item a is cut as it arrives. Item b is stored short and lengthened later behind the
            // store's back, as is the id of a's sky object, which makes the two fields reported at
            // the end.
            var node = NewsChannel.Item("a", overlong);
            node["skyObjects"] = new JsonArray(new JsonObject { ["__typename"] = "Body", ["id"] = overlong });
            Apply("a", node);
            Apply("b", NewsChannel.Item("b", "Short"), cursor: "2");
            var stored = NewsFeedDB.Instance.GetNewsFeedItems().Single(item => item.ID == "a");
            Assert.Equal((kept, kept), (stored.Name, stored.SkyObjects.Single().Id));
        }
        using (var db = new global::SQLite.SQLiteConnection(path))
        {
            db.Execute("UPDATE news SET title = ? WHERE id = 'b'", overlong);
            db.Execute($"UPDATE {SQLiteNewsFeedDB.NewsObjectsTableName} SET object_id = ?", overlong);
        }

        using var later = new TestHost(home: home.Path);
        var items = NewsFeedDB.Instance.GetNewsFeedItems();
        // Both titles must match exactly, one cut in .NET and the other when the store was opened.
        Assert.Equal([kept, kept], items.Select(item => item.Name).Order());
        Assert.Equal(kept, items.Single(item => item.ID == "a").SkyObjects.Single().Id);
        Assert.Contains("SQLiteNewsFeedDB: 2 stored fields were longer than they may be, and were cut.", later.Lines);
    }

    [Fact]
    public void The_newest_thousand_items_are_kept_with_their_bodies_and_events_and_a_text_is_read_when_it_is_asked_for()
    {
        // Eleven pages of 100 make n0 to n1099; keeping the newest 1,000 drops n0 to n99.
        for (int page = 0; page < 11; page++)
            NewsFeedDB.Instance.ApplyNewsChangesFeed(Enumerable.Range(page * 100, 100).ToDictionary(i => $"n{i}", Linked), $"{page}");

        var items = NewsFeedDB.Instance.GetNewsFeedItems();
        Assert.Equal(1_000, items.Count);
        Assert.Equal(("n100", "n1099"), (items.MinBy(item => item.Date)!.ID, items.MaxBy(item => item.Date)!.ID));
        Assert.All(items, item => Assert.Equal(
            ($"body{item.ID}", $"event{item.ID}"), (item.SkyObjects.Single().Id, item.CalendarEvents.Single())));
        using (var lists = new global::SQLite.SQLiteConnection(StorePath))
        {
            // Counts the rows in the tables themselves, because rows left behind by dropped items
            // would not show in the items' own lists.
            foreach (string table in (string[])[SQLiteNewsFeedDB.NewsObjectsTableName, SQLiteNewsFeedDB.NewsEventsTableName])
                Assert.Equal(1_000, lists.ExecuteScalar<int>($"SELECT count(*) FROM {table}"));
        }
        // Changes the text after the items were listed. The new text appears only if Description
        // is read from the store when it is asked for.
        using (var db = new global::SQLite.SQLiteConnection(StorePath))
            db.Execute("UPDATE news SET description = 'Read later' WHERE id = 'n1099'");
        Assert.Equal("Read later", items.Single(item => item.ID == "n1099").Description);
        Assert.Equal("Text 100", items.Single(item => item.ID == "n100").Description);
    }

    /// <summary>Each item holds about 320 KB: five JSON fields near their bound, and a text at its own.</summary>
    [Fact]
    public void Items_beyond_32_megabytes_are_dropped_oldest_first()
    {
        var filler = new JsonObject();
        for (int i = 0; i < 15; i++)
            filler[$"f{i}"] = new string('j', OutsideText.MaxLabelCharacters - 10);
        for (int i = 0; i < 130; i++)
        {
            var node = Hourly(i, new string('x', OutsideText.MaxShownCharacters));
            // A JsonNode can have only one parent, so each place needs a clone; adding the same
            // object twice would throw.
            node["copyright"] = filler.DeepClone();
            node["image"] = filler.DeepClone();
            foreach (string list in (string[])["tags", "topics", "actions"])
                node[list] = new JsonArray(filler.DeepClone());
            Apply($"n{i}", node, $"{i}");
        }

        using var db = new global::SQLite.SQLiteConnection(StorePath);
        // Casting to BLOB makes length count bytes instead of characters. Each column named here
        // is filled for these items; a single NULL would turn the row's total into NULL, and sum
        // would skip it.
        long bytes = db.ExecuteScalar<long>("SELECT sum(length(CAST(title AS BLOB)) + length(CAST(description AS BLOB)) + "
            + "length(CAST(copyright AS BLOB)) + length(CAST(image AS BLOB)) + length(CAST(tags AS BLOB)) + "
            + "length(CAST(topics AS BLOB)) + length(CAST(actions AS BLOB)) + length(CAST(date AS BLOB))) FROM news");
        var ids = db.Query<SQLiteNewsFeedDB.DAL.news>("SELECT id FROM news").Select(row => row.id).ToList();
        // The lower limit shows that no more is dropped than needed. At about 320 KB an item, 32
        // MiB holds roughly 100 of the 130.
        Assert.InRange(bytes, 31L << 20, 32L << 20);
        Assert.InRange(ids.Count, 90, 110);
        Assert.Contains("n129", ids);
        Assert.DoesNotContain("n0", ids);
    }

    /// <summary>
    /// Each case alters the schema but leaves a database that SQLite still opens, so the store has
    /// to compare its shape with the expected one.
    /// </summary>
    [Theory]
    [InlineData("CREATE TRIGGER refuse BEFORE INSERT ON news BEGIN SELECT RAISE(ABORT, 'no'); END",
        "another program added the trigger refuse")]
    [InlineData("ALTER TABLE news RENAME TO old | CREATE VIEW news AS SELECT * FROM old", "news is a view, not a table")]
    [InlineData("ALTER TABLE news DROP COLUMN preview", "the columns of news are id, title, en_title, description")]
    [InlineData("DROP TABLE news_events", "it has no table news_events")]
    public void A_store_of_another_shape_is_made_again_from_the_packaged_one(string change, string told)
    {
        using var home = new TempFolder();
        string path = "";
        using (new TestHost(home: home.Path))
        {
            path = StorePath;
            Apply("a", NewsChannel.Item("a", "Before"));
        }
        using (var db = new global::SQLite.SQLiteConnection(path))
        {
            // Execute runs one statement at a time, so a change that needs two is split at the
            // bar.
            foreach (string statement in change.Split(" | "))
                db.Execute(statement);
        }

        using var later = new TestHost(home: home.Path);
        Assert.Equal("", NewsFeedDB.Instance.GetNewsFeedCursor());
        // Storing again proves that the new file works; the trigger, for one, would have refused
        // this insert.
        Apply("b", NewsChannel.Item("b", "After"));
        Assert.Equal("After", Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems()).Name);
        Assert.Contains(later.Lines, line => line.Contains("is damaged (" + told, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("sqlite_master")]
    [InlineData("sqlite_autoindex_news_1")]
    public void A_store_damaged_in_its_header_or_in_its_middle_is_made_again_from_the_packaged_one(string page)
    {
        using var home = new TempFolder();
        string path = "";
        using (new TestHost(home: home.Path))
        {
            path = StorePath;
            Apply("a", NewsChannel.Item("a", "Before"));
        }

        // The header lies at the start of the first page, which holds the list of tables; an index's page is in the middle.
        long offset;
        using (var db = new global::SQLite.SQLiteConnection(path))
        {
            // SQLite numbers pages from 1 and does not list sqlite_master in itself, so its root
            // is given here. The other name is the index that SQLite makes by itself for a key of
            // the news table.
            long root = page == "sqlite_master" ? 1 : db.ExecuteScalar<long>("SELECT rootpage FROM sqlite_master WHERE name = ?", page);
            // An index rooted at page 4 with pages of 4,096 bytes gives 3 × 4,096 + 8 = 12,296.
            // The 8 skips the header of a leaf page, so the damage falls on its cell pointers; on
            // page 1 it falls on the file's own header.
            offset = (root - 1) * db.ExecuteScalar<long>("PRAGMA page_size") + (root == 1 ? 0 : 8);
        }
        // Opened without truncation, so 32 bytes are overwritten in place and the rest of the file
        // stays as it was.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
        {
            file.Position = offset;
            file.Write(Enumerable.Repeat((byte)0xA5, 32).ToArray());
        }

        using var later = new TestHost(home: home.Path);
        Assert.Empty(NewsFeedDB.Instance.GetNewsFeedItems());
        Assert.Contains(later.Warnings, line => line.Contains("made again from the packaged one", StringComparison.Ordinal));
        Apply("b", NewsChannel.Item("b", "After"));
        Assert.Equal("After", Assert.Single(NewsFeedDB.Instance.GetNewsFeedItems()).Name);
    }

    [Fact]
    public void The_queries_keep_the_bytes_by_which_the_server_knows_them()
    {
        const string KnownHash = "babdd632d29389e92f3e7ec6422baaf749dba6566f1c58cd8634875e9a20257a";
        // The hash covers each space, tab and line break, so reformatting a query, or letting an
        // editor trim it, fails here even though its meaning is unchanged.
        Assert.Equal(KnownHash, NewsFeedDataDownloader.Query.Sha256Hash());
        Assert.Equal(
        [
            "4a0119021eb9af709096e6cb963886d93fc36f87808888519ea44ad5b9a7da75",
            "75fa43f365b6f4795012f57ee90dbc0b4d095ce32a5e16f18c0fa8624926050e",
            "2b43a00b4fae8cb9a9ca04f132633ac440a2e71e9f967fdc043836221657ff8f",
        ],
            new[] { NewsFeedQueryDetails.NewsFeedDetails, NewsFeedQueryDetails.SingleNewsDetails, NewsFeedQueryDetails.NewsDetails }
                .Select(query => query.Sha256Hash()));
        // These pin the odd whitespace itself, such as the blank line of tabs and the space after
        // "id", and so point to the spot when a hash differs.
        Assert.Contains("\n\t\t\t\t\tnode {\n\t\t\t\t\t\t\n\t\t\t\t\t\tid\n", NewsFeedQueryDetails.NewsFeedDetails);
        Assert.Contains("$appTags)\n\t\t\t\t\t\t{\n\t\t\t\t\t\t\tid \n", NewsFeedQueryDetails.SingleNewsData);
        Assert.EndsWith("\n\t\t\t}\n\t\t}\n\t\t", NewsFeedQueryDetails.SingleNewsDetails);
    }

    /// <summary>
    /// The path depends on the running host's home folder, so tests that restart take it while the
    /// first host is alive and keep it.
    /// </summary>
    static string StorePath => SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString());

    /// <summary>An item of that hour that names a body and an event of its own.</summary>
    static JsonNode? Linked(int hour)
    {
        var node = Hourly(hour, "Text " + hour);
        node["skyObjects"] = new JsonArray(new JsonObject { ["__typename"] = "Body", ["id"] = $"bodyn{hour}" });
        node["events"] = new JsonArray($"eventn{hour}");
        return node;
    }

    /// <summary>
    /// Higher numbers are newer: hour 100 is 2020-01-05T04:00:00Z. The tests of trimming rely on
    /// this order.
    /// </summary>
    static JsonObject Hourly(int hour, string text) =>
        NewsChannel.Item($"n{hour}", $"Title {hour}", new DateTime(2020, 1, 1).AddHours(hour).ToString("s", CultureInfo.InvariantCulture) + "Z", text);

    /// <summary>
    /// Sends a change set of one item; the cursor is stored along with it.
    /// </summary>
    static void Apply(string id, JsonNode? node, string cursor = "1") =>
        NewsFeedDB.Instance.ApplyNewsChangesFeed(new Dictionary<string, JsonNode?> { [id] = node }, cursor);
}
