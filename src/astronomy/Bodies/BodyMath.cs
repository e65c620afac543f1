namespace Tamu.Astronomy;

/// <summary>A natural body: an orbit theory and a rotation model, each in its own frame.</summary>
/// <remarks>Not thread-safe: most theories remember the last date asked.</remarks>
public class BodyMath : BaseBodyMath
{
    public static readonly ReferenceFrame EquatorFrame = new J2000EquatorFrame();
    public static readonly ReferenceFrame EclipticFrame = new J2000EclipticFrame();

    readonly Orbit orbit;
    readonly ReferenceFrame orbitFrame;

    public BodyMath(Orbit orbit, RotationModel? rotation, ReferenceFrame? bodyFrame, ReferenceFrame orbitFrame)
        : base(rotation, bodyFrame)
    {
        this.orbit = orbit;
        this.orbitFrame = orbitFrame;
        orbitPeriod = orbit.getPeriod();
        orbitSize = orbit.getBoundingRadius() * AstroConstants.EarthRadiusKMInverse;
    }

    /// <summary>The orbit is referred to the parent's mean equator.</summary>
    public BodyMath(Orbit orbit, RotationModel? rotation, ReferenceFrame? bodyFrame, IBodyMath parent)
        : this(orbit, rotation, bodyFrame, new BodyMeanEquatorFrame(parent))
    {
    }

    /// <summary>Both the orbit and the rotation are referred to the parent's mean equator.</summary>
    public BodyMath(Orbit orbit, RotationModel? rotation, IBodyMath parent)
        : this(orbit, rotation, new BodyMeanEquatorFrame(parent), parent)
    {
    }

    public override Vector3D GetPosition(double jd) => ToScene(orbit.positionAtTime(jd), orbitFrame, jd);
    public override double EvenDate(double jd) => orbit.EvenDate(jd);
    public override double DateOfEvenDate(double even) => orbit.DateOfEvenDate(even);
}
