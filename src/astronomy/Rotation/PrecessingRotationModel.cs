namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// Uniform spin about an axis whose node regresses once in <paramref name="precessionPeriod"/>, or never when that is 0.
/// </summary>
/// <remarks>Angles are degrees and periods days; the offset is the prime meridian's at the epoch.</remarks>
public class PrecessingRotationModel(
    double period, double offset, double epoch, double inclination, double ascendingNode, double precessionPeriod)
    : RotationModel
{
    /// <inheritdoc/>
    public double Period => period;

    /// <inheritdoc/>
    public QuaternionD ComputeSpin(double t)
    {
        double turns = (t - epoch) / period;
        return QuaternionD.YRotation(-Math.Tau * (turns - Math.Floor(turns) + 0.5) - offset * MathEx.Deg2Rad);
    }

    /// <inheritdoc/>
    public QuaternionD ComputeEquatorOrientation(double t)
    {
        double node = ascendingNode * MathEx.Deg2Rad - (precessionPeriod == 0 ? 0 : Math.Tau / precessionPeriod * (t - epoch));
        return QuaternionD.XRotation(-inclination * MathEx.Deg2Rad) * QuaternionD.YRotation(-node);
    }
}
