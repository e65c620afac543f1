/*
 * Runs the tab bar and the sort bar of the search panel. CreateCheckBoxes makes a box for each of
 * the provider's tabs, and a chosen box leads through _checkBoxToTab to the tab that the current
 * page then shows. UpdateSortView shows the sort bar for a tab with sorting types and hides it for
 * others, and the list's top inset follows. When a search begins, SuspendSorting remembers the
 * tab's mode and sorts by 0; ResumeSorting restores that mode when the search ends.
 */
using Tamu.Metrics;

namespace Tamu.Interface;

// The tab bar and the sort bar.
public partial class SearchView
{
    /// <summary>
    /// Zero is a sort mode that a tab can have, so the absence of a search needs a value below it.
    /// </summary>
    const int NotSearching = -1;

    public TabControl _tabBar = null!;
    public SafeZoneControl? _tabBarSafeZoneControl;
    public SortView? _sortView;

    /// <summary>A bar above the first row of a searchable page.</summary>
    public Control? _inListSearch;

    /// <summary>The icon of each of the provider's tabs.</summary>
    public string[] _checkBoxIcons = [];

    readonly Dictionary<CheckBox, SearchTab> _checkBoxToTab = [];

    /// <summary>The sort mode of the tab in which the present search began.</summary>
    int lastSortTabIndex = NotSearching;

    public void ShowTab(bool show)
    {
        _tabBar.SetActive(show);
        _currentTab.UpdateListInset(show);
    }

    public virtual void CreateCheckBoxes()
    {
        // The holder counts as one unit wide for each tab, so that the tabs share whatever width it gets.
        Control holder = (Control?)_tabBarSafeZoneControl ?? _tabBar;
        holder.InitialSize.x = SearchProvider.NumTabs;
        for (int i = 0; i < SearchProvider.NumTabs; i++)
        {
            SearchTab tab = SearchProvider.GetTab(i);
            // With three tabs, box 1 starts at 1 of 3 units and fills the middle third.
            var box = holder.Add<CheckBox>(Template.Get(SearchTemplates.CheckBoxPath)).Wide(1);
            (box.Name, box.Anchor[0], box.BorderMin.x) = ($"Check Box {i}", anchor.RATIO, i);
            Label(box, Localization.Localize(tab.Title), _checkBoxIcons.ElementAtOrDefault(i));
            _tabBar.AddElement(box);
            _checkBoxToTab[box] = tab;
            // The first tab is shown by a direct call that logs nothing. The handler is attached
            // after the loop, so a selection raised during building is not logged either. Run this
            // method once: a second run would attach the handler again.
            if (i == 0)
                OnSearchTab(_tabBar, box, logAnalytics: false);
        }

        _tabBar.OnElementSelected += OnSearchTab;
    }

    public void OnSearchTab(TabControl who, CheckBox sender) => OnSearchTab(who, sender, logAnalytics: true);

    public virtual void OnSearchTab(TabControl who, CheckBox sender, bool logAnalytics)
    {
        if (!_checkBoxToTab.TryGetValue(sender, out SearchTab? tab))
            return;
        _shiftAnimation.StopAnimation();
        if (tab != CurrentTab)
        {
            PlayClick();
            UpdateSortView(tab);
        }

        _currentTab.Tab = tab;
        if (logAnalytics)
            Analytics.LogEvent("Tab", "Click", tab.Title);
    }

    public void UpdateSortView(SearchTab? tab)
    {
        SortViewSetActive(tab?.SortingTypes is not null);
        if (tab?.SortingTypes is { } types)
            _sortView?.Apply(types, tab.currentSortingMode);
    }

    public void SortViewSetActive(bool isActive)
    {
        if (_sortView is null || _sortView.SceneObject.ActiveSelf == isActive)
            return;
        _sortView.SetActive(isActive);
        FitListsUnderBars(_currentTab);
    }

    public void SortViewItemSelected(int infoItem)
    {
        CurrentTab?.currentSortingMode = infoItem;
        CurrentTab?.Reset();
        CurrentList.ScrollToPos(0, animated: false, discrete: true);
    }

    static void Label(CheckBox box, string title, string? icon)
    {
        // The "on" face starts hidden, so inactive texts must be included.
        foreach (SpriteText text in box.GetComponentsInChildren<SpriteText>(includeInactive: true))
            text.Text = title;
        if (icon is null)
            return;
        box.off?.GetChild<Sprite>("Icon")?.SetIcon(icon);
        box.on?.GetChild<Sprite>("Icon")?.SetIcon(icon);
    }

    void FitTabBar()
    {
        if (_tabBarSafeZoneControl is not { } holder)
            return;
        _tabBar.DesignSize.y = holder.DesignSize.y + holder.BorderMin.y;
        _currentTab.UpdateListInset(_tabBar.IsActiveAndEnabled);
    }

    void FitListsUnderBars(SearchTabView page)
    {
        _clippingPanel.BorderMax.y = page.List.BorderMax.y = _navClippingPanel.DesignSize.y;
        float sortBar = _sortView is { SceneObject.ActiveSelf: true } ? _sortView.DesignSize.y : 0;
        page.List.minInset = sortBar + (page.IsEditable ? _inListSearch?.DesignSize.y ?? 0 : 0);
    }

    void SuspendSorting(SearchTab? tab)
    {
        // ShowResults calls this for each text typed, and only the first call may store the mode.
        // A tab in mode 2 is remembered as 2 and sorted by 0; without this test the second letter
        // would overwrite the 2 with 0.
        if (lastSortTabIndex != NotSearching)
            return;
        lastSortTabIndex = tab?.currentSortingMode ?? 0;
        if (lastSortTabIndex != 0)
            Sort(tab!, 0);
        // This must follow Sort, which can show the bar again through UpdateSortView.
        SortViewSetActive(false);
    }

    void ResumeSorting(SearchTab tab)
    {
        SortViewSetActive(tab.SortingTypes is not null);
        // A remembered 0 needs no new sorting, because SuspendSorting left that tab as it was.
        if (lastSortTabIndex > 0)
            Sort(tab, lastSortTabIndex);
        lastSortTabIndex = NotSearching;
    }

    void Sort(SearchTab tab, int mode)
    {
        tab.currentSortingMode = mode;
        UpdateSortView(tab);
        tab.Reset();
    }
}
