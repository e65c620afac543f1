namespace Tamu.MathLib;

/// <summary>Trigonometry in degrees, the unit in which most theories are published.</summary>
public static class Degrees
{
    public static double sinD(double theta) => Math.Sin(theta * MathEx.Deg2Rad);
    public static double cosD(double theta) => Math.Cos(theta * MathEx.Deg2Rad);
    public static double atan2D(double y, double x) => Math.Atan2(y, x) * MathEx.Rad2Deg;
}
