namespace Tamu.Astronomy;

/// <summary>A natural body: an orbit theory and a rotation model, each in its own frame.</summary>
/// <remarks>Not thread-safe: most theories remember the last date asked.</remarks>
public class BodyMath : BaseBodyMath
{
    /// <summary>The Earth's mean equator and equinox of J2000.</summary>
    public static readonly ReferenceFrame EquatorFrame = new J2000EquatorFrame();

    /// <summary>The ecliptic and equinox of J2000.</summary>
    public static readonly ReferenceFrame EclipticFrame = new J2000EclipticFrame();

    readonly Orbit orbit;
    readonly ReferenceFrame orbitFrame;

    /// <summary>
    /// The orbit theory's positions are in <paramref name="orbitFrame"/>; the rotation model states its pole in
    /// <paramref name="bodyFrame"/>.
    /// </summary>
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

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd) => ToScene(orbit.positionAtTime(jd), orbitFrame, jd);

    /// <inheritdoc/>
    public override double EvenDate(double jd) => orbit.EvenDate(jd);

    /// <inheritdoc/>
    public override double DateOfEvenDate(double even) => orbit.DateOfEvenDate(even);
}
