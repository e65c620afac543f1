using Tamu.Astronomy;
using Tamu.MathLib;

/// <summary>The model of a body that was given none: it rests at its parent's centre.</summary>
public class DefaultBodyMath : IBodyMath
{
    public virtual bool HasRotation => true;
    public virtual double RotationPeriod => 1;
    public double Curvature => 100;
    public double MaxValidDate => 4277795;
    public double MinValidDate => 1721423.77016;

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
