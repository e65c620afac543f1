using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// Neptune's pole circles the pole of the plane that it and Triton share, at the rate of Triton's node: the IAU's
/// elements of 2015.
/// </summary>
public class IAUNeptuneRotationModel() : IAURotationModel(541.1397757)
{
    /// <summary>The mean pole, about which the true one turns; the moons' orbits are referred to its equator.</summary>
    public const double MeanPoleRa = 299.36, MeanPoleDec = 43.46;

    /// <inheritdoc/>
    public override (double ra, double dec) Pole(double d) => (MeanPoleRa + 0.7 * sinD(N(d)), MeanPoleDec - 0.51 * cosD(N(d)));

    /// <inheritdoc/>
    public override double Meridian(double d) => 249.978 + Turned(d) - 0.48 * sinD(N(d));

    static double N(double d) => 357.85 + 52.316 * T(d);
}
