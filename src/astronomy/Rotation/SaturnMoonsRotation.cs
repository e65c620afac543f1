using static Tamu.Astronomy.Planets.Theories.IAURotationModel;
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories.Rotation;

/// <summary>
/// The IAU poles and prime meridians of the moons of Saturn, and the arguments they share: the working group's report of
/// 2000 (Seidelmann et al. 2002).
/// </summary>
public static class SaturnMoonsRotation
{
    static double S3(double d) => 177.4 - 36505.5 * T(d);
    static double S4(double d) => 300 - 7225.9 * T(d);
    static double S5(double d) => 53.59 - 8968.6 * T(d);
    static double S6(double d) => 143.38 - 10553.5 * T(d);
    static double S7(double d) => 345.2 - 1016.3 * T(d);
    static double S8(double d) => 29.8 - 52.1 * T(d);
    static double S9(double d) => 316.45 + 506.2 * T(d);

    /// <summary>Mimas, turning at the rate given in degrees a day.</summary>
    public class IAUMimasRotationModel() : IAURotationModel(381.994555)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            40.66 - 0.036 * Tc(d) + 13.56 * sinD(S3(d)),
            83.52 - 0.004 * Tc(d) - 1.53 * cosD(S3(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 337.46 + Turned(d) - 13.48 * sinD(S3(d)) - 44.85 * sinD(S9(d));
    }

    /// <summary>Enceladus, turning at the rate given in degrees a day.</summary>
    public class IAUEnceladusRotationModel() : IAURotationModel(262.7318996)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (40.66 - 0.036 * Tc(d), 83.52 - 0.004 * Tc(d));

        /// <inheritdoc/>
        public override double Meridian(double d) => 2.82 + Turned(d);
    }

    /// <summary>Tethys, turning at the rate given in degrees a day.</summary>
    public class IAUTethysRotationModel() : IAURotationModel(190.6979085)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            40.66 - 0.036 * Tc(d) + 9.66 * sinD(S4(d)),
            83.52 - 0.004 * Tc(d) - 1.09 * cosD(S4(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 10.45 + Turned(d) - 9.6 * sinD(S4(d)) + 2.23 * sinD(S9(d));
    }

    /// <summary>Telesto, turning at the rate given in degrees a day.</summary>
    public class IAUTelestoRotationModel() : IAURotationModel(190.697933)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (50.5 - 0.036 * Tc(d), 84.06 - 0.004 * Tc(d));

        /// <inheritdoc/>
        public override double Meridian(double d) => 56.88 + Turned(d);
    }

    /// <summary>Calypso, turning at the rate given in degrees a day.</summary>
    public class IAUCalypsoRotationModel() : IAURotationModel(190.6742373)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            40.58 - 0.036 * Tc(d) - 13.943 * sinD(S5(d)) - 1.686 * sinD(2 * S5(d)),
            83.43 - 0.004 * Tc(d) - 1.572 * cosD(S5(d)) + 0.095 * cosD(2 * S5(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 149.36 + Turned(d) - 13.849 * sinD(S5(d)) + 1.685 * sinD(2 * S5(d));
    }

    /// <summary>Dione, turning at the rate given in degrees a day.</summary>
    public class IAUDioneRotationModel() : IAURotationModel(131.5349316)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (40.66 - 0.036 * Tc(d), 83.52 - 0.004 * Tc(d));

        /// <inheritdoc/>
        public override double Meridian(double d) => 357 + Turned(d);
    }

    /// <summary>Helene, turning at the rate given in degrees a day.</summary>
    public class IAUHeleneRotationModel() : IAURotationModel(131.6174056)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            40.58 - 0.036 * Tc(d) + 1.662 * sinD(S6(d)) + 0.024 * sinD(2 * S6(d)),
            83.52 - 0.004 * Tc(d) - 0.187 * cosD(S6(d)) + 0.095 * cosD(2 * S6(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 245.39 + Turned(d) - 1.651 * sinD(S6(d)) + 0.024 * sinD(2 * S6(d));
    }

    /// <summary>Rhea, turning at the rate given in degrees a day.</summary>
    public class IAURheaRotationModel() : IAURotationModel(79.6900478)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            40.38 - 0.036 * Tc(d) + 3.1 * sinD(S7(d)),
            83.55 - 0.004 * Tc(d) - 0.35 * cosD(S7(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 235.16 - 1.651 + Turned(d) - 3.08 * sinD(S7(d));
    }

    /// <summary>Titan, turning at the rate given in degrees a day.</summary>
    public class IAUTitanRotationModel() : IAURotationModel(22.5769768)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            36.41 - 0.036 * Tc(d) + 2.66 * sinD(S8(d)),
            83.94 - 0.004 * Tc(d) - 0.3 * cosD(S8(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 189.64 + Turned(d) - 2.64 * sinD(S8(d));
    }

    /// <summary>Iapetus, turning at the rate given in degrees a day.</summary>
    public class IAUIapetusRotationModel() : IAURotationModel(4.5379572)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (318.16 - 3.949 * Tc(d), 75.03 - 1.142 * Tc(d));

        /// <inheritdoc/>
        public override double Meridian(double d) => 350.2 + Turned(d);
    }

    /// <summary>Phoebe, turning at the rate given in degrees a day.</summary>
    public class IAUPhoebeRotationModel() : IAURotationModel(930.833872)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (355.16, 68.7 - 1.143 * Tc(d));

        /// <inheritdoc/>
        public override double Meridian(double d) => 304.7 + Turned(d);
    }
}
