/*
 * Passes picture requests to the media provider, or answers them at once without a texture when
 * there is none. The two placeholder materials, thumbnail and full size, are made on first use and
 * then kept, so a change to one shows in every view using it.
 */
using Tamu.Service.Gallery;
using Tamu.Service.Media;

namespace Tamu.Service.NewsFeed;

/// <summary>The source of the news pictures and of their placeholders.</summary>
public sealed class NewsFeedPictureProvider(IMediaDataProvider? mediaDataProvider) : INewsFeedPictureProvider
{
    const float ThumbnailPoints = 200;

    Material? _dummyMaterial, _dummyMaterialThumb;

    public IMediaDataProvider? MediaDataProvider { get; } = mediaDataProvider;

    /// <summary>
    /// The longer screen side decides the full size, so the choice is the same in both
    /// orientations.
    /// </summary>
    public static string DummyResourcePath(bool isThumb) =>
        PictureProvider.DummyPathFor(isThumb ? ThumbnailPoints * Utils.PixelScale(1) : Math.Max(Screen.Width, Screen.Height));

    public Material DummyMaterial(bool isThumb) =>
        isThumb ? _dummyMaterialThumb ??= MakeDummy(isThumb) : _dummyMaterial ??= MakeDummy(isThumb);

    public void GetTexture(MediaFile? media, string? sourceUrl, TextureLoadedCompletionHandler completion)
    {
        if (MediaDataProvider is null)
            completion(media, null);
        else
            MediaDataProvider.LoadTexture(media, sourceUrl, new LoadingArgs(completion));
    }

    static Material MakeDummy(bool isThumb) => new(Resources.Get<Material>(PictureProvider.BlendedMaterial))
    {
        MainTexture = Resources.Load<Texture2D>(DummyResourcePath(isThumb)),
    };
}
