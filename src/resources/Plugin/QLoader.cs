/*
 * Connects a plug-in, or the null back end when the host has none, to a RawLoader that does the
 * queueing. Calls go down from the queue through Backend to the chosen IQLoaderImpl. Reports come
 * up through the two static methods, which find the current Instance and invoke the callbacks that
 * the queue left in its Backend. Making another QLoader redirects the reports to it.
 */
using Tamu.NativeLoader;

namespace Tamu;

/// <summary>The queue of a <see cref="RawLoader"/> over a texture-loader plug-in, making textures with mip maps.</summary>
public sealed class QLoader
{
    readonly Backend backend;
    readonly RawLoader queue;

    static QLoader() => Runtime.OnReset(() => Instance = null);

    public QLoader()
    {
        IQLoaderImpl impl = Host.Find<ITextureLoaderPlugin>() is { } plugin
            ? new QLoaderImpl(plugin)
            : new NullImpl.QLoaderImpl();
        backend = new Backend(impl);
        // The RawLoader constructor registers its callbacks with the backend, and Instance is set
        // next, so both are in place before the plug-in is given anything to call.
        queue = new RawLoader(backend, makesMipmaps: true);
        Instance = this;
        impl.RegisterOnDataQLoadedCallback(OnDataLoadedStatic);
        impl.RegisterOnTextureQLoadedCallback(OnTextureLoadedStatic);
    }

    public delegate void OnTextureLoadedDelegate(TextureLoadItem item, Texture2D? texture);

    /// <summary>The loader made last, which gets the plug-in's reports.</summary>
    public static QLoader? Instance { get; private set; }

    /// <summary>
    /// A report that arrives while Instance is null, as after a runtime reset, is dropped. Format
    /// 24 from the plug-in, ATC_RGB4, goes on as the engine's ETC_RGB4.
    /// </summary>
    public static void OnDataLoadedStatic(bool sync, int width, int height, int format) =>
        Instance?.backend.DataLoaded?.Invoke(sync, width, height, (int)PluginFormatConverter.engineFormat(format));

    public static void OnTextureLoadedStatic(bool sync) => Instance?.backend.TextureLoaded?.Invoke(sync);

    public bool Load(TextureLoadItem item, OnTextureLoadedDelegate handler) => queue.Load(item, handler.Invoke);

    public void Unload(TextureLoadItem item) => queue.Unload(item);

    public bool FileExists(string str) => queue.FileExists(str);

    public void FreeTextureMemory(Texture2D tex) => queue.FreeTextureMemory(tex);

    public Texture2D? LoadTextureSynch(TextureLoadItem item, bool mipmap) => queue.LoadTextureSynch(item, mipmap);

    sealed class Backend(IQLoaderImpl impl) : IRawLoaderImpl
    {
        public OnRawDataLoadedCallback? DataLoaded { get; private set; }

        public OnRawTextureLoadedCallback? TextureLoaded { get; private set; }

        public bool FileExists(string str) => impl.FileExists(str);

        public void LoadTextureData(TextureLoadItem item) => impl.LoadTextureData(item);

        public void LoadTextureDataSynch(TextureLoadItem item) => impl.LoadTextureDataSynch(item);

        public void LoadTexture(Texture2D texture, bool mipmap, bool sync) => impl.LoadTexture(texture, mipmap, sync);

        public void FreeTexture(Texture2D texture) => impl.FreeTexture(texture);

        public void Reset() => impl.Reset();

        /// <summary>
        /// Kept here instead of being handed to impl, because the plug-in's format number must be
        /// translated before the queue sees it.
        /// </summary>
        public void RegisterOnRawDataLoadedCallback(OnRawDataLoadedCallback function) => DataLoaded = function;

        public void RegisterOnRawTextureLoadedCallback(OnRawTextureLoadedCallback function) => TextureLoaded = function;
    }
}
