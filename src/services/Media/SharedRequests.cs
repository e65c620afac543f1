namespace Tamu.Service.Media;

/// <summary>
/// Downloads by key, one at a time each, and the callers who wait for them. Callers outlast a failed download, and those who
/// listen for failures hear of it.
/// </summary>
sealed class SharedRequests<T>
{
    readonly Dictionary<string, List<(Action<T>? Answer, Action<RequestFailure>? Failed)>> callers = [];
    readonly HashSet<string> running = [];

    public void Wait(string key, Action<T>? caller, Action? failed = null) =>
        Wait(key, caller, failed is null ? null : _ => failed());

    /// <param name="failed">Told why the download failed.</param>
    public void Wait(string key, Action<T>? caller, Action<RequestFailure>? failed)
    {
        if (caller is null && failed is null)
            return;
        if (!callers.TryGetValue(key, out var waiting))
            callers[key] = waiting = [];
        waiting.Add((caller, failed));
    }

    public bool IsRunning(string key) => running.Contains(key);

    /// <summary>False when that download runs already.</summary>
    public bool Begin(string key) => running.Add(key);

    public void End(string key) => running.Remove(key);

    /// <summary>Calls those who wait, in the order in which they asked, and forgets them.</summary>
    public void Answer(string key, T result)
    {
        if (!callers.Remove(key, out var waiting))
            return;
        foreach (var (answer, _) in waiting)
            answer?.Invoke(result);
    }

    /// <summary>Tells those who listen for failures, in the order in which they asked; all go on waiting.</summary>
    public void Fail(string key, RequestFailure failure = RequestFailure.NoAnswer)
    {
        if (!callers.TryGetValue(key, out var waiting))
            return;
        foreach (var (_, failed) in waiting.ToArray())
            failed?.Invoke(failure);
    }
}
