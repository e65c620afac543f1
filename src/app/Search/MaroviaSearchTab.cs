using Tamu.Interface;

namespace Tamu.Marovia;

public class MaroviaSearchTab(MaroviaSearchProvider provider, string title, bool isSearchable) : SearchTab(title, isSearchable)
{
    public MaroviaSearchProvider Provider { get; } = provider;

    /// <summary>Makes the tab one plain list, and lets a running search see the new items.</summary>
    protected bool Fill(IEnumerable<SearchItem> items)
    {
        AddSection(null).AddItems(items);
        Provider.SearchResults.UpdateResults();
        return true;
    }
}
