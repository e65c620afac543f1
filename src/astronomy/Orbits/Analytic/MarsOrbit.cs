/*
 * Computes the position of Mars by turning the date into mean anomalies, summing periodic
 * corrections from them, and letting the planet's mean orbit solve the ellipse with those
 * corrections applied.
 */
using static System.Math;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A short theory of Mars on the ecliptic of date.</summary>
public class MarsOrbit() : CachingOrbit(686.998725, BoundingRadiusSlack * 2.49e8)
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        double t = Centuries1900(jd);

        // Mean anomalies.
        double sun = meanAnomalySun(t);
        // Only whole multiples of these radians enter the sines and cosines, so a jump by a full
        // turn changes nothing.
        double venus = gElements.Venus.MeanAnomaly(t);
        double mars = gElements.Mars.MeanAnomaly(t);
        double jupiter = gElements.Jupiter.MeanAnomaly(t);

        // The rates nearly cancel, about 25.3 - 425.3 + 400.0 revolutions a century, so this angle
        // takes many centuries to go round.
        double slow = 3 * jupiter - 8 * mars + 4 * sun;
        double longPeriod = -(0.01133 * Sin(slow) + 0.00933 * Cos(slow)) * MathEx.Deg2Rad;
        // The same radians go into dm and dml because computePlanetCoords adds dml - dm to the
        // true anomaly: equal values cancel there and act only through Kepler's equation. In
        // contrast, dl is in degrees and dr in astronomical units.
        return gElements.Mars.computePlanetCoords(t, new Perturbations
        {
            dm = longPeriod,
            dml = longPeriod,
            dl = 0.00705 * Cos(jupiter - mars - 0.85448) + 0.00607 * Cos(2 * jupiter - mars - 3.2873)
                + 0.00445 * Cos(2 * jupiter - 2 * mars - 3.3492) + 0.00388 * Cos(sun - 2 * mars + 0.35771)
                + 0.00238 * Cos(sun - mars + 0.61256) + 0.00204 * Cos(2 * sun - 3 * mars + 2.7688)
                + 0.00177 * Cos(3 * mars - venus - 1.0053) + 0.00136 * Cos(2 * sun - 4 * mars + 2.6894)
                + 0.00104 * Cos(jupiter + 0.30749),
            dr = 5.3227e-5 * Cos(jupiter - mars + 0.717864) + 5.0989e-5 * Cos(2 * jupiter - 2 * mars - 1.77997)
                + 3.8278e-5 * Cos(2 * jupiter - mars - 1.71617) + 1.5996e-5 * Cos(sun - mars - 0.969618)
                + 1.4764e-5 * Cos(2 * sun - 3 * mars + 1.19768) + 8.966e-6 * Cos(jupiter - 2 * mars + 0.761225)
                + 7.914e-6 * Cos(3 * jupiter - 2 * mars - 2.43887) + 7.004e-6 * Cos(2 * jupiter - 3 * mars - 1.79573)
                + 6.62e-6 * Cos(sun - 2 * mars + 1.97575) + 4.93e-6 * Cos(3 * jupiter - 3 * mars - 1.33069)
                + 4.693e-6 * Cos(3 * sun - 5 * mars + 3.32665) + 4.571e-6 * Cos(2 * sun - 4 * mars + 4.27086)
                + 4.409e-6 * Cos(3 * jupiter - mars - 2.02158),
        });
    }
}
