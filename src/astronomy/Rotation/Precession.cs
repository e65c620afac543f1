namespace Tamu.Astronomy;

/// <summary>Long-term precession angles in the form of Vondrák, Capitaine and Wallace (2011).</summary>
/// <remarks>
/// The polynomials and the first row of each table are theirs. The other rows are fitted to the theory behind
/// <see cref="EarthRotationModel"/>, over 200,000 years either side of J2000.
/// </remarks>
public static class Precession
{
    /// <summary>Radians in a second of arc.</summary>
    public const double ArcSec2Rad = MathEx.ArcSec2Rad;

    static readonly Lazy<(double[][] PrecVals, double[][] PEpsVals)> terms = new(() =>
    {
        var table = new CoefficientTable("precession");
        return (table["psi omega chi"], table["epsilon"]);
    });

    /// <summary>ε, χ, ω and ψ of date, in radians.</summary>
    public static Vector4D PrecessionAnglesVondrak(double jde)
    {
        double T = AstroConstants.Centuries(jde);
        Vector4D angles = Polynomials(T);
        foreach (double[] row in terms.Value.PrecVals)
        {
            (double sin, double cos) = Math.SinCos(Math.Tau * T / row[0]);
            angles += new Vector4D(0, row[3], row[2], row[1]) * cos + new Vector4D(0, row[6], row[5], row[4]) * sin;
        }

        foreach (double[] row in terms.Value.PEpsVals)
        {
            (double sin, double cos) = Math.SinCos(Math.Tau * T / row[0]);
            angles.x += row[1] * cos + row[2] * sin;
        }

        return angles * ArcSec2Rad;
    }

    /// <summary>The same angles without their periodic terms, in arcseconds, T Julian centuries from J2000.</summary>
    public static Vector4D Polynomials(double T) => new(
        MathEx.Polynomial(T, 84028.206305, 0.3624445, -4.039e-5, -1.1e-7),
        MathEx.Polynomial(T, -19.65727, 0.0790159, 1.472e-5, -6.1e-8),
        MathEx.Polynomial(T, 84283.175915, -0.4436568, 1.46e-6, 1.51e-7),
        MathEx.Polynomial(T, 8473.343527, 5042.7980307, -0.00740913, 2.89e-7));
}
