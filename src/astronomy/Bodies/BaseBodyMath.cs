namespace Tamu.Astronomy;

/// <summary>The defaults of every model: no rotation, an endless orbit, valid at all dates.</summary>
public abstract class BaseBodyMath : IBodyMath
{
    protected double orbitPeriod = double.PositiveInfinity;
    protected double orbitSize = double.PositiveInfinity;
    protected double curvature = 100;

    readonly RotationModel? rotation;
    readonly ReferenceFrame? bodyFrame;

    /// <summary>The <paramref name="bodyFrame"/> is the one in which the rotation model states its pole.</summary>
    protected BaseBodyMath(RotationModel? rotation = null, ReferenceFrame? bodyFrame = null)
    {
        this.rotation = rotation;
        this.bodyFrame = bodyFrame;
    }

    public virtual bool HasRotation => rotation is not null;
    public virtual double Curvature => curvature;
    public virtual OrbitCache? Cache { get; set; }
    public bool SpinsByUniversalTime => rotation?.TurnsByUniversalTime ?? false;
    public virtual double RotationPeriod => rotation?.Period ?? double.PositiveInfinity;
    public virtual double MinValidDate { get; set; } = double.NegativeInfinity;
    public virtual double MaxValidDate { get; set; } = double.PositiveInfinity;

    public abstract Vector3D GetPosition(double jd);

    public virtual double OrbitPeriod(double jd) => orbitPeriod;
    public virtual double OrbitSize(double jd) => orbitSize;
    public virtual double EvenDate(double jd) => jd;
    public virtual double DateOfEvenDate(double even) => even;
    public virtual bool Validate(double jd) => MinValidDate <= jd && jd <= MaxValidDate;
    public virtual QuaternionD GetSpin(double jd) => rotation?.ComputeSpin(jd) ?? QuaternionD.identity;

    public virtual QuaternionD GetEquatorOrientation(double jd)
    {
        if (rotation is null)
            return QuaternionD.identity;

        // From the ecliptic into the body frame first, and from there onto the equator.
        QuaternionD equator = rotation.ComputeEquatorOrientation(jd);
        return bodyFrame is null ? equator : equator * bodyFrame.getOrientation(jd);
    }

    /// <summary>A theory's kilometres in its orbit frame, as a scene position.</summary>
    protected static Vector3D ToScene(Vector3D kilometres, ReferenceFrame orbitFrame, double jd)
    {
        Vector3D p = QuaternionD.Conjugate(orbitFrame.getOrientation(jd)) * (kilometres * AstroConstants.EarthRadiusKMInverse);
        return new(-p.x, p.y, p.z);
    }
}
