namespace Tamu.Service.NewsFeed;

/// <remarks>The store is read off the main thread; until a read has ended the list is empty, and the load not finished.</remarks>
public sealed class NewsFeedDataProvider : INewsFeedDataProvider
{
    /// <summary>Newest first; null before the store is read and when it could not be.</summary>
    OrderedDictionary<string, NewsFeedItem>? _newsFeedCache;
    bool _storeWasRead, _updating, _storeTroubleTold;
    int _reads;

    public event NewsFeedDataUpdatedHandler? NewsFeedDataUpdated;

    public bool IsLoadFinished => _storeWasRead && !_updating && _reads == 0;

    public RequestFailure LastFailure { get; private set; }

    public void Update()
    {
        _updating = true;
        if (NewsFeedDataDownloader.Instance is { } downloader)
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
        return _newsFeedCache?.Values.ToList() ?? (_updating || _reads > 0 ? [] : null);
    }

    public NewsFeedItem? GetNewsFeedItem(string id)
    {
        FillNewsFeedCache(force: false);
        return _newsFeedCache?.GetValueOrDefault(id);
    }

    /// <summary>On the store's own thread: the items newest first, or the reason why they cannot be had.</summary>
    static (OrderedDictionary<string, NewsFeedItem>? Items, Exception? Trouble) ReadStore()
    {
        try
        {
            var items = NewsFeedDB.Instance.GetNewsFeedItems();
            return (new(items.OrderByDescending(item => item.Date).Select(item => KeyValuePair.Create(item.ID, item))), null);
        }
        catch (Exception fault) when (NewsFeedDB.IsStoreFault(fault))
        {
            return (null, fault);
        }
    }

    void OnSyncEnded(bool saved, bool notModified, bool firstDownload, List<string> changedNews) =>
        FillNewsFeedCache(force: true, then: () =>
        {
            _updating = false;
            NewsFeedDataUpdated?.Invoke(saved, notModified, firstDownload, changedNews);
        });

    void FillNewsFeedCache(bool force, Action? then = null)
    {
        if ((_storeWasRead || _reads > 0) && !force)
            return;
        _reads++;
        NewsStoreWork.Run(ReadStore, read =>
        {
            _reads--;
            _storeWasRead = true;
            _newsFeedCache = read.Items;
            if (read.Trouble is { } trouble)
                TellTrouble(trouble);
            then?.Invoke();
        });
    }

    /// <summary>
    /// A store that cannot be read is told once: every later use fails the same way. One whose path is too long is told to
    /// the user, who can choose a shorter one.
    /// </summary>
    void TellTrouble(Exception fault)
    {
        string trouble = "NewsFeedDataProvider: the news store cannot be read: " + fault.Message;
        if (_storeTroubleTold)
            Log.Info(trouble);
        else if (fault is PathTooLongException)
            WritableFolders.TellUser(fault.Message);
        else
            WritableFolders.ReportFailure(Paths.PersistentDataPath, trouble);
        _storeTroubleTold = true;
    }
}
