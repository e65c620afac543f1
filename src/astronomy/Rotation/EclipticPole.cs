namespace Tamu.Astronomy.Planets.Theories.Rotation;

/// <summary>
/// The tilt of the ecliptic of date to that of J2000, times the sine and the cosine of its node, in arcseconds.
/// </summary>
public readonly record struct EclipticPole(double PA, double QA)
{
    static readonly EclipticPrecessionTerm[] terms =
    [
        new(486.230527, 2559.065245, -2578.462809, 485.116645, 2308.98),
        new(-963.825784, 247.582718, -237.405076, -971.375498, 1831.25),
        new(-1868.737098, -957.399054, 1007.59309, -1930.464338, 687.52),
        new(-1589.172175, 493.021354, -423.035168, -1634.905683, 729.97),
        new(429.442489, -328.301413, 337.266785, 429.594383, 492.21),
        new(-2244.742029, -339.969833, 221.240093, -2131.745072, 708.13),
    ];

    /// <summary>By the long-period extension of the P03 precession, T Julian centuries from J2000.</summary>
    public static EclipticPole EclipticPrecession_P03LP(double T)
    {
        double p = MathEx.Polynomial(T, 5750.804069, 0.1948311, -1.6739e-4, -4.8e-8);
        double q = MathEx.Polynomial(T, -1673.999018, 0.3474459, 1.1243e-4, -6.4e-8);
        foreach (EclipticPrecessionTerm term in terms)
        {
            (double sin, double cos) = Math.SinCos(Math.Tau * T / term.period);
            p += term.Pc * cos + term.Ps * sin;
            q += term.Qc * cos + term.Qs * sin;
        }

        return new(p, q);
    }

    readonly record struct EclipticPrecessionTerm(double Pc, double Qc, double Ps, double Qs, double period);
}
