/*
 * Evaluates the Moon's pole and prime meridian as slow terms plus sines and cosines of thirteen
 * angles, each linear in d. Pole and Meridian draw on the same angle functions, so altering one
 * angle can move both axis and spin. The base class turns their results into quaternions, and
 * reduces the spin angle to a single turn there, so Meridian may return many turns.
 */
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// The Moon with its physical librations, by the IAU working group's report of 2015 (Archinal et al. 2018).
/// </summary>
public class IAULunarRotationModel() : IAURotationModel(13.17635815)
{
    /// <summary>The sidereal month, in days.</summary>
    public override double Period => 27.321661714242335;

    /// <inheritdoc/>
    public override (double ra, double dec) Pole(double d) => (
        269.9949 + 0.0031 * Tc(d) - 3.8787 * sinD(E1(d)) - 0.1204 * sinD(E2(d)) + 0.07 * sinD(E3(d)) - 0.0172 * sinD(E4(d))
            + 0.0072 * sinD(E6(d)) - 0.0052 * sinD(E10(d)) + 0.0043 * sinD(E13(d)),
        66.5392 + 0.013 * Tc(d) + 1.5419 * cosD(E1(d)) + 0.0239 * cosD(E2(d)) - 0.0278 * cosD(E3(d)) + 0.0068 * cosD(E4(d))
            - 0.0029 * cosD(E6(d)) + 0.0009 * cosD(E7(d)) + 0.0008 * cosD(E10(d)) - 0.0009 * cosD(E13(d)));

    /// <inheritdoc/>
    public override double Meridian(double d) =>
        38.3213 + Turned(d) - 1.4e-12 * d * d + 3.561 * sinD(E1(d)) + 0.1208 * sinD(E2(d)) - 0.0642 * sinD(E3(d))
        + 0.0158 * sinD(E4(d)) + 0.0252 * sinD(E5(d)) - 0.0066 * sinD(E6(d)) - 0.0047 * sinD(E7(d)) - 0.0046 * sinD(E8(d))
        + 0.0028 * sinD(E9(d)) + 0.0052 * sinD(E10(d)) + 0.004 * sinD(E11(d)) + 0.0019 * sinD(E12(d)) - 0.0044 * sinD(E13(d));

    /// <summary>
    /// Degrees, left unreduced. The angle runs backwards, one turn taking 360 / 0.0529921, about
    /// 6793 days or 18.6 years.
    /// </summary>
    static double E1(double d) => 125.045 - 0.0529921 * d;
    /// <summary>
    /// Twice E1 in rate, so it repeats in half the time, about 3397 days.
    /// </summary>
    static double E2(double d) => 250.089 - 0.1059842 * d;
    static double E3(double d) => 260.008 + 13.0120009 * d;
    static double E4(double d) => 176.625 + 13.3407154 * d;
    /// <summary>
    /// One turn takes 360 / 0.9856003, about 365.26 days; only Meridian uses it.
    /// </summary>
    static double E5(double d) => 357.529 + 0.9856003 * d;
    static double E6(double d) => 311.589 + 26.4057084 * d;
    static double E7(double d) => 134.963 + 13.064993 * d;
    static double E8(double d) => 276.617 + 0.3287146 * d;
    static double E9(double d) => 34.226 + 1.7484877 * d;
    static double E10(double d) => 15.134 - 0.1589763 * d;
    static double E11(double d) => 119.743 + 0.0036096 * d;
    static double E12(double d) => 239.961 + 0.1643573 * d;
    static double E13(double d) => 25.053 + 12.9590088 * d;
}
