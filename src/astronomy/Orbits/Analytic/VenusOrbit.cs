/*
 * Corrects the mean orbit of Venus with short sums of cosines in the mean anomalies of the Sun,
 * Venus and Jupiter. The result must depend on the date alone, since the base class caches it and
 * differences two dates a minute apart for the velocity.
 */
using static System.Math;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A short theory of Venus on the ecliptic of date.</summary>
public class VenusOrbit() : CachingOrbit(224.7018, BoundingRadiusSlack * 1.089e8)
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        double t = Centuries1900(jd);

        // Mean anomalies.
        double sun = meanAnomalySun(t);
        double venus = gElements.Venus.MeanAnomaly(t);
        double jupiter = gElements.Jupiter.MeanAnomaly(t);

        // The phase is in radians but the amplitude in degrees, hence the conversion; 2.6227
        // radians a century gives a period near 240 years.
        double longPeriod = 7.7e-4 * Sin(4.1406 + 2.6227 * t) * MathEx.Deg2Rad;
        // Equal dm and dml shift anomaly and longitude together. Unlike them, dl stays in degrees;
        // the quantities not set here remain zero.
        return gElements.Venus.computePlanetCoords(t, new Perturbations
        {
            dm = longPeriod,
            dml = longPeriod,
            dl = 0.00313 * Cos(2 * sun - 2 * venus - 2.587) + 0.00198 * Cos(3 * sun - 3 * venus + 0.044768)
                + 0.00136 * Cos(sun - venus - 2.0788) + 0.00096 * Cos(3 * sun - 2 * venus - 2.3721)
                + 0.00082 * Cos(jupiter - venus - 3.6318),
            dr = 2.2501e-5 * Cos(2 * sun - 2 * venus - 1.01592) + 1.9045e-5 * Cos(3 * sun - 3 * venus + 1.61577)
                + 6.887e-6 * Cos(jupiter - venus - 2.06106) + 5.172e-6 * Cos(sun - venus - 0.508065)
                + 3.62e-6 * Cos(5 * sun - 4 * venus - 1.81877) + 3.283e-6 * Cos(4 * sun - 4 * venus + 1.10851)
                + 3.074e-6 * Cos(2 * jupiter - 2 * venus - 0.962846),
        });
    }
}
