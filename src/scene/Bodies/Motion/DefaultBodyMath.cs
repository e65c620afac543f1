using Tamu.Astronomy;
using Tamu.MathLib;

/// <summary>The model of a body that was given none: it rests at its parent's centre.</summary>
public class DefaultBodyMath : IBodyMath
{
    public virtual bool HasRotation => true;
    public virtual double RotationPeriod => 1;
    public double Curvature => 100;

    // Good at every date, so that the clock keeps its own range while such a body, a star among them, is looked at.
    public double MaxValidDate => double.PositiveInfinity;
    public double MinValidDate => double.NegativeInfinity;

    public OrbitCache? Cache
    {
        get => null;
        set { }
    }

    public QuaternionD GetSpin(double jd) => QuaternionD.identity;

    public QuaternionD GetEquatorOrientation(double jd) => QuaternionD.identity;

    public virtual Vector3D GetPosition(double jd) => default;

    public virtual double OrbitPeriod(double jd) => 1;

    public double OrbitSize(double jd) => 1;

    public bool Validate(double jd) => true;
}
