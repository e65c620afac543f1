using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

// Obliquity, nutation and precession for the short theories. Angles are radians; t is Julian centuries from 1900 January 0.5.
public abstract partial class Orbit
{
    /// <summary>1900 January 0.5, the epoch of the short theories, as a Julian date.</summary>
    protected const double J1900 = 2415020;

    /// <summary>Julian centuries from 1900 January 0.5.</summary>
    public static double Centuries1900(double jd) => (jd - J1900) / AstroConstants.DaysPerCentury;

    /// <summary>
    /// The mean obliquity of the ecliptic in radians, <paramref name="t"/> Julian centuries from 1900 January 0.5.
    /// </summary>
    public static double Obliquity(double t) =>
        (23.45229444 - t * MathEx.Polynomial(t, 46.845, 0.0059, -0.00181) / 3600) * MathEx.Deg2Rad;

    /// <summary>Nutation in obliquity and in longitude, by the leading terms of Woolard's series (1953).</summary>
    public static (double deps, double dpsi) Nutation(double t)
    {
        double sun = 2 * MathEx.Polynomial(t, 279.6967, 36000.7689, 0.000303);
        double moon = 2 * MathEx.Polynomial(t, 270.4342, 481267.8831, -0.001133);
        double sunAnomaly = MathEx.Polynomial(t, 358.4758, 35999.0498, -0.00015);
        double moonAnomaly = MathEx.Polynomial(t, 296.1046, 477198.8491, 0.009192);
        double node = MathEx.Polynomial(t, 259.1833, -1934.142, 0.002078);

        double longitude = -(17.2327 + 0.01737 * t) * sinD(node) - (1.2729 + 0.00013 * t) * sinD(sun)
            + 0.2088 * sinD(2 * node) - 0.2037 * sinD(moon) + (0.1261 - 0.00031 * t) * sinD(sunAnomaly)
            + 0.0675 * sinD(moonAnomaly) - (0.0497 - 0.00012 * t) * sinD(sun + sunAnomaly) - 0.0342 * sinD(moon - node)
            - 0.0261 * sinD(moon + moonAnomaly) + 0.0214 * sinD(sun - sunAnomaly) - 0.0149 * sinD(sun - moon + moonAnomaly)
            + 0.0124 * sinD(sun - node) + 0.0114 * sinD(moon - moonAnomaly);
        double obliquity = (9.21 + 0.00091 * t) * cosD(node) + (0.5522 - 0.00029 * t) * cosD(sun)
            - 0.0904 * cosD(2 * node) + 0.0884 * cosD(moon) + 0.0216 * cosD(sun + sunAnomaly) + 0.0183 * cosD(moon - node)
            + 0.0113 * cosD(moon + moonAnomaly) - 0.0093 * cosD(sun - sunAnomaly) - 0.0066 * cosD(sun - node);
        return (obliquity * MathEx.ArcSec2Rad, longitude * MathEx.ArcSec2Rad);
    }

    /// <summary>Right ascension, in [0, 2π), and declination of date.</summary>
    public static (double RA, double dec) EclipticToEquatorial(double t, double fEclLat, double fEclLon)
    {
        Vector3D p = QuaternionD.XRotation(Obliquity(t) + Nutation(t).deps) * FromSpherical(fEclLon, fEclLat, 1);
        return (MathEx.CircleRemainder(Math.Atan2(-p.z, p.x)), Math.Atan2(p.y, double.Hypot(p.x, p.z)));
    }

    /// <summary>Precesses a right ascension and a declination from one equinox to another (Lieske 1977).</summary>
    public static (double a, double d) EpochConvert(double jdFrom, double jdTo, double a0, double d0)
    {
        double from = AstroConstants.Centuries(jdFrom);
        double span = (jdTo - jdFrom) / AstroConstants.DaysPerCentury;
        double rate = MathEx.Polynomial(from, 2306.2181, 1.39656, -0.000139);
        double zeta = Angle(rate, 0.30188 - 0.000344 * from, 0.017998);
        double z = Angle(rate, 1.09468 + 0.000066 * from, 0.018203);
        double theta = Angle(MathEx.Polynomial(from, 2004.3109, -0.8533, -0.000217), -0.42665 - 0.000217 * from, -0.041833);

        Vector3D p = QuaternionD.ZRotation(theta) * FromSpherical(a0 + zeta, d0, 1);
        return (Math.Atan2(-p.z, p.x) + z, Math.Atan2(p.y, double.Hypot(p.x, p.z)));

        double Angle(double linear, double square, double cube) =>
            span * MathEx.Polynomial(span, linear, square, cube) * MathEx.ArcSec2Rad;
    }

    /// <summary>A count of revolutions in degrees, without the whole ones.</summary>
    protected internal static double Revolved(double revolutions) => 360 * (revolutions - Math.Truncate(revolutions));
}
