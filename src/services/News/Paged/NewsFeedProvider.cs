/*
 * Keeps one growing list of news, merged from pages and single items, along with the ids of those
 * read and seen. Init creates the loader, restores the ids and starts the first load; before it,
 * the loading calls do nothing. Answers arrive in OnRefreshItems and go on to MergeItems, which
 * updates the list, trims and saves the ids, and then raises the events. FindMoreNews is a
 * placeholder inside Items, so code that counts or marks news goes through RealItems.
 */
using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Service.Core;
using Tamu.Service.Media;

namespace Tamu.Service.NewsFeed;

/// <summary>The news read page by page, as an alternative to <see cref="NewsProvider"/>. Idle until <see cref="Init"/>.</summary>
public class NewsFeedProvider : Singleton<NewsFeedProvider>
{
    INewsFeedLoader? loader;
    /// <summary>
    /// Read and seen are independent states: read ids decide NewItems, seen ids decide IsAnyUnseen.
    /// </summary>
    List<string> readItemIDs = [], seenItemIDs = [];

    public delegate void ItemsLoadedHandler(bool success);

    public event ItemsLoadedHandler? OnItemsLoaded;

    /// <summary>
    /// Raised only when the item arrived, since the loader gives no answer after a failed single
    /// request.
    /// </summary>
    public event Action? OnSingleItemRequestComplete;

    public event Action<int>? OnNewItemsCountChanged;

    public event OpenURLManager.OpenedByURLEventHandler? OnRedirectInternalURL;

    public NewsFeedPictureProvider? NewsFeedPictureProvider { get; private set; }

    public NewsFeedItem[] Items { get; private set; } = [];

    /// <summary>An empty item that stands last in <see cref="Items"/> while there may be more pages.</summary>
    public NewsFeedItem? FindMoreNews { get; private set; }

    /// <summary>
    /// Set by the first answer, even a failed one, and not reset by later loads.
    /// </summary>
    public bool IsLoadFinished { get; private set; }

    public NewsFeedItem[] NewItems => [.. RealItems.Where(item => !IsItemRead(item))];

    public int NewItemCount => NewItems.Length;

    public bool IsAnyUnseen => RealItems.Any(item => !seenItemIDs.Contains(item.ID));

    IEnumerable<NewsFeedItem> RealItems => Items.Where(item => item != FindMoreNews);

    public static void OpenUrl(string url, string? source, string? linkIdentifier) =>
        OpenUrl(url, source, linkIdentifier, AnalyticsFilter.Category, NewsLinks.Campaign);

    public static void OpenUrl(string url, string? source, string? linkIdentifier, string analyticEventCategory,
        string campaignTag) =>
        NewsLinks.Open(url, source, linkIdentifier, analyticEventCategory, campaignTag, Instance.OpenInternalURL);

    public void OpenExternalURL(string url) => NewsLinks.OpenExternal(url);

    public void OpenInternalURL(string url) => NewsLinks.OpenInternal(url, OnRedirectInternalURL);

    /// <summary>Loads the first page, now and every hour.</summary>
    public void Init(IServiceStates states)
    {
        Analytics.Instance.AddFilter(new AnalyticsFilter());
        NewsLinks.UpdateSelfScheme();
        NewsFeedPictureProvider = new NewsFeedPictureProvider(ServiceInitializer.Instance<IMediaDataProvider>());
        loader = new NewsFeedLoaderGraphQL(states);
        loader.NoMoreNews += NoMoreNews;
        // The placeholder and the stored ids must be in place before Load: MergeItems saves the id
        // lists anew, and would overwrite the stored ones with lists that lack them.
        FindMoreNews = new NewsFeedItem(title: "");
        (readItemIDs, seenItemIDs) = (loader.LoadReadItemIDs(), loader.LoadSeenItemIDs());
        Load();
        ServiceInitializer.Instance<IUpdateManager>()?.HourPassed += Load;
    }

    public void Load() => loader?.Load(OnRefreshItems, "", save: true);

    public void Load(string id) => loader?.LoadSingle(OnRefreshItemsSingle, id);

    /// <summary>Loads the page after a cursor. Its items count as read.</summary>
    public void RefreshItems(string? cursor) => loader?.Load(OnRefreshItems, cursor, save: false);

