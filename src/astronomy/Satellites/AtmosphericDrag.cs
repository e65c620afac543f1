using static System.Math;

namespace Tamu.Astronomy.Satellites;

/// <summary>How a power-law atmosphere wears an orbit down. The names C1 to C5, D2 to D4, ξ and η are the report's.</summary>
sealed class AtmosphericDrag
{
    readonly ElementSet set;
    readonly double eta;
    readonly double nodeSquareRate;
    readonly double c1;
    readonly double c4;

    // These stay zero for deep-space orbits and perigees below 220 km, whose equations are cut short.
    readonly double c5;
    readonly double d2;
    readonly double d3;
    readonly double d4;
    readonly double perigeeRate;
    readonly double anomalyFactor;

    /// <summary>The gain in mean anomaly over t², as a polynomial in t.</summary>
    readonly double[] anomalyGain;

    public AtmosphericDrag(ElementSet set, bool isDeepSpace)
    {
        this.set = set;
        (double a, double e, double n) = (set.SemiMajorAxis, set.Eccentricity, set.MeanMotion);
        (double sinI, double cosI) = SinCos(set.Inclination);
        double perigeeKm = (a * (1 - e) - 1) * Wgs72.Radius;
        double floorKm = Clamp(perigeeKm - 78, 20, 78);
        double s = 1 + floorKm / Wgs72.Radius;
        double xi = 1 / (a - s);
        eta = a * e * xi;

        (double eta2, double eEta, double beta2, double zonal) = (eta * eta, e * eta, 1 - e * e, 3 * cosI * cosI - 1);
        double psi2 = Abs(1 - eta2);
        double density = set.Drag * Pow((120 - floorKm) / Wgs72.Radius * xi, 4);
        double scale = density / Pow(psi2, 3.5);
        double j2 = Wgs72.J2 * xi / psi2;
        double flattened = -3 * zonal * (1 - 2 * eEta + eta2 * (1.5 - 0.5 * eEta))
            + 0.75 * sinI * sinI * (2 * eta2 - eEta * (1 + eta2)) * Cos(2 * set.ArgumentOfPerigee);
        c1 = scale * n * (a * (1 + 1.5 * eta2 + eEta * (4 + eta2)) + 0.375 * j2 * zonal * (8 + 3 * eta2 * (8 + eta2)));
        c4 = 2 * n * scale * a * beta2 * (eta * (2 + 0.5 * eta2) + e * (0.5 + 2 * eta2) - j2 / a * flattened);
        nodeSquareRate = -5.25 * Wgs72.J2 * n * cosI * c1 / (a * a * beta2);
        anomalyGain = [1.5 * c1];
        if (isDeepSpace || perigeeKm < 220)
            return;

        c5 = 2 * scale * a * beta2 * (1 + 2.75 * (eta2 + eEta) + eEta * eta2);
        d2 = 4 * a * xi * c1 * c1;
        d3 = (17 * a + s) * d2 * xi * c1 / 3;
        d4 = (221 * a + 31 * s) * d2 * a * xi * xi * c1 * c1 / 6;
        anomalyGain =
        [
            1.5 * c1,
            d2 + 2 * c1 * c1,
            0.25 * (3 * d3 + c1 * (12 * d2 + 10 * c1 * c1)),
            0.2 * (3 * d4 + 12 * c1 * d3 + 6 * d2 * d2 + 15 * c1 * c1 * (2 * d2 + c1 * c1)),
        ];
        if (e > 1e-4)
        {
            perigeeRate = -2 * density * xi * Wgs72.J3 / Wgs72.J2 * n * sinI / e * Cos(set.ArgumentOfPerigee);
            anomalyFactor = -2.0 / 3 * density / eEta;
        }
    }

    /// <summary>
    /// Shifts the node, the perigee and the anomaly for t minutes, and answers what is to be applied after the deep-space terms.
    /// The semi-major axis goes with the square of the shrinkage.
    /// </summary>
    public (double Shrinkage, double EccentricityLoss, double AnomalyGain) Apply(ref MeanElements mean, double t)
    {
        double shift = perigeeRate * t
            + anomalyFactor * (Pow(1 + eta * Cos(mean.Anomaly), 3) - Pow(1 + eta * Cos(set.MeanAnomaly), 3));
        mean.Anomaly += shift;
        mean.Perigee -= shift;
        mean.Node += nodeSquareRate * t * t;
        return (
            1 - t * MathEx.Polynomial(t, c1, d2, d3, d4),
            c4 * t + c5 * (Sin(mean.Anomaly) - Sin(set.MeanAnomaly)),
            set.MeanMotion * t * t * MathEx.Polynomial(t, anomalyGain));
    }
}
