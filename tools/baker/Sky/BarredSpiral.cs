using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>
/// Our galaxy seen from the north, as surveys suggest it: a bar with a great arm from each end, two lesser arms between them,
/// and the Sun's spur. The details are invented. Places are in thousands of light-years from the centre, the Sun at (25, 0).
/// </summary>
sealed class BarredSpiral(Noise noise)
{
    public const float Radius = 60, SunDistance = 25;

    const float BarAngle = -27 * Degree, BarLength = 11.5f;

    /// <summary>The tangent of the arms' pitch.</summary>
    const float Pitch = 0.268f;

    /// <summary>Each arm's turn from the bar's near end in degrees, its strength, and the radii between which it runs.</summary>
    static readonly (float Turn, float Strength, float From, float To)[] Arms =
        [(0, 1, 7, 62), (180, 1, 7, 62), (-90, 0.55f, 11, 58), (90, 0.55f, 11, 58), (-138, 0.45f, 19, 34)];

    /// <summary>The brightness of the old stars, the young stars and the glowing gas, and the thickness of the dust.</summary>
    public readonly record struct Matter(float Old, float Young, float Gas, float Dust);

    public static Vector3 OldColour { get; } = new(1, 0.79f, 0.6f);
    public static Vector3 YoungColour { get; } = new(0.46f, 0.64f, 1);
    public static Vector3 GasColour { get; } = new(1, 0.32f, 0.48f);

    public Matter At(Vector2 place)
    {
        float radius = Math.Max(place.Length(), 0.01f), winding = MathF.Log(radius / BarLength) / Pitch;
        float angle = MathF.Atan2(place.Y, place.X) - BarAngle;

        // Noise read in a frame that is partly wound up with the arms is drawn out along them, as rotation shears real clouds.
        var (sin, cos) = MathF.SinCos(angle - 0.45f * winding);
        var sheared = new Vector3(cos * radius, sin * radius, 0.5f);
        var plain = new Vector3(place, 0.5f);
        float phase = angle - winding + 0.26f * noise.Fractal(sheared, 0.09f, 4);

        float edge = Step(Radius - 1, 36, radius), disc = MathF.Exp(-radius / 24) * edge;
        float broad = InArms(phase, radius, 0.5f), narrow = InArms(phase + 0.04f, radius, 0.2f);
        float lane = InArms(phase - 0.17f, radius, 0.13f);
        float clumps = MathF.Exp(1.1f * noise[1].Fractal(sheared, 0.3f, 3) + 1.0f * noise[2].Fractal(plain, 0.9f, 5, 0.85f));
        float knots = MathF.Pow(Math.Max(noise[3].Fractal(plain, 1.7f, 4, 0.7f) - 0.15f, 0) * 1.7f, 3);
        float filaments = Step(-0.15f, 0.75f, noise[4].Fractal(sheared, 0.42f, 6, 0.7f));

        return new Matter(
            Old: Bulge(place) + 1.15f * MathF.Exp(-radius / 12) * edge * (0.75f + 0.6f * broad),
            Young: disc * Step(5, 16, radius) * (0.36f + 1.25f * broad + 1.15f * narrow * clumps) * (0.75f + 0.25f * clumps),
            Gas: 3 * disc * narrow * Math.Min(knots, 1.5f),
            Dust: Step(2, 12, radius) * Step(58, 18, radius) * (lane * (0.35f + 1.7f * filaments) + 0.62f * filaments));
    }

    /// <summary>The light that leaves the disc at a place, without upper limit. Dust dims it and reddens it.</summary>
    public Vector3 Light(Vector2 place)
    {
        var matter = At(place);
        var passed = Vector3.Exp(-matter.Dust * new Vector3(0.85f, 1.1f, 1.3f));
        return (matter.Old * OldColour + matter.Young * YoungColour) * passed + matter.Gas * GasColour;
    }

    static float Bulge(Vector2 place)
    {
        var bar = Vector2.Transform(place, Matrix3x2.CreateRotation(-BarAngle));
        return 2.4f * MathF.Exp(-(bar / new Vector2(2.4f, 1.4f)).Length())
            + 1.5f * Bell((bar / new Vector2(9.5f, 2.5f)).Length(), 1);
    }

    /// <param name="phase">The angle from the first arm.</param>
    /// <param name="width">Of an arm, as an angle at the Sun's distance.</param>
    static float InArms(float phase, float radius, float width)
    {
        float sum = 0, spread = width * MathF.Pow(SunDistance / radius, 0.35f);
        foreach (var (turn, strength, from, to) in Arms)
        {
            float across = MathF.IEEERemainder(phase - turn * Degree, MathF.Tau);
            sum += strength * Bell(across, spread) * Step(from, from + 5, radius) * Step(to, to - 8, radius);
        }

        return sum;
    }
}
