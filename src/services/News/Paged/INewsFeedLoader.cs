namespace Tamu.Service.NewsFeed;

/// <param name="items">Null when there was neither an answer nor a cached page.</param>
public delegate void LoadCompletionHandler(NewsFeedItem[]? items, bool markAsRead);

public delegate void LoadOriginalCompletionHandler();

/// <summary>Reads the feed page by page, without the store.</summary>
public interface INewsFeedLoader
{
    /// <summary>Raised for the last page, before its items are delivered.</summary>
    event Action? NoMoreNews;

    List<string> LoadReadItemIDs();

    List<string> LoadSeenItemIDs();

    /// <param name="save">Keeps the page as the answer for when the server cannot be reached.</param>
    void Load(LoadCompletionHandler completion, string? cursor, bool save);

    /// <summary>There is no answer after a failure.</summary>
    void LoadSingle(LoadCompletionHandler completion, string id);

    void SaveReadItemIDs(List<string> ids);

    void SaveSeenItemIDs(List<string> ids);

    /// <summary>Adds the English title and text to an item. There is no answer after a failure.</summary>
    void LoadOriginalTranslate(NewsFeedItem item, LoadOriginalCompletionHandler? completion);
}
