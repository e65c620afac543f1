using Tamu.Service.Media;

namespace Tamu.Service.NewsFeed;

public interface INewsFeedPictureProvider
{
    IMediaDataProvider? MediaDataProvider { get; }

    /// <summary>The placeholder's material, which all views of this provider share.</summary>
    Material DummyMaterial(bool isThumb);

    /// <summary>Answers with no texture when the file cannot be had.</summary>
    void GetTexture(MediaFile? media, string? sourceUrl, TextureLoadedCompletionHandler completion);
}
