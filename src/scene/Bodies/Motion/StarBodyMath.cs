using Tamu.MathLib;

/// <summary>A named star, in scene units from the Sun, carried by its catalogue motion to each date.</summary>
public sealed class StarBodyMath(StarInfo star) : DefaultBodyMath
{
    /// <summary>A star that stands still at this place.</summary>
    public StarBodyMath(Vector3 position) : this(new StarInfo("", position, 1))
    {
    }

    public override bool HasRotation => false;
    public override double RotationPeriod => double.MaxValue;

    public override Vector3D GetPosition(double jd) => star.PositionAt(jd);

    public override double OrbitPeriod(double jd) => 0;
}
