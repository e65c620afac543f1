/*
 * Runs the news download against the stub server that NewsRig sets up, and checks the stored
 * items, the unread list, the cursor and the reported failure. A test first publishes items or
 * scripts an answer or a fault, then starts the app and steps the host until the load ends.
 * Restart puts a new host on the same home folder, so the store and the caches carry over from one
 * run to the next. Tests that must change files or settings before the services see them call
 * Restart and StartServices apart, and the others use Run, which joins them.
 */
using System.Text.Json.Nodes;
using Tamu.SQLite;
using Tamu.Stub;

namespace Tamu.Service.NewsFeed.Tests;

public sealed class NewsSyncTests : NewsRig
{
    TestHost host = null!;

    [Fact]
    public void The_first_download_is_read_and_later_changes_are_unread_until_read_or_removed()
    {
        // Two items to a page spread the four items over several pages, so the first download has
        // to join them.
        Channel.PageSize = 2;
        Publish("a", "b", "c");
        Channel.Publish(NewsChannel.Item("newest", "Newest", "2025-02-01T00:00:00Z"));
        var news = Run();
        Assert.Equal(["newest", "a", "b", "c"], Ids(news));
        Assert.Equal(0, news.NewItemCount);

        Publish("d", "b", "e");
        news = Run();
        // The list follows the order of publishing, and b is in it although the first run had it:
        // a changed item becomes unread again.
        Assert.Equal(["d", "b", "e"], Unread());
        news.MarkAsRead("d");

        Channel.Remove("b");
        news = Run();
        Assert.Equal(["e"], Unread());
        Assert.Equal(["newest", "a", "c", "d", "e"], Ids(news));
        // A run that brings no changes must leave e unread, so the list has to survive a start
        // without news.
        Assert.False(Run().IsItemRead("e"));

        // What was unread before comes first, in its own order.
        Publish("c", "e");
        Run();
        Assert.Equal(["e", "c"], Unread());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_change_is_unread_also_when_the_last_page_is_empty()
    {
        Publish("a");
        Run();

        // Two changes of one item count once, so the client asks for a page beyond the end.
        Publish("b", "b");
        Assert.Equal(1, Run().NewItemCount);
    }

    [Fact]
    public void Callers_share_a_sync_and_none_starts_within_the_hour()
    {
        Publish("a", "b");
        Restart();
        List<string> results = [];
        // Writes each answer as one line, so "True False True ab" means saved, not unmodified, a
        // first download, with the ids a and b.
        void Ask() => NewsFeedDataDownloader.Instance!.DownloadAndSaveNewsChangesFeed(
            (saved, notModified, first, ids) => results.Add($"{saved} {notModified} {first} {string.Concat(ids)}"));

        Ask();
        Ask();
        host.StepUntil(() => results.Count == 2);
        // 3500 seconds are short of the hour's 3600, so the third call is answered at once,
        // without a step of the host, as not modified and with no ids.
        host.Clock.Advance(3500);
        Ask();
        Assert.Equal(["True False True ab", "True False True ab", "True True False "], results);
        // One GET for the query's text and one POST for the page serve all three calls.
        Assert.Equal(["GET", "POST"], Server.Requests.Select(request => request.Method));

        Publish("c");
        // With the 3500 from before this makes 3600 seconds, enough for the next call to start a
        // sync and find c.
        host.Clock.Advance(100);
        Ask();
        host.StepUntil(() => results.Count == 4);
        Assert.Equal("True False False c", results[3]);
    }

    [Fact]
    public void Another_language_starts_from_nothing()
    {
        Publish("english");
        Run();
        JsonNode? variables = null;
        // Takes the channel's place for this query and keeps the variables the client sent, so
        // that they can be compared below.
        Server.GraphQL.Add("GetNewsChangesFeed", call =>
        {
            variables = call.Variables;
            return Page("german", "1", total: 1);
        });
        States.LanguageCode = "de";

        Assert.Equal(["german"], Ids(Run()));
        // The empty "after" shows that the cursor of the English news is not used for German.
        Assert.Equal("""{"after":"","langCode":"de","appTags":["sibling"]}""", variables!.ToJsonString());
    }

    [Theory]
    [InlineData("error")]
    [InlineData("rubbish")]
    [InlineData("cut")]
    [InlineData("refusal")]
    [InlineData("no count")]
    [InlineData("stall and kill")]
    public void A_sync_that_breaks_keeps_its_whole_pages_and_the_next_run_resumes(string fault)
    {
        Channel.PageSize = 2;
        Publish("a", "b", "c", "d", "e");
        // Counts the answers so that each one from the third on is spoiled. With two items to a
        // page, a and b arrive and the page with c and d breaks.
        int answers = 0;

        // The first two answers are the call for the query's text, and the first page.
        Server.Fault = healthy => Interlocked.Increment(ref answers) <= 2 ? healthy : fault switch
        {
            "error" => Faults.ServerError(healthy),
            "rubbish" => Faults.Rubbish(healthy),
            "cut" => Faults.CutShort(healthy),
            "refusal" => GraphQLRoute.Error("No", "FORBIDDEN"),
            "no count" => GraphQLRoute.Data(JsonNode.Parse("""{"newsChangesFeed":{"edges":[]}}""")),
            _ => Faults.Stall(healthy),
        };
        Restart();
        var news = StartServices();
        // A stalled load does not finish in time to be awaited, so that case waits for the third
        // request and lets the next Run replace the host in the middle of it.
        host.StepUntil(() => fault == "stall and kill" ? answers == 3 : news.IsLoadFinished);
        // The stalled case has not waited for the end of the load, so the first page may still be
        // on its way to the list.
        host.StepUntil(() => news.NewsFeedItems is [_, ..]);
        Assert.Equal(["a", "b"], Ids(news));

        Server.Fault = null;
        int before = Server.Requests.Count;
        Assert.Equal(["a", "b", "c", "d", "e"], Ids(Run()));
        // One request brings c and d, the other e. A third would mean that the first page or the
        // query's text was fetched again.
        Assert.Equal(2, Server.Requests.Count - before);
    }

    /// <summary>The cursor is that of the page's last edge: one that is not an object leaves the page without one.</summary>
    [Fact]
    public void A_page_whose_last_edge_is_not_an_object_is_not_applied()
    {
        Server.GraphQL.Add("GetNewsChangesFeed", _ => JsonNode.Parse("""
            {"newsChangesFeed": {"totalCount": 2, "offset": 0, "edges": [{"cursor": "1", "node": {"id": "a", "content": {}}}, 5]}}
            """));
        var news = Run();
        Assert.Empty(Ids(news));
        // The empty cursor goes with the empty list: the sound edge of a is dropped with its page,
        // and the load does not count this as a failure.
        Assert.Equal(("", RequestFailure.None), (NewsFeedDB.Instance.GetNewsFeedCursor(), news.LastFailure));
    }

    [Fact]
    public void A_feed_that_goes_round_in_circles_is_left()
    {
        // The cursors run from "" to x, from x to y and from y back to x. The total of 99 keeps
        // promising more items, so the count cannot end the loop.
        Server.GraphQL.Add("GetNewsChangesFeed",
            call => Page("a", (string?)call.Variables!["after"] == "x" ? "y" : "x", total: 99));
        Assert.Equal(["a"], Ids(Run()));
        Assert.Contains("leads back", Assert.Single(host.Errors));
    }

    /// <summary>A trigger that another program added refuses a write as a full disk would.</summary>
    [Fact]
    public void A_database_error_undoes_its_page_ends_the_sync_and_says_so_and_the_next_start_makes_the_store_again()
    {
        Publish("a");
        Run();
        Restart();
        Assert.Equal("1", NewsFeedDB.Instance.GetNewsFeedCursor());
        // Added after the first run has made the table and before the services start, so the next
        // sync meets it when it inserts c.
        using (var db = SQLiteFactory.Instance.CreateConnection(StorePath, false, true))
            db.Execute("CREATE TRIGGER full BEFORE INSERT ON news WHEN new.id = 'c' BEGIN SELECT RAISE(ABORT, 'full'); END");

        Publish("b", "c");
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);
        Assert.Equal(["a"], Ids(news));
        // The cursor still stands at a's page, and b is gone together with c: a page is stored
        // whole or not at all.
        Assert.Equal(("1", RequestFailure.NotStored), (NewsFeedDB.Instance.GetNewsFeedCursor(), news.LastFailure));

        // The new store holds nothing, so all three items come from the server again, a included.
        Assert.Equal(["a", "b", "c"], Ids(Run()));
        Assert.Contains(host.Lines, line => line.Contains("another program added the trigger full", StringComparison.Ordinal));
    }

