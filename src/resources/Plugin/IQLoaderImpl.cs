namespace Tamu;

/// <param name="format">A <see cref="PluginFormatConverter.PluginTextureFormat"/>.</param>
public delegate void OnDataLoadedCallback(bool sync, int width, int height, int format);

public delegate void OnTextureLoadedCallback(bool sync);

/// <summary>The back end of a <see cref="QLoader"/>. Each request is answered twice, on any thread: data, then texture.</summary>
public interface IQLoaderImpl
{
    bool FileExists(string str);

    void LoadTextureData(TextureLoadItem item);

    void LoadTextureDataSynch(TextureLoadItem item);

    void LoadTexture(Texture2D texture, bool mipmap, bool sync);

    void FreeTexture(Texture2D texture);

    void Reset();

    void RegisterOnDataQLoadedCallback(OnDataLoadedCallback function);

    void RegisterOnTextureQLoadedCallback(OnTextureLoadedCallback function);
}
