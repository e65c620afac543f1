/*
 * Keeps a result list and the rows shown for it in step. A new SearchText stops the external
 * search and refilters through the provider; FindMore then starts the external source, whose Found
 * event appends further relevant items. Both paths finish in EndWith, which sets the closing row
 * and raises Loaded.
 */
namespace Tamu.Interface;

/// <summary>The items that match a text, and under them at most one row about finding more.</summary>
public class SearchResultsTab : SearchTab
{
    readonly ISearchProvider _searchProvider;
    readonly SearchSection _resultsSection, _findMoreSection;
    List<SearchItem> _results = [];

    public SearchResultsTab(ISearchProvider searchProvider) : base("SEARCH", isSearchable: true)
    {
        _searchProvider = searchProvider;
        // The order of these two calls puts the closing row below the results.
        _resultsSection = AddSection("");
        _findMoreSection = AddSection("");
    }

    public SearchItem? FindMoreItem { get; set; }

    public SearchItem? NoMoreItem { get; set; }

    public SearchItem? NothingFoundItem { get; set; }

    /// <summary>Every item that an external source has ever added.</summary>
    public HashSet<SearchItem> PreviousExternalResults { get; } = [];

    public IExternalSearchSource? ExternalSearchSource
    {
        get;
        set
        {
            // Unsubscribing first keeps a replaced source from adding to the results, and setting
            // the same source again leaves one subscription.
            field?.Found -= AddExternalResults;
            field = value;
            field?.Found += AddExternalResults;
        }
    }

    public string? SearchText
    {
        get;
        set
        {
            if (field == value)
                return;
            ExternalSearchSource?.StopSearching();
            UpdateResults(value ?? "");
            // Stored last, so Loaded handlers that run during the update still read the previous
            // text.
            field = value;
        }
    }

    public void UpdateResults()
    {
        if (SearchText is not null)
            UpdateResults(SearchText);
    }

    public void UpdateResults(string str)
    {
        _searchProvider.FilterItems(str, ref _results);
        _resultsSection.Clear();
        _resultsSection.AddItems(_results);
        bool offersMore = ExternalSearchSource is not null && FindMoreItem is not null;
        // With no matches and no source, NothingFoundItem is shown, or FindMoreItem if that is
        // null.
        EndWith(offersMore || _results.Count > 0 ? FindMoreItem : NothingFoundItem ?? FindMoreItem);
    }

    public void FindMore()
    {
        if (ExternalSearchSource is null || SearchText is null)
            return;
        Log.Info($"Searching for {SearchText}");
        ExternalSearchSource.StartSearching(SearchText);
    }

    public virtual bool IsRelevant(SearchItem item, IExternalSearchSource source) =>
        SearchEngine.IsRelevant(item, source.SearchWords) is not null;

    void AddExternalResults(IExternalSearchSource source, IEnumerable<SearchItem>? items)
    {
        int known = _results.Count;
        // The filter is evaluated lazily as _results grows, so an item repeated within one batch
        // is added once.
        foreach (SearchItem item in (items ?? []).Where(item => !_results.Contains(item)))
        {
            // Must precede the relevance check, since a derived item may create its texts here.
            item.Initialize();
            if (!IsRelevant(item, source))
                continue;
            _results.Add(item);
            _resultsSection.AddItem(item);
            PreviousExternalResults.Add(item);
        }

        // With 3 known results, a batch that adds 2 offers more while the search runs; a batch
        // that adds none ends with NoMoreItem even then.
        EndWith(_results.Count > known && !source.IsSearchEnded ? FindMoreItem : NoMoreItem);
    }

    void EndWith(SearchItem? lastRow)
    {
        _findMoreSection.Clear();
        if (lastRow is not null)
            _findMoreSection.AddItem(lastRow);
        OnLoaded();
    }
}
