using static System.Math;

namespace Tamu.Astronomy.Satellites;

/// <summary>What SDP4 adds for high orbits: the Sun, the Moon, and resonance with the Earth's rotation.</summary>
sealed class DeepSpace
{
    /// <summary>Three degrees. Closer to the equator than this, the node is left alone.</summary>
    const double NearlyEquatorial = 5.2359877e-2;

    /// <summary>Radians. Below this inclination the periodic terms take Lyddane's form, which has no pole at zero.</summary>
    const double LyddaneInclination = 0.2;

    readonly ThirdBody sun;
    readonly ThirdBody moon;
    readonly MeanElements rates;
    readonly Resonance? resonance;

    public DeepSpace(ElementSet set, MeanElements earthRates)
    {
        sun = ThirdBody.Sun(set);
        moon = ThirdBody.Moon(set);
        rates = sun.Rates + moon.Rates;
        bool hasNode = set.Inclination is >= NearlyEquatorial and <= PI - NearlyEquatorial;
        rates.Node = hasNode ? rates.Node / Sin(set.Inclination) : 0;
        rates.Perigee -= Cos(set.Inclination) * rates.Node;
        resonance = Resonance.Of(set, earthRates + rates, earthRates.Perigee);
    }

    /// <summary>Adds the steady drifts, and answers the mean motion if a resonance changes it.</summary>
    public double? ApplySecular(ref MeanElements mean, double minutes)
    {
        mean += rates * minutes;
        return resonance?.Apply(ref mean, minutes);
    }

    public void ApplyPeriodic(ref MeanElements mean, double minutes)
    {
        MeanElements change = sun.Periodic(minutes) + moon.Periodic(minutes);
        mean.Eccentricity += change.Eccentricity;
        mean.Inclination += change.Inclination;
        mean.Anomaly += change.Anomaly;

        (double sinI, double cosI) = SinCos(mean.Inclination);
        double nodeShift = change.Node / sinI;
        if (mean.Inclination < LyddaneInclination)
        {
            nodeShift = Atan2(change.Node, sinI + change.Inclination * cosI);
            mean.Perigee -= change.Inclination * mean.Node * sinI;
        }

        mean.Node += nodeShift;
        mean.Perigee += change.Perigee - cosI * nodeShift;
        if (mean.Inclination < 0)
            (mean.Inclination, mean.Node, mean.Perigee) = (-mean.Inclination, mean.Node + PI, mean.Perigee - PI);
    }
}
