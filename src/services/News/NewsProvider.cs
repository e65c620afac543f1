using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Service.Apps;

namespace Tamu.Service.NewsFeed;

/// <summary>
/// The app's news service. It asks for a sync when it is made, and again after one that failed, when asked to or when the
/// internet answers; it keeps the list of unread items.
/// </summary>
/// <remarks>What the first download brings counts as read; whatever is added or changed later is unread.</remarks>
public sealed class NewsProvider : INewsFeedProvider, IDisposable
{
    const string UnreadFileName = "NewsFeedUnreadItems";

    readonly INewsFeedDataProvider _newsFeedDataProvider;

    /// <summary>In the order in which they became unread.</summary>
    List<string> _unreadItemIds;

    public NewsProvider()
    {
        _newsFeedDataProvider = ServiceInitializer.Instance<INewsFeedDataProvider>()
            ?? throw new InvalidOperationException("The news data provider has to be created before the news provider.");
        Analytics.Instance.AddFilter(new AnalyticsFilter());
        AppIds.Instance.AppListUpdated += UpdateSelfScheme;
        UpdateSelfScheme();
        _unreadItemIds = CacheFiles.ReadIds(UnreadFileName, "NewsProvider.LoadUnreadItems: can't load ReadItems: ");
        _newsFeedDataProvider.NewsFeedDataUpdated += OnDataUpdated;
        InternetChecker.Instance.InternetAvailableAction += TryAgain;
        _newsFeedDataProvider.Update();
    }

    public event NewsFeedItemsUpdatedHandler? NewsFeedItemsUpdated;

    public event NewItemCountChangedHandler? NewItemCountChanged;

    public event OpenURLManager.OpenedByURLEventHandler? RedirectInternalURL;

    public List<NewsFeedItem>? NewsFeedItems => _newsFeedDataProvider.GetNewsFeedItems();

    public bool IsLoadFinished => _newsFeedDataProvider.IsLoadFinished;

    public RequestFailure LastFailure => _newsFeedDataProvider.LastFailure;

    public int NewItemCount => _unreadItemIds.Count;

    public bool IsAnyUnread => NewItemCount > 0;

    public NewsFeedItem? NewsFeedItem(string id) => _newsFeedDataProvider.GetNewsFeedItem(id);

    public bool IsItemRead(string itemId) => !_unreadItemIds.Contains(itemId);

    public void MarkAsRead(string itemId)
    {
        if (_unreadItemIds.Remove(itemId))
            SetUnread(_unreadItemIds);
    }

    public void MarkAllAsRead() => SetUnread([]);

    public void TryAgain()
    {
        if (IsLoadFinished && LastFailure != RequestFailure.None)
            _newsFeedDataProvider.Update();
    }

    public void OpenUrl(string url, string? source, string? linkIdentifier) =>
        OpenUrl(url, source, linkIdentifier, AnalyticsFilter.Category, NewsLinks.Campaign);

    public void OpenUrl(string url, string? source, string? linkIdentifier, string analyticEventCategory, string campaignTag) =>
        NewsLinks.Open(url, source, linkIdentifier, analyticEventCategory, campaignTag, OpenInternalURL);

    public void OpenExternalURL(string url) => NewsLinks.OpenExternal(url);

    public void OpenInternalURL(string url) => NewsLinks.OpenInternal(url, RedirectInternalURL);

    public void UpdateSelfScheme() => NewsLinks.UpdateSelfScheme();

    public void Dispose()
    {
        _newsFeedDataProvider.NewsFeedDataUpdated -= OnDataUpdated;
        AppIds.Instance.AppListUpdated -= UpdateSelfScheme;
        if (InternetChecker.HasInstance)
            InternetChecker.Instance.InternetAvailableAction -= TryAgain;
    }

    /// <summary>An item that has left the feed can never be read, so it leaves the list too.</summary>
    internal void MarkAsUnread(List<string> ids) => SetUnread([.. _unreadItemIds.Union(ids).Where(IsStored)]);

    bool IsStored(string id) => NewsFeedItem(id) is not null;

    void OnDataUpdated(bool saved, bool notModified, bool firstDownload, List<string> changedNews)
    {
        if (!saved)
            return;

        // "Not modified" speaks of the last page only: the pages before it may have brought changes.
        bool changed = !notModified || changedNews.Count > 0;
        if (changed && firstDownload)
            MarkAllAsRead();
        else if (changed || !_unreadItemIds.TrueForAll(IsStored))
            MarkAsUnread(changedNews);
        NewsFeedItemsUpdated?.Invoke();
    }

    void SetUnread(List<string> ids)
    {
        _unreadItemIds = ids;
        CacheFiles.WriteIds(UnreadFileName, ids, "NewsProvider.SaveUnreadItems: can't save ReadItems: ");
        NewItemCountChanged?.Invoke();
    }
}
