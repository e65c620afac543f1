using static Tamu.Astronomy.Planets.Theories.IAURotationModel;
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories.Rotation;

/// <summary>
/// The IAU poles and prime meridians of the moons of Uranus, and the arguments they share: the working group's report of
/// 2000 (Seidelmann et al. 2002).
/// </summary>
public static class UranusMoonsRotation
{
    static double U11(double d) => 102.23 - 2024.22 * T(d);
    static double U12(double d) => 316.41 + 2863.96 * T(d);
    static double U13(double d) => 304.01 - 51.94 * T(d);
    static double U14(double d) => 308.71 - 93.17 * T(d);
    static double U15(double d) => 340.82 - 75.32 * T(d);
    static double U16(double d) => 259.14 - 504.81 * T(d);

    /// <summary>Miranda, turning at the rate given in degrees a day.</summary>
    public class IAUMirandaRotationModel() : IAURotationModel(-254.6906892)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (
            257.43 + 4.41 * sinD(U11(d)) - 0.04 * sinD(2 * U11(d)),
            -15.08 + 4.25 * cosD(U11(d)) - 0.02 * cosD(2 * U11(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) =>
            30.7 + Turned(d) - 1.27 * sinD(U12(d)) + 0.15 * sinD(2 * U12(d)) + 1.15 * sinD(U11(d)) - 0.09 * sinD(2 * U11(d));
    }

    /// <summary>Ariel, turning at the rate given in degrees a day.</summary>
    public class IAUArielRotationModel() : IAURotationModel(-142.8356681)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (257.43 + 0.29 * sinD(U13(d)), -15.1 + 0.28 * cosD(U13(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 156.22 + Turned(d) + 0.05 * sinD(U12(d)) + 0.08 * sinD(U13(d));
    }

    /// <summary>Umbriel, turning at the rate given in degrees a day.</summary>
    public class IAUUmbrielRotationModel() : IAURotationModel(-86.8688923)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (257.43 + 0.21 * sinD(U14(d)), -15.1 + 0.2 * cosD(U14(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 108.05 + Turned(d) - 0.09 * sinD(U12(d)) + 0.06 * sinD(U14(d));
    }

    /// <summary>Titania, turning at the rate given in degrees a day.</summary>
    public class IAUTitaniaRotationModel() : IAURotationModel(-41.3514316)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (257.43 + 0.29 * sinD(U15(d)), -15.1 + 0.28 * cosD(U15(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 77.74 + Turned(d) + 0.08 * sinD(U15(d));
    }

    /// <summary>Oberon, turning at the rate given in degrees a day.</summary>
    public class IAUOberonRotationModel() : IAURotationModel(-26.7394932)
    {
        /// <inheritdoc/>
        public override (double ra, double dec) Pole(double d) => (257.43 + 0.16 * sinD(U16(d)), -15.1 + 0.16 * cosD(U16(d)));

        /// <inheritdoc/>
        public override double Meridian(double d) => 6.77 + Turned(d) + 0.04 * sinD(U16(d));
    }
}
