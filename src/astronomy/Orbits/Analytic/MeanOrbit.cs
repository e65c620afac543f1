using static Tamu.MathLib.MathEx;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A planet's mean elements on the ecliptic of date, as polynomials in Julian centuries from 1900 January 0.5.</summary>
/// <remarks>Degrees and astronomical units. The mean longitude's linear term stands apart, in revolutions a century.</remarks>
public sealed record MeanOrbit(
    double SemiMajorAxis, double Revolutions, double[] Longitude, double[] Perihelion, double[] Eccentricity,
    double[] Inclination, double[] Node)
{
    /// <summary>Radians.</summary>
    public double MeanAnomaly(double t) => computePlanetElements(t).MeanAnomaly;

    /// <summary>
    /// The elements at <paramref name="t"/> Julian centuries from 1900 January 0.5, the angles in radians.
    /// </summary>
    public PlanetElements computePlanetElements(double t) => new(
        Orbit.Pfmod(Polynomial(t, Longitude) + Orbit.Revolved(Revolutions * t), 360) * Deg2Rad,
        Polynomial(t, Perihelion) * Deg2Rad,
        Polynomial(t, Eccentricity),
        Polynomial(t, Inclination) * Deg2Rad,
        Polynomial(t, Node) * Deg2Rad);

    /// <summary>The perturbed heliocentric position, in kilometres and the theories' output axes.</summary>
    public Vector3D computePlanetCoords(double t, Perturbations p)
    {
        PlanetElements mean = computePlanetElements(t);
        double e = mean.Eccentricity + p.ds;
        double trueAnomaly = Orbit.anomaly(mean.MeanAnomaly + p.dm, e).trueAnomaly;
        double distance = (SemiMajorAxis + p.da) * (1 - e * e) / (1 + e * Math.Cos(trueAnomaly)) + p.dr;

        (double sinU, double cosU) = Math.SinCos(trueAnomaly + p.dml - p.dm + mean.Perihelion - mean.Node);
        (double sinI, double cosI) = Math.SinCos(mean.Inclination);
        double longitude = Math.Atan2(cosI * sinU, cosU) + mean.Node + p.dl * Deg2Rad;
        return Orbit.FromSpherical(longitude, Math.Asin(sinU * sinI) + p.dhl, distance * AstroConstants.KmPerAu);
    }

    /// <summary>The elements at one date, with the angles in radians.</summary>
    public readonly record struct PlanetElements(
        double Longitude, double Perihelion, double Eccentricity, double Inclination, double Node)
    {
        /// <summary>Radians.</summary>
        public double MeanAnomaly => Longitude - Perihelion;
    }
}