    public void LoadOriginalTranslate(NewsFeedItem item, LoadOriginalCompletionHandler? completion) =>
        loader?.LoadOriginalTranslate(item, completion);

    public bool IsItemRead(NewsFeedItem item) => readItemIDs.Contains(item.ID);

    public void MarkAsRead(NewsFeedItem item)
    {
        if (!IsItemRead(item))
            AddRead([item]);
    }

    public void MarkAllAsRead() => AddRead(NewItems);

    public void MarkAsSeen(NewsFeedItem item)
    {
        if (!seenItemIDs.Contains(item.ID))
            AddSeen([item]);
    }

    public void MarkAllAsSeen() => AddSeen(RealItems);

    /// <summary>
    /// Both subscriptions are undone here; the update manager's event would otherwise keep this
    /// object reachable and go on calling Load.
    /// </summary>
    protected override void OnDestroy()
    {
        loader?.NoMoreNews -= NoMoreNews;
        ServiceInitializer.Instance<IUpdateManager>()?.HourPassed -= Load;
        base.OnDestroy();
    }

    static IEnumerable<string> IdsOf(IEnumerable<NewsFeedItem> items) => items.Select(item => item.ID);

    /// <summary>
    /// Appends without looking for duplicates, so callers pass only unread items. The count is
    /// announced even when nothing was added.
    /// </summary>
    void AddRead(IEnumerable<NewsFeedItem> items)
    {
        readItemIDs.AddRange(IdsOf(items));
        loader?.SaveReadItemIDs(readItemIDs);
        OnNewItemsCountChanged?.Invoke(NewItemCount);
    }

    /// <summary>
    /// Union skips ids already present, so MarkAllAsSeen can pass the whole list.
    /// </summary>
    void AddSeen(IEnumerable<NewsFeedItem> items)
    {
        seenItemIDs = [.. seenItemIDs.Union(IdsOf(items))];
        loader?.SaveSeenItemIDs(seenItemIDs);
    }

    /// <summary>
    /// The right side is evaluated first, while FindMoreNews still identifies the placeholder to be
    /// filtered out. Once it is null, MergeItems no longer appends one.
    /// </summary>
    void NoMoreNews() => (Items, FindMoreNews) = ([.. RealItems], null);

    void OnRefreshItems(NewsFeedItem[]? items, bool markAsRead)
    {
        IsLoadFinished = true;
        // A failure leaves the items and the saved ids as they were.
        if (items is null)
            OnItemsLoaded?.Invoke(false);
        else
            MergeItems(items, markAsRead);
    }

    void OnRefreshItemsSingle(NewsFeedItem[]? items, bool markAsRead)
    {
        OnRefreshItems(items, markAsRead);
        OnSingleItemRequestComplete?.Invoke();
    }

    void MergeItems(NewsFeedItem[] items, bool markAsRead)
    {
        // An item that was fetched alone has no cursor to go on from, so it gives way to its copy in a page.
        var kept = RealItems.Where(old => old.Cursor is not null || items.All(item => item.ShortID != old.ShortID)).ToList();
        // Kept items stay in front and win over their copies in the page. With A and B from pages
        // and C fetched alone, a page of B, C, D gives A, B, C, D, where C is the page's copy.
        NewsFeedItem[] merged = [.. kept, .. items.ExceptBy(kept.Select(old => old.ShortID), item => item.ShortID)];
        Items = FindMoreNews is null ? merged : [.. merged, FindMoreNews];

        string[] marked = markAsRead ? [.. IdsOf(items)] : [];
        // Ids of items no longer in the list are dropped, which bounds the saved lists: stored A
        // and X with items A and B leave A. An item of a later page loses its id this way after a
        // restart, but is marked again when that page is downloaded.
        readItemIDs = [.. IdsOf(merged).Intersect(readItemIDs.Concat(marked))];
        seenItemIDs = [.. IdsOf(merged).Intersect(seenItemIDs.Concat(marked))];
        loader?.SaveReadItemIDs(readItemIDs);
        loader?.SaveSeenItemIDs(seenItemIDs);
        // Raised after the items and ids are in place, so handlers see the merged state.
        OnItemsLoaded?.Invoke(true);
        OnNewItemsCountChanged?.Invoke(NewItemCount);
    }
}
