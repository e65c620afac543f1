namespace Tamu.EngineRawLoader;

/// <summary>Reads DDS and PVR files, each on a thread of its own, and uploads their bytes as they are.</summary>
public sealed class RawLoaderImpl : IRawLoaderImpl
{
    static readonly List<Thread> readers = [];

    OnRawDataLoadedCallback? dataLoadedCallback;
    OnRawTextureLoadedCallback? textureLoadedCallback;

    // Written by the reading thread before it reports; the dispatcher's lock orders that before the main thread's use.
    RawReader? image;
    RawReader? synchronousImage;

    // A read must not report into the engine's next run.
    static RawLoaderImpl() => Runtime.OnReset(() =>
    {
        readers.ForEach(reader => reader.Join());
        readers.Clear();
    });

    public RawLoaderImpl() => NativeLog.Log("RawLoaderImpl.Native __createQLoader");

    public bool FileExists(string str) => TextureFile.Exists(str);

    public void LoadTextureData(TextureLoadItem item)
    {
        var thread = new Thread(() => Report(image = TextureFile.Read(item), sync: false));
        thread.Name = "Texture reader";
        thread.IsBackground = true;
        thread.Start();
        readers.RemoveAll(reader => !reader.IsAlive);
        readers.Add(thread);
    }

    public void LoadTextureDataSynch(TextureLoadItem item)
    {
        NativeLog.Log("RawLoaderImpl.Native __loadDataSynch: " + item.filePath);
        Report(synchronousImage = TextureFile.Read(item), sync: true);
    }

    public void LoadTexture(Texture2D texture, bool mipmap, bool sync)
    {
        ref RawReader? source = ref sync ? ref synchronousImage : ref image;
        NativeBytes data = source?.ImageData ?? throw new InvalidOperationException("No texture data has been read.");
        source = null;
        texture.LoadRawData(data);

        // Nothing reads a map back, and the device keeps its own copy.
        texture.Apply(keepReadable: false);
        textureLoadedCallback?.Invoke(sync);
    }

    /// <summary>This back end keeps nothing for a texture.</summary>
    public void FreeTexture(Texture2D texture)
    {
    }

    public void Reset()
    {
        image?.ImageData?.Dispose();
        image = null;
    }

    public void RegisterOnRawDataLoadedCallback(OnRawDataLoadedCallback function) => dataLoadedCallback = function;

    public void RegisterOnRawTextureLoadedCallback(OnRawTextureLoadedCallback function) => textureLoadedCallback = function;

    void Report(RawReader? read, bool sync) =>
        dataLoadedCallback?.Invoke(sync, read?.Level.Width ?? 0, read?.Level.Height ?? 0, (int)(read?.TexFormat ?? default));
}
