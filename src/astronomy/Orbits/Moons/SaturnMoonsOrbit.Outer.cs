/*
 * Computes positions of Saturn's moons from Rhea to Phoebe in kilometres on the planet's equator.
 * Each computePosition takes a Julian date, works out perturbed elements on the ecliptic in
 * degrees and Saturn radii, and hands them to FromElements. That method passes them through
 * OuterSaturnMoonParams, which solves the ellipse and moves the orbit to the equator, and then
 * SaturnMoonPosition, which scales the result. Rhea, Titan, Hyperion and Iapetus draw their shared
 * arguments from SaturnianElements, while Phoebe counts from an epoch of its own.
 */
using static Tamu.MathLib.Degrees;

namespace Tamu.Astronomy.Planets.Theories;

// From Rhea outwards the theory gives perturbed elements on the ecliptic. The local names follow the published formulas.
public static partial class SaturnMoonsOrbit
{
    /// <summary>
    /// Expects a in Saturn radii and the angles in degrees, which need no wrapping because they
    /// only reach sines and cosines. The mean anomaly is longitude minus pericentre, so a
    /// correction to either one also shifts the moon along its ellipse.
    /// </summary>
    static Vector3D FromElements(double a, double e, double i, double node, double pericentre, double longitude)
    {
        (double lam, double gam, double w, double r) = OuterSaturnMoonParams(a, e, i, node, longitude - pericentre, longitude);
        // Saturn radii become kilometres here: Rhea's 8.725924 times 60330 is about 526,435 km.
        return SaturnMoonPosition(lam, gam, w, r);
    }

