namespace Tamu.Astronomy;

/// <summary>A set of axes that a theory states its positions or poles in.</summary>
public interface ReferenceFrame
{
    /// <summary>The rotation that takes J2000 ecliptic coordinates to this frame's.</summary>
    QuaternionD getOrientation(double tjd);
}

/// <summary>The ecliptic and equinox of J2000, the axes every frame is referred to.</summary>
public class J2000EclipticFrame : ReferenceFrame
{
    /// <inheritdoc/>
    public QuaternionD getOrientation(double tjd) => QuaternionD.identity;
}

/// <summary>The Earth's mean equator and equinox of J2000.</summary>
public class J2000EquatorFrame : ReferenceFrame
{
    /// <summary>
    /// The rotation from the J2000 ecliptic to the J2000 equator: the obliquity of 23.4392911° about the equinox.
    /// </summary>
    public static readonly QuaternionD J2000EquatorFrameRotation = AstroConstants.J2000EquatorFrameRotD;

    /// <inheritdoc/>
    public QuaternionD getOrientation(double tjd) => J2000EquatorFrameRotation;
}
