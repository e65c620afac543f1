namespace Tamu.Service.NewsFeed;

public sealed class NewsFeedDataProvider : INewsFeedDataProvider
{
    /// <summary>Newest first; null before the store is read and when it could not be.</summary>
    OrderedDictionary<string, NewsFeedItem>? _newsFeedCache;
    bool _storeWasRead, _updating, _storeTroubleTold;

    public event NewsFeedDataUpdatedHandler? NewsFeedDataUpdated;

    public bool IsLoadFinished => _storeWasRead && !_updating;

    public RequestFailure LastFailure { get; private set; }

    public void Update()
    {
        _updating = true;
        if (UsingStore(() => NewsFeedDataDownloader.Instance) is { } downloader)
        {
            downloader.DownloadAndSaveNewsChangesFeed((saved, notModified, firstDownload, changedNews) =>
            {
                LastFailure = downloader.LastFailure;
                OnSyncEnded(saved, notModified, firstDownload, changedNews);
            });
        }
        else
        {
            LastFailure = RequestFailure.None;
            OnSyncEnded(saved: false, notModified: false, firstDownload: false, []);
        }
    }

    public List<NewsFeedItem>? GetNewsFeedItems()
    {
        FillNewsFeedCache(force: false);
        return _newsFeedCache?.Values.ToList() ?? (_updating ? [] : null);
    }

    public NewsFeedItem? GetNewsFeedItem(string id)
    {
        FillNewsFeedCache(force: false);
        return _newsFeedCache?.GetValueOrDefault(id);
    }

    /// <summary>A store that cannot be read is told once: every later use fails the same way.</summary>
    T? UsingStore<T>(Func<T?> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception fault) when (NewsFeedDB.IsStoreFault(fault))
        {
            string trouble = "NewsFeedDataProvider: the news store cannot be read: " + fault.Message;
            if (_storeTroubleTold)
                Log.Info(trouble);
            else
                WritableFolders.ReportFailure(Paths.PersistentDataPath, trouble);
            _storeTroubleTold = true;
            return null;
        }
    }

    void OnSyncEnded(bool saved, bool notModified, bool firstDownload, List<string> changedNews)
    {
        FillNewsFeedCache(force: true);
        _updating = false;
        NewsFeedDataUpdated?.Invoke(saved, notModified, firstDownload, changedNews);
    }

    void FillNewsFeedCache(bool force)
    {
        if (_storeWasRead && !force)
            return;
        _storeWasRead = true;
        _newsFeedCache = UsingStore(() => NewsFeedDB.Instance.GetNewsFeedItems()) is { } items
            ? new(items.OrderByDescending(item => item.Date).Select(item => KeyValuePair.Create(item.ID, item)))
            : null;
    }
}
