namespace Tamu;

/// <summary>The shared, reference-counted cache of textures read from GPU texture files. Main thread only.</summary>
/// <remarks>
/// Whoever keeps a texture calls <see cref="AddRef"/> in the callback that delivers it, and <see cref="RemoveRef"/> when done.
/// A texture lives exactly as long as it has references.
/// </remarks>
public sealed class TextureManager
{
    static TextureManager? _instance;

    readonly Dictionary<(string Name, int Size), TextureWithInfo> loadedTextures = [];
    readonly Dictionary<TextureLoadItem, List<Action<Texture2D?>>> loadingTextures = [];
    readonly RawLoader _loader = new();

    static TextureManager() => Runtime.OnReset(() => _instance = null);

    public static TextureManager Instance => _instance ??= new TextureManager();

    /// <summary>Calls back at once with a cached texture, else later; with null when the file is missing or unreadable.</summary>
    public void GetTexture(string name, int desiredSize, Action<Texture2D?>? callback)
    {
        if (GetTextureSimple(name, desiredSize) is { } cached)
        {
            callback?.Invoke(cached);
            return;
        }

        var item = new TextureLoadItem(name, desiredSize);
        if (!loadingTextures.TryGetValue(item, out var waiting))
        {
            loadingTextures[item] = waiting = [];
            _loader.Load(item, OnTextureLoaded);
        }

        if (callback is not null)
            waiting.Add(callback);
    }

    /// <summary>The cached texture, or null; never starts a load.</summary>
    public Texture2D? GetTextureSimple(string name, int desiredSize) =>
        loadedTextures.TryGetValue((name, desiredSize), out var entry) && entry.t.IsAlive() ? entry.t : null;

    public void AddRef(string name, int desiredSize, Texture2D tex)
    {
        if (!loadedTextures.TryGetValue((name, desiredSize), out var entry))
        {
            loadedTextures[(name, desiredSize)] = entry = new TextureWithInfo(tex);
        }
        else if (entry.t.IsDestroyed)
        {
            Log.Info($"WTF???? NULL {name} {desiredSize} ");
            entry.t = tex;
        }
        else if (entry.t != tex)
        {
            Log.Info($"WTF???? {name} {desiredSize} already present and not equal");
        }

        entry.links++;
    }

    public void RemoveRef(string name, int desiredSize)
    {
        if (loadedTextures.TryGetValue((name, desiredSize), out var entry) && --entry.links <= 0)
        {
            loadedTextures.Remove((name, desiredSize));
            FreeTextureMemory(entry.t);
        }
    }

    public bool FileExists(string str) => _loader.FileExists(str);

    public void FreeTextureMemory(Texture2D? tex)
    {
        if (tex is not null)
            _loader.FreeTextureMemory(tex);
    }

    /// <summary>Reads the file before returning. The texture is the caller's own; null when it cannot be read.</summary>
    public Texture2D? LoadTextureSynch(string name, int desiredSize = TextureLoadItem.FullSize, bool mipmap = false) =>
        _loader.LoadTextureSynch(new TextureLoadItem(name, desiredSize), mipmap);

    public void OnTextureLoaded(TextureLoadItem item, Texture2D? texture)
    {
        if (loadingTextures.Remove(item, out var waiting))
        {
            foreach (var callback in waiting)
                Deliver(callback, texture);
        }

        if (texture != GetTextureSimple(item.filePath, item.desiredSize))
            FreeTextureMemory(texture);
    }

    static void Deliver(Action<Texture2D?> callback, Texture2D? texture)
    {
        try
        {
            callback(texture);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    sealed class TextureWithInfo(Texture2D texture)
    {
        public Texture2D t = texture;
        public int links;
    }
}