    /// <summary>Rhea: period in days and bounding radius in kilometres.</summary>
    public class RheaOrbit() : CachingOrbit(4.5175, 633600)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            // The forced eccentricity is 0.001, as the theory's errata give it; the printed 0.01 is ten times Rhea's own.
            double freePericentre = 342.7 + 10.057 * s.t2;
            // Two eccentricity vectors are added by components, one turning with freePericentre
            // and one with W4. Their lengths give an e between 0.000735 and 0.001265, so it cannot
            // reach zero and the direction taken by atan2D stays defined.
            double eSin = 0.000265 * sinD(freePericentre) + 0.001 * sinD(s.W4);
            double eCos = 0.000265 * cosD(freePericentre) + 0.001 * cosD(s.W4);
            double N = 345 - 10.057 * s.t2;
            // The node's amplitudes are the inclination's divided by sin i, so the orbit's pole
            // swings in near circles: 0.736936 times sin 28.0362° is about 0.346.
            return FromElements(
                a: 8.725924,
                e: double.Hypot(eSin, eCos),
                i: 28.0362 + 0.346898 * cosD(N) + 0.0193 * cosD(s.W3),
                node: 168.8034 + 0.736936 * sinD(N) + 0.041 * sinD(s.W3),
                pericentre: atan2D(eSin, eCos),
                longitude: 359.244 + 79.6900472 * s.t1 + 0.086754 * sinD(N));
        }
    }

    /// <summary>Titan: period in days and bounding radius in kilometres.</summary>
    public class TitanOrbit() : CachingOrbit(15.94544758, 1512000)
    {
        /// <summary>
        /// Degrees. When 2 * (pericentre - node - psi) equals this angle, both corrections that use
        /// it vanish, leaving the pericentre at W4 and e at 0.029092.
        /// </summary>
        const double TwiceG0 = 205.7246;

        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double i = 27.45141 + 0.295999 * cosD(s.W3);
            double node = 168.66925 + 0.628808 * sinD(s.W3);

            // Where the Sun's apparent orbit crosses Titan's, and how steeply.
            double a1 = sinD(s.W7) * sinD(node - s.W8);
            double a2 = cosD(s.W7) * sinD(i) - sinD(s.W7) * cosD(i) * cosD(node - s.W8);
            double psi = atan2D(a1, a2);
            // This is the sine of the angle between the two orbits, a pure number and not degrees;
            // the coefficients that multiply it below carry the degrees.
            double tilt = double.Hypot(a1, a2);
            double b2 = cosD(s.W7) * sinD(i) * cosD(node - s.W8) - sinD(s.W7) * cosD(i);
            double theta = atan2D(sinD(i) * sinD(node - s.W8), b2) + s.W8;

            double pericentre = s.W4;
            // The pericentre appears on both sides of its equation, so it is found by repeated
            // substitution from W4. A pass shrinks the error at least 76-fold, since 2 * 0.37515
            // in radians is 0.0131; a start at most 0.54° off ends within about 0.000002°.
            for (int step = 0; step < 3; step++)
                pericentre = s.W4 + 0.37515 * (sinD(2 * (pericentre - node - psi)) - sinD(TwiceG0));
            // Must follow the loop, because it needs the settled pericentre.
            double e = 0.029092 + 0.00019048 * (cosD(2 * (pericentre - node - psi)) - cosD(TwiceG0));

            double q = 2 * (s.W5 - pericentre);
            double u = 2 * s.W5 - 2 * theta + psi;
            double h = 0.9375 * e * e * sinD(q) + 0.1875 * tilt * tilt * sinD(2 * (s.W5 - theta));
            double saturnE = 0.05589 - 0.000346 * s.t7;
            double solar = h + saturnE * sinD(s.W6) + 0.75 * saturnE * saturnE * sinD(2 * s.W6);
            // The perturbations are built from the unperturbed i, node, e and pericentre, so keep
            // those locals unchanged until this call. Dividing by sin i turns a sideways shift of
            // the plane into a shift of the node.
            return FromElements(
                a: 20.216193,
                e: e + 0.002778797 * e * cosD(q),
                i: i + 0.031843 * tilt * cosD(u),
                node: node + 0.031843 * tilt * sinD(u) / sinD(i),
                pericentre: pericentre + 0.159215 * sinD(q),
                longitude: s.TitanLongitude + 0.074025 * sinD(s.W3) - 0.254744 * solar);
        }
    }

    /// <summary>Hyperion: period in days and bounding radius in kilometres.</summary>
    public class HyperionOrbit() : CachingOrbit(21.276609, 1968000)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double eta = 92.39 + 0.5621071 * s.t6;
            double zeta = 148.19 - 19.18 * s.t8;
            double theta = 184.8 - 35.41 * s.t9;
            double aS = 176 + 12.22 * s.t8;
            double bS = 8 + 24.44 * s.t8;
            double cS = bS + 5;
            // 69.898 at epoch: with 68.898 Hyperion strays 0.16° further from JPL's ephemeris, and 1° either way is worse.
            double pericentre = 69.898 - 18.67088 * s.t8;
            // Uses the steadily moving pericentre, before the periodic terms below are added.
            double phi = 2 * (pericentre - s.W5);
            double chi = 94.9 - 2.292 * s.t8;
            // The 0.15648 * sinD(chi) term is in both pericentre and longitude, so it cancels in
            // the mean anomaly and turns the whole ellipse. Change the two together.
            return FromElements(
                a: 24.50601 - 0.08686 * cosD(eta) - 0.00166 * cosD(zeta + eta) + 0.00175 * cosD(zeta - eta),
                e: 0.103458 - 0.004099 * cosD(eta) - 0.000167 * cosD(zeta + eta) + 0.000235 * cosD(zeta - eta)
                    + 0.02303 * cosD(zeta) - 0.00212 * cosD(2 * zeta) + 0.000151 * cosD(3 * zeta) + 0.00013 * sinD(phi),
                i: 27.3347 + 0.643486 * cosD(chi) + 0.315 * cosD(s.W3) + 0.018 * cosD(theta) - 0.018 * cosD(cS),
                node: 168.6812 + 1.40136 * cosD(chi) + 0.68599 * sinD(s.W3) - 0.0392 * sinD(cS) + 0.0366 * sinD(theta - 7.5),
                pericentre: pericentre + 0.15648 * sinD(chi) - 0.4457 * sinD(eta) - 0.2657 * sinD(zeta + eta)
                    - 0.3573 * sinD(zeta - eta) - 12.872 * sinD(zeta) + 1.668 * sinD(2 * zeta) - 0.2419 * sinD(3 * zeta)
                    - 0.07 * sinD(phi),
                longitude: 177.047 + 16.91993829 * s.t6 + 0.15648 * sinD(chi) + 9.142 * sinD(eta) + 0.007 * sinD(2 * eta)
                    - 0.014 * sinD(3 * eta) + 0.2275 * sinD(zeta + eta) + 0.2112 * sinD(zeta - eta) - 0.26 * sinD(zeta)
                    - 0.0098 * sinD(2 * zeta) - 0.013 * sinD(aS) + 0.017 * sinD(bS) - 0.0303 * sinD(phi));
        }
    }

    /// <summary>Iapetus: period in days and bounding radius in kilometres.</summary>
    public class IapetusOrbit() : CachingOrbit(79.330183, 4392000)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            var s = new SaturnianElements(jd);
            double L = 76.3852 + 4.53795125 * s.t10;
            double pericentre = 352.91 + 11.71 * s.t11;
            double e = 0.028298 + 0.001156 * s.t11;
            double i = MathEx.Polynomial(s.t11, 18.4602, -0.9518, -0.072, 0.0054);
            double node = MathEx.Polynomial(s.t11, 143.198, -3.919, 0.116, 0.008);
            // Mean anomaly without periodic terms, used only inside the arguments below;
            // FromElements derives the final one from the corrected longitude and pericentre.
            double M = L - pericentre;

            // Arguments of the Sun's pull.
            double l = s.W5 - (91.796 + 0.562 * s.t7);
            double gT = 4.367 - 0.195 * s.t7;
            double g = pericentre - node - gT;
            double g1 = s.W5 - (146.819 - 3.198 * s.t7);
            // M + g removes the pericentre, leaving the moon's angle from its node less gT, so ls
            // follows the difference between L and W5 apart from slow drifts.
            double ls = M + g - g1;
            double A2 = 2 * (g1 - g);

            // Arguments of Titan's.
            double phi = 60.47 + 1.521 * s.t7;
            double psi = 205.055 - 2.091 * s.t7;
            // Titan's longitude is recounted from psi, and r, u and G use Iapetus's angles less
            // node and phi, so both moons are measured from matching origins.
            double titan = s.TitanLongitude - psi;
            double r = L - node - phi - titan;
            double u = pericentre - node - phi - (s.W4 - psi);
            double G = titan - (pericentre - node - phi);
            double S = L + titan - node;

            // The pericentre terms are divided by e because a small e magnifies a shift of the
            // ellipse's axis: at t11 = 0 the first amplitude is 0.08077 / 0.028298, about 2.85°.
            // The divisors are the slowly varying e and i, without their periodic terms.
            return FromElements(
                a: 58.935028 + 0.004638 * cosD(2 * ls) + 0.058222 * cosD(r),
                e: e - 0.0014097 * cosD(u) + 0.0003733 * cosD(A2) + 0.000118 * cosD(M - A2) + 0.0002408 * cosD(M)
                    + 0.0002849 * cosD(M + r) + 0.000619 * cosD(G),
                i: i + 0.04204 * cosD(gT + 2 * g1) + 0.00235 * cosD(S) + 0.0036 * cosD(phi + r),
                node: node + (0.04204 * sinD(gT + 2 * g1) + 0.00235 * sinD(S) + 0.00358 * sinD(phi + r)) / sinD(i),
                pericentre: pericentre + (0.08077 * sinD(u) + 0.02139 * sinD(A2) - 0.00676 * sinD(M - A2) + 0.0138 * sinD(M)
                    + 0.01632 * sinD(M + r) + 0.03547 * sinD(G)) / e,
                longitude: L - 0.04299 * sinD(r) - 0.00789 * sinD(2 * ls) - 0.06312 * sinD(l) - 0.00295 * sinD(2 * l)
                    - 0.02231 * sinD(2 * g1) + 0.0065 * sinD(gT + 2 * g1));
        }
    }

    /// <summary>Phoebe: period in days and bounding radius in kilometres.</summary>
    public class PhoebeOrbit() : CachingOrbit(548.212279, 18120000)
    {
        /// <inheritdoc/>
        public override Vector3D computePosition(double jd)
        {
            double days = jd - 2433282.5;
            // Node, inclination and pericentre drift by the year, but the longitude below advances
            // by the day.
            double years = days / 365.25;
            // The axis is converted to Saturn radii, about 214.7, because FromElements expects
            // them; SaturnMoonPosition multiplies by the same radius, so its value cancels out.
            return FromElements(
                a: AstroConstants.AUtoKilometers(0.0865752f) / SaturnRadius,
                e: 0.16326,
                i: 173.949 - 0.02 * years,
                node: 245.998 - 0.41353 * years,
                pericentre: 280.165 - 0.19586 * years,
                longitude: 277.872 - 0.6541068 * days - 90);
        }
    }
}
