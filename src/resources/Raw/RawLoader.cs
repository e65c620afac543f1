/*
 * Takes each queued request through read, upload and delivery, with one item in progress at a
 * time. Load queues an item and StartNext hands the first one to the back end; its data report
 * goes through the dispatcher to Upload, and the upload's report to Deliver, which starts the next
 * item and calls the handler. _currentLoadItem marks the slot as taken, and _requests decides
 * whether a result is still wanted. LoadTextureSynch goes around the queue.
 */
using Tamu.EngineRawLoader;

namespace Tamu;

/// <summary>Loads texture files one at a time, in the order asked. Main thread only.</summary>
public sealed class RawLoader
{
    readonly IRawLoaderImpl _impl;
    readonly bool _makesMipmaps;
    /// <summary>
    /// Keyed by path and size together, so the same file at 512 and at 1024 is two requests. An
    /// item leaves on delivery or withdrawal.
    /// </summary>
    readonly Dictionary<TextureLoadItem, OnRawTextureLoadedDelegate> _requests = [];
    readonly List<TextureLoadItem> _queue = [];
    TextureLoadItem? _currentLoadItem;
    Texture2D? _texture;
    (int Width, int Height, int Format) _synchronousRead;

    static RawLoader() => Runtime.OnReset(() => Instance = null);

    /// <summary>
    /// Only this constructor publishes Instance; a queue built for a QLoader through the internal
    /// one does not replace it.
    /// </summary>
    public RawLoader() : this(new RawLoaderImpl(), makesMipmaps: false) => Instance = this;

    internal RawLoader(IRawLoaderImpl impl, bool makesMipmaps)
    {
        (_impl, _makesMipmaps) = (impl, makesMipmaps);
        _impl.RegisterOnRawDataLoadedCallback(OnRawDataLoaded);
        _impl.RegisterOnRawTextureLoadedCallback(OnRawTextureLoaded);
    }

    /// <param name="texture">The handler's to keep; null when the file is missing or unreadable.</param>
    public delegate void OnRawTextureLoadedDelegate(TextureLoadItem item, Texture2D? texture);

    /// <summary>The loader made last.</summary>
    public static RawLoader? Instance { get; private set; }

    /// <summary>Queues the item; one that is already queued keeps its first handler.</summary>
    public bool Load(TextureLoadItem item, OnRawTextureLoadedDelegate handler)
    {
        if (_requests.TryAdd(item, handler))
        {
            _queue.Add(item);
            StartNext();
        }

        return true;
    }

    /// <summary>Withdraws a request; its handler will not be called.</summary>
    public void Unload(TextureLoadItem item)
    {
        // A read under way goes on, and with its request gone Upload or Deliver discards the
        // result. If the item is loaded again before then, the running read serves the new
        // request.
        _queue.Remove(item);
        _requests.Remove(item);
    }

    public bool FileExists(string str) => _impl.FileExists(str);

    public void FreeTextureMemory(Texture2D texture)
    {
        _impl.FreeTexture(texture);
        texture.DestroyNow();
    }

    /// <summary>Reads the file on this thread; null when it is missing or unreadable.</summary>
    public Texture2D? LoadTextureSynch(TextureLoadItem item, bool mipmap)
    {
        _impl.LoadTextureDataSynch(item);
        // Relies on the back end reporting before LoadTextureDataSynch returns, since
        // OnRawDataLoaded fills the tuple during that call.
        var (width, height, format) = _synchronousRead;
        return CreateTexture(item, width, height, format, mipmap, sync: true);
    }

    void StartNext()
    {
        if (_currentLoadItem is not null || _queue.Count == 0)
            return;
        _currentLoadItem = _queue[0];
        _impl.LoadTextureData(_currentLoadItem);
    }

    void OnRawDataLoaded(bool sync, int width, int height, int format)
    {
        if (sync)
            _synchronousRead = (width, height, format);
        else
            Dispatcher.Add(() => Upload(width, height, format));
    }

    void OnRawTextureLoaded(bool sync)
    {
        // The report can come from within CreateTexture, before Upload has assigned _texture, so
        // delivery goes through the dispatcher. A synchronous load needs none, as CreateTexture
        // returns its texture to the caller.
        if (!sync)
            Dispatcher.Add(Deliver);
    }

    void Upload(int width, int height, int format)
    {
        if (_currentLoadItem is null)
            NativeLog.Log("GREAT PROBLEM!!! CurrentLoadItem is null!!! How can it be?");
        else if (_requests.ContainsKey(_currentLoadItem))
            _texture = CreateTexture(_currentLoadItem, width, height, format, _makesMipmaps, sync: false);

        // Without a texture no upload report is awaited, so unused data is dropped and the slot is
        // freed from here.
        if (_texture is null)
        {
            _impl.Reset();
            Deliver();
        }
    }

    Texture2D? CreateTexture(TextureLoadItem item, int width, int height, int format, bool mipmap, bool sync)
    {
        if (width == 0)
            return null;

        Texture2D? texture = null;
        try
        {
            if (!Graphics.Supports((TextureFormat)format))
                throw new NotSupportedException($"The device cannot take {(TextureFormat)format}.");
            texture = new Texture2D(width, height, (TextureFormat)format, mipmap)
            {
                Name = Path.GetFileName(item.filePath),
                FilterMode = FilterMode.Bilinear,
            };
            _impl.LoadTexture(texture, mipmap, sync);
            return texture;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
        {
            NativeLog.LogError($"The texture {item.filePath} cannot be used: {exception.Message}");
            texture?.DestroyNow();
            return null;
        }
    }

    /// <summary>The queue moves on before the handler runs, so that nothing the handler does can stall it.</summary>
    void Deliver()
    {
        // Both fields are cleared before StartNext, which does nothing while an item is current.
        var (item, texture) = (_currentLoadItem, _texture);
        (_currentLoadItem, _texture) = (null, null);
        OnRawTextureLoadedDelegate? handler = null;
        // Removed by value, since an item withdrawn and asked for again may stand behind others.
        if (item is not null && _requests.Remove(item, out handler))
            _queue.Remove(item);
        StartNext();

        if (handler is not null)
            handler(item!, texture);
        else
            texture?.DestroyNow();
    }
}
