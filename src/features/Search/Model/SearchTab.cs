namespace Tamu.Interface;

/// <summary>A page of the search panel, which fills itself when it is first needed.</summary>
/// <param name="title">A text key.</param>
/// <param name="isSearchable">The tab shows the search field.</param>
public class SearchTab(string title, bool isSearchable)
{
    readonly List<SearchSection> sections = [];

    /// <summary>The load state has changed, or the content was replaced.</summary>
    public event Action? Loaded;

    public string Title { get; set; } = title;

    public bool IsSearchable { get; set; } = isSearchable;

    /// <summary>The tab from which this one is opened.</summary>
    public SearchTab? Parent { get; set; }

    public bool IsRoot => Parent is null;

    /// <summary>Makes <see cref="Load"/> fill the tab again although it has loaded.</summary>
    public virtual bool NeedReload { get; set; }

    /// <summary>The keys of the sort modes on offer, or null for none.</summary>
    public virtual IEnumerable<string>? SortingTypes => null;

    public int currentSortingMode { get; set; }

    public bool HasLoaded
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnLoaded();
        }
    }

    public int NumSections => sections.Count;

    public IEnumerable<SearchItem> Items => sections.SelectMany(section => section.Items);

    public SearchSection this[int index] => sections[index];

    public SearchSection AddSection(string? name)
    {
        sections.Add(new SearchSection(name ?? ""));
        return sections[^1];
    }

    public virtual void Clear() => sections.Clear();

    public void Load()
    {
        if (!HasLoaded || NeedReload)
            HasLoaded = LoadImpl();
    }

    public void Reset()
    {
        Clear();
        HasLoaded = false;
        Load();
    }

    public void OnLoaded() => Loaded?.Invoke();

    /// <summary>Fills the tab. After a false answer the next <see cref="Load"/> tries again.</summary>
    protected virtual bool LoadImpl() => true;
}
