/*
 * Computes the emblem as a function from place to colour and samples it into PNG files of several
 * sizes. Bake calls Paint, which asks Emblem for the colour at each sample; Emblem stacks moon,
 * orbit, planet and glow with Over. Layers must stay premultiplied until Paint has averaged them:
 * only its last step divides by alpha, because Picture holds straight alpha.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The app's emblem, a blue planet and its moon: bare for the splash, and on a tile for the window.</summary>
/// <remarks>It is painted from -1 to 1, y upward, in layers of premultiplied colour.</remarks>
sealed class EmblemRecipe : Recipe
{
    const int SplashPoints = 192, IconPixels = 256;
    const float PlanetRadius = 0.44f, MoonRadius = 0.075f, Tilt = 22 * Degree;

    static readonly Vector2 OrbitAxes = new(0.86f, 0.27f);
    static readonly Vector3 ToSun = Vector3.Normalize(new(-0.66f, 0.6f, 0.42f));

    public override void Bake(Oven oven)
    {
        foreach (float scale in (float[])[1, 1.5f, 2, 3])
        {
            string name = FormattableString.Invariant($"Resources/Textures/Interface/Emblem@{scale}.png");
            oven.WritePng(name, Paint((int)(SplashPoints * scale), at => Emblem(at, lineWidth: 0.008f)));
        }
        oven.WritePng("icon.png", Paint(IconPixels, at => Over(Emblem(at * 1.06f, lineWidth: 0.024f), Tile(at))));
    }

    /// <summary>Each pixel is the mean of sixteen samples.</summary>
    static Picture Paint(int side, Func<Vector2, Vector4> colourAt) => Picture
        .Paint(4 * side, 4 * side, (x, y) => colourAt(new Vector2(x + 0.5f - 2 * side, 2 * side - y - 0.5f) / (2 * side)))
        .Halved().Halved()
        .Map(pixel => pixel.W > 0 ? new Vector4(pixel.AsVector3() / pixel.W, pixel.W) : pixel);

    static Vector4 Emblem(Vector2 at, float lineWidth)
    {
        Vector2 inPlane = Vector2.Transform(at, Matrix3x2.CreateRotation(-Tilt));
        Vector4 planet = Over(Planet(at / PlanetRadius), Glow(at));
        Vector4 orbit = Orbit(inPlane, lineWidth);
        // Below its long axis the orbit passes in front of the planet, above it behind.
        return Over(Moon(at), inPlane.Y < 0 ? Over(orbit, planet) : Over(planet, orbit));
    }

    static Vector4 Planet(Vector2 onDisc)
    {
        if (Normal(onDisc) is not { } normal)
            return default;
        float light = Step(-0.3f, 1.1f, Vector3.Dot(normal, ToSun));
        float air = MathF.Pow(1 - normal.Z, 2.5f) * (0.12f + light);
        return Opaque(Mix(Ramp(light, 0x070C1A, 0x123468, 0x2B6CC4, 0x5AA6F5, 0xA9D6FF), Rgb(0xBFE2FF), air));
    }

    static Vector4 Glow(Vector2 at)
    {
        float height = MathF.Max(at.Length() - PlanetRadius, 0);
        float sunward = Step(-0.7f, 1, Vector2.Dot(at, Vector2.Normalize(new(ToSun.X, ToSun.Y))) / MathF.Max(at.Length(), 0.01f));
        float strength = 0.5f * MathF.Exp(-height / 0.035f) + 0.2f * MathF.Exp(-height / 0.14f);
        // Scaling the opaque colour scales its alpha too, so it stays premultiplied. The last
        // factor reaches 0 at distance 1, before the picture's edge could cut the glow.
        return Opaque(Rgb(0x5AA6F5)) * strength * (0.1f + 0.9f * sunward) * (1 - Step(0.7f, 1, at.Length()));
    }

    /// <summary>Brightest just behind the moon, as a trail.</summary>
    static Vector4 Orbit(Vector2 inPlane, float lineWidth)
    {
        Vector2 onCircle = inPlane / OrbitAxes;
        // Dividing by the gradient turns the error on the unit circle into an approximate distance
        // from the ellipse, which keeps the line's width nearly even.
        float distance = MathF.Abs(onCircle.Length() - 1) * onCircle.Length() / (onCircle / OrbitAxes).Length();
        // Written as a negation to turn away NaN as well, which the exact centre gives.
        if (!(distance < lineWidth))
            return default;
        // The share of a turn behind the moon, kept positive by the two added turns: at -122
        // degrees it is 90 / 360 = 0.25, for a strength of about 0.77.
        float behindMoon = (MoonAngle - MathF.Atan2(onCircle.Y, onCircle.X) + 2 * MathF.Tau) % MathF.Tau / MathF.Tau;
        return Opaque(Rgb(0xE4F0FF)) * Mix(0.95f, 0.22f, behindMoon);
    }

    /// <summary>
    /// Must stay negative: Emblem draws the moon in front of everything, which only suits the near
    /// half of the orbit.
    /// </summary>
    static float MoonAngle => -32 * Degree;

    static Vector4 Moon(Vector2 at)
    {
        Vector2 inPlane = OrbitAxes * new Vector2(MathF.Cos(MoonAngle), MathF.Sin(MoonAngle));
        return Normal((at - Vector2.Transform(inPlane, Matrix3x2.CreateRotation(Tilt))) / MoonRadius) is { } normal
            ? Opaque(Ramp(Step(-0.6f, 0.8f, Vector3.Dot(normal, ToSun)), 0x39445C, 0xB9C4D8, 0xFFFFFF))
            : default;
    }

    static Vector4 Tile(Vector2 at) => Vector2.Max(Vector2.Abs(at) - new Vector2(0.54f), Vector2.Zero).Length() < 0.42f
        ? Opaque(Mix(Rgb(0x05070E), Rgb(0x16203A), 0.5f + 0.5f * at.Y))
        : default;

    static Vector3? Normal(Vector2 onDisc) =>
        onDisc.LengthSquared() < 1 ? new Vector3(onDisc, MathF.Sqrt(1 - onDisc.LengthSquared())) : null;

    static Vector4 Over(Vector4 front, Vector4 back) => front + back * (1 - front.W);
}
