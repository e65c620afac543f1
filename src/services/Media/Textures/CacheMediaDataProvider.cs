namespace Tamu.Service.Media;

/// <summary>Shares one counted texture among all who ask for a file, and parks some that nobody uses any more.</summary>
public class CacheMediaDataProvider : IMediaDataProvider
{
    readonly MediaDataProvider inner = new();
    readonly IdentifiedRefCounting<BaseQueueElement, Texture2D> live = new();
    readonly Dictionary<BaseQueueElement, Texture2D> parked = [];
    readonly Dictionary<BaseQueueElement, SharedLoad> loads = [];

    /// <summary>The key of every live and every parked texture.</summary>
    readonly Dictionary<Texture, BaseQueueElement> keys = [];

    readonly Random random = Host.NewRandom();

    /// <summary>The most textures that stay parked. Beyond it, one chosen at random goes.</summary>
    public int CacheSize { get; set; } = 50;

    /// <summary>The most memory that the parked textures' pixels take, in bytes; beyond it, as beyond <see cref="CacheSize"/>.</summary>
    /// <remarks>Some thirty pictures of the screen's size, or hundreds of thumbnails.</remarks>
    public long CacheBytes { get; set; } = 96 << 20;

    long parkedBytes;

    public int ExpiredDaysLimit => inner.ExpiredDaysLimit;

    public string DataFolderPath => inner.DataFolderPath;

    public int SimultaneousLoadsCount => inner.SimultaneousLoadsCount;

    public void ClearOldData() => inner.ClearOldData();

    public void LoadTexture(MediaFile? media, string? sourceUrl, LoadingArgs loadingArgs) =>
        LoadTexture(media, sourceUrl, false, loadingArgs);

    public void LoadTexture(MediaFile? media, string? sourceUrl, bool localOnly, LoadingArgs loadingArgs)
    {
        var key = new BaseQueueElement(media, sourceUrl, localOnly);
        if (CachedTexture(key) is { } texture)
            loadingArgs.Completion?.Invoke(media, texture);
        else if (loads.TryGetValue(key, out var load))
            load.Join(loadingArgs, media);
        else
            StartLoad(key, loadingArgs);
    }

    public void Unload(Texture? texture)
    {
        if (texture is null)
            return;
        if (!keys.TryGetValue(texture, out var key))
            inner.Unload(texture);
        else if (live.GetCachedObj(key) is { } used && live.DecrementRefCount(key) == 0)
            Park(key, used);
    }

    public bool CanFastLoad(MediaFile? media, string? sourceUrl)
    {
        var key = new BaseQueueElement(media, sourceUrl, false);
        return live.GetCachedObj(key) is not null || parked.ContainsKey(key);
    }

    /// <summary>The key's live or parked texture, with one more user counted.</summary>
    Texture2D? CachedTexture(BaseQueueElement key)
    {
        var texture = live.GetCachedObj(key) ?? parked.GetValueOrDefault(key);
        if (texture is not null)
            CacheElement(key, texture);
        return texture;
    }

    void CacheElement(BaseQueueElement key, Texture2D texture)
    {
        if (parked.Remove(key))
            parkedBytes -= BytesOf(texture);
        keys[texture] = key;
        live.IncrementRefCount(key, texture);
    }

    void StartLoad(BaseQueueElement key, LoadingArgs caller)
    {
        var load = loads[key] = new SharedLoad(caller);
        var callbacks = new LoadingArgs((_, texture) => Deliver(key, load, texture), IsWanted, load.Start);
        inner.LoadTexture(key.Media, key.SourceUrl, key.Local, callbacks);

        bool IsWanted(MediaFile? file)
        {
            load.Callers.RemoveAll(args => args.Assurance?.Invoke(file) == false);
            if (load.Callers.Count == 0)
                loads.Remove(key);
            return load.Callers.Count > 0;
        }
    }

    void Deliver(BaseQueueElement key, SharedLoad load, Texture2D? texture)
    {
        loads.Remove(key);
        if (texture is not null)
            CountUsers(key, texture, load.Callers.Count);
        foreach (var caller in load.Callers)
            caller.Completion?.Invoke(key.Media, texture);
    }

    void CountUsers(BaseQueueElement key, Texture2D texture, int users)
    {
        // One download may answer several keys with the same texture, which is then counted under the first alone.
        if (keys.TryGetValue(texture, out var firstKey))
            inner.Unload(texture);
        for (int i = 0; i < users; i++)
            CacheElement(firstKey ?? key, texture);
    }

    void Park(BaseQueueElement key, Texture2D texture)
    {
        long bytes = BytesOf(texture);
        while (parked.Count > 0 && (parked.Count >= CacheSize || parkedBytes + bytes > CacheBytes))
            Evict(parked.Keys.ElementAt(random.Next(parked.Count)));
        if (parked.Count >= CacheSize || bytes > CacheBytes)
        {
            keys.Remove(texture);
            inner.Unload(texture);
            return;
        }
        parked[key] = texture;
        parkedBytes += bytes;
    }

    void Evict(BaseQueueElement key)
    {
        var texture = parked[key];
        parked.Remove(key);
        parkedBytes -= BytesOf(texture);
        keys.Remove(texture);
        inner.Unload(texture);
    }

    static long BytesOf(Texture2D texture) => texture.Format.ByteCount(texture.Width, texture.Height);

    /// <summary>Everyone who waits for one key.</summary>
    sealed class SharedLoad(LoadingArgs first)
    {
        bool started;

        public List<LoadingArgs> Callers { get; } = [first];

        public void Join(LoadingArgs caller, MediaFile? file)
        {
            Callers.Add(caller);
            if (started)
                caller.LoadingStarted?.Invoke(file);
        }

        public void Start(MediaFile? file)
        {
            started = true;
            foreach (var caller in Callers.ToArray())
                caller.LoadingStarted?.Invoke(file);
        }
    }
}
