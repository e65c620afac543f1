/*
 * Completes reads and uploads by calling QLoader's static callbacks directly, which is why both
 * Register methods can ignore their argument. A report reaches a queue only while QLoader.Instance
 * is set.
 */
namespace Tamu.NullImpl;

/// <summary>The back end where there is no plug-in: it answers at once and reads nothing.</summary>
public sealed class QLoaderImpl : IQLoaderImpl
{
    public bool FileExists(string str) => true;

    /// <summary>
    /// Width 0 marks a failed read, so the queued request ends with a null texture.
    /// </summary>
    public void LoadTextureData(TextureLoadItem item) => QLoader.OnDataLoadedStatic(sync: false, width: 0, height: 0, format: 0);

    public void LoadTextureDataSynch(TextureLoadItem item) =>
        QLoader.OnDataLoadedStatic(sync: true, width: 1, height: 1, format: 1);

    public void LoadTexture(Texture2D texture, bool mipmap, bool sync) => QLoader.OnTextureLoadedStatic(sync);

    public void FreeTexture(Texture2D texture) { }

    public void Reset() { }

    public void RegisterOnDataQLoadedCallback(OnDataLoadedCallback function) { }

    public void RegisterOnTextureQLoadedCallback(OnTextureLoadedCallback function) { }
}
