namespace Tamu.Service.NewsFeed;

public delegate void NewsFeedItemsUpdatedHandler();

public delegate void NewItemCountChangedHandler();

/// <summary>The news as the user sees them: the items, which of them are new, and their links. Main thread only.</summary>
public interface INewsFeedProvider
{
    /// <summary>Raised after each sync that succeeded. One that failed only turns <see cref="IsLoadFinished"/> true.</summary>
    event NewsFeedItemsUpdatedHandler? NewsFeedItemsUpdated;

    event NewItemCountChangedHandler? NewItemCountChanged;

    /// <summary>Takes the links that lead into this app; without a handler they go to the system like any other.</summary>
    event OpenURLManager.OpenedByURLEventHandler? RedirectInternalURL;

    /// <summary>A new list, newest first; null when the store cannot be read.</summary>
    List<NewsFeedItem>? NewsFeedItems { get; }

    NewsFeedItem? NewsFeedItem(string id);

    bool IsLoadFinished { get; }

    /// <summary>Why the last sync brought nothing; <see cref="RequestFailure.None"/> after one that succeeded.</summary>
    RequestFailure LastFailure { get; }

    /// <summary>How many items are unread.</summary>
    int NewItemCount { get; }

    bool IsAnyUnread { get; }

    bool IsItemRead(string itemId);

    void MarkAsRead(string itemId);

    void MarkAllAsRead();

    /// <summary>Starts a sync when the last one failed and none runs; else does nothing.</summary>
    void TryAgain();

    /// <param name="source">What was pressed, for the statistics.</param>
    /// <param name="linkIdentifier">Ends the campaign's name when the link leads to the store.</param>
    void OpenUrl(string url, string? source, string? linkIdentifier);

    void OpenUrl(string url, string? source, string? linkIdentifier, string analyticEventCategory, string campaignTag);
}
