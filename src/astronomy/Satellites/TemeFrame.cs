namespace Tamu.Astronomy.Satellites;

/// <summary>
/// The propagator's frame, the true equator and mean equinox of the date, turned into the mean equator and equinox of
/// J2000: through the equation of the equinoxes, nutation (IAU 1980, its four largest terms) and precession (IAU 1976).
/// </summary>
/// <remarks>
/// The terms left out of the nutation stay under 0.5″ in longitude and 0.1″ in obliquity (Meeus, Astronomical
/// Algorithms, chapter 22): 0.1 km even at the geostationary distance.
/// </remarks>
public static class TemeFrame
{
    /// <summary>Kilometres, right-handed with z to the pole, from the frame of date into that of J2000.</summary>
    public static Vector3D ToJ2000(Vector3D teme, double jd)
    {
        double T = AstroConstants.Centuries(jd);
        (double longitude, double obliquity) = Nutation(T);
        double meanObliquity = MathEx.Polynomial(T, 84381.448, -46.8150, -0.00059, 0.001813) * MathEx.ArcSec2Rad;
        double zeta = MathEx.Polynomial(T, 0, 2306.2181, 0.30188, 0.017998) * MathEx.ArcSec2Rad;
        double z = MathEx.Polynomial(T, 0, 2306.2181, 1.09468, 0.018203) * MathEx.ArcSec2Rad;
        double theta = MathEx.Polynomial(T, 0, 2004.3109, -0.42665, -0.041833) * MathEx.ArcSec2Rad;

        // Each step turns the axes, not the vector, by the angle given.
        Vector3D trueOfDate = AboutZ(teme, -longitude * Math.Cos(meanObliquity + obliquity));
        Vector3D meanOfDate = AboutX(AboutZ(AboutX(trueOfDate, meanObliquity + obliquity), longitude), -meanObliquity);
        return AboutZ(AboutY(AboutZ(meanOfDate, z), -theta), zeta);
    }

    /// <summary>In longitude and in obliquity, radians.</summary>
    static (double longitude, double obliquity) Nutation(double T)
    {
        double node = (125.04452 - 1934.136261 * T) * MathEx.Deg2Rad;
        double sun = 2 * (280.4665 + 36000.7698 * T) * MathEx.Deg2Rad;
        double moon = 2 * (218.3165 + 481267.8813 * T) * MathEx.Deg2Rad;
        double longitude = -17.20 * Math.Sin(node) - 1.32 * Math.Sin(sun) - 0.23 * Math.Sin(moon) + 0.21 * Math.Sin(2 * node);
        double obliquity = 9.20 * Math.Cos(node) + 0.57 * Math.Cos(sun) + 0.10 * Math.Cos(moon) - 0.09 * Math.Cos(2 * node);
        return (longitude * MathEx.ArcSec2Rad, obliquity * MathEx.ArcSec2Rad);
    }

    static Vector3D AboutX(Vector3D v, double a)
    {
        (double sin, double cos) = Math.SinCos(a);
        return new(v.x, cos * v.y + sin * v.z, cos * v.z - sin * v.y);
    }

    static Vector3D AboutY(Vector3D v, double a)
    {
        (double sin, double cos) = Math.SinCos(a);
        return new(cos * v.x - sin * v.z, v.y, sin * v.x + cos * v.z);
    }

    static Vector3D AboutZ(Vector3D v, double a)
    {
        (double sin, double cos) = Math.SinCos(a);
        return new(cos * v.x + sin * v.y, cos * v.y - sin * v.x, v.z);
    }
}
