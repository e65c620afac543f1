namespace Tamu.Interface;

/// <summary>A run of items in a tab. An empty title means no header.</summary>
public class SearchSection(string title)
{
    readonly List<SearchItem> items = [];

    public string Title { get; set; } = title;

    public int NumItems => items.Count;

    /// <summary>Every item, each followed by its children.</summary>
    public IEnumerable<SearchItem> Items => items.SelectMany(item => item.ThisAndChildren);

    public SearchItem this[int index] => items[index];

    public bool Contains(SearchItem item) => items.Contains(item);

    public void Clear() => items.Clear();

    public void AddItem(SearchItem item) => items.Add(item);

    public void AddItems<T>(IEnumerable<T> added) where T : SearchItem => items.AddRange(added);
}
