/*
 * Computes the position of Mercury from its mean orbit, with small corrections to longitude and
 * distance built from the mean anomalies of Mercury, Venus and Jupiter.
 */
using static System.Math;

namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A short theory of Mercury on the ecliptic of date.</summary>
public class MercuryOrbit() : CachingOrbit(87.9522, BoundingRadiusSlack * 6.98e7)
{
    /// <inheritdoc/>
    public override Vector3D computePosition(double jd)
    {
        double t = Centuries1900(jd);

        // Mean anomalies.
        double mercury = gElements.Mercury.MeanAnomaly(t);
        double venus = gElements.Venus.MeanAnomaly(t);
        double jupiter = gElements.Jupiter.MeanAnomaly(t);

        // The amplitudes add up to at most 0.00476 degrees in dl, which computePlanetCoords
        // converts to radians, and about 2.34e-5 astronomical units in dr, which it adds before
        // scaling to kilometres.
        return gElements.Mercury.computePlanetCoords(t, new Perturbations
        {
            dl = 0.00204 * Cos(5 * venus - 2 * mercury + 0.21328) + 0.00103 * Cos(2 * venus - mercury - 2.8046)
                + 0.00091 * Cos(2 * jupiter - mercury - 0.64582) + 0.00078 * Cos(5 * venus - 3 * mercury + 0.17692),
            dr = 7.525e-6 * Cos(2 * jupiter - mercury + 0.925251) + 6.802e-6 * Cos(5 * venus - 3 * mercury - 4.53642)
                + 5.457e-6 * Cos(2 * venus - 2 * mercury - 1.24246) + 3.569e-6 * Cos(5 * venus - mercury - 1.35699),
        });
    }
}
