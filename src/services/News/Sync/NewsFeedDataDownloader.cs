using System.Globalization;
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service.NewsFeed;

/// <summary>Brings the store up to date, page by page, with the changes that the server has after the stored cursor.</summary>
/// <remarks>A page and its cursor are stored together, so a sync that is cut off anywhere resumes where it stopped.</remarks>
public sealed class NewsFeedDataDownloader
{
    public const string NewsChangesFeedQueryRootObject = "newsChangesFeed";

    /// <summary>The changes feed's query, which the server knows by its hash.</summary>
    public static readonly string Query = NewsFeedQueryDetails.ChangesFeed;

    static readonly TimeSpan _nextDownloadDelay = TimeSpan.FromHours(1);

    static NewsFeedDataDownloader? _instance;

    readonly Func<INewsFeedDB> _newsFeedDb;

    /// <summary>The callers that wait for the running sync; null while none runs.</summary>
    DownloadAndSaveCallback? _newsChangesFeedDownloadComplete;
    DateTime? _newsChangesFeedDownloadTime;

    static NewsFeedDataDownloader() => Runtime.OnReset(() => _instance = null);

    NewsFeedDataDownloader(IServiceStates states, Func<INewsFeedDB> newsFeedDb) => (States, _newsFeedDb) = (states, newsFeedDb);

    /// <param name="saved">The sync ended with a page that was read, not with a failure.</param>
    /// <param name="notModified">That last page brought nothing.</param>
    /// <param name="firstDownload">The store had no cursor when the sync began.</param>
    /// <param name="changedNews">The ids of all pages that were applied, removals included.</param>
    public delegate void DownloadAndSaveCallback(bool saved, bool notModified, bool firstDownload, List<string> changedNews);

    /// <summary>Null while no service states are registered.</summary>
    /// <remarks>The store is opened by the first sync, off the main thread.</remarks>
    public static NewsFeedDataDownloader? Instance => _instance ??=
        ServiceInitializer.Instance<IServiceStates>() is { } states ? new(states, () => NewsFeedDB.Instance) : null;

    public IServiceStates States { get; }

    /// <summary>Opens the store when it is not open yet: for the store's own thread.</summary>
    public INewsFeedDB NewsFeedDb => _newsFeedDb();

    /// <summary>Why the last sync brought nothing; <see cref="RequestFailure.None"/> after one that succeeded.</summary>
    public RequestFailure LastFailure { get; private set; }

    /// <summary>Why the page last asked for did not come.</summary>
    RequestFailure PageFailure { get; set; }

    public static NewsFeedDataDownloader? Create(IServiceStates? states, INewsFeedDB? newsFeedDb) =>
        states is null || newsFeedDb is null ? null : new NewsFeedDataDownloader(states, () => newsFeedDb);

    /// <param name="root">A whole reply: <c>{"data": {...}}</c>.</param>
    public static NewsChangesFeed? ParseNewsChangesFeed(JsonNode? root) =>
        ParsePage(root.Member("data").Member(NewsChangesFeedQueryRootObject));

    /// <summary>Starts or joins a sync. Within an hour of one that succeeded it answers at once, "not modified".</summary>
    public void DownloadAndSaveNewsChangesFeed(DownloadAndSaveCallback? completion)
    {
        if (Host.UtcNow - _newsChangesFeedDownloadTime < _nextDownloadDelay)
        {
            completion?.Invoke(saved: true, notModified: true, firstDownload: false, []);
            return;
        }

        bool isRunning = _newsChangesFeedDownloadComplete is not null;
        _newsChangesFeedDownloadComplete += completion ?? delegate { };
        if (!isRunning)
            Begin();
    }

    /// <summary>Asks for one page, and answers with none after any failure.</summary>
    public void DownloadNewsChangesFeed(string? feedCursor, Action<NewsChangesFeed?> completion)
    {
        var request = new QueryRequest("GetNewsChangesFeed", Query) { Tags = [NewsChangesFeedQueryRootObject] };
        request.Completion = Parse;
        QueryPool.Post(request, NewsFeedQueryDetails.Variables("after", feedCursor ?? "", States), States);

        void Parse(string? tag, QueryRequest.Status status, JsonNode? json)
        {
            // Being without a server is no error.
            if (status != QueryRequest.Status.Complete && States.ServerUrl.Length > 0)
            {
                Log.Error($"NewsFeedDataDownloader.DownloadNewsChangesFeed: completion: {tag ?? "NULL"} "
                    + $"error: {(json is null ? "NULL" : Json.Write(json))} status: {status}");
            }
            PageFailure = status == QueryRequest.Status.Complete ? RequestFailure.None : request.Failure;
            completion(status == QueryRequest.Status.Complete ? ParsePage(json) : null);
        }
    }

