namespace Tamu.Service.Media;

/// <summary>Turns the files of media items into textures. Main thread only.</summary>
public interface IMediaDataProvider
{
    /// <summary>Days without use after which a cached file is deleted.</summary>
    int ExpiredDaysLimit { get; }

    string DataFolderPath { get; }

    int SimultaneousLoadsCount { get; }

    void ClearOldData();

    /// <summary>The completion may run before the call returns. No file is answered with no texture.</summary>
    void LoadTexture(MediaFile? media, string? sourceUrl, LoadingArgs loadingArgs);

    /// <param name="localOnly">Only the disk is tried.</param>
    void LoadTexture(MediaFile? media, string? sourceUrl, bool localOnly, LoadingArgs loadingArgs);

    /// <summary>Gives a texture back: once for each time that it was delivered.</summary>
    void Unload(Texture? texture);

    /// <summary>Whether a request for the file would be answered at once, from memory.</summary>
    bool CanFastLoad(MediaFile? media, string? sourceUrl);
}
