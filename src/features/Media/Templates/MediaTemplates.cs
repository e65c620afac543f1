/*
 * Supplies in code what would otherwise be loaded as assets: the gallery picture's template, the
 * provider's two materials and the placeholder textures. The attributes tie each maker to a path.
 * MakeDummy picks a shape by name and PaintDummy computes its pixels, so a new placeholder size
 * needs just a new case.
 */
using Tamu.Interface.Art;
using Tamu.Service.Gallery;

namespace Tamu.Interface.Media;

/// <summary>The packaged parts of the picture views.</summary>
static class MediaTemplates
{
    const int ThumbRadius = 8;

    /// <summary>A placeholder is all soft gradients, so a larger one would look the same.</summary>
    const int MaxDummyWidth = 210;

    static readonly Color Night = new(0.055f, 0.065f, 0.095f, 1);
    static readonly Color Dawn = new(0.12f, 0.17f, 0.27f, 1);

    [Template("Templates/Interface/Info/GalleryPicture")]
    static void BuildGalleryPicture(SceneObject root) => root.AddComponent<GalleryPicture>().AsGalleryPicture(ThumbRadius);

    [Resource(PictureProvider.OpaqueMaterial)]
    static Material MakeOpaque() => new(Artwork.Textured);

    [Resource(PictureProvider.BlendedMaterial)]
    static Material MakeBlended() => new(Artwork.Textured);

    /// <summary>
    /// A name outside the list gives null, not a fallback picture.
    /// </summary>
    [Resource("Textures/Gallery/")]
    static Texture2D? MakeDummy(string name) => name switch
    {
        "dummy_142" => PaintDummy(142, 94),
        "dummy_210" => PaintDummy(210, 158),
        "dummy_480" => PaintDummy(480, 320),
        "dummy_568" => PaintDummy(568, 320),
        "dummy_1024" => PaintDummy(1024, 768),
        _ => null,
    };

    /// <summary>First light along the limb of a dark planet.</summary>
    static Texture2D PaintDummy(int shapeWidth, int shapeHeight)
    {
        int width = Math.Min(shapeWidth, MaxDummyWidth);
        // Multiplies before dividing, since 320 / 568 alone would be 0 in integers. A 568 by 320
        // shape becomes 210 by 118, which keeps its proportions but for rounding.
        int height = shapeHeight * width / shapeWidth;
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Both axes are divided by the height, so the planet stays round in any shape; x is 0
            // in the middle column.
            Vector2 place = new Vector2(i % width - width / 2f, i / width) / height;
            // The disc's centre lies at y = -1.1 and its radius is 1.45, so in the middle column
            // the limb is at y = 0.35. Inside the disc the altitude is negative.
            float altitude = Vector2.Distance(place, new Vector2(0, -1.1f)) - 1.45f;
            // Both branches give 1 at the limb, so no seam shows. Outside, the glow fades slowly
            // (0.37 at 0.25); inside, it is nearly gone at once (0.11 at -0.05).
            float glow = MathF.Exp(altitude > 0 ? -4 * altitude : -900 * altitude * altitude);
            pixels[i] = Color.Lerp(Night, Dawn, glow * MathF.Exp(-1.5f * place.x * place.x));
        }
        return new Texture2D(new Picture(width, height, pixels)) { Wrap = TextureWrap.Clamp };
    }
}
