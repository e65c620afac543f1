using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>Triton, and the series for the moons that share the orbits of Dione and Tethys.</summary>
public static class NeptuneMoonsOrbit
{
    /// <summary>Helene's frequencies and phases.</summary>
    public static readonly HTC20Angles HeleneAngles =
        new(2.29427177, -0.00802443, 2.29714724, 2.29571726, 3.27342548, 1.30770422, 0.77232982, 3.07410251);

    /// <summary>Telesto's frequencies and phases.</summary>
    public static readonly HTC20Angles TelestoAngles =
        new(3.32489098, -0.00948045, 3.33170385, 3.32830561, 6.2423359, 4.62624497, 0.04769409, 3.24465053);

    /// <summary>Calypso's frequencies and phases.</summary>
    public static readonly HTC20Angles CalypsoAngles =
        new(-3.32489617, 0.00946761, -3.33170262, 3.32830561, 5.4138476, 1.36874776, 5.64157287, 3.2507488);

    /// <summary>A retrograde circle whose node precesses.</summary>
    public class TritonOrbit() : CachingOrbit(5.877, 425760)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            double days = jd - 2433282.5;
            (double sin, double cos) = Math.SinCos(3.5065933600593677 + 1.0691686843358643 * days);
            double node = 151.401 + 0.57806 * days / 365.25;
            QuaternionD orbit = QuaternionD.XRotation(-2.7750036975009045) * QuaternionD.ZRotation(-node * MathEx.Deg2Rad);

            double N = 359.28 + 54.308 * AstroConstants.Centuries(jd);
            double poleRa = 298.72 + 2.58 * sinD(N) - 0.04 * sinD(2 * N);
            double poleDec = 42.63 - 1.9 * cosD(N) - 0.01 * cosD(2 * N);
            return PoleUp(QuaternionD.EulerDeg(90 - poleDec, 0, poleRa - 90) * orbit * new Vector3D(cos, sin, 0)) * 354800;
        }
    }

    /// <summary>Four frequencies in radians a day and their phases; lambda and theta are those of the mean longitude.</summary>
    public readonly record struct HTC20Angles(
        double nu1, double nu2, double nu3, double lambda, double phi1, double phi2, double phi3, double theta)
    {
        /// <summary>The four angles in radians at a Julian date.</summary>
        public Vector4D At(double jd)
        {
            double t = jd - AstroConstants.J2000 - 0.048101851851851854;
            return new Vector4D(nu1, nu2, nu3, lambda) * t + new Vector4D(phi1, phi2, phi3, theta);
        }
    }

    /// <summary>A co-orbital moon of Saturn by the series HTC20 (Oberti and Vienne 2003), on the J2000 ecliptic.</summary>
    /// <remarks>
    /// A term is a switch (0 for the cosine, else the sine), the multiples of the four angles, and amplitudes for x, y and z in
    /// astronomical units. The compiled-in terms give the centre of each moon's libration, 60° from Dione or Tethys, and not the
    /// libration itself.
    /// </remarks>
    public class HTC20Orbit(double[][] terms, HTC20Angles angles, double period) : CachingOrbit(period, 425760)
    {
        /// <summary>Helene, 60° ahead of Dione.</summary>
        public static HTC20Orbit CreateHeleneOrbit() => new(Terms("helene"), HeleneAngles, 2.736915);

        /// <summary>Telesto, 60° ahead of Tethys.</summary>
        public static HTC20Orbit CreateTelestoOrbit() => new(Terms("telesto"), TelestoAngles, 1.887802);

        /// <summary>Calypso, 60° behind Tethys.</summary>
        public static HTC20Orbit CreateCalypsoOrbit() => new(Terms("calypso"), CalypsoAngles, 1.887803);

        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            Vector4D now = angles.At(jd);
            Vector3D sum = default;
            foreach (double[] term in terms)
            {
                double angle = Vector4D.Dot(now, new(term[1], term[2], term[3], term[4]));
                sum += new Vector3D(term[5], term[6], term[7]) * (term[0] == 0 ? Math.Cos(angle) : Math.Sin(angle));
            }

            return PoleUp(sum) * AstroConstants.AUtoKilometers(1);
        }

        static double[][] Terms(string moon) => new CoefficientTable("co-orbitals")[moon];
    }
}
