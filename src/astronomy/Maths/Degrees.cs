namespace Tamu.MathLib;

/// <summary>Trigonometry in degrees, the unit in which most theories are published.</summary>
public static class Degrees
{
    /// <summary>The sine of an angle in degrees.</summary>
    public static double sinD(double theta) => Math.Sin(theta * MathEx.Deg2Rad);

    /// <summary>The cosine of an angle in degrees.</summary>
    public static double cosD(double theta) => Math.Cos(theta * MathEx.Deg2Rad);

    /// <summary>The angle of the point (x, y) from the x-axis, in degrees in (−180, 180].</summary>
    public static double atan2D(double y, double x) => Math.Atan2(y, x) * MathEx.Rad2Deg;
}
