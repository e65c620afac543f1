/*
 * Paints the search panel's icons in code when their resource paths are loaded.
 * MaroviaSearchItem.GetIcon joins a folder constant, a tag and, on dense screens, DenseSuffix; the
 * methods here answer those paths. Each one supplies a function from point to colour, and Paint
 * runs it over the pixels. The suffix stays in the name as far as Paint, because SideOf reads the
 * size from it.
 */
using Tamu.Interface;
using Tamu.Interface.Art;

namespace Tamu.Marovia;

/// <summary>The pictures in the rows of the search panel, each painted when it is first shown.</summary>
static class SearchIcons
{
    public const string SolarSystem = Folder + "SolarSystem/", Satellites = Folder + "Satellites/", Stars = Folder + "Stars/";
    public const string Notice = Folder + "Notice";
    public const string DenseSuffix = "@2x";

    const string Folder = "Textures/Interface/Search/";

    /// <summary>Pixels across. Twice the row's points, so that the picture is sharp at scale 1.5 too.</summary>
    const int Side = 2 * SearchTemplates.IconSide;

    [Resource(SolarSystem)]
    static Texture2D? Body(string name)
    {
        // The two category rows have no body of their own and borrow the portraits of Ida and
        // Halebopp.
        string tag = name.Replace(DenseSuffix, "") switch
        {
            MaroviaSearchProvider.SmallBodiesKey => "Ida",
            MaroviaSearchProvider.CometsKey => "Halebopp",
            var own => own,
        };
        return BodyPortrait.Of(tag) is { } portrait ? Paint(name, portrait.ColorAt) : null;
    }

    [Resource(Satellites)]
    static Texture2D Satellite(string name) => Badge(name, "satellite", new Color(0.55f, 0.76f, 1));

    /// <summary>
    /// Passing the suffix as the name makes this picture double size at any scale.
    /// </summary>
    [Resource(Notice)]
    static Texture2D Remark() => Badge(DenseSuffix, "search", new Color(0.63f, 0.66f, 0.73f));

    /// <summary>
    /// The smaller of |x| and |y| is zero along both axes, which draws a four-pointed cross that
    /// fades out at 0.9.
    /// </summary>
    [Resource(Stars)]
    static Texture2D Star(string name) => Paint(name, point =>
    {
        float distance = point.Magnitude;
        float core = MathF.Exp(-distance * distance * 28);
        float halo = 0.5f * MathF.Exp(-distance * distance * 6);
        float rays = MathF.Exp(-MathF.Min(MathF.Abs(point.x), MathF.Abs(point.y)) * 30) * Scalar.Clamp01(1 - distance / 0.9f);
        return Color.Lerp(new Color(0.62f, 0.76f, 1), Color.White, 2 * core + rays).WithAlpha(Scalar.Clamp01(core + halo + rays));
    });

    /// <summary>One of the interface's line icons on a faint disc.</summary>
    static Texture2D Badge(string name, string icon, Color color)
    {
        int side = SideOf(name);
        var lines = Resources.Get<Texture2D>($"{Artwork.IconFolder}/{icon}.{side / 2}@1");
        return Paint(name, point =>
        {
            // The icon fills the middle half of the picture: points from -0.5 to 0.5 map to pixels
            // 0 to side / 2. The isOnIcon test keeps GetPixel within that range.
            Vector2 pixel = (point + new Vector2(0.5f, 0.5f)) * (side / 2f);
            bool isOnIcon = MathF.Max(MathF.Abs(point.x), MathF.Abs(point.y)) < 0.5f;
            float line = isOnIcon ? lines.GetPixel((int)pixel.x, (int)pixel.y).a : 0;
            return color.WithAlpha(MathF.Max(line, 0.14f * Scalar.Clamp01((0.92f - point.Magnitude) * side / 2)));
        });
    }

    static int SideOf(string name) => name.EndsWith(DenseSuffix, StringComparison.Ordinal) ? 2 * Side : Side;

    /// <param name="colorAt">Is asked for points from -1 to 1, y upward.</param>
    static Texture2D Paint(string name, Func<Vector2, Color> colorAt)
    {
        int side = SideOf(name);
        var pixels = new Color32[side * side];
        // Samples at pixel centres, with row 0 at the bottom: for a side of 4 the first point
        // would be (-0.75, -0.75).
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(new Vector2(i % side + 0.5f, i / side + 0.5f) * (2f / side) - Vector2.One);
        return new Texture2D(new Picture(side, side, pixels), mipmaps: side > Side) { Wrap = TextureWrap.Clamp };
    }
}
