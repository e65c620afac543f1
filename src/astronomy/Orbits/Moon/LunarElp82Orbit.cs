namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The Moon by the full theory ELP2000-82B, geocentric, on the J2000 ecliptic.</summary>
/// <remarks>The series are summed an hour apart; between those dates the error stays below half an arcsecond.</remarks>
public class LunarElp82Orbit : LunarOrbit
{
    /// <summary>One hour, in Julian centuries.</summary>
    public const double delta_t = 1 / (24 * AstroConstants.DaysPerCentury);

    /// <summary>The fitted semi-major axis over the one the theory was built with.</summary>
    const double DistanceScale = 384747.9806448954 / 384747.9806743165;

    static readonly Elp82Series series = Elp82Series.Read(CoefficientTable.Open("elp82b.bin"));

    readonly InterpolatedElements elements = new(GetElp82bSphericalCoor, delta_t);

    /// <summary>Spherical elements at t Julian centuries from J2000.</summary>
    public delegate Vector3D CalcFuncDelegate(double t);

    /// <summary>
    /// The full sum at t Julian centuries from J2000: longitude (x, not reduced to one turn) and latitude (y) in radians on the
    /// ecliptic of date, and distance (z) in kilometres.
    /// </summary>
    public static Vector3D GetElp82bSphericalCoor(double t)
    {
        Span<double> sums = stackalloc double[Elp82Series.AccumulatorCount];
        series.Sum(t, sums);
        double meanLongitude = MathEx.Polynomial(
            t, 785939.95571, 1732559343.73604, -5.8883 + Elp82Series.TidalCorrection, 0.006604, -3.169e-5);
        return new(
            (meanLongitude + MathEx.Polynomial(t, sums[0], sums[3], sums[6])) * MathEx.ArcSec2Rad,
            MathEx.Polynomial(t, sums[1], sums[4], sums[7]) * MathEx.ArcSec2Rad,
            MathEx.Polynomial(t, sums[2], sums[5], sums[8]) * DistanceScale);
    }

    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        double t = AstroConstants.Centuries(jd);
        Vector3D spherical = elements.CalcInterpolatedElements(t);
        return EclipticOfDateToJ2000(t) * FromSpherical(spherical.x, spherical.y, spherical.z);
    }

    // Laskar's P and Q are sin(π/2) times the sine and the cosine of the node: the components of this very quaternion.
    static QuaternionD EclipticOfDateToJ2000(double t)
    {
        double p = t * MathEx.Polynomial(t, 1.0180391e-5, 4.7020439e-7, -5.417367e-10, -2.507948e-12, 4.63486e-15);
        double q = t * MathEx.Polynomial(t, -1.13469002e-4, 1.2372674e-7, 1.265417e-9, -1.371808e-12, -3.20334e-15);
        return new(q, 0, -p, Math.Sqrt(Math.Max(1 - p * p - q * q, 0)));
    }
}