    [NeedsDiskMount]
    public void A_sync_onto_a_full_disk_keeps_the_news_it_had_and_says_that_the_disk_is_full()
    {
        // The data folder lies on a disk of 1024 kilobytes. Item a must be stored before Fill
        // takes the rest, as it is what the failed sync has to leave intact.
        using var disk = new SmallDisk(Home["data"], kilobytes: 1024);
        Publish("a");
        Run();
        disk.Fill();

        // More than the store's cache holds, so that pages go to the disk before the transaction ends.
        Channel.PageSize = 200;
        // 200 items of 20,000 characters come to about 4 MB on a single page, far more than the
        // whole disk holds.
        for (int i = 0; i < 200; i++)
            Channel.Publish(NewsChannel.Item($"long{i}", "Long", "2025-03-01T00:00:00Z", new string('x', 20_000)));

        Restart();
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);
        Assert.Equal(["a"], Ids(news));
        Assert.Equal(RequestFailure.DiskFull, news.LastFailure);
        Assert.Contains(host.Errors,
            line => line.Contains("since the disk is full: database or disk is full", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_too_deep_for_the_news_store_is_told_to_the_user()
    {
        Publish("a");
        // Five nested names of 100 characters lengthen the home's path by more than 500.
        string deep = Path.Join(Home.Path, string.Join('/', Enumerable.Repeat(new string('d', 100), 5)));
        // Restart would go back to the usual home folder, so the host is made and connected by
        // hand.
        host = new TestHost(home: deep);
        Connect();
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);

        Assert.Null(news.NewsFeedItems);
        Assert.StartsWith("The news cannot be kept on this computer: the path of their store is ", WritableFolders.TakeNotice());
        Assert.Contains(host.Warnings, line => line.Contains(deep, StringComparison.Ordinal));
    }

    /// <summary>With its log, the store lets others read while one writes; a program may have turned the log off.</summary>
    [Theory]
    [InlineData("WAL")]
    [InlineData("DELETE")]
    public void A_store_that_another_program_holds_is_waited_for_without_holding_up_the_frames(string journal)
    {
        Publish("a");
        Run();
        // SQLite needs the database to itself to switch it out of WAL, so the run has to let go of
        // the store first.
        Runtime.Stop();
        using var other = new global::SQLite.SQLiteConnection(StorePath);
        other.ExecuteScalar<string>($"PRAGMA journal_mode = {journal}");
        // In WAL mode this lock keeps out other writers; with a rollback journal it keeps out
        // readers as well. The load has to wait in both cases.
        other.Execute("BEGIN EXCLUSIVE");

        Publish("b");
        Restart();
        var news = StartServices();
        host.Run(5);
        // The host has gone on running its frames, so the wait for the lock does not block them.
        Assert.False(news.IsLoadFinished);

        other.Execute("ROLLBACK");
        host.StepUntil(() => news.IsLoadFinished);
        Assert.Equal(["a", "b"], Ids(news));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_store_that_is_no_database_is_made_again_and_fills_from_the_server()
    {
        Publish("a");
        Restart();
        // The file is in place before StartServices, so the first opening of the store finds text
        // where a database should be.
        Utils.WriteAllText(StorePath, new string('x', 5000));
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);

        Assert.Equal(["a"], Ids(news));
        Assert.Single(host.Lines, line => line.Contains("is not a database", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("zero")]
    public void A_pipe_or_a_device_in_the_stores_place_is_never_waited_for_and_the_store_is_made_again(string kind)
    {
        Publish("a");
        Restart();
        File.Delete(StorePath);
        // Opening a pipe for reading blocks until somebody writes to it, so a plain open here
        // could hang the load for good.
        OddFiles.Put(StorePath, kind);
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);

        Assert.Equal(["a"], Ids(news));
        Assert.Single(host.Lines, line => line.Contains("is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_server_or_without_service_states_the_load_ends_quietly()
    {
        // This host is not connected, so the load has to end without the service states.
        host = new TestHost();
        var alone = StartServices();
        host.StepUntil(() => alone.IsLoadFinished);

        Restart();
        // Here the service states are present but name no server. The list is then empty rather
        // than null, and no request goes out.
        AppSettings.Set("apiServer", "");
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);
        Assert.Empty(Ids(news));
        Assert.Empty(host.Errors);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void Topics_list_their_items_once_the_load_has_ended()
    {
        foreach (var (id, topics) in new[] { ("a", "t1 t2"), ("b", "t1") })
        {
            var item = NewsChannel.Item(id, id);
            // Splits the names at the spaces, so "t1 t2" puts the item under two topics.
            item["topics"] = new JsonArray([.. topics.Split(' ').Select(topic =>
                JsonNode.Parse($$"""{"id": "{{topic}}", "content": {"title": "", "description": ""} }"""))]);
            Channel.Publish(item);
        }
        Restart();
        StartServices();
        using var index = new NewsFeedTopicProvider();
        // Null means that the topics are not known yet, which differs from a topic without items.
        Assert.Null(index.GetNewsForTopic("t1"));

        host.StepUntil(() => index.IsTopicsUpdated);
        Assert.Equal(["a", "b"], index.GetNewsForTopic("t1"));
        Assert.Equal(["a"], index.GetNewsForTopic("t2"));
    }

    [Fact]
    public void The_paged_reader_merges_pages_and_single_items_and_falls_back_on_its_cache()
    {
        Channel.PageSize = 2;
        // The last id would climb out of the cache folder if it were used as a path. The reader
        // shows it as an empty ID.
        Publish("a", "b", "../../c");
        var paged = StartPaged();
        Assert.Equal(["a", "b", ""], paged.Items.Select(item => item.ID));
        Assert.Equal(0, paged.NewItemCount);

        // Loading the item alone adds a fourth entry; the refresh from the second item's cursor
        // then merges it, which leaves the cursors 1, 2 and 3.
        paged.Load("../../c");
        host.StepUntil(() => paged.Items.Length == 4);
        paged.RefreshItems(paged.Items[1].Cursor);
        host.StepUntil(() => paged.FindMoreNews is null);
        Assert.Equal(["1", "2", "3"], paged.Items.Select(item => item.Cursor));
        // Two items have plain names, so the third file shows that the odd one is kept inside the
        // folder too.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(Paths.TemporaryCachePath, "Gallery")).Length);

        Channel.Publish(NewsChannel.Item("new", "New", "2025-03-01T00:00:00Z"));
        Assert.Equal("new", Assert.Single(StartPaged().NewItems).ID);

        // From here on the server answers with errors, so the items of the next start can come
        // from the cache alone.
        Server.Fault = Faults.ServerError;
        Assert.Equal(["new", "a", ""], StartPaged().Items.Select(item => item.ID));
    }

    static string StorePath => SQLiteNewsFeedDB.CombineDbPath(Versions.Version.ToString());

    /// <summary>
    /// Throws if the list is null, so call it once a load has produced a list, even an empty one.
    /// </summary>
    static string[] Ids(NewsProvider news) => [.. news.NewsFeedItems!.Select(item => item.ID)];

    static string[] Unread() => File.ReadAllLines(Path.Combine(Paths.TemporaryCachePath, "NewsFeedUnreadItems"));

    /// <summary>
    /// Builds an answer with a single edge. The total tells the client whether to ask on: 1 ends
    /// the sync, a larger number calls for another page.
    /// </summary>
    static JsonObject Page(string id, string cursor, int total) => new()
    {
        ["newsChangesFeed"] = new JsonObject
        {
            ["totalCount"] = total,
            ["offset"] = 0,
            ["edges"] = new JsonArray(new JsonObject { ["cursor"] = cursor, ["node"] = NewsChannel.Item(id, id) }),
        },
    };

    /// <summary>
    /// Leaves the services unstarted, so that a test can still damage the store or change a setting
    /// before they read it.
    /// </summary>
    void Restart()
    {
        host = new TestHost(home: Home.Path);
        Connect();
    }

    /// <summary>
    /// Returns once the load has ended, whether well or badly, so the caller has to check the items
    /// or the failure itself.
    /// </summary>
    NewsProvider Run()
    {
        Restart();
        var news = StartServices();
        host.StepUntil(() => news.IsLoadFinished);
        return news;
    }

    /// <summary>
    /// Init must follow Restart, since the provider is reached through its static Instance and has
    /// to load under the new host.
    /// </summary>
    NewsFeedProvider StartPaged()
    {
        Restart();
        NewsFeedProvider.Instance.Init(States);
        host.StepUntil(() => NewsFeedProvider.Instance.IsLoadFinished);
        return NewsFeedProvider.Instance;
    }
}
