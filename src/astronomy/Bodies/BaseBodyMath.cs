namespace Tamu.Astronomy;

/// <summary>The defaults of every model: no rotation, an endless orbit, valid at all dates.</summary>
public abstract class BaseBodyMath : IBodyMath
{
    /// <summary>Days; infinite for a body that never comes round.</summary>
    protected double orbitPeriod = double.PositiveInfinity;

    /// <summary>Scene units (Earth radii); infinite when unknown.</summary>
    protected double orbitSize = double.PositiveInfinity;

    /// <summary>The hint returned by <see cref="Curvature"/>.</summary>
    protected double curvature = 100;

    readonly RotationModel? rotation;
    readonly ReferenceFrame? bodyFrame;

    /// <summary>The <paramref name="bodyFrame"/> is the one in which the rotation model states its pole.</summary>
    protected BaseBodyMath(RotationModel? rotation = null, ReferenceFrame? bodyFrame = null)
    {
        this.rotation = rotation;
        this.bodyFrame = bodyFrame;
    }

    /// <inheritdoc/>
    public virtual bool HasRotation => rotation is not null;

    /// <inheritdoc/>
    public virtual double Curvature => curvature;

    /// <inheritdoc/>
    public virtual OrbitCache? Cache { get; set; }

    /// <inheritdoc/>
    public bool SpinsByUniversalTime => rotation?.TurnsByUniversalTime ?? false;

    /// <inheritdoc/>
    public virtual double RotationPeriod => rotation?.Period ?? double.PositiveInfinity;

    /// <inheritdoc/>
    public virtual double MinValidDate { get; set; } = double.NegativeInfinity;

    /// <inheritdoc/>
    public virtual double MaxValidDate { get; set; } = double.PositiveInfinity;

    /// <inheritdoc/>
    public abstract Vector3D GetPosition(double jd);

    /// <inheritdoc/>
    public virtual double OrbitPeriod(double jd) => orbitPeriod;

    /// <inheritdoc/>
    public virtual double OrbitSize(double jd) => orbitSize;

    /// <inheritdoc/>
    public virtual double EvenDate(double jd) => jd;

    /// <inheritdoc/>
    public virtual double DateOfEvenDate(double even) => even;

    /// <inheritdoc/>
    public virtual bool Validate(double jd) => MinValidDate <= jd && jd <= MaxValidDate;

    /// <inheritdoc/>
    public virtual QuaternionD GetSpin(double jd) => rotation?.ComputeSpin(jd) ?? QuaternionD.identity;

    /// <inheritdoc/>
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
