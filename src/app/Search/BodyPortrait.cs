/*
 * Computes the colour of a body's portrait one point at a time, with no 3D rendering. Of reads the
 * surface map, and for the Earth a cloud map, and picks a Look by tag. ColorAt then turns the
 * point into the body's own frame, shades the globe there and blends the layers behind and before
 * it. The maps are read once in Of, so ColorAt does only arithmetic and lookups and can be called
 * for each pixel.
 */
using Tamu.Desktop;
using Tamu.EngineRawLoader;

namespace Tamu.Marovia;

/// <summary>A small likeness of a natural body, lit from the upper left and made from its own surface map.</summary>
/// <remarks>Points run from -1 to 1, y upward.</remarks>
sealed class BodyPortrait(Picture map, Picture? clouds, BodyPortrait.Look look)
{
    /// <summary>
    /// The size asked of ReadDataLevel; the picture takes its real dimensions from the level that
    /// was read.
    /// </summary>
    const int MapSide = 128;
    const float EdgeWidth = 0.035f;

    /// <param name="Flatness">The height as a share of the width.</param>
    /// <param name="Lumps">How far the outline strays from an ellipse, as a share of its radius.</param>
    /// <param name="Tilt">Degrees anticlockwise.</param>
    /// <param name="Behind">What surrounds the body.</param>
    /// <param name="Before">What passes in front of it.</param>
    internal sealed record Look(
        float Radius = 0.84f, float Flatness = 1, float Lumps = 0, float Tilt = 0, bool Shines = false,
        Func<Vector2, Color>? Behind = null, Func<Vector2, Color>? Before = null)
    {
        public Vector2 Centre { get; init; }
    }

    static readonly Vector3 ToLight = new Vector3(-0.5f, 0.4f, 0.77f).Normalized;
    static readonly Look Potato = new(0.82f, 0.78f, 0.05f, 20);
    static readonly Look Splinter = new(0.92f, 0.48f, 0.08f, 30);
    /// <summary>
    /// The centre is moved left to make room for the tail: from -0.6 a tail of length 1.6 ends at
    /// 1, the edge of the picture.
    /// </summary>
    static readonly Look Comet = new(0.12f, 0.85f, 0.05f, 40, Before: Tail) { Centre = new Vector2(-0.6f, 0) };

    /// <summary>Null for a body without a surface map.</summary>
    public static BodyPortrait? Of(string tag) => ReadMap(tag == "Venus" ? "Clouds" : "Main", tag) is { } map
        ? new BodyPortrait(map, tag == "Earth" ? ReadMap("Clouds", tag) : null, LookOf(tag))
        : null;

    public Color ColorAt(Vector2 point)
    {
        var (sin, cos) = MathF.SinCos(look.Tilt * Scalar.Deg2Rad);
        // Turning the point back by the tilt makes the body appear turned forward. Centre is
        // subtracted afterwards, so it is measured along the tilted axes.
        point = new Vector2(point.x * cos + point.y * sin, point.y * cos - point.x * sin) - look.Centre;
        Color color = Globe(point);
        if (look.Behind is not null)
            color = Over(color, look.Behind(point));
        return look.Before is null ? color : Over(look.Before(point), color);
    }

    /// <summary>
    /// Saturn's rings are drawn twice in complementary halves, the upper behind the globe and the
    /// lower before it, so that they seem to encircle it. A tag without an entry becomes a plain
    /// sphere.
    /// </summary>
    static Look LookOf(string tag) => tag switch
    {
        "Sun" => new(0.72f, Shines: true, Behind: Corona),
        "Saturn" => new(0.5f, 0.9f, Tilt: 24, Behind: at => Rings(at, at.y > 0), Before: at => Rings(at, at.y <= 0)),
        "Jupiter" => new(Flatness: 0.94f),
        "Haumea" => new(0.9f, 0.56f, Tilt: 25),
        "Phobos" or "Deimos" or "Hyperion" or "Larissa" or "Golevka" => Potato,
        "Proteus" or "Nereid" => Potato with { Flatness = 0.92f },
        "Eros" or "Ida" or "Kleopatra" => Splinter,
        "Halebopp" or "19P_Borrelly" or "1P_Halley" or "Ikeyazhang" => Comet,
        _ => new(),
    };

    /// <summary>
    /// Fades from the Sun's edge outward: at 0.85, halfway between 0.7 and 1, the alpha is 0.8 *
    /// 0.25 = 0.2.
    /// </summary>
    static Color Corona(Vector2 point) =>
        new(1, 0.62f, 0.2f, 0.8f * MathF.Pow(Scalar.InverseLerp(1, 0.7f, point.Magnitude), 2));

