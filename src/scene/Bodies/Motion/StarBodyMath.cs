using Tamu.MathLib;

/// <summary>A named star: a fixed point, in scene units from the Sun.</summary>
public sealed class StarBodyMath(Vector3 position) : DefaultBodyMath
{
    public override bool HasRotation => false;
    public override double RotationPeriod => double.MaxValue;

    public override Vector3D GetPosition(double jd) => position;

    public override double OrbitPeriod(double jd) => 0;
}
