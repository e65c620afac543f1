/*
 * Fetches feed pages and single items through QueryPool and hands them to completion callbacks as
 * parsed items. An answer to Load passes through ParseData, which raises NoMoreNews when the feed
 * is exhausted, stores each edge under Gallery and returns the items. The cached first page serves
 * two ends: it replaces the answer when a request fails, and its absence marks a first download.
 * The lists of read and seen ids are only stored here; the caller owns their content.
 */
using System.Text.Json.Nodes;
using Tamu.Service.Core;
using Tamu.Service.Core.GraphQL;

namespace Tamu.Service.NewsFeed;

/// <summary>Reads pages from the API and keeps the first one, for each language, in the cache folder.</summary>
public sealed class NewsFeedLoaderGraphQL(IServiceStates states) : INewsFeedLoader
{
    public const string ReadItemIDsFileName = "NewsFeedReadItems";
    public const string SeenItemIDsFileName = "NewsFeedSeenItems";

    const string Me = nameof(NewsFeedLoaderGraphQL);

    public event Action? NoMoreNews;

    /// <summary>The page that was parsed last.</summary>
    public NewsFeedItem[]? NewsFeedItems { get; private set; }

    /// <summary>
    /// Worked out at each use, so a change of language switches to another cached page, or to none,
    /// which then counts as a first download.
    /// </summary>
    string PageFileName => SafePath.FileName($"NewsFeed_{states.Language}.json");

    public List<string> LoadReadItemIDs() =>
        CacheFiles.ReadIds(ReadItemIDsFileName, $"{Me}.LoadReadItemIDs: can't load ReadItemIDs: ");

    public List<string> LoadSeenItemIDs() =>
        CacheFiles.ReadIds(SeenItemIDsFileName, $"{Me}.LoadSeenItemIDs: can't load SeenItemIDs: ");

    public void SaveReadItemIDs(List<string> ids) =>
        CacheFiles.WriteIds(ReadItemIDsFileName, ids, $"{Me}.SaveReadItemIDs: can't save ReadItemIDs: ");

    public void SaveSeenItemIDs(List<string> ids) =>
        CacheFiles.WriteIds(SeenItemIDsFileName, ids, $"{Me}.SaveSeenItemIDs: can't save SeenItemIDs: ", isError: true);

    public void Load(LoadCompletionHandler completion, string? cursor, bool save)
    {
        var request = new QueryRequest("newsFeed", NewsFeedQueryDetails.NewsFeedDetails, OnAnswer);
        QueryPool.Post(request, NewsFeedQueryDetails.Variables("after", cursor, states), states);

        void OnAnswer(string tag, QueryRequest.Status status, JsonNode? page)
        {
            // Read before the new page is written: afterwards the file would exist, and a first
            // download could no longer be told from a refresh.
            var cached = LoadNewsFeedFile();
            if (status != QueryRequest.Status.Complete)
            {
                Log.Error($"{Me}.Request: request status: {status}");
                // The cached first page stands in whatever cursor was asked for. Without one,
                // ParseData returns null and the caller learns of the failure.
                completion(NewsFeedItems = ParseData(cached), markAsRead: false);
                return;
            }

            // Only the first page is requested with save, so later pages do not overwrite it; an
            // unchanged page is not written again.
            if (save && !JsonNode.DeepEquals(cached, page))
                CacheFiles.Write(PageFileName, Quoted(page), $"{Me}.SaveNewsFeedFile: can't save news feed: ");
            // With no cached page, or for a later page, the items arrive as read. A refresh that
            // finds a cached page passes false, so that its new items show as unread. ParseData
            // runs before the callback is called, hence NoMoreNews comes first.
            completion(NewsFeedItems = ParseData(page), markAsRead: cached is null || !save);
        }
    }

    public void LoadSingle(LoadCompletionHandler completion, string id)
    {
        var request = new QueryRequest("singleNews", NewsFeedQueryDetails.SingleNewsDetails, OnAnswer)
        {
            Tags = [NewsFeedQueryDetails.SingleNewsTag],
        };
        QueryPool.Post(request, NewsFeedQueryDetails.Variables("id", id, states), states);

        void OnAnswer(string tag, QueryRequest.Status status, JsonNode? node)
        {
            // ParseItem expects an edge, so the bare node is wrapped in one. The clone is needed
            // because a JsonNode can have only one parent. The wrapper carries no cursor.
            if (status == QueryRequest.Status.Complete && ParseItem(new JsonObject { ["node"] = node?.DeepClone() }) is { } item)
                completion([item], markAsRead: true);
        }
    }

    /// <summary>
    /// Writes the English texts into the given item itself, creating its dictionaries if need be,
    /// so the callback takes no arguments. The query sends only the id, without the variables that
    /// the other requests build from states.
    /// </summary>
    public void LoadOriginalTranslate(NewsFeedItem item, LoadOriginalCompletionHandler? completion)
    {
        var request = new QueryRequest("news", NewsFeedQueryDetails.NewsDetails, OnAnswer);
        QueryPool.Post(request, new JsonObject { ["id"] = item.ID }, states);

        void OnAnswer(string tag, QueryRequest.Status status, JsonNode? node)
        {
            if (status != QueryRequest.Status.Complete)
            {
                Log.Error($"{Me}.RequestAutoTranslate(): request status: {status}");
                return;
            }

            (item.Names ??= [])[Localization.DefaultLanguage] = node.Member("content").Member("title").AsText();
            (item.Descriptions ??= [])[Localization.DefaultLanguage] = node.Member("content").Member("text").AsText();
            completion?.Invoke();
        }
    }

    /// <summary>The cache files hold their JSON as one JSON string.</summary>
    static string Quoted(JsonNode? node) => Json.Write(Json.Write(node));

    static NewsFeedItem? ParseItem(JsonNode? edge)
    {
        if (!string.IsNullOrEmpty(edge.Member("node").Member("id").AsText()))
            return new NewsFeedItem(edge);
        Log.Error($"{Me}.ParseItemData: Id is null");
        return null;
    }

    /// <summary>
    /// Undoes Quoted: the outer parse gives the string, the inner one the page.
    /// </summary>
    JsonNode? LoadNewsFeedFile() =>
        Json.TryParse(Json.TryParse(CacheFiles.Read(PageFileName, $"{Me}.LoadNewsFeedFile: can't load news feed: ")).AsText());

    /// <summary>
    /// Null means that there was no usable page; an empty array is a valid page without items.
    /// </summary>
    NewsFeedItem[]? ParseData(JsonNode? page)
    {
        if (page.Member("edges") is not JsonArray edges)
        {
            Log.Error($"{Me}.ParseData: {(page is null ? "json" : "edges")}: null");
            return null;
        }
        // With offset 20, 10 edges and a total of 30, 30 >= 30 marks the last page; a total of 45
        // would not. A missing number counts as 0, so a page without a total is taken as the last.
        // Edges that fail to parse still count here.
        if (edges.Count + (page.Member("offset").AsNumber() ?? 0) >= (page.Member("totalCount").AsNumber() ?? 0))
            NoMoreNews?.Invoke();

        List<NewsFeedItem> items = [];
        foreach (var edge in edges)
        {
            if (ParseItem(edge) is not { } item)
                continue;
            items.Add(item);
            CacheFiles.Write(Path.Combine("Gallery", SafePath.FileName(item.ID)), Quoted(edge),
                $"{Me}.SaveNewsFeedItemFile: can't save news feed item: ");
        }
        return [.. items];
    }
}