    static NewsChangesFeed? ParsePage(JsonNode? feed)
    {
        if (feed is not JsonObject)
            return null;
        if (Integer(feed["totalCount"]) is not { } totalCount || Integer(feed["offset"]) is not { } offset)
        {
            Log.Error("error parrse count or offset");
            return null;
        }
        if (feed["edges"] is not JsonArray edges)
            return null;

        var changes = new OrderedDictionary<string, JsonNode?>();
        foreach (var edge in edges)
        {
            if (edge.Member("node").Member("id") is { } id)
                changes[NewsFeedItem.TextOf(id)] = edge.Member("removed").AsFlag() == true ? null : edge.Member("node");
        }
        string? cursor = edges.LastOrDefault().Member("cursor") is { } last ? NewsFeedItem.TextOf(last) : null;
        return new NewsChangesFeed(totalCount, offset, cursor, changes);
    }

    static int? Integer(JsonNode? node) =>
        int.TryParse(NewsFeedItem.TextOf(node), CultureInfo.InvariantCulture, out int number) ? number : null;

    /// <summary>For the store's own thread.</summary>
    /// <returns>None once written; else why the store took nothing.</returns>
    static RequestFailure TryWrite(Action write)
    {
        try
        {
            write();
            return RequestFailure.None;
        }
        catch (Exception fault) when (NewsFeedDB.IsStoreFault(fault))
        {
            bool full = NewsFeedDB.IsDiskFull(fault);
            string why = full ? ", since the disk is full" : "";
            Log.Error($"NewsFeedDataDownloader: the news store cannot be written{why}: {fault.Message}");
            return full ? RequestFailure.DiskFull : RequestFailure.NotStored;
        }
    }

    void Begin()
    {
        PageFailure = RequestFailure.None;
        string language = States.Language;
        NewsStoreWork.Run(() => Prepare(language), prepared =>
        {
            var sync = new Sync(IsFirstDownload: prepared.Cursor.Length == 0);
            if (prepared.Failure == RequestFailure.None)
            {
                Continue(sync, prepared.Cursor);
                return;
            }
            PageFailure = prepared.Failure;
            End(sync, saved: false);
        });
    }

    /// <summary>On the store's own thread: a store of another language is emptied first.</summary>
    (RequestFailure Failure, string Cursor) Prepare(string language)
    {
        INewsFeedDB store;
        try
        {
            store = NewsFeedDb;
        }
        catch (Exception fault) when (NewsFeedDB.IsStoreFault(fault))
        {
            // The data provider tells it, when it finds that it cannot read the store either.
            Log.Info("NewsFeedDataDownloader: no sync without the news store: " + fault.Message);
            return (RequestFailure.NotStored, "");
        }

        string? cursor = null;
        var failure = TryWrite(() =>
        {
            if (store.GetNewsFeedLanguage() != language)
                store.UpdateNewsFeedLanguage(language);
            cursor = store.GetNewsFeedCursor();
        });
        return (failure, cursor ?? "");
    }

    void Continue(Sync sync, string cursor)
    {
        sync.AskedCursors.Add(cursor);
        DownloadNewsChangesFeed(cursor, page => Handle(sync, page));
    }

    void Handle(Sync sync, NewsChangesFeed? answer)
    {
        if (answer is not { FeedCursor: { } cursor } page)
        {
            End(sync, saved: answer is not null, notModified: answer is not null);
            return;
        }
        NewsStoreWork.Run(() => TryWrite(() => NewsFeedDb.ApplyNewsChangesFeed(page.NewsChanges, cursor)), failure =>
        {
            if (failure == RequestFailure.None)
            {
                Applied(sync, page, cursor);
                return;
            }
            PageFailure = failure;
            End(sync, saved: false);
        });
    }

    void Applied(Sync sync, NewsChangesFeed page, string cursor)
    {
        sync.ChangedNews.AddRange(page.NewsChanges.Keys);
        bool hasMore = (long)page.Offset + page.NewsChanges.Count < page.TotalCount;
        if (hasMore && !sync.AskedCursors.Contains(cursor))
        {
            Continue(sync, cursor);
            return;
        }

        if (hasMore)
            Log.Error($"NewsFeedDataDownloader: the feed leads back to the cursor {cursor}; the sync ends there");
        End(sync, saved: true);
    }

    void End(Sync sync, bool saved, bool notModified = false)
    {
        if (saved)
            _newsChangesFeedDownloadTime = Host.UtcNow;
        LastFailure = saved ? RequestFailure.None : PageFailure;
        var waiting = _newsChangesFeedDownloadComplete;
        _newsChangesFeedDownloadComplete = null;
        waiting?.Invoke(saved, notModified, sync.IsFirstDownload, sync.ChangedNews);
    }

    /// <summary>One page of changes.</summary>
    /// <param name="FeedCursor">That of the last edge; null when the page brings nothing.</param>
    /// <param name="NewsChanges">The nodes by id, null for a removal.</param>
    public readonly record struct NewsChangesFeed(
        int TotalCount, int Offset, string? FeedCursor, IReadOnlyDictionary<string, JsonNode?> NewsChanges);

    sealed record Sync(bool IsFirstDownload)
    {
        public List<string> ChangedNews { get; } = [];

        public HashSet<string> AskedCursors { get; } = [];
    }
}
