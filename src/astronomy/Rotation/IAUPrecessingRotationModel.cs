namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A pole that drifts linearly. Its rates are degrees a century; the rotation rate is degrees a day.</summary>
public class IAUPrecessingRotationModel(
    double poleRa, double poleRaRate, double poleDec, double poleDecRate, double meridianAtEpoch, double rotationRate)
    : IAURotationModel(rotationRate)
{
    /// <inheritdoc/>
    public override (double ra, double dec) Pole(double d) => (poleRa + Tc(d) * poleRaRate, poleDec + Tc(d) * poleDecRate);

    /// <inheritdoc/>
    public override double Meridian(double d) => MathEx.Remainder(meridianAtEpoch + Turned(d), 360);
}
