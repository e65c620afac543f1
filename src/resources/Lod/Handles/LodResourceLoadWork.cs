namespace Tamu;

/// <summary>A request while it runs: pending, then completed with a handle or null, or cancelled. Main thread only.</summary>
public sealed class LodResourceLoadWork<T> : ICancelable where T : class, IDisposable
{
    Action<T?>? continuation;
    Action? cancellation;

    /// <summary>The caller's to dispose; null after a failure.</summary>
    public T? LoadedResource { get; private set; }

    public bool IsCompleted { get; private set; }

    public bool IsCanceled { get; private set; }

    /// <summary>Cancels what the request waits on and releases what it has gathered. A completed one keeps its result.</summary>
    public void Cancel()
    {
        if (IsCanceled)
            return;
        IsCanceled = true;
        cancellation?.Invoke();
        (cancellation, continuation) = (null, null);
    }

    internal static LodResourceLoadWork<T> Completed(T? result) => new() { LoadedResource = result, IsCompleted = true };

    /// <summary>A result that comes after the cancellation is disposed.</summary>
    internal void Complete(T? result)
    {
        if (IsCanceled)
        {
            result?.Dispose();
            return;
        }

        (LoadedResource, IsCompleted, cancellation) = (result, true, null);
        continuation?.Invoke(result);
        continuation = null;
    }

    internal void OnCancel(Action action) => cancellation += action;

    /// <summary>Waits for another request, which is cancelled with this one; at once if it has already completed.</summary>
    internal void Await<TStep>(LodResourceLoadWork<TStep> step, Action<TStep?> next) where TStep : class, IDisposable
    {
        if (!step.IsCompleted)
            OnCancel(step.Cancel);
        step.Then(next);
    }

    /// <summary>Runs the action with the result, now or when it comes.</summary>
    internal LodResourceLoadWork<T> Then(Action<T?> next)
    {
        if (IsCompleted)
            next(LoadedResource);
        else
            continuation += next;
        return this;
    }

    /// <summary>The callback is for results that come later; one that is already here is found in the work.</summary>
    internal LodResourceLoadWork<T> Notify(Action<T?>? callback) => IsCompleted || callback is null ? this : Then(callback);
}
