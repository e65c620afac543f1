/*
 * Switches between the news list and the page of one item by sliding both sideways. A press in the
 * list or a value in ItemIdToOpen leads to OnSelectItem, which fills the page and starts
 * shiftAnimation; CloseItem starts the way back. Update moves Shift while the animation runs, and
 * OnShiftAnimationFinished hides the side that is no longer needed and opens a pending item.
 * Provider events, and a check in Update for what they miss, keep the wheel, the notice and the
 * button that marks all as read in step with the feed.
 */
using Tamu.Initializer;
using Tamu.MathLib;
using Tamu.Metrics;
using Tamu.Service.NewsFeed;

namespace Tamu.Interface.NewsFeed;

/// <summary>The news panel: the list of items, and the page of one item that slides in from the right.</summary>
public class NewsFeedView : Panel
{
    /// <summary>Under "Templates/Interface/", as the panel manager takes it.</summary>
    public const string Path = "NewsFeed/NewsFeedView";

    public NavigationBar bar = null!, detailBar = null!;
    public NewsFeedList list = null!;
    public NewsFeedDetailView detail = null!;
    public Control detailBarBackground = null!, _wheel = null!, _errorNotice = null!;
    public SpriteText _errorMessage = null!;

    readonly AnimatedFloat shiftAnimation = new();

    INewsFeedProvider? _newsFeedProvider;
    Button? _markReadButton;
    string? _itemIdToOpen;
    bool _firstOpen = true, _isLoading;

    /// <summary>The short id of the item that was opened last.</summary>
    public string? LastOpenedId { get; private set; }

    /// <summary>The short id of an item to open as soon as the panel is open and shows its list.</summary>
    public string? ItemIdToOpen
    {
        get => _itemIdToOpen;
        set
        {
            _itemIdToOpen = value;
            // Until the panel is open the id just waits, and DidOpen picks it up.
            if (!IsOpened || value is null)
                return;
            // From the list the item opens directly. If another item is open, the page slides back
            // first and OnShiftAnimationFinished opens the wanted one. If the wanted item is
            // already open the request is dropped, or it would open again on the next return to
            // the list.
            if (!IsItemOpened)
                OpenCustomItem();
            else if (LastOpenedId != value)
                CloseItem(immediately: false);
            else
                _itemIdToOpen = null;
        }
    }

    /// <summary>
    /// Taken from the position, so it is true during a slide too, as soon as the list is off its
    /// place.
    /// </summary>
    public bool IsItemOpened => Shift != 0;

    /// <summary>0 shows the list and 1 the item.</summary>
    public virtual float Shift
    {
        // There is no field behind this: the position is read back from the list's border. The
        // test for 0 avoids a division by zero while the panel has no width.
        get => Width == 0 ? 0 : -list.BorderMin.x / Width;
        set
        {
            // With a width of 400 and a value of 0.25, left is 100: the list spans -100 to 300 and
            // the page 300 to 700, so they always meet edge to edge.
            float left = WholePixel(Width * value);
            list.FillX(-left, left);
            bar.FillX(-left, left);
            detail.FillX(Width - left, left - Width);
            detailBar.FillX(Width - left, left - Width);
        }
    }

    float Width => get_size(in_points: true).x;

    public virtual void OnSelectItem(NewsFeedItem item)
    {
        if (shiftAnimation.Processing)
            return;
        Analytics.LogEvent(AnalyticsFilter.Category, "OpenNews", item.ID, false);
        Click.Play();

        // Goes before SetImageBlock and SetButtons, which need the provider, the button and the
        // item that it sets up.
        detail.SetNewsBlock(item);
        // Puts the page beyond the right edge before it is shown, so that it does not appear where
        // an earlier slide left it.
        Shift = 0;
        ShowDetail(true);
        SlideTo(1, openingTime);
        detail.SetImageBlock(item);
        detail.SetButtons();
        LastOpenedId = item.ShortID;
    }

    public virtual void CloseItem(bool immediately)
    {
        // A slide back starts from the item fully in place, an immediate close from the list
        // already there. The list has to be shown again first, since the end of the opening slide
        // hid it.
        Shift = immediately ? 0 : 1;
        ShowList(true);
        SlideTo(0, immediately ? 0 : openingTime);
    }

    /// <summary>Goes back: from an item to the list, from the list out of the panel.</summary>
    public void CloseCurrent()
    {
        Click.Play();
        if (IsItemOpened)
            CloseItem(immediately: false);
        else
            Close();
    }

    public virtual void OnShiftAnimationFinished()
    {
        // Gives back the presses that SlideTo turned off.
        list.MouseControl = true;
        if (IsItemOpened)
        {
            ShowList(false);
            return;
        }

        // The list is back in place, so the article's blocks can go. A pending id is opened only
        // after that, which completes the change from one item to another that the ItemIdToOpen
        // setter began.
        detail.InfoClosed();
        ShowDetail(false);
        if (IsOpened)
            OpenCustomItem();
    }

    /// <summary>Opens <see cref="ItemIdToOpen"/>. A request for an item that is not in the feed stays pending.</summary>
    public virtual void OpenCustomItem()
    {
        // OnSelectItem would also return during a slide, but without a sign of it, and the id
        // would then be cleared below although nothing had opened. Testing here keeps the request
        // for OnShiftAnimationFinished.
        if (string.IsNullOrEmpty(_itemIdToOpen) || shiftAnimation.Processing)
            return;
        if (_newsFeedProvider?.NewsFeedItems?.Find(item => item.ShortID == _itemIdToOpen) is not { } wanted)
        {
            Log.Error($"NewsFeedView: Item not found [{_itemIdToOpen}]");
            return;
        }

        OnSelectItem(wanted);
        _itemIdToOpen = null;
    }

