namespace Tamu.NativeLoader;

/// <summary>The entry points of a texture-loader plug-in, which a host may provide. The desktop has none.</summary>
public interface ITextureLoaderPlugin
{
    void CreateLoader();

    bool FileExists(string path);

    /// <param name="basePath">The file's path without its extension.</param>
    /// <param name="sync">Read and report before returning.</param>
    void LoadData(string basePath, int width, bool sync);

    /// <summary>Answers the work that fills the texture, to be run on the thread that draws.</summary>
    Action PrepareLoadTexture(Texture2D texture, bool mipmap, bool sync);

    /// <summary>Answers the work that lets go of the texture, to be run on the thread that draws.</summary>
    Action PrepareFreeTexture(Texture2D texture);

    /// <summary>Forgets the data read last.</summary>
    void Reset();

    void SetOnDataLoadedCallback(OnDataLoadedCallback callback);

    void SetOnTextureLoadedCallback(OnTextureLoadedCallback callback);
}
