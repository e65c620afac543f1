using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>A dwarf planet or asteroid: its osculating ellipse at one epoch, spinning upright.</summary>
/// <remarks>
/// The axis is in astronomical units, angles in degrees, epochs are Julian dates and the radius is in km. A body with
/// <see cref="Integrated"/> is drawn on its integrated ellipses, which hold over the clock's whole range; the one ellipse
/// drifts by degrees within a few centuries.
/// </remarks>
public sealed record SmallSolarBody(
    double semiMajorAxis, double eccentricity, double inclination, double ascendingNode, double argOfPericenter,
    double meanAnomaly, double periodInYears, double epoch, double rotationPeriodInDays, double rotationEpoch, double radius)
{
    const double KilometresPerAu = 149597870.7;

    /// <summary>The body's name in the table of integrated ellipses, or none to draw it on its one ellipse.</summary>
    public string? Integrated { get; init; }

    public EllipticalOrbit GetEllipticalOrbit() => new(
        semiMajorAxis * (1 - eccentricity) * KilometresPerAu, eccentricity, inclination, ascendingNode, argOfPericenter,
        meanAnomaly, periodInYears * 365.25, epoch, false);

    public RotationModel GetRotationModel() => new UniformRotationModel(rotationPeriodInDays, 0, rotationEpoch, 0, 0);

    /// <summary>The orbit it is drawn on.</summary>
    public Orbit GetOrbit() => Integrated is null ? GetEllipticalOrbit() : OsculatingOrbit.FromTable(Integrated);

    public BodyMath GetBodyMath() => AroundTheSun(GetOrbit(), GetRotationModel());

    public double GetRadiusInEarths() => radius * PlanetUtils.UnitsPerKilometre;

    internal static BodyMath AroundTheSun(Orbit orbit, RotationModel rotation) =>
        new(orbit, rotation, BodyMath.EclipticFrame, PrimaryPlanets.sun);
}
