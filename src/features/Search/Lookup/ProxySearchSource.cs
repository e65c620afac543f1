/*
 * Makes a group of search sources look like one. A query goes to each source, their answers
 * collect in one list through Complete, and Found is raised when no source is left unanswered; the
 * flags and the list are then reset for the next query.
 */
namespace Tamu.Interface;

/// <summary>Sends one query to several sources, and reports once all of them have answered.</summary>
public sealed class ProxySearchSource : IExternalSearchSource
{
    readonly Dictionary<IExternalSearchSource, bool> hasAnswered;
    List<SearchItem> gathered = [];

    public ProxySearchSource(Dictionary<IExternalSearchSource, bool> externalSearchSources)
    {
        // The dictionary is kept, not copied, and its flags are overwritten as answers come in.
        hasAnswered = externalSearchSources;
        foreach (var source in hasAnswered.Keys)
            source.Found += Complete;
    }

    public event Action<IExternalSearchSource, IEnumerable<SearchItem>?>? Found;

    public bool IsSearchEnded => hasAnswered.Keys.All(source => source.IsSearchEnded);

    public bool IsSearching { get; private set; }

    public string[] SearchWords { get; private set; } = [];

    public void StartSearching(string searchText)
    {
        IsSearching = true;
        SearchWords = SearchEngine.Instance.PrepareSearchWordArray(searchText);
        // The loop runs over a copy of the keys because a source that answers during it writes to
        // the dictionary.
        foreach (var source in hasAnswered.Keys.ToArray())
            source.StartSearching(searchText);
    }

    public void StopSearching()
    {
        IsSearching = false;
        foreach (var source in hasAnswered.Keys.ToArray())
            source.StopSearching();
        ForgetAnswers();
    }

    void Complete(IExternalSearchSource externalSearch, IEnumerable<SearchItem>? searchItems)
    {
        hasAnswered[externalSearch] = true;
        gathered.AddRange(searchItems ?? []);
        if (hasAnswered.ContainsValue(false) || Found is null)
            return;
        IsSearching = false;
        Found(this, gathered);
        ForgetAnswers();
    }

    void ForgetAnswers()
    {
        // A new list, not a cleared one, since a listener may still hold the one that Found handed
        // out.
        gathered = [];
        foreach (var source in hasAnswered.Keys.ToArray())
            hasAnswered[source] = false;
    }
}
