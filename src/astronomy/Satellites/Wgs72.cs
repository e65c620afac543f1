namespace Tamu.Astronomy.Satellites;

/// <summary>The Earth as element sets are fitted to it. The propagator counts in equatorial radii and minutes.</summary>
static class Wgs72
{
    /// <summary>Kilometres.</summary>
    public const double Radius = 6378.135;

    public const double Flattening = 1 / 298.26;
    public const double J2 = 0.001082616;
    public const double J3 = -0.00000253881;
    public const double J4 = -0.00000165597;

    /// <summary>Radians a minute.</summary>
    public const double RotationRate = 4.37526908801129966e-3;

    /// <summary>The square root of GM.</summary>
    public static readonly double Ke = 60 / Math.Sqrt(Radius * Radius * Radius / 398600.8);

    public static double SemiMajorAxis(double meanMotion) => Math.Pow(Ke / meanMotion, 2.0 / 3);

    /// <summary>Greenwich mean sidereal time in radians (IAU 1982).</summary>
    public static double SiderealTime(double jd) => Astronomy.SiderealTime.Greenwich(jd);
}
