/*
 * Forwards each loader call to one ITextureLoaderPlugin, on which the constructor first runs
 * CreateLoader. Background and synchronous reads share LoadData and differ only in its sync flag;
 * their results come back through the registered callbacks, not as return values.
 */
namespace Tamu.NativeLoader;

/// <summary>Binds a texture-loader plug-in. The main thread is the one that draws, so prepared work runs at once.</summary>
public sealed class QLoaderImpl : IQLoaderImpl
{
    readonly ITextureLoaderPlugin plugin;

    public QLoaderImpl(ITextureLoaderPlugin plugin)
    {
        this.plugin = plugin;
        plugin.CreateLoader();
    }

    public bool FileExists(string str) => plugin.FileExists(str);

    public void LoadTextureData(TextureLoadItem item) => plugin.LoadData(item.filePath, item.desiredSize, sync: false);

    public void LoadTextureDataSynch(TextureLoadItem item) => plugin.LoadData(item.filePath, item.desiredSize, sync: true);

    /// <summary>
    /// PrepareLoadTexture only returns a delegate; the trailing () runs it, and without that pair
    /// the texture would stay unfilled.
    /// </summary>
    public void LoadTexture(Texture2D texture, bool mipmap, bool sync) => plugin.PrepareLoadTexture(texture, mipmap, sync)();

    public void FreeTexture(Texture2D texture) => plugin.PrepareFreeTexture(texture)();

    public void Reset() => plugin.Reset();

    public void RegisterOnDataQLoadedCallback(OnDataLoadedCallback function) => plugin.SetOnDataLoadedCallback(function);

    public void RegisterOnTextureQLoadedCallback(OnTextureLoadedCallback function) => plugin.SetOnTextureLoadedCallback(function);
}