    static Color Rings(Vector2 point, bool isShown)
    {
        // Dividing y by 0.34 undoes the foreshortening, so the rings can be treated as circles.
        // They run from 0.62 to 1.04, and the gap at 0.88 keeps two fifths of the cover.
        float radius = new Vector2(point.x, point.y / 0.34f).Magnitude;
        float cover = Scalar.InverseLerp(0.62f, 0.7f, radius) * Scalar.InverseLerp(1.04f, 0.98f, radius);
        float division = Scalar.InverseLerp(0, 0.04f, MathF.Abs(radius - 0.88f));
        return new Color(0.86f, 0.78f, 0.63f, isShown ? 0.9f * cover * Scalar.Lerp(0.4f, 1, division) : 0);
    }

    static Color Tail(Vector2 point)
    {
        // Left of the nucleus the distance is taken from the nucleus itself, which rounds off the
        // head; to the right it is taken from the axis. At (0.8, 0) the glow is 0.5, giving an
        // alpha of 0.6.
        float along = MathF.Max(point.x, 0);
        float off = new Vector2(point.x - along, point.y).Magnitude / (0.26f + 0.1f * along);
        float glow = MathF.Exp(-off * off) * Scalar.Clamp01(1 - along / 1.6f);
        return Color.Lerp(new Color(0.55f, 0.76f, 1), Color.White, glow * glow).WithAlpha(Scalar.Clamp01(1.2f * glow));
    }

    static Color Over(Color front, Color back)
    {
        // With both alphas at 0.5 the result has 0.75, and the front supplies two thirds of the
        // colour. The zero case is split off because the share would be 0 / 0.
        float alpha = front.a + back.a * (1 - front.a);
        return alpha == 0 ? back : Color.Lerp(back, front, front.a / alpha).WithAlpha(alpha);
    }

    static Picture? ReadMap(string slot, string tag)
    {
        string path = Application.AssetPath($"DDSTextures/{slot}/{tag}00.dds");
        if (!File.Exists(path))
            return null;

        using var reader = new BinaryReader(RegularFile.OpenRead(path));
        var file = new DDSImage();
        file.Parse(reader);
        file.ReadDataLevel(reader, MapSide);
        using var blocks = file.ImageData;
        // Data shorter than the level needs counts as no map, so the decoder isn't given a
        // truncated block buffer.
        if (blocks is not { Length: > 0 } || blocks.Length < file.Level.ByteCount)
            return null;
        var picture = new Picture(file.Level.Width, file.Level.Height, new Color32[file.Level.Width * file.Level.Height]);
        DxtDecoder.Decode(file.TexFormat, blocks.Span, picture.Width, picture.Height, picture.Pixels);
        return picture;
    }

    static Color Sample(Picture picture, Vector3 direction)
    {
        // Longitude and latitude become map coordinates, so the direction towards the viewer, (0,
        // 0, 1), lands in the middle of the map. The clamp keeps a rounding error past 1 from
        // making Asin return NaN.
        float u = 0.5f + MathF.Atan2(direction.x, direction.z) / MathF.Tau;
        float v = 0.5f + MathF.Asin(Math.Clamp(direction.y, -1, 1)) / MathF.PI;
        return picture[(int)(u * (picture.Width - 1)), (int)(v * (picture.Height - 1))];
    }

    Color Globe(Vector2 point)
    {
        // Undoes flatness and radius, so the outline becomes the unit circle that the steps below
        // rely on.
        Vector2 disc = new Vector2(point.x, point.y / look.Flatness) / look.Radius;
        float angle = MathF.Atan2(disc.y, disc.x);
        disc /= 1 + look.Lumps * (MathF.Sin(3 * angle + 1) + 0.5f * MathF.Sin(5 * angle));
        // Softens the outline: the cover is one half on it and full from 0.0175 inside, half of
        // EdgeWidth.
        float cover = Scalar.Clamp01((1 - disc.Magnitude) * look.Radius / EdgeWidth + 0.5f);
        // Beyond the outline z is held at 0 instead of taking the root of a negative number, so
        // the soft edge still gets a valid normal.
        Vector3 normal = new Vector3(disc.x, disc.y, MathF.Sqrt(MathF.Max(1 - disc.SqrMagnitude, 0))).Normalized;

        Color ground = Sample(map, normal);
        if (clouds is not null)
            ground = Color.Lerp(ground * 1.3f, Color.White, 0.8f * Sample(clouds, normal).r);
        float facing = MathF.Max(Vector3.Dot(normal, ToLight), 0);
        // A shining body ignores the light's direction and only dims from 1.3 in the middle to 1
        // at the rim. Others keep 0.25 on the side turned away.
        float light = look.Shines ? 1 + 0.3f * normal.z : 0.25f + 0.9f * MathF.Pow(facing, 0.7f);
        return (ground * light).WithAlpha(cover);
    }
}
