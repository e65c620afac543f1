namespace Tamu.Interface;

/// <summary>Finds more items somewhere else, and answers later on the main thread.</summary>
public interface IExternalSearchSource
{
    event Action<IExternalSearchSource, IEnumerable<SearchItem>?>? Found;

    /// <summary>There is nothing more to find for the query.</summary>
    bool IsSearchEnded { get; }

    bool IsSearching { get; }

    string[] SearchWords { get; }

    void StartSearching(string searchText);

    void StopSearching();
}
