namespace Tamu;

/// <summary>A read has ended, perhaps on another thread. A width of 0 means that it failed, which has been logged.</summary>
/// <param name="format">A <see cref="TextureFormat"/>.</param>
public delegate void OnRawDataLoadedCallback(bool sync, int width, int height, int format);

public delegate void OnRawTextureLoadedCallback(bool sync);

/// <summary>Reads texture files for a <see cref="RawLoader"/>: one background read at a time, and then its upload.</summary>
public interface IRawLoaderImpl
{
    bool FileExists(string str);

    /// <summary>Starts reading the item's file in the background.</summary>
    void LoadTextureData(TextureLoadItem item);

    /// <summary>Reads and reports before returning; a background read is not disturbed.</summary>
    void LoadTextureDataSynch(TextureLoadItem item);

    /// <summary>Fills the texture with the data read last.</summary>
    void LoadTexture(Texture2D texture, bool mipmap, bool sync);

    void FreeTexture(Texture2D texture);

    /// <summary>Forgets the data read last.</summary>
    void Reset();

    void RegisterOnRawDataLoadedCallback(OnRawDataLoadedCallback function);

    void RegisterOnRawTextureLoadedCallback(OnRawTextureLoadedCallback function);
}
