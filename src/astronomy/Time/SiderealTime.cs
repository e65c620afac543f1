namespace Tamu.Astronomy;

/// <summary>The Earth's turn measured from the mean equinox of date.</summary>
public static class SiderealTime
{
    /// <summary>
    /// Greenwich mean sidereal time in radians, [0, 2π), at a universal-time Julian date: the IAU 1982 expression
    /// (Aoki et al., Astronomy and Astrophysics 105, 359), 280.46061837° at J2000.
    /// </summary>
    public static double Greenwich(double jd)
    {
        double seconds = MathEx.Polynomial(
            AstroConstants.Centuries(jd), 67310.54841, 876600.0 * 3600 + 8640184.812866, 0.093104, -6.2e-6);
        return MathEx.CircleRemainder(seconds * MathEx.Deg2Rad / 240);
    }
}
