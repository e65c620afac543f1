using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The Milky Way's band as a chart: the galaxy's centre in the middle, north up, longitude growing leftwards.</summary>
/// <remarks>It is the light of the faint stars in a picture of the whole sky; the bright ones are drawn as points.</remarks>
sealed class MilkyWayRecipe : Recipe
{
    const int Width = 3072, Height = 576;
    const float DegreesPerPixel = 360f / Width;

    static readonly Vector3 Bulge = GalacticAxes.Direction(2, -3);

    /// <summary>The sides of the source's cube, in equatorial axes.</summary>
    static readonly (string Name, Vector3 Forward, Vector3 Right, Vector3 Down)[] Faces =
    [
        ("px", Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        ("mx", -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        ("py", Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        ("my", -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        ("pz", Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ("mz", -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public override void Bake(Oven oven)
    {
        Picture[] cube = [.. Faces.Select(face => oven.ReadPicture($"sky/tycho-{face.Name}.jpg"))];
        var chart = Picture.Paint(Width, Height, (x, y) =>
            new Vector4(Brightness(cube, GalacticAxes.ToEquatorial(DirectionAt(x, y)))));

        // No pixel may stand far above its surroundings: that takes the single stars out and leaves the clouds.
        var surroundings = Blurred(chart, 8);
        var clouds = Picture.Paint(Width, Height, (x, y) => Vector4.Min(chart[x, y], surroundings[x, y] * 1.7f));
        var (fine, medium, broad) = (Blurred(clouds, 3), Blurred(clouds, 8), Blurred(clouds, 32));

        oven.WritePng("Resources/Textures/MilkyWay.png", Picture.Paint(Width, Height, (x, y) =>
        {
            // Where stars are few, fine detail is only their chance scatter.
            float crowded = Step(0.012f, 0.05f, broad[x, y].X);
            float light = Mix(broad[x, y].X, Mix(medium[x, y].X, fine[x, y].X, 0.55f), 0.25f + 0.75f * crowded);
            return Opaque(Tone(light + 0.16f * (clouds[x, y].X - light), DirectionAt(x, y)));
        }));
    }

    static Vector3 DirectionAt(int x, int y) =>
        GalacticAxes.Direction((Width / 2 - x - 0.5f) * DegreesPerPixel, (Height / 2 - y - 0.5f) * DegreesPerPixel);

    static float Brightness(Picture[] cube, Vector3 direction)
    {
        int nearest = 0;
        for (int i = 1; i < Faces.Length; i++)
            nearest = Vector3.Dot(Faces[i].Forward, direction) > Vector3.Dot(Faces[nearest].Forward, direction) ? i : nearest;
        var (_, forward, right, down) = Faces[nearest];
        var onFace = direction / Vector3.Dot(forward, direction) / 2;
        float u = Math.Clamp(0.5f + Vector3.Dot(right, onFace), 0.0005f, 0.9995f);
        return Luminance(cube[nearest].Sample(u, 0.5f + Vector3.Dot(down, onFace)).AsVector3());
    }

    static Picture Blurred(Picture picture, int pixels) =>
        picture.Resized(Width / pixels, Height / pixels).Resized(Width, Height);

    /// <summary>Cool in the outer arms and warm towards the bulge, and black at the band's edges.</summary>
    static Vector3 Tone(float light, Vector3 direction)
    {
        // The source has only the stars that are near enough to count. The far ones crowd towards the plane and the bulge.
        float bulge = Bell(Vector3.Distance(direction, Bulge), 0.26f);
        float far = 0.75f + 1.1f * Bell(direction.Z, 0.16f) + 2.7f * bulge;
        float glow = 1 - MathF.Exp(-7.2f * far * Math.Max(light - 0.008f + 0.004f * bulge, 0));
        float warmth = Step(0.4f, 1, direction.X) * Step(0, 0.6f, glow);
        var tint = Mix(Mix(Rgb(0x9FB4F0), Rgb(0xDCE2FF), glow * 1.2f), Rgb(0xFFE8D6), warmth);
        return tint * glow * Step(0.55f, 0.15f, Math.Abs(direction.Z));
    }
}
