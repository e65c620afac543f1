/*
 * Answers resource requests for icons and shapes by drawing them in code. A texture's name is
 * parsed into a Request, an icon's path data or a shape's coverage function is turned into a
 * Stencil, and ToTexture copies that into a texture. A name that does not parse, or whose kind is
 * unknown, gives null. Icon paths are kept after the first reading until the runtime resets.
 */
using System.Globalization;

namespace Tamu.Interface.Art;

/// <summary>The interface's materials, and its icons and shapes, drawn on demand for the pixel scale in use.</summary>
/// <remarks>A texture is named "kind.points@scale", as in "search.20@1.5"; an icon may add ".filled" after its size.</remarks>
public static class Artwork
{
    public const string IconFolder = "Textures/Interface/Icons";
    public const string ShapeFolder = "Textures/Interface/Shapes";

    /// <summary>The side of the grid that icons are designed on, and their line width on it.</summary>
    const float IconGrid = 24, IconLine = 1.8f;

    const float DrumRibs = 8;

    /// <summary>
    /// Lines without ": " are left out, and of two lines with the same name the first counts.
    /// </summary>
    static Dictionary<string, string>? icons;

    static Artwork() => Runtime.OnReset(() => icons = null);

    public static Material Solid => Resources.Get<Material>("Materials/Interface/Solid");

    public static Material Textured => Resources.Get<Material>("Materials/Interface/Sprite");

    /// <summary>The path data of every icon in assets/icons.txt, by name.</summary>
    internal static Dictionary<string, string> Icons => icons ??= RegularFile
        .ReadAllText(Application.AssetPath("icons.txt"), System.Text.Encoding.UTF8, OutsideBytes.Document)
        .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(": ", 2))
        .Where(row => row.Length == 2)
        .DistinctBy(row => row[0])
        .ToDictionary(row => row[0], row => row[1]);

    [Resource("Materials/Interface/Solid")]
    static Material MakeSolid() => new("Interface/Solid");

    [Resource("Materials/Interface/Sprite")]
    static Material MakeTextured() => new("Interface/Sprite");

    [Resource(IconFolder + "/")]
    static Texture2D? MakeIcon(string name) =>
        Request.Parse(name) is { } request && Icons.TryGetValue(request.Kind, out string? paths)
            ? ToTexture(DrawIcon(paths, request.Pixels, request.Filled), TextureWrap.Clamp)
            : null;

    [Resource(ShapeFolder + "/")]
    static Texture2D? MakeShape(string name) => Request.Parse(name) is { } request && CoverageOf(request) is { } coverage
        ? ToTexture(Stencil.Paint(request.Pixels, coverage), request.Kind == "drum" ? TextureWrap.Repeat : TextureWrap.Clamp)
        : null;

    /// <summary>
    /// Paths are parted by '|' and flattened one by one. At 36 pixels the scale is 1.5 and strokes
    /// are 2.7 pixels wide. Subpaths are filled separately and a stencil's coverage only grows, so
    /// an inner subpath cuts no hole.
    /// </summary>
    internal static Stencil DrawIcon(string paths, int pixels, bool filled)
    {
        var stencil = new Stencil(pixels);
        float scale = pixels / IconGrid;
        foreach (List<Vector2> line in paths.Split('|').SelectMany(SvgPath.Flatten))
        {
            List<Vector2> scaled = line.ConvertAll(point => point * scale);
            stencil.Stroke(scaled, IconLine * scale);
            if (filled)
                stencil.Fill(scaled);
        }
        return stencil;
    }

    static Func<Vector2, float>? CoverageOf(Request shape)
    {
        float half = shape.Pixels / 2f;
        float line = MathF.Floor(shape.Scale);
        // The outline clamps both terms before subtracting: Inside is far above 1 in the middle,
        // where the bare difference would be the line width instead of 0. The drum's period is an
        // eighth of the side, so repeated copies join without a seam.
        return shape.Kind switch
        {
            "rounded" => pixel => Inside(pixel),
            "outline" => pixel => Scalar.Clamp01(Inside(pixel)) - Scalar.Clamp01(Inside(pixel) - line),
            "edge" => pixel => MathF.Pow(1 - pixel.x / shape.Pixels, 2),
            "ledge" => pixel => MathF.Pow(1 - pixel.y / shape.Pixels, 2),
            "drum" => pixel => pixel.y % (shape.Pixels / DrumRibs) < 2 * line ? 1 : 0,
            "busy" => BusyRing,
            _ => null,
        };

        // A square with corners of the largest radius that leaves two points of straight edge, for a nine-slice to stretch.
        float Inside(Vector2 pixel)
        {
            Vector2 offset = pixel - new Vector2(half, half);
            Vector2 fromCore = Vector2.Max(Vector2.Max(offset, -offset) - Vector2.One * shape.Scale, Vector2.Zero);
            // The distance to the edge plus a half, which Stencil clamps. At 30 pixels and scale
            // 1.5 the radius is 13.5; the outermost pixel centre halfway down a side is 13 from
            // the core and gets exactly 1.
            return half - shape.Scale - fromCore.Magnitude + 0.5f;
        }

        // A ring that fades along its length, behind a round head at the top.
        float BusyRing(Vector2 pixel)
        {
            Vector2 offset = pixel - new Vector2(half, half);
            float width = half / 10;
            float radius = half - width - 1;
            // Runs clockwise from 0 at the top, since y points down here: 0.25 at the right, 0.75
            // at the left. Squared below, these give a tail of 0.06 and 0.56.
            float along = Scalar.Repeat(MathF.Atan2(offset.x, -offset.y) / MathF.Tau, 1);
            float tail = Scalar.Clamp01(width + 0.5f - MathF.Abs(offset.Magnitude - radius)) * along * along;
            return MathF.Max(tail, width + 0.5f - Vector2.Distance(offset, new Vector2(0, -radius)));
        }
    }

    static Texture2D ToTexture(Stencil stencil, TextureWrap wrap)
    {
        var texture = new Texture2D(stencil.Side, stencil.Side) { Wrap = wrap };
        texture.LoadRawData(stencil.ToPixels());
        texture.Apply();
        return texture;
    }

    readonly record struct Request(string Kind, int Points, float Scale, bool Filled)
    {
        public int Pixels => Scalar.CeilToInt(Points * Scale);

        public static Request? Parse(string name) =>
            name.Split('@') is [var picture, var density]
            && picture.Split('.') is [var kind, var size, .. var options]
            && int.TryParse(size, CultureInfo.InvariantCulture, out int points)
            && float.TryParse(density, CultureInfo.InvariantCulture, out float scale)
                ? new Request(kind, points, scale, options is ["filled"])
                : null;
    }
}
