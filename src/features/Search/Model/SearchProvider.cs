/*
 * Gives neutral answers to what the search panel asks, so that a derived provider overrides only
 * what differs. The constructor makes the results tab and hands it this provider; the tab calls
 * back FilterItems whenever its results are rebuilt, and Items returns the tab's external finds
 * along with the content of Tabs. The results tab is not put into Tabs here, so NumTabs and GetTab
 * do not cover it by themselves.
 */
namespace Tamu.Interface;

/// <summary>A provider that has no tabs and finds nothing, for an app to derive from.</summary>
public class SearchProvider : ISearchProvider
{
    const float HeaderSpace = 20, ItemSpace = 48;

    /// <summary>
    /// Runs before a derived constructor's body; the tab only stores the reference and adds its
    /// sections at this point, so no overridden member is called too early.
    /// </summary>
    public SearchProvider() => SearchResults = new SearchResultsTab(this);

    public List<SearchTab> Tabs { get; } = [];

    public SearchResultsTab SearchResults { get; }

    public int NumTabs => Tabs.Count;

    public string PanelShadowTemplatePath => "Templates/Interface/PanelShadow";

    public string SectionHeaderTemplatePath => "Templates/Interface/Header";

    /// <summary>Loads every tab.</summary>
    public virtual IEnumerable<SearchItem> Items
    {
        // Tabs load when the property is read, but the returned sequence is lazy and reads their
        // sections only on enumeration. An item that is both in a tab and among the external finds
        // comes twice.
        get
        {
            Tabs.ForEach(tab => tab.Load());
            return Tabs.SelectMany(tab => tab.Items).Concat(SearchResults.PreviousExternalResults);
        }
    }

    public SearchTab GetTab(int tabIndex) => Tabs[tabIndex];

    public bool ShouldOpenGroup(SearchItem item) => !item.isSelectable && item.HasChildren;

    /// <summary>All rows come from one pool, so none has an identity in a cache.</summary>
    public string GetItemCacheId(int tabIndex, int section, int index) => throw new NotImplementedException();

    public string GetItemIconTemplatePath(int tabIndex, int section, int index) => SearchTemplates.IconPath;

    public virtual bool SelectItem(SearchItem item) => item.isAccessible;

    public virtual bool DetailClick(SearchItem item) => item.isAccessible;

    public virtual SearchColorTags GetColorTags(SearchItem searchItem, SearchTab searchTab) => SearchColorTags.Empty;

    public virtual string GetItemTemplatePath(int tabIndex, int section, int index) =>
        "Templates/Interface/ListItems/ListItemSimple";

    public virtual Control? GetCustomIcon(SearchItem searchItem) =>
        searchItem == SearchResults.FindMoreItem && SearchResults.ExternalSearchSource is { IsSearching: true }
            ? Utils.CreateComponent<Control>("Templates/Interface/WaitWheel")
            : null;

    public virtual string GetItemGroupControlTemplatePath(int tabIndex, int section, int index) => SearchTemplates.DetailsPath;

    public virtual ListItemDetails.ItemDetailsType GetItemDetailType(SearchItem searchItem, SearchTab searchTab) =>
        ListItemDetails.ItemDetailsType.None;

    /// <summary>
    /// Both sections of the results tab have empty titles, so they take no header height.
    /// </summary>
    public virtual float GetSectionSpace(SearchSection searchSection, SearchTab searchTab) =>
        string.IsNullOrEmpty(searchSection.Title) ? 0 : HeaderSpace;

    public virtual float GetItemSpace(SearchItem? searchItem, SearchTab? searchTab) => ItemSpace;

    public virtual bool GetPlayClickOnItemAudio(int tabIndex, int section, int index) => true;

    public virtual bool GetPlayClickOnGroupAudio(int tabIndex, int section, int index) => true;

    public virtual void AddToSearchableItems(SearchItem item) { }

    /// <summary>
    /// An override may refill the list or replace it. The results tab keeps the list it gets back
    /// and later adds external finds to it, so do not hand over one that is used elsewhere.
    /// </summary>
    public virtual void FilterItems(string filterString, ref List<SearchItem> result) => result.Clear();

    public virtual void InitTitle(SpriteText? title) { }

    public virtual void SetActiveNavigationBar(Control? navigationBar, bool isSearchable) =>
        navigationBar?.SetActive(!isSearchable);

    public virtual void LocalizeTitle(SpriteText? title, string tag) => title?.Text = Localization.Localize(tag);

    public virtual void SetPlaceHolder(EditText? editText) { }

    public virtual void SetSearchInfo(Control control, SearchItem searchItem, string? colorTag, bool isCreate) { }

    public virtual void SetSearchInfo(
        Dictionary<(int Section, int Index), Control?> visibleItems, SearchTab tab, bool isCreate)
    { }
}
