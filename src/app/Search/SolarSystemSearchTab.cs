/*
 * Builds the tree of the solar system tab. LoadImpl lists the primary bodies, giving a child tab
 * to those with moons, then adds two category rows whose child tabs LoadType fills by key. Items
 * come from the provider, which keeps one per body.
 */
using Tamu.Interface;

namespace Tamu.Marovia;

/// <summary>The Sun and the planets, each leading on to its moons, and then the small bodies and the comets as groups.</summary>
public class SolarSystemSearchTab(MaroviaSearchProvider provider) : MaroviaSearchTab(provider, "SOLAR", isSearchable: true)
{
    /// <summary>
    /// The category tabs by key, which let LoadType find the tab to refill.
    /// </summary>
    readonly Dictionary<string, SearchTab> _children = [];

    public void LoadType(string key)
    {
        if (!_children.TryGetValue(key, out SearchTab? tab))
            return;
        // Emptied first, so that loading a category again doesn't list its bodies twice.
        tab[0].Clear();
        foreach (Planet body in Provider.GetObjects(key))
            AddSolarObject(tab[0], body, tab);
    }

    /// <summary>
    /// The recursion ends at a body without moons; the provider records moons only for primary
    /// bodies, so it goes one level down.
    /// </summary>
    public void AddSolarObject(SearchSection section, Planet body, SearchTab parent)
    {
        SearchItem item = Provider.GetItem(body);
        section.AddItem(item);
        if (Provider.GetMoons(body) is not [_, ..] moons)
            return;
        SearchTab tab = AddChildTab(item, parent);
        foreach (Planet moon in moons)
            AddSolarObject(tab[0], moon, tab);
    }

    protected override bool LoadImpl()
    {
        SearchSection section = AddSection(null);
        foreach (Planet body in Provider.AllParentSolarObjects)
            AddSolarObject(section, body, this);
        AddCategory(section, MaroviaSearchProvider.SmallBodiesKey);
        AddCategory(section, MaroviaSearchProvider.CometsKey);
        return true;
    }

    void AddCategory(SearchSection section, string key)
    {
        var item = new MaroviaSearchItem(key, MaroviaSearchItem.Plain, isAccessible: true, isSelectable: false)
        {
            displayName = Localization.Localize($"SEARCH_{key}_TAG"),
        };
        section.AddItem(item);
        // Must be stored before LoadType, which returns without filling anything when the key is
        // unknown.
        _children[key] = AddChildTab(item, this);
        LoadType(key);
    }

    SearchTab AddChildTab(SearchItem item, SearchTab parent)
    {
        var tab = new MaroviaSearchTab(Provider, item.displayName!, isSearchable: false);
        // Callers add to tab[0] at once, so the section has to exist.
        tab.AddSection(null);
        return item.AddChildren(tab, parent);
    }
}
