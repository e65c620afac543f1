using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// Triton's pole turns with the node of its orbit, whose face it keeps towards Neptune: the IAU's elements of 2015.
/// </summary>
public class IAUTritonRotationModel() : IAURotationModel(-61.2572637)
{
    /// <inheritdoc/>
    public override (double ra, double dec) Pole(double d)
    {
        double n = N(d);
        return (
            299.36 - 32.35 * sinD(n) - 6.28 * sinD(2 * n) - 2.08 * sinD(3 * n) - 0.74 * sinD(4 * n) - 0.28 * sinD(5 * n)
                - 0.11 * sinD(6 * n) - 0.07 * sinD(7 * n) - 0.02 * sinD(8 * n) - 0.01 * sinD(9 * n),
            41.17 + 22.55 * cosD(n) + 2.1 * cosD(2 * n) + 0.55 * cosD(3 * n) + 0.16 * cosD(4 * n) + 0.05 * cosD(5 * n)
                + 0.02 * cosD(6 * n) + 0.01 * cosD(7 * n));
    }

    /// <inheritdoc/>
    public override double Meridian(double d)
    {
        double n = N(d);
        return 296.53 + Turned(d) + 22.25 * sinD(n) + 6.73 * sinD(2 * n) + 2.05 * sinD(3 * n) + 0.74 * sinD(4 * n)
            + 0.28 * sinD(5 * n) + 0.11 * sinD(6 * n) + 0.05 * sinD(7 * n) + 0.02 * sinD(8 * n) + 0.01 * sinD(9 * n);
    }

    static double N(double d) => 177.85 + 52.316 * T(d);
}
