namespace Tamu.Astronomy;

/// <summary>The equator of a rotation model that no body carries, its pole stated in the given frame.</summary>
public sealed class ModelEquatorFrame(RotationModel model, ReferenceFrame poleFrame) : ReferenceFrame
{
    /// <inheritdoc/>
    public QuaternionD getOrientation(double tjd) => model.ComputeEquatorOrientation(tjd) * poleFrame.getOrientation(tjd);
}
