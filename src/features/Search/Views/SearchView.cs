using Tamu.Initializer;
using Tamu.MathLib;

namespace Tamu.Interface;

/// <summary>The search panel: a provider's tabs to browse, and the results of whatever is typed.</summary>
/// <remarks>It has two pages, which slide past each other and change roles when a group is entered or left.</remarks>
public partial class SearchView : Panel
{
    const int ItemsIndexedPerFrame = 100;

    public SearchTabView _currentTab = null!;
    public SearchTabView? _nextTab;
    public ClippingPanel _navClippingPanel = null!, _clippingPanel = null!;

    /// <summary>The seconds that a slide takes.</summary>
    public float _animationTime = 0.25f;

    readonly AnimatedFloat _shiftAnimation = new();
    bool _moveLeft;
    float _lastPanelWidth;
    Vector2 prevSize;

    /// <summary>A text to search for as soon as the panel and its pages have come to rest.</summary>
    string? waitingText;

    public ISearchProvider SearchProvider
    {
        get;
        set
        {
            field = value;
            foreach (SearchTabView page in Pages)
                page.SearchProvider = value;
        }
    } = new SearchProvider();

    public SearchList CurrentList => _currentTab.List;

    public SearchTab? CurrentTab => _currentTab.Tab;

    public bool IsSwitchingTabs => _shiftAnimation.Processing;

    /// <summary>How far the next page has pushed the current one out, from 0 to 1.</summary>
    public float Shift
    {
        get;
        set
        {
            field = value;
            PlacePages();
        }
    }

    /// <summary>Puts both pages where <see cref="Shift"/> says, at the panel's width now.</summary>
    void PlacePages()
    {
        _lastPanelWidth = get_size(in_points: true).x;
        float way = _moveLeft ? _lastPanelWidth : -_lastPanelWidth;
        _currentTab.Shift = WholePixel(-way * Scalar.Clamp01(Shift));
        _nextTab?.Shift = _currentTab.Shift + way;
    }

    SearchTabView[] Pages => _nextTab is null ? [_currentTab] : [_currentTab, _nextTab];

    public void ScrollToStart() => Array.ForEach(Pages, page => page.List.ScrollToItem(0, 0, animated: false));

    public void ResetContent() => Array.ForEach(Pages, page => page.List.ResetContent());

    public Control? GetCurrentListItem(int section, int index) => null;

    public virtual void OpenTab(SearchTab tab, bool moveLeft)
    {
        if (_nextTab is null)
        {
            _currentTab.Tab = tab;
            return;
        }

        _currentTab.IsEditable = false;
        StartAnimation(moveLeft);
        _nextTab.SceneObject.SetActive(true);
        _nextTab.Tab = tab;
        _nextTab.IsEditable = tab.IsSearchable;

        // A page that still holds this tab from the way in has kept its place, and has not touched the tab bar.
        _tabBar.SetActive(tab.IsSearchable);
        _nextTab.UpdateListInset(tab.IsSearchable);
        FitListsUnderBars(_nextTab);
    }

    public void OnSearchTextChanged(EditText who, string text)
    {
        if (!IsOpened || IsSwitchingTabs)
            return;
        if (text.Length > 0)
            ShowResults(text);
        else if (CurrentTab?.Parent is { } parent)
            EndSearch(parent);
    }

    public void SearchByText(string text)
    {
        waitingText = text;
        if (CurrentTab is { IsSearchable: false, Parent: { } parent })
            OpenTab(parent, moveLeft: false);
        else if (!IsOpening)
            CatchUpWithText();
    }

    public override void OnBackButtonPressed()
    {
        if (IsClosing || IsSwitchingTabs)
            return;
        PlayClick();
        if (CurrentTab is { Parent: { } parent } and not SearchResultsTab)
            OpenTab(parent, moveLeft: false);
        else
            Close();
    }

    public override void WillOpen()
    {
        base.WillOpen();
        if (!Vector2.Approximately(size, prevSize))
            ScrollToStart();

        // Typing starts at once, and replaces what was searched for the last time.
        _currentTab.IsEditable = true;
        _currentTab._editText?.SelectAll();
    }

    public override void DidOpen()
    {
        base.DidOpen();
        CatchUpWithText();
    }

