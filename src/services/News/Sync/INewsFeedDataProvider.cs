namespace Tamu.Service.NewsFeed;

/// <inheritdoc cref="NewsFeedDataDownloader.DownloadAndSaveCallback"/>
public delegate void NewsFeedDataUpdatedHandler(bool saved, bool notModified, bool firstDownload, List<string> changedNews);

/// <summary>The stored news in memory, and the start of their sync. Main thread only.</summary>
public interface INewsFeedDataProvider
{
    /// <summary>Raised when a sync has ended, however it ended, and the store has been read again.</summary>
    event NewsFeedDataUpdatedHandler? NewsFeedDataUpdated;

    /// <summary>The store has been read and no sync is running.</summary>
    bool IsLoadFinished { get; }

    /// <summary>Why the last sync that ended brought nothing; <see cref="RequestFailure.None"/> after a success.</summary>
    RequestFailure LastFailure { get; }

    /// <summary>Starts or joins a sync. The event may be raised before this returns.</summary>
    void Update();

    /// <summary>A new list, newest first; null when the store cannot be read and no sync is running.</summary>
    List<NewsFeedItem>? GetNewsFeedItems();

    NewsFeedItem? GetNewsFeedItem(string id);
}
