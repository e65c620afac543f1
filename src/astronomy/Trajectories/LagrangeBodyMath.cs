namespace Tamu.Astronomy;

/// <summary>One of the three collinear libration points of a small body, relative to the big one that it orbits.</summary>
public class LagrangeBodyMath(IBodyMath bigBody, IBodyMath smallBody, double massRatio, double radiusCorr, int number)
    : BaseBodyMath
{
    /// <summary>The Earth's mass in units of the Sun's.</summary>
    public const double EarthToSunMassRatio = 3.0032888285434113e-06;

    /// <summary>Added to the position; <see cref="LissajoisDeviation"/> is a ready-made one.</summary>
    public Func<double, Vector3D>? GetDeviation;

    readonly double posCoef = PosCoef(massRatio, number) * radiusCorr;

    /// <summary>The body that the small one orbits.</summary>
    public IBodyMath BigBody => bigBody;

    /// <summary>The place of L1, L2 or L3 as a multiple of the small body's position; 1 for any other number.</summary>
    public static double PosCoef(double massRatio, int number)
    {
        double share = massRatio / (massRatio + 1);
        return number switch
        {
            1 => 1 - Math.Cbrt(share / 3),
            2 => 1 + Math.Cbrt(share / 3),
            3 => -(1 + 5 * share / 12),
            _ => 1,
        };
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd) =>
        smallBody.RequiredCache().GetPositionFromCache(jd) * posCoef + (GetDeviation?.Invoke(jd) ?? default);

    /// <inheritdoc/>
    public override double OrbitPeriod(double jd) => smallBody.OrbitPeriod(jd);

    /// <inheritdoc/>
    public override double OrbitSize(double jd) => smallBody.OrbitSize(jd) * Math.Abs(posCoef);

    /// <summary>
    /// A Lissajous figure about the point: kY and kZ scale the rates upwards and outwards, cZ the outward reach.
    /// </summary>
    public Vector3D LissajoisDeviation(
        double jd, double fromJD, double period, double amplitude, double phaseDeg, double kY, double kZ, double cZ)
    {
        Vector3D outwards = Math.Sign(posCoef - 1) * smallBody.GetPosition(jd).normalized;
        double angle = (jd - fromJD) * Math.Tau / period;
        double phase = phaseDeg * MathEx.Deg2Rad;
        var figure = new Vector3D(-Math.Sin(angle + phase), Math.Cos(phase + angle * kY), cZ * Math.Cos(angle * kZ));
        return QuaternionD.LookRotation(outwards) * figure * amplitude;
    }
}
