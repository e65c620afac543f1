using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A star of the catalogue, and what follows from its brightness, colour and distance.</summary>
/// <param name="Direction">From the Sun, in <see cref="GalacticAxes"/>.</param>
/// <param name="ColourIndex">B - V.</param>
/// <param name="Distance">In light-years; null where no parallax is known.</param>
/// <param name="Letter">Bayer's, with the number of a component, or empty.</param>
/// <param name="Constellation">Its abbreviation.</param>
sealed record Star(
    Vector3 Direction, float Magnitude, float ColourIndex, float? Distance, string Name, string Letter, string Constellation)
{
    const float TenParsecs = 32.6156f, SunTemperature = 5772, SunBolometricMagnitude = 4.74f;

    // A milliarcsecond in radians; a kilometre a second in light-years a Julian year.
    const double Milliarcsecond = Math.PI / 180 / 3_600_000, KilometrePerSecond = 31_557_600 / 9.4607304725808e12;

    /// <summary>In milliarcseconds a year, eastward (the cosine of the declination taken in) and northward.</summary>
    public (float East, float North) ProperMotion { get; init; }

    /// <summary>Away from the Sun, in kilometres a second; 0 where none is known.</summary>
    public float RadialVelocity { get; init; }

    public bool Moves => ProperMotion != default;

    /// <summary>In light-years a year, in <see cref="GalacticAxes"/>, for a star at this distance.</summary>
    public Vector3 Velocity(float distance)
    {
        Vector3 direction = GalacticAxes.ToEquatorial(Direction);
        var east = Vector3.Normalize(new Vector3(-direction.Y, direction.X, 0));
        Vector3 north = Vector3.Cross(direction, east);
        double across = distance * Milliarcsecond;
        var velocity = (float)(across * ProperMotion.East) * east + (float)(across * ProperMotion.North) * north
            + (float)(RadialVelocity * KilometrePerSecond) * direction;
        return GalacticAxes.FromEquatorial(velocity);
    }

    /// <summary>Of the surface, in kelvins, after Ballesteros (2012), with a term added for the bluest stars.</summary>
    public float Temperature => 4600 * (1 / (0.92f * ColourIndex + 1.7f) + 1 / (0.92f * ColourIndex + 0.62f))
        + 170_000 * MathF.Pow(Math.Min(ColourIndex, 0), 2);

    /// <summary>As the eye sees it against daylight white.</summary>
    public Vector3 Colour =>
        Ramp((ColourIndex + 0.3f) / 2.1f, 0x9DB8FF, 0xC4D5FF, 0xEEF0FF, 0xFFF5E6, 0xFFE3B8, 0xFFD199, 0xFFBB7D, 0xFFA466);

    public float AbsoluteMagnitude => Magnitude - 5 * MathF.Log10(Distance!.Value / TenParsecs);

    /// <summary>In the Sun's radii: an estimate from the light that it gives at its temperature.</summary>
    public float Radius =>
        MathF.Pow(10, 0.2f * (SunBolometricMagnitude - AbsoluteMagnitude - BolometricCorrection))
        * MathF.Pow(SunTemperature / Temperature, 2);

    // Reed (1998).
    float BolometricCorrection
    {
        get
        {
            float t = MathF.Log10(Temperature) - 4;
            return (((-8.499f * t + 13.421f) * t - 8.131f) * t - 3.901f) * t - 0.438f;
        }
    }

    /// <summary>The distance at which a naked-eye star of this colour, of the usual kind, would look this bright.</summary>
    /// <param name="scatter">Magnitudes by which this one is fainter than usual.</param>
    public float GuessDistance(float scatter)
    {
        float usual = ColourIndex switch
        {
            < -0.12f => -2.2f,
            < 0 => -0.3f,
            < 0.3f => 1.2f,
            < 0.8f => 2.6f,
            < 1.35f => 0.5f,
            _ => -0.8f,
        };
        return TenParsecs * MathF.Pow(10, 0.2f * (Magnitude - usual - scatter));
    }
}
