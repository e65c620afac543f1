using static Tamu.Astronomy.Planets.Theories.IAURotationModel;
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories.Rotation;

/// <summary>
/// The IAU poles and prime meridians of the moons of Jupiter, and the arguments they share: the working group's report of
/// 2015 (Archinal et al. 2018).
/// </summary>
public static class JupiterMoonsRotation
{
    static double J1(double d) => 73.32 + 91472.9 * T(d);
    static double J2(double d) => 24.62 + 45137.2 * T(d);
    static double J3(double d) => 283.9 + 4850.7 * T(d);
    static double J4(double d) => 355.8 + 1191.3 * T(d);
    static double J5(double d) => 119.9 + 262.1 * T(d);
    static double J6(double d) => 229.8 + 64.3 * T(d);
    static double J7(double d) => 352.35 + 2382.6 * T(d);
    static double J8(double d) => 113.35 + 6070 * T(d);

    /// <summary>Amalthea, turning at the rate given in degrees a day.</summary>
    public class IAUAmaltheaRotationModel() : IAURotationModel(722.631456)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            268.05 - 0.009 * Tc(d) - 0.84 * sinD(J1(d)) + 0.01 * sinD(2 * J1(d)),
            64.49 + 0.003 * Tc(d) - 0.36 * cosD(J1(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 231.67 + Turned(d) + 0.76 * sinD(J1(d)) - 0.01 * sinD(2 * J1(d));
    }

    /// <summary>Thebe, turning at the rate given in degrees a day.</summary>
    public class IAUThebeRotationModel() : IAURotationModel(533.70041)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            268.05 - 0.009 * Tc(d) - 2.11 * sinD(J2(d)) + 0.04 * sinD(2 * J2(d)),
            64.49 + 0.003 * Tc(d) - 0.91 * cosD(J2(d)) + 0.01 * cosD(2 * J2(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 8.56 + Turned(d) + 1.91 * sinD(J2(d)) - 0.04 * sinD(2 * J2(d));
    }

    /// <summary>Io, turning at the rate given in degrees a day.</summary>
    public class IAUIoRotationModel() : IAURotationModel(203.4889538)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            268.05 - 0.009 * Tc(d) + 0.094 * sinD(J3(d)) + 0.024 * sinD(J4(d)),
            64.5 + 0.003 * Tc(d) + 0.04 * cosD(J3(d)) + 0.011 * cosD(J4(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 200.39 + Turned(d) - 0.085 * sinD(J3(d)) - 0.022 * sinD(J4(d));
    }

    /// <summary>Europa, turning at the rate given in degrees a day.</summary>
    public class IAUEuropaRotationModel() : IAURotationModel(101.3747235)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            268.08 - 0.009 * Tc(d) + 1.086 * sinD(J4(d)) + 0.06 * sinD(J5(d)) + 0.015 * sinD(J6(d)) + 0.009 * sinD(J7(d)),
            64.51 + 0.003 * Tc(d) + 0.468 * cosD(J4(d)) + 0.026 * cosD(J5(d)) + 0.007 * cosD(J6(d)) + 0.002 * cosD(J7(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) =>
            36.022 + Turned(d) - 0.98 * sinD(J4(d)) - 0.054 * sinD(J5(d)) - 0.014 * sinD(J6(d)) - 0.008 * sinD(J7(d));
    }

    /// <summary>Ganymede, turning at the rate given in degrees a day.</summary>
    public class IAUGanymedeRotationModel() : IAURotationModel(50.3176081)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            268.2 - 0.009 * Tc(d) - 0.037 * sinD(J4(d)) + 0.431 * sinD(J5(d)) + 0.091 * sinD(J6(d)),
            64.57 + 0.003 * Tc(d) - 0.016 * cosD(J4(d)) + 0.186 * cosD(J5(d)) + 0.039 * cosD(J6(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) =>
            44.064 + Turned(d) + 0.033 * sinD(J4(d)) - 0.389 * sinD(J5(d)) - 0.082 * sinD(J6(d));
    }

    /// <summary>Callisto, turning at the rate given in degrees a day.</summary>
    public class IAUCallistoRotationModel() : IAURotationModel(21.5710715)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            268.72 - 0.009 * Tc(d) - 0.068 * sinD(J5(d)) + 0.59 * sinD(J6(d)) + 0.01 * sinD(J8(d)),
            64.83 + 0.003 * Tc(d) - 0.029 * cosD(J5(d)) + 0.254 * cosD(J6(d)) - 0.004 * cosD(J8(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) =>
            259.51 + Turned(d) + 0.061 * sinD(J5(d)) - 0.533 * sinD(J6(d)) - 0.009 * sinD(J8(d));
    }
}
