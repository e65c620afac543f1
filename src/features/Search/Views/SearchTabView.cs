namespace Tamu.Interface;

/// <summary>One page of the search panel: a list under either the search field or a title bar.</summary>
public class SearchTabView : Control
{
    public SearchList _list = null!;
    public Control? _navigationBar, _editBar, _tabBar;
    public EditText? _editText;
    public Button? _editBackButton, _navigationBackButton;
    public SimpleWaitWheel? _wheel;
    public SpriteText? _title;

    /// <summary>The part of the tab bar that stays clear of the screen's unsafe edge.</summary>
    public SafeZoneControl? _safeZoneControl;

    public event Action? OnBackButton;
    public event Action<EditText, string>? OnSearchTextChanged;

    public SearchList List => _list;

    public SpriteText? Title => _title;

    public string? SearchText => _editText?.GetText();

    public ISearchProvider SearchProvider
    {
        get => _list.searchProvider;
        set => _list.searchProvider = value;
    }

    public SearchTab? Tab
    {
        get => _list.Tab;
        set
        {
            if (value is null || value == Tab)
                return;
            Tab?.Loaded -= OnTabUpdated;
            _list.Tab = value;
            _list.ResetContent();
            value.Loaded += OnTabUpdated;
            value.Load();
            SearchProvider.SetActiveNavigationBar(_navigationBar, value.IsSearchable);
            _tabBar?.SetActive(value.IsSearchable);
            UpdateListInset(value.IsSearchable && _tabBar is not null);
            SearchProvider.LocalizeTitle(_title, value.Title);
            _editBar?.SetActive(value.IsSearchable);
            ResetContent();
        }
    }

    /// <summary>Whether the page shows the field. Setting it hands the field the keyboard, or takes it away.</summary>
    public bool IsEditable
    {
        get => _editText is { IsActiveAndEnabled: true };
        set => _editText?.TurnKeyboard(value && IsEditable);
    }

    /// <summary>Points to the right of the page's place.</summary>
    public float Shift
    {
        get => BorderMin.x;
        set => (BorderMin.x, BorderMax.x) = (value, -value);
    }

    public void SetText(string text) => _editText?.SetText(text);

    public virtual void ResetContent()
    {
        _list.ResetContent();
        _list.ScrollToItem(0, 0, animated: false);
        Layout(get_parent());
    }

    /// <summary>Lets the last row be scrolled clear of the tab bar, or else of the screen's unsafe edge.</summary>
    public virtual void UpdateListInset(bool enabled)
    {
        Control? bar = _safeZoneControl ?? _tabBar;
        float pixels = enabled && bar is { Anchor: [_, anchor.MIN_SIDE] }
            ? (bar.DesignSize.y + (_safeZoneControl?.BorderMin.y ?? 0)) * (_tabBar ?? bar).PixelScale
            : SafeZones.GetInterfaceSafeZoneInsets().bottom;
        _list.maxInset = pixels / _list.PixelScale;
    }

    public virtual void OnTabUpdated()
    {
        _list.ResetContent();
        Layout(get_parent());
    }

    public override void OnEnableImplTamu() => _editText?.ReturnKey = EditText.ReturnKeyType.Search;

    protected override void OnCreate()
    {
        _editText?.OnTextChanged += (field, text) => OnSearchTextChanged?.Invoke(field, text);
        _editText?.OnReturn = ChooseFirstResult;
        _editBackButton?.OnButtonClick += GoBack;
        _navigationBackButton?.OnButtonClick += GoBack;
        Orientation.Instance.OrientationChanged += FitList;
    }

    protected override void Start()
    {
        SearchProvider.InitTitle(_title);
        SearchProvider.SetPlaceHolder(_editText);
    }

    protected override void Update() => _wheel?.SetActive(Tab is { IsSearchable: false, HasLoaded: false });

    protected override void OnDestroy()
    {
        Tab?.Loaded -= OnTabUpdated;
        if (Orientation.HasInstance)
            Orientation.Instance.OrientationChanged -= FitList;
    }

    void FitList() => UpdateListInset(Tab is { IsSearchable: true } && _tabBar is { IsActiveAndEnabled: true });

    void GoBack(Button who)
    {
        if (string.IsNullOrEmpty(SearchText))
            OnBackButton?.Invoke();
        else
            SetText("");
    }

    // The field keeps the keyboard, so that a search that found nothing can be corrected.
    bool ChooseFirstResult(EditText field)
    {
        if (_list.Marked is not null || Tab is SearchResultsTab)
            _list.OpenMarked();
        return false;
    }
}
