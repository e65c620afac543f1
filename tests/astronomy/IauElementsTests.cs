using Tamu.Testing;
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Tests;

/// <summary>
/// Poles and prime meridians against the IAU's rotational elements as published: the report of 2015 (Archinal et al.
/// 2018, Celestial Mechanics and Dynamical Astronomy 130:22), and for Mars, Phobos and Deimos that of 2009 (Archinal et
/// al. 2011, 109:101), whose Mars stays within 0.11° of the pole and 0.16° of the meridian of 2015's over the range.
/// Written out here term by term, from the tables.
/// </summary>
public class IauElementsTests
{
    /// <summary>α₀ and δ₀ of the pole and W, in degrees, for days d and centuries T from J2000.</summary>
    delegate (double Ra, double Dec, double W) Elements(double d, double T);

    static readonly Dictionary<string, Elements> Published = new()
    {
        ["mercury"] = (d, T) => (281.0103 - 0.0328 * T, 61.4155 - 0.0049 * T, 329.5988 + 6.1385108 * d),
        ["venus"] = (d, _) => (272.76, 67.16, 160.20 - 1.4813688 * d),
        ["mars"] = (d, T) => (317.68143 - 0.1061 * T, 52.88650 - 0.0609 * T, 176.630 + 350.89198226 * d),
        ["neptune"] = (d, T) =>
        {
            double n = 357.85 + 52.316 * T;
            return (299.36 + 0.70 * sinD(n), 43.46 - 0.51 * cosD(n), 249.978 + 541.1397757 * d - 0.48 * sinD(n));
        },
        ["moon"] = (d, _) => MoonFrame.At(d),
        ["phobos"] = (d, T) =>
        {
            double m1 = 169.51 - 0.4357640 * d, m2 = 192.93 + 1128.4096700 * d + 8.864 * T * T;
            return (317.68 - 0.108 * T + 1.79 * sinD(m1), 52.90 - 0.061 * T - 1.08 * cosD(m1),
                35.06 + 1128.8445850 * d + 8.864 * T * T - 1.42 * sinD(m1) - 0.78 * sinD(m2));
        },
        ["deimos"] = (d, T) =>
        {
            double m3 = 53.47 - 0.0181510 * d;
            return (316.65 - 0.108 * T + 2.98 * sinD(m3), 53.52 - 0.061 * T - 1.78 * cosD(m3),
                79.41 + 285.1618970 * d - 0.520 * T * T - 2.58 * sinD(m3) + 0.19 * cosD(m3));
        },
        ["ariel"] = (d, T) =>
        {
            double u12 = 316.41 + 2863.96 * T, u13 = 304.01 - 51.94 * T;
            return (257.43 + 0.29 * sinD(u13), -15.10 + 0.28 * cosD(u13), 156.22 - 142.8356681 * d + 0.05 * sinD(u12) + 0.08 * sinD(u13));
        },
        ["titania"] = (d, T) =>
        {
            double u15 = 340.82 - 75.32 * T;
            return (257.43 + 0.29 * sinD(u15), -15.10 + 0.28 * cosD(u15), 77.74 - 41.3514316 * d + 0.08 * sinD(u15));
        },
        ["io"] = (d, T) =>
        {
            double j3 = 283.90 + 4850.7 * T, j4 = 355.80 + 1191.3 * T;
            return (268.05 - 0.009 * T + 0.094 * sinD(j3) + 0.024 * sinD(j4), 64.50 + 0.003 * T + 0.040 * cosD(j3) + 0.011 * cosD(j4),
                200.39 + 203.4889538 * d - 0.085 * sinD(j3) - 0.022 * sinD(j4));
        },
        ["europa"] = (d, T) =>
        {
            double j4 = 355.80 + 1191.3 * T, j5 = 119.90 + 262.1 * T, j6 = 229.80 + 64.3 * T, j7 = 352.35 + 2382.6 * T;
            return (
                268.08 - 0.009 * T + 1.086 * sinD(j4) + 0.060 * sinD(j5) + 0.015 * sinD(j6) + 0.009 * sinD(j7),
                64.51 + 0.003 * T + 0.468 * cosD(j4) + 0.026 * cosD(j5) + 0.007 * cosD(j6) + 0.002 * cosD(j7),
                36.022 + 101.3747235 * d - 0.980 * sinD(j4) - 0.054 * sinD(j5) - 0.014 * sinD(j6) - 0.008 * sinD(j7));
        },
        ["ganymede"] = (d, T) =>
        {
            double j4 = 355.80 + 1191.3 * T, j5 = 119.90 + 262.1 * T, j6 = 229.80 + 64.3 * T;
            return (
                268.20 - 0.009 * T - 0.037 * sinD(j4) + 0.431 * sinD(j5) + 0.091 * sinD(j6),
                64.57 + 0.003 * T - 0.016 * cosD(j4) + 0.186 * cosD(j5) + 0.039 * cosD(j6),
                44.064 + 50.3176081 * d + 0.033 * sinD(j4) - 0.389 * sinD(j5) - 0.082 * sinD(j6));
        },
        ["callisto"] = (d, T) =>
        {
            double j5 = 119.90 + 262.1 * T, j6 = 229.80 + 64.3 * T, j8 = 113.35 + 6070.0 * T;
            return (
                268.72 - 0.009 * T - 0.068 * sinD(j5) + 0.590 * sinD(j6) + 0.010 * sinD(j8),
                64.83 + 0.003 * T - 0.029 * cosD(j5) + 0.254 * cosD(j6) - 0.004 * cosD(j8),
                259.51 + 21.5710715 * d + 0.061 * sinD(j5) - 0.533 * sinD(j6) - 0.009 * sinD(j8));
        },
    };

    public static TheoryData<string> Bodies => [.. Published.Keys];

    /// <summary>
    /// Bodies whose spin is negative in W and whose maps have at their top the IAU's south pole, the one they turn about.
    /// Venus's map has the IAU's north at its top.
    /// </summary>
    static readonly HashSet<string> TurnsBackwards = ["ariel", "titania"];

    /// <summary>Within the fifty centuries over which the catalogue lets a pole drift, which hold every date the clock offers.</summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_that_follows_the_IAU_has_its_published_pole_and_prime_meridian_at_every_date(string name)
    {
        IBodyMath body = Body(name);
        foreach (double jd in Dates(-999, 6000, 97))
        {
            double d = jd - J2000;
            var (ra, dec, w) = Published[name](d, d / 36525);
            Vector3D pole = Equatorial(ra, dec);
            Assert.InRange(DegreesBetween(pole, TurnsBackwards.Contains(name) ? -body.Pole(jd) : body.Pole(jd)), 0, 1e-6);

            Vector3D meridian = QuaternionD.AngleAxis(w * MathEx.Deg2Rad, pole) * Equatorial(ra + 90, 0);
            Vector3D drawn = QuaternionD.Conjugate(body.GetSpin(jd) * body.GetEquatorOrientation(jd)) * Vector3D.left;
            Assert.InRange(DegreesBetween(meridian, drawn), 0, 1e-6);
        }
    }
}
