namespace Tamu.Astronomy.Planets.Theories;

/// <summary>Uniform spin about a fixed axis. Angles are degrees and the period days.</summary>
public class UniformRotationModel(double period, double offset, double epoch, double inclination, double ascendingNode)
    : PrecessingRotationModel(period, offset, epoch, inclination, ascendingNode, precessionPeriod: 0);