    /// <summary>A last try for <see cref="ItemIdToOpen"/>.</summary>
    public void OnUpdateSingleItem()
    {
        OpenCustomItem();
        _itemIdToOpen = null;
    }

    public override void OnBackButtonPressed() => CloseCurrent();

    public override void WillOpen()
    {
        // Comes before OnUpdateItems, which reads IsLoadFinished, so that a sync started here
        // shows the wheel straight away.
        _newsFeedProvider?.TryAgain();
        OnUpdateItems();
        if (!_firstOpen)
        {
            list.UpdateItems();
            list.ScrollToItem(0, 0, animated: false);
        }
        _firstOpen = false;
        base.WillOpen();
        OnUpdateNewItems();
        Layout(get_parent());
    }

    public override void DidOpen()
    {
        base.DidOpen();
        OpenCustomItem();
    }

    public override void DidClose()
    {
        base.DidClose();
        // An item left open is put away without a slide, so that the next opening starts at the
        // list.
        if (detail.SceneObject.ActiveSelf)
            CloseItem(immediately: true);
        // Goes before UnloadUnused, which can free only what is no longer in use.
        list.FreeResources();
        Resources.UnloadUnused();
    }

    public override void OnLayout() => detailBarBackground.SetActive(size.x > size.y);

    protected override void OnCreate()
    {
        _newsFeedProvider = ServiceInitializer.Instance<INewsFeedProvider>();
        _newsFeedProvider?.NewsFeedItemsUpdated += OnUpdateItems;
        _newsFeedProvider?.NewItemCountChanged += OnUpdateNewItems;
        list.OnSelectItem = OnSelectItem;
        shiftAnimation.OnFinish = OnShiftAnimationFinished;
        OnUpdateItems();

        SetUp(bar);
        SetUp(detailBar);
        _markReadButton = bar.Transform.Find("MarkReadButton")?.GetComponent<Button>();
        _markReadButton?.OnButtonClick = _ => MarkAllAsRead();
        ShowDetail(false);
    }

    protected override void OnDestroy()
    {
        _newsFeedProvider?.NewsFeedItemsUpdated -= OnUpdateItems;
        _newsFeedProvider?.NewItemCountChanged -= OnUpdateNewItems;
    }

    protected override void Update()
    {
        base.Update();
        if (shiftAnimation.Processing)
            Shift = shiftAnimation.Update(Time.Delta);

        // A sync that fails raises no event, though it may have brought some pages, and one that starts raises none.
        if (_newsFeedProvider is { IsLoadFinished: var finished } && finished == _isLoading)
        {
            // _isLoading holds the opposite of the IsLoadFinished last seen, so equal values mean
            // a change: both true is a sync that has just ended, both false one that has just
            // begun. Only the end can have brought items, so only then are the rows rebuilt.
            if (finished)
                list.UpdateItems();
            // Also brings _isLoading up to date, without which this branch would run again on
            // every frame.
            OnUpdateItems();
        }
    }

    /// <summary>
    /// Both bars can share one back handler, because CloseCurrent decides by IsItemOpened whether
    /// to leave the item or the panel.
    /// </summary>
    void SetUp(NavigationBar titleBar)
    {
        titleBar.ForceInit();
        titleBar.Transform.Find("Title")?.GetComponent<SpriteText>()?.Text = Localization.Localize("COMMON_NEWSFEED", "common");
        titleBar.Transform.Find("BackButton")?.GetComponent<Button>()?.OnButtonClick = _ => CloseCurrent();
        UIUtils.ColorizeRecursively(titleBar.Transform, Styles.Instance.ColorByKey);
    }

    void SlideTo(float shift, float seconds)
    {
        // Off until OnShiftAnimationFinished. The slide starts from the present Shift, so callers
        // set that first.
        list.MouseControl = false;
        shiftAnimation.StartAnimation(shift, Shift, animationCurve, seconds);
    }

    void ShowList(bool shown)
    {
        list.SetActive(shown);
        bar.SetActive(shown);
    }

    void ShowDetail(bool shown)
    {
        detail.SetActive(shown);
        detailBar.SetActive(shown);
    }

    void MarkAllAsRead()
    {
        Analytics.LogEvent(AnalyticsFilter.Category, "MarkAllAsRead");
        _newsFeedProvider?.MarkAllAsRead();
    }

    /// <summary>What the empty list says: why the last sync brought nothing.</summary>
    static string EmptyNotice(RequestFailure failure) => Localization.Localize(failure switch
    {
        RequestFailure.TooLarge => "NEWS_TOO_LARGE",
        RequestFailure.TooSlow => "NEWS_TOO_SLOW",
        RequestFailure.ServerError => "NEWS_SERVER_ERROR",
        RequestFailure.NotStored => "NEWS_STORE_ERROR",
        RequestFailure.DiskFull => "NEWS_DISK_FULL",
        _ => "NEWS_REQUEST_ERROR",
    });

    void OnUpdateItems()
    {
        _isLoading = _newsFeedProvider is { IsLoadFinished: false };
        _wheel.SetActive(_isLoading);
        // The pattern covers a missing provider, a null list and an empty one; while a sync runs
        // the wheel stands in for the notice.
        _errorNotice.SetActive(!_isLoading && _newsFeedProvider?.NewsFeedItems is null or []);
        _errorMessage.Text = EmptyNotice(_newsFeedProvider?.LastFailure ?? RequestFailure.None);
    }

    /// <summary>
    /// A null count is not greater than 0, so without a provider the button is hidden.
    /// </summary>
    void OnUpdateNewItems() => _markReadButton?.SetActive(_newsFeedProvider?.NewItemCount > 0);
}
