using Tamu.MathLib;
using Tamu.Service.Gallery;

namespace Tamu.Marovia;

/// <summary>Chooses, among a picture's stored sizes, the one for the grid of thumbnails and the one for the screen.</summary>
public class InfoGalleryProvider(GalleryProvider galleryProvider) : GalleryImageProvider(galleryProvider)
{
    const float SameShapeTolerance = 0.05f;

    public InfoGalleryProvider() : this(GalleryProvider.Instance)
    {
    }

    /// <summary>The longer and the shorter side of the screen in pixels.</summary>
    public Vector2 ImageSize { get; } = new(Math.Max(Screen.Width, Screen.Height), Math.Min(Screen.Width, Screen.Height));

    /// <summary>In points.</summary>
    public Vector2 ThumbSize { get; } = Vector2.One * (Device.IsTablet ? 119 : 98);

    /// <summary>Which the screen is nearest to: 0 for 4:3, 1 for 3:2, 2 for 16:9.</summary>
    public int ScreenProportions => (ImageSize.x / ImageSize.y) switch
    {
        < (4f / 3 + 3f / 2) / 2 => 0,
        < (3f / 2 + 16f / 9) / 2 => 1,
        _ => 2,
    };

    public Vector2 DummyThumbSize => ScreenProportions switch { 0 => new(210, 158), 1 => new(142, 94), _ => new(168, 94) };

    float ThumbPixels => ThumbSize.x * Utils.PixelScale(1);

    /// <summary>The largest size that fits the screen; for a thumbnail, the size of that shape nearest to the grid's.</summary>
    public override string? imageAttachment(MediaItem picData, bool isThumb)
    {
        if (picData.Sizes.Length == 0)
            return null;

        Vector2I[] fitting = Array.FindAll(picData.Sizes, FitsScreen);
        Vector2I choice = fitting.Length > 0 ? fitting.MaxBy(Area) : picData.Sizes.MinBy(Area);
        if (isThumb)
        {
            float shape = Shape(choice);
            choice = picData.Sizes.Where(size => MathF.Abs(Shape(size) - shape) < SameShapeTolerance).Reverse()
                .DefaultIfEmpty(choice)
                .MinBy(size => Math.Abs(Math.Min(size.x, size.y) - (int)ThumbPixels));
        }

        return $"{choice.x}x{choice.y}";
    }

    public override string dummyResourcePath(bool isThumb) =>
        isThumb ? DummyPathFor(ThumbPixels) : DummyPrefix + ScreenProportions switch { 0 => 1024, 1 => 480, _ => 568 };

    static long Area(Vector2I size) => (long)size.x * size.y;

    static float Shape(Vector2I size) => (float)size.x / size.y;

    bool FitsScreen(Vector2I size) => Math.Max(size.x, size.y) <= ImageSize.x && Math.Min(size.x, size.y) <= ImageSize.y;
}
