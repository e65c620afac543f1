namespace Tamu.Interface;

/// <summary>What the search panel asks of the app: its tabs, the look of their rows, and what a choice does.</summary>
public interface ISearchProvider
{
    int NumTabs { get; }

    string PanelShadowTemplatePath { get; }

    string SectionHeaderTemplatePath { get; }

    SearchResultsTab SearchResults { get; }

    IEnumerable<SearchItem> Items { get; }

    SearchTab GetTab(int tabIndex);

    /// <summary>Answers whether the choice was taken.</summary>
    bool SelectItem(SearchItem item);

    /// <summary>The detail button of an item without children was clicked.</summary>
    bool DetailClick(SearchItem item);

    /// <summary>Whether a click on the row opens the item's children instead of selecting it.</summary>
    bool ShouldOpenGroup(SearchItem item);

    SearchColorTags GetColorTags(SearchItem searchItem, SearchTab searchTab);

    string GetItemCacheId(int tabIndex, int section, int index);

    string GetItemTemplatePath(int tabIndex, int section, int index);

    string GetItemGroupControlTemplatePath(int tabIndex, int section, int index);

    ListItemDetails.ItemDetailsType GetItemDetailType(SearchItem searchEntry, SearchTab tab);

    string GetItemIconTemplatePath(int tabIndex, int section, int index);

    /// <summary>A new control to show in place of the item's picture, or null.</summary>
    Control? GetCustomIcon(SearchItem searchItem);

    /// <summary>The height of a section's header in points.</summary>
    float GetSectionSpace(SearchSection section, SearchTab tab);

    /// <summary>The height of a row in points; of any row when there is no item.</summary>
    float GetItemSpace(SearchItem? searchItem, SearchTab? tab);

    bool GetPlayClickOnItemAudio(int tabIndex, int section, int index);

    bool GetPlayClickOnGroupAudio(int tabIndex, int section, int index);

    void AddToSearchableItems(SearchItem searchItem);

    void FilterItems(string filterString, ref List<SearchItem> result);

    void InitTitle(SpriteText? title);

    void SetActiveNavigationBar(Control? navigationBar, bool isSearchable);

    void LocalizeTitle(SpriteText? title, string tag);

    void SetPlaceHolder(EditText? editText);

    /// <summary>Lets the app add to a row that is being made.</summary>
    void SetSearchInfo(Control control, SearchItem searchItem, string? colorTag, bool isCreate);

    /// <summary>Lets the app keep the rows in view up to date, in every frame.</summary>
    void SetSearchInfo(Dictionary<(int Section, int Index), Control?> visibleItems, SearchTab tab, bool isCreate);
}
