using static Tamu.Astronomy.Planets.Theories.IAURotationModel;
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories.Rotation;

/// <summary>
/// The IAU poles and prime meridians of the moons of Mars, and the arguments they share: the working group's report of
/// 2009 (Archinal et al. 2011).
/// </summary>
public static class MarsMoonsRotation
{
    static double M1(double d) => 169.51 - 0.435764 * d;
    static double M2(double d) => 192.93 + 1128.40967 * d + 8.864 * T(d) * T(d);
    static double M3(double d) => 53.47 - 0.018151 * d;

    /// <summary>Phobos, turning at the rate given in degrees a day.</summary>
    public class IAUPhobosRotationModel() : IAURotationModel(1128.844585)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            317.68 - 0.108 * Tc(d) + 1.79 * sinD(M1(d)),
            52.9 - 0.061 * Tc(d) - 1.08 * cosD(M1(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) =>
            35.06 + Turned(d) + 8.864 * T(d) * T(d) - 1.42 * sinD(M1(d)) - 0.78 * sinD(M2(d));
    }

    /// <summary>Deimos, turning at the rate given in degrees a day.</summary>
    public class IAUDeimosRotationModel() : IAURotationModel(285.161897)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            316.65 - 0.108 * Tc(d) + 2.98 * sinD(M3(d)),
            53.52 - 0.061 * Tc(d) - 1.78 * cosD(M3(d)));

        // Beyond the synchronous orbit the tide draws Deimos outwards, so its turn slows, as Phobos's quickens.
        /// <inheritdoc/>
        public override double Meridian(double d) =>
            79.41 + Turned(d) - 0.52 * T(d) * T(d) - 2.58 * sinD(M3(d)) + 0.19 * cosD(M3(d));
    }
}
