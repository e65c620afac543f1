namespace Tamu.Service.Media;

/// <summary>Downloads by key, one at a time each, and the callers who wait for them. Callers outlast a failed download.</summary>
sealed class SharedRequests<T>
{
    readonly Dictionary<string, Action<T>?> callers = [];
    readonly HashSet<string> running = [];

    public void Wait(string key, Action<T>? caller) => callers[key] = callers.GetValueOrDefault(key) + caller;

    public bool IsRunning(string key) => running.Contains(key);

    /// <summary>False when that download runs already.</summary>
    public bool Begin(string key) => running.Add(key);

    public void End(string key) => running.Remove(key);

    /// <summary>Calls those who wait, in the order in which they asked, and forgets them.</summary>
    public void Answer(string key, T result)
    {
        if (callers.Remove(key, out var waiting))
            waiting?.Invoke(result);
    }
}
