namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// Saturn's moons by Dourneau's theory (1987), as Meeus sets it out (Astronomical Algorithms, 2nd ed., 1998, chapter 46), on
/// the planet's equator. Angles are degrees, lengths Saturn radii.
/// </summary>
public static partial class SaturnMoonsOrbit
{
    /// <summary>The node of Saturn's equator on the ecliptic of 1950.</summary>
    public const double SatAscendingNode = 168.8112;

    /// <summary>The tilt of Saturn's equator to that ecliptic.</summary>
    public const double SatTilt = 28.0817;

    /// <summary>Kilometres.</summary>
    public const double SaturnRadius = 60330.0;

    /// <summary>The sine of an angle in degrees.</summary>
    public static double sinD(double theta) => Degrees.sinD(theta);

    /// <summary>The cosine of an angle in degrees.</summary>
    public static double cosD(double theta) => Degrees.cosD(theta);

    /// <summary>The shared arguments at a Julian date.</summary>
    public static SaturnianElements ComputeSaturnianElements(double t) => new(t);

    /// <summary>Kilometres, from the longitude in the orbit, the orbit's inclination to the equator and its node.</summary>
    public static Vector3D SaturnMoonPosition(double lam, double gam, double Om, double r) =>
        QuaternionD.YRotation((Om - SatAscendingNode) * MathEx.Deg2Rad)
        * QuaternionD.XRotation(gam * MathEx.Deg2Rad)
        * Orbit.FromSpherical((lam - Om) * MathEx.Deg2Rad, 0, r * SaturnRadius);

    /// <summary>
    /// Turns elements on the ecliptic, with mean anomaly M and mean longitude lam, into a place over the equator.
    /// </summary>
    public static (double lam, double gam, double w, double r) OuterSaturnMoonParams(
        double a, double e, double i, double Om, double M, double lam)
    {
        double node = Om - SatAscendingNode;
        double y = sinD(i) * sinD(node);
        double x = cosD(SatTilt) * sinD(i) * cosD(node) - sinD(SatTilt) * cosD(i);
        double equatorNode = Degrees.atan2D(y, x);
        double betweenNodes =
            Degrees.atan2D(sinD(SatTilt) * sinD(node), cosD(SatTilt) * sinD(i) - sinD(SatTilt) * cosD(i) * cosD(node));
        double centre = EquationOfCentre(e, M);
        return (
            lam + centre + equatorNode - node - betweenNodes,
            Math.Asin(double.Hypot(x, y)) * MathEx.Rad2Deg,
            equatorNode + SatAscendingNode,
            a * (1 - e * e) / (1 + e * cosD(M + centre)));
    }

    static double EquationOfCentre(double e, double M)
    {
        double e2 = e * e;
        return MathEx.Rad2Deg * (
            e * (2 - e2 / 4 + 0.0520833333 * e2 * e2) * sinD(M)
            + e2 * (1.25 - 0.458333333 * e2) * sinD(2 * M)
            + e * e2 * (1.083333333 - 0.671875 * e2) * sinD(3 * M)
            + 1.072917 * e2 * e2 * sinD(4 * M)
            + 1.142708 * e * e2 * e2 * sinD(5 * M));
    }

    /// <summary>Mimas: period in days and bounding radius in kilometres.</summary>
    public class MimasOrbit() : CachingOrbit(0.9424218, 226800)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double L = 127.64 + 381.994497 * s.t1 - 43.57 * sinD(s.W0) - 0.72 * sinD(3 * s.W0) - 0.02144 * sinD(5 * s.W0);
            double M = L - (106.1 + 365.549 * s.t2);
            double C = 2.18287 * sinD(M) + 0.025988 * sinD(2 * M) + 0.00043 * sinD(3 * M);
            return SaturnMoonPosition(L + C, 1.563, 54.5 - 365.072 * s.t2, 3.06879 / (1 + 0.01905 * cosD(M + C)));
        }
    }

    /// <summary>Enceladus: period in days and bounding radius in kilometres.</summary>
    public class EnceladusOrbit() : CachingOrbit(1.370218, 286800)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double L = 200.317 + 262.7319002 * s.t1 + 0.25667 * sinD(s.W1) + 0.20883 * sinD(s.W2);
            double M = L - (309.107 + 123.44121 * s.t2);
            double C = 0.55577 * sinD(M) + 0.00168 * sinD(2 * M);
            return SaturnMoonPosition(L + C, 0.0262, 348 - 151.95 * s.t2, 3.94118 / (1 + 0.00485 * cosD(M + C)));
        }
    }

    /// <summary>Tethys: period in days and bounding radius in kilometres.</summary>
    public class TethysOrbit() : CachingOrbit(1.887802, 354000)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double L = 285.306 + 190.69791226 * s.t1 + 2.063 * sinD(s.W0) + 0.03409 * sinD(3 * s.W0) + 0.001015 * sinD(5 * s.W0);
            return SaturnMoonPosition(L, 1.0976, 111.33 - 72.2441 * s.t2, 4.880998);
        }
    }

    /// <summary>Dione: period in days and bounding radius in kilometres.</summary>
    public class DioneOrbit() : CachingOrbit(2.736915, 453600)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double L = 254.712 + 131.53493193 * s.t1 - 0.0215 * sinD(s.W1) - 0.01733 * sinD(s.W2);
            double M = L - (174.8 + 30.82 * s.t2);
            double C = 0.24717 * sinD(M) + 0.00033 * sinD(2 * M);
            return SaturnMoonPosition(L + C, 0.0139, 232 - 30.27 * s.t2, 6.24871 / (1 + 0.002157 * cosD(M + C)));
        }
    }
}
