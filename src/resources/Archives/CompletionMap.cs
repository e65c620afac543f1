namespace Tamu;

/// <summary>The callers that wait for each load under way, in the order in which they asked.</summary>
sealed class CompletionMap<T> where T : class
{
    readonly Dictionary<string, List<Action<T?>>> waiting = [];

    public bool HasCompletions(string path) => waiting.ContainsKey(path);

    public void AddCompletion(string path, Action<T?> completion)
    {
        if (!waiting.TryAdd(path, [completion]))
            waiting[path].Add(completion);
    }

    public List<Action<T?>> GetAndClearCompletions(string path) => waiting.Remove(path, out var completions) ? completions : [];
}
