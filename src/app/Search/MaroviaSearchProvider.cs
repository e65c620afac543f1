using Tamu.Interface;
using static Tamu.Interface.ListItemDetails;

namespace Tamu.Marovia;

/// <summary>Fills the search panel with the scene's bodies and stars. Make it once the scene has started.</summary>
public class MaroviaSearchProvider : SearchProvider
{
    public const string NOTHING_FOUND = "NOTHING_FOUND";
    public const string SmallBodiesKey = "CATEGORY_SSO", CometsKey = "CATEGORY_COMETS";

    /// <summary>The moons of each primary body.</summary>
    Dictionary<Planet, List<Planet>> children = [];
    List<Planet> topObjects = [], sats = [], comets = [], dwarfs = [];
    List<string> stars = [];

    public MaroviaSearchProvider()
    {
        Prepare();
        Tabs.AddRange(new SolarSystemSearchTab(this), new StarsSearchTab(this), new MissionsSearchTab(this));
        Tabs.ForEach(tab => tab.Load());
        SearchResults.NothingFoundItem = CreateFakeSearchItem(NOTHING_FOUND, null, null, isSelectable: false);
    }

    /// <summary>The chosen item's <see cref="MaroviaSearchItem.skyObjectType"/> and tag.</summary>
    public event Action<int, string>? ItemSelected;

    /// <summary>Every item made so far, by the name of its body or star.</summary>
    public Dictionary<string, SearchItem> SearchItems { get; } = [];

    public SearchView? SearchView { get; set; }

    public PanelManager? PanelManager { get; } = Utils.FindComponent<PanelManager>("PanelManager");

    public IReadOnlyList<Planet> AllParentSolarObjects => topObjects;

    public override IEnumerable<SearchItem> Items => SearchItems.Values;

    /// <summary>Sorts the scene's bodies into the groups that the tabs list.</summary>
    public void Prepare()
    {
        List<Planet> bodies = SolarSystem.Instance?.AllPlanets ?? [];
        topObjects = [.. SolarSystem.Instance?.primaryPlanets ?? []];
        sats = bodies.FindAll(body => body.IsArtificialSatellite);
        comets = bodies.FindAll(body => body.IsComet);
        dwarfs = bodies.FindAll(body => body.IsDwarfOrAsteroid && !body.IsComet);
        List<Planet> moons = [.. bodies.Except([.. topObjects, .. sats, .. comets, .. dwarfs])
            .Where(body => !body.IsStar && body.Name != Planet.PlutoBarycentre)];
        children = topObjects.ToDictionary(primary => primary, primary => moons.FindAll(moon => moon.ParentName == primary.Name));

        // The catalogue begins with the Sun.
        stars = [.. PlanetLoader.StarInfos.Skip(1).Select(star => star.Name)];
    }

    public IReadOnlyList<Planet> GetObjects(string objectType) => objectType switch
    {
        "planets" => topObjects,
        SmallBodiesKey => dwarfs,
        CometsKey => comets,
        "missions" => sats,
        _ => [],
    };

    public IReadOnlyList<string> GetStringObjects(string objectType) => objectType == "stars" ? stars : [];

    public IReadOnlyList<Planet> GetMoons(Planet body) => children.GetValueOrDefault(body) ?? [];

    public IReadOnlyList<Planet> GetMoons(string name) => [];

    public IReadOnlyList<SearchItem> GetMissionItems() => [];

    public SearchItem GetItem(Planet body) => GetItem(SearchItems, body);

    /// <summary>The body's item, made on first demand; one made in <see cref="SearchItems"/> is indexed too.</summary>
    public SearchItem GetItem(Dictionary<string, SearchItem> items, Planet body)
    {
        if (items.TryGetValue(body.Name, out SearchItem? item))
            return item;
        int type = body.IsArtificialSatellite ? MaroviaSearchItem.Satellite : MaroviaSearchItem.SolarBody;
        items[body.Name] = item = new MaroviaSearchItem(body.objectTag, type, isAccessible: true, isSelectable: true);
        item.isSearchable = true;
        if (items == SearchItems)
            AddToSearchableItems(item);
        return item;
    }

    public SearchItem GetItem(string name) => GetItem(SearchItems, name);

    /// <summary>The item of that name, made on first demand and not indexed.</summary>
    public SearchItem GetItem(Dictionary<string, SearchItem> items, string name)
    {
        if (!items.TryGetValue(name, out SearchItem? item))
            items[name] = item = new MaroviaSearchItem(name, MaroviaSearchItem.Plain, isAccessible: true, isSelectable: true);
        return item;
    }

    /// <summary>A row that says something and is never found. Its texts are given by their keys.</summary>
    public SearchItem CreateFakeSearchItem(string name, string? displayName, string? comment, bool isSelectable)
    {
        var group = new SearchObjectGroup(name, "none");
        var item = new MaroviaSearchItem(group.Title, MaroviaSearchItem.Plain, isSelectable, isSelectable)
        {
            name = name,
            displayName = Localization.Localize(displayName ?? $"SEARCH_{name}_TAG"),
            comment = comment is null ? "" : Localization.Localize(comment),
            itemImage = Resources.Load<Texture>(SearchIcons.Notice),
        };
        item.searchTexts?.Clear();
        return item;
    }

    public override bool SelectItem(SearchItem item)
    {
        if (!base.SelectItem(item))
            return false;
        if (item is MaroviaSearchItem { name: not NOTHING_FOUND } chosen)
            ItemSelected?.Invoke(chosen.skyObjectType, chosen.skyObjectTag);
        return true;
    }

    public override SearchColorTags GetColorTags(SearchItem searchItem, SearchTab searchTab) =>
        new("cellTextColor", "cellBottomTextColor");

    public override string GetItemTemplatePath(int tabIndex, int section, int index) => SearchTemplates.ItemPath;

    public override ItemDetailsType GetItemDetailType(SearchItem searchItem, SearchTab searchTab) =>
        !searchItem.HasChildren || searchTab == SearchResults ? ItemDetailsType.None
        : searchItem.isSelectable ? ItemDetailsType.SelectableGroup
        : ItemDetailsType.Group;

    public override bool GetPlayClickOnItemAudio(int tabIndex, int section, int index) => false;

    public override void AddToSearchableItems(SearchItem item) => SearchIndex.Instance.AddItem(item);

    /// <remarks>Spaces typed before or after a name are not part of it.</remarks>
    public override void FilterItems(string filterString, ref List<SearchItem> result) =>
        SearchIndex.Instance.FindExactSubsting(filterString.Trim(), ref result, prefixMatching: true);
}
