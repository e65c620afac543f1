namespace Tamu.Astronomy.Satellites;

/// <summary>The elements as the propagator carries them along, or their rates a minute. Angles are radians.</summary>
record struct MeanElements(double Eccentricity, double Inclination, double Node, double Perigee, double Anomaly)
{
    public static MeanElements operator +(MeanElements a, MeanElements b) => new(
        a.Eccentricity + b.Eccentricity, a.Inclination + b.Inclination, a.Node + b.Node, a.Perigee + b.Perigee,
        a.Anomaly + b.Anomaly);

    public static MeanElements operator *(MeanElements a, double k) =>
        new(a.Eccentricity * k, a.Inclination * k, a.Node * k, a.Perigee * k, a.Anomaly * k);
}
