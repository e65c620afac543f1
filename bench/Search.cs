using Tamu.Interface;

namespace Tamu.Marovia.Bench;

/// <summary>A keystroke's lookup, as far as the ranked list of results. Each figure is the median of the slowest keystroke.</summary>
static class Search
{
    const int ManyItems = 20_000, Repeats = 21;

    static readonly string[] Queries = ["saturn", "alpha", "moon", "international space", "hale", "xyz"];

    public static void Measure() => Runs.At("search", _ =>
    {
        var provider = (SearchProvider)MaroviaUI.Instance!.panelManager.GetPanel<SearchView>().SearchProvider;
        Figures.Print("search_key_us", SlowestKeystroke(provider) * 1000);

        // Named like a catalogue of minor planets, so that one letter finds thousands.
        SearchItem[] own = [.. provider.Items];
        for (int i = own.Length; i < ManyItems; i++)
        {
            var item = new SearchItem { displayName = $"{own[i % own.Length].displayName} {i}", isSelectable = true, isSearchable = true };
            item.AddSearchString(item.displayName, priority: 0, subwords: true);
            provider.AddToSearchableItems(item);
        }
        Figures.Print("search_key_20000_us", SlowestKeystroke(provider) * 1000);
    });

    static double SlowestKeystroke(SearchProvider provider) => Queries
        .SelectMany(query => Enumerable.Range(1, query.Length).Select(length => query[..length]))
        .Max(typed => Figures.Sample(Repeats, () => provider.SearchResults.UpdateResults(typed)).Median());
}