    public override void WillClose()
    {
        base.WillClose();
        Array.ForEach(Pages, page => page.IsEditable = false);
        prevSize = size;
    }

    protected override void OnCreate()
    {
        _shiftAnimation.OnFinish = SwapPages;
        Shift = 0;
    }

    protected override void Start()
    {
        _nextTab?.SetActive(false);
        foreach (SearchTabView page in Pages)
        {
            page.OnSearchTextChanged += OnSearchTextChanged;
            page.OnBackButton += OnBackButtonPressed;
            page.Tab = SearchProvider.NumTabs > 0 ? SearchProvider.GetTab(0) : SearchProvider.SearchResults;
        }

        _sortView?.OnItemSelected += SortViewItemSelected;
        CreateCheckBoxes();
        Template.Find(SearchProvider.PanelShadowTemplatePath)?.Instantiate(Transform).GetComponent<Control>()?.Restyle();
        UpdateSortView(CurrentTab);
        Layout(get_parent());
    }

    protected override void Update()
    {
        base.Update();
        SearchIndex.Instance.UpdateIndex(ItemsIndexedPerFrame);
        Slide();
        FitTabBar();

        // A press on a tab or a list takes the keyboard from the field, and nothing else in the panel could use it but
        // the keyboard's ring.
        if (IsOpened && !IsSwitchingTabs)
        {
            if (KeyboardFocus.Focused is null)
                _currentTab.IsEditable = true;
            TakeKeys();
        }
    }

    /// <summary>Up and Down move the mark through the rows; Enter opens the marked one, which the field does while it types.</summary>
    void TakeKeys()
    {
        foreach (var stroke in Input.KeyStrokes)
        {
            if (stroke.Key is Key.Down or Key.Up)
                CurrentList.MoveMark(stroke.Key == Key.Down ? 1 : -1);
            else if (stroke.Key == Key.Enter && !_currentTab.IsEditable && CurrentList.Marked is not null)
                CurrentList.OpenMarked();
        }
    }

    protected override void OnDestroy()
    {
        Array.ForEach(Pages, page => page.OnSearchTextChanged -= OnSearchTextChanged);
        _sortView?.OnItemSelected -= SortViewItemSelected;
    }

    static void PlayClick() => ServiceInitializer.Instance<IAudio>()?.PlayClick();

    void StartAnimation(bool moveLeft)
    {
        _moveLeft = moveLeft;
        _shiftAnimation.StartAnimation(1, 0, animationCurve, _animationTime);
        Shift = 0;
    }

    void Slide()
    {
        if (IsSwitchingTabs)
            _shiftAnimation.Update(Time.Delta);
        if (IsSwitchingTabs)
            Shift = _shiftAnimation.Current;
        else if (_lastPanelWidth != get_size(in_points: true).x)
            PlacePages();
    }

    void SwapPages()
    {
        (_currentTab, _nextTab) = (_nextTab!, _currentTab);
        (_currentTab.Name, _nextTab.Name) = (_nextTab.Name, _currentTab.Name);
        _nextTab.SetActive(false);
        Shift = 0;
        CatchUpWithText();
    }

    /// <summary>Acts on what was typed or asked for while the panel or a page was moving.</summary>
    void CatchUpWithText()
    {
        if (waitingText is not null)
        {
            ScrollToStart();
            ResetContent();
            _currentTab.SetText(waitingText);
            waitingText = null;
        }
        else if (_currentTab is { IsEditable: true, _editText: { } field, SearchText: { } text })
        {
            OnSearchTextChanged(field, text);
        }
    }

    void ShowResults(string text)
    {
        SearchResultsTab results = SearchProvider.SearchResults;
        bool isNew = results.SearchText != text;
        results.SearchText = text;
        if (CurrentTab != results)
        {
            results.Parent = CurrentTab;
            _currentTab.Tab = results;
        }
        else if (isNew)
        {
            CurrentList.ScrollToItem(0, 0, animated: false);
        }

        ShowTab(false);
        SuspendSorting(results.Parent);
    }

    void EndSearch(SearchTab parent)
    {
        _currentTab.Tab = parent;
        ResumeSorting(parent);
        ShowTab(true);
    }
}
