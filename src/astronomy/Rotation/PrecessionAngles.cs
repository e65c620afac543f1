/*
 * Adds a slow polynomial in T to ten periodic terms for each of two angles, reading a fixed table
 * and keeping no state between calls. T is not clamped, so far from J2000 the polynomials' higher
 * powers take over.
 */
namespace Tamu.Astronomy.Planets.Theories.Rotation;

/// <summary>The general precession in longitude and the obliquity of date, in arcseconds.</summary>
public readonly record struct PrecessionAngles(double pA, double epsA)
{
    /// <summary>
    /// Each row holds the cosine amplitudes of both angles, then the sine amplitudes, then the
    /// period in centuries.
    /// </summary>
    static readonly PrecessionTerm[] terms =
    [
        new(-6180.0624, 807.904635, -2434.845716, -2056.455197, 409.9),
        new(-2721.869299, -177.959383, 538.034071, -912.727303, 396.15),
        new(1460.746498, 371.942696, -1245.689351, 447.71, 536.91),
        new(-1838.488899, -176.029134, 529.220775, -611.297411, 402.9),
        new(949.518077, -89.15403, 277.195375, 315.900626, 417.15),
        new(32.70146, -336.048179, 945.97971, 12.390157, 288.92),
        new(598.054819, -17.41573, -955.163661, -15.922155, 4042.97),
        new(-293.145284, -28.084479, 93.894079, -102.870153, 304.9),
        new(66.354942, 21.456146, 0.671968, 24.123484, 281.46),
        new(18.894136, 30.917011, -184.663935, 2.512708, 204.38),
    ];

    /// <summary>By the long-period extension of the P03 precession, T Julian centuries from J2000.</summary>
    public static PrecessionAngles PrecObliquity_P03LP(double T)
    {
        // At T = 0 the cosine amplitudes sum to -7907.29595, cancelling this constant, so
        // precession starts from zero.
        double precession = MathEx.Polynomial(T, 7907.29595, 5044.374034, -0.00713473, 6e-9);
        // Here the cosines add 407.529553 at T = 0, giving 84381.406 arcseconds, about 23.44
        // degrees.
        double obliquity = MathEx.Polynomial(T, 83973.876448, -0.0425899, -1.13e-6);
        foreach (PrecessionTerm term in terms)
        {
            (double sin, double cos) = Math.SinCos(Math.Tau * T / term.period);
            precession += term.pc * cos + term.ps * sin;
            obliquity += term.epsc * cos + term.epss * sin;
        }

        return new(precession, obliquity);
    }

    readonly record struct PrecessionTerm(double pc, double epsc, double ps, double epss, double period);
}
