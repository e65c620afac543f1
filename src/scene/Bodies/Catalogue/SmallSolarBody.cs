using Tamu.Astronomy;
using Tamu.Astronomy.Planets.Theories;

/// <summary>A dwarf planet or asteroid on a fixed ellipse, spinning upright.</summary>
/// <remarks>The axis is in astronomical units, angles in degrees, epochs are Julian dates and the radius is in km.</remarks>
public sealed record SmallSolarBody(
    double semiMajorAxis, double eccentricity, double inclination, double ascendingNode, double argOfPericenter,
    double meanAnomaly, double periodInYears, double epoch, double rotationPeriodInDays, double rotationEpoch, double radius)
{
    const double KilometresPerAu = 149597870.7;

    public EllipticalOrbit GetEllipticalOrbit() => new(
        semiMajorAxis * (1 - eccentricity) * KilometresPerAu, eccentricity, inclination, ascendingNode, argOfPericenter,
        meanAnomaly, periodInYears * 365.25, epoch, false);

    public RotationModel GetRotationModel() => new UniformRotationModel(rotationPeriodInDays, 0, rotationEpoch, 0, 0);

    public BodyMath GetBodyMath() => AroundTheSun(GetEllipticalOrbit(), GetRotationModel());

    public double GetRadiusInEarths() => radius * PlanetUtils.UnitsPerKilometre;

    internal static BodyMath AroundTheSun(EllipticalOrbit orbit, RotationModel rotation) =>
        new(orbit, rotation, BodyMath.EclipticFrame, PrimaryPlanets.sun);
}
