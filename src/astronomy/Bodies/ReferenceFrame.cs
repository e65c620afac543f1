namespace Tamu.Astronomy;

public interface ReferenceFrame
{
    /// <summary>The rotation that takes J2000 ecliptic coordinates to this frame's.</summary>
    QuaternionD getOrientation(double tjd);
}

public class J2000EclipticFrame : ReferenceFrame
{
    public QuaternionD getOrientation(double tjd) => QuaternionD.identity;
}

public class J2000EquatorFrame : ReferenceFrame
{
    public static readonly QuaternionD J2000EquatorFrameRotation = AstroConstants.J2000EquatorFrameRotD;

    public QuaternionD getOrientation(double tjd) => J2000EquatorFrameRotation;
}
