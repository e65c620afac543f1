namespace Tamu;

/// <summary>The handle that an object shows and those it keeps by level. A handle that is neither is disposed.</summary>
sealed class LodShelf<T> where T : class
{
    readonly Dictionary<int, LodResource<T>> kept = [];

    public LodResource<T>? Shown { get; private set; }

    public LodResource<T>? Kept(int? lod) => lod is { } level ? kept.GetValueOrDefault(level) : null;

    public void Keep(LodResource<T> handle)
    {
        if (handle.Lod is { } level)
            kept.TryAdd(level, handle);
    }

    public void Show(LodResource<T>? handle)
    {
        var former = Shown;
        Shown = handle;
        Drop(former);
    }

    /// <summary>Shows the handle, unless it is only a stand-in for the target and a better one is shown already.</summary>
    public bool Offer(LodResource<T> handle, int target)
    {
        bool isWorse = handle.Lod < target && Shown?.Lod > handle.Lod;
        if (isWorse)
            Drop(handle);
        else
            Show(handle);
        return !isWorse;
    }

    public void ClearKept()
    {
        List<LodResource<T>> former = [.. kept.Values];
        kept.Clear();
        former.ForEach(Drop);
    }

    void Drop(LodResource<T>? handle)
    {
        if (handle is not null && handle != Shown && !kept.ContainsValue(handle))
            handle.Dispose();
    }
}
