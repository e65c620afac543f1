namespace Tamu;

/// <summary>One use of a loaded asset. It may be disposed on any thread, or forgotten: the release is posted.</summary>
public class LodResource<T>(T? asset, string name, int? lod) : IDisposable where T : class
{
    readonly Dispatcher dispatcher = Dispatcher.Instance;
    int disposed;

    ~LodResource() => Dispose(false);

    /// <summary>Null once the handle is disposed.</summary>
    public T? Asset { get; private set; } = asset;

    public string Name { get; } = name;

    public int? Lod { get; } = lod;

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Gives back what the handle holds. Called once, while <see cref="Asset"/> is still set.</summary>
    /// <param name="disposing">False in the finalizer, where other handles see to themselves.</param>
    protected virtual void Release(bool disposing)
    {
    }

    /// <summary>Once the engine has stopped there is nothing left to give back to.</summary>
    protected void Post(Action release)
    {
        if (dispatcher.IsAlive())
            Dispatcher.Add(release);
    }

    void Dispose(bool disposing)
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        Release(disposing);
        Asset = null;
    }
}
