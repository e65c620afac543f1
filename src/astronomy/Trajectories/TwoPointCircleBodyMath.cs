namespace Tamu.Astronomy;

/// <summary>A prograde spiral in the x–z plane with a separate height, making as many turns as the end speeds call for.</summary>
public class TwoPointCircleBodyMath : BaseBodyMath
{
    /// <summary>When set, these replace the distance from the axis and the height at a date.</summary>
    public Func<double, double>? GetRadius;

    /// <inheritdoc cref="GetRadius"/>
    public Func<double, double>? GetY;

    readonly double startJD;
    readonly double duration;
    readonly double sweep;
    readonly End start;
    readonly End finish;

    /// <summary>
    /// From X1 at the velocity S1 at JD1 to X2 at the velocity S2 at JD2: scene units, scene units a day, Julian dates.
    /// </summary>
    public TwoPointCircleBodyMath(Vector3D X1, Vector3D X2, Vector3D S1, Vector3D S2, double JD1, double JD2)
    {
        (startJD, duration) = (JD1, JD2 - JD1);
        (start, finish) = (new End(X1, S1), new End(X2, S2));
        double meanRate = (start.AngleRate + finish.AngleRate) / 2;
        sweep = LaunchBodyMath.GetAngle(start.Level, finish.Level, Vector3D.down, meanRate, duration);
        orbitPeriod = duration * Math.Tau / sweep;
        orbitSize = Math.Max(start.Radius, finish.Radius);
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        double t = jd - startJD;
        double radius = GetRadius?.Invoke(jd)
            ?? MathEx.Spline(start.Radius, finish.Radius, start.RadiusRate, finish.RadiusRate, duration, t);
        double y = GetY?.Invoke(jd) ?? MathEx.Spline(start.X.y, finish.X.y, start.S.y, finish.S.y, duration, t);
        double angle = MathEx.Spline(0, sweep, start.AngleRate, finish.AngleRate, duration, t);
        return QuaternionD.AngleAxis(angle, Vector3D.down) * start.Level.normalized * radius + new Vector3D(0, y, 0);
    }

    readonly record struct End(Vector3D X, Vector3D S)
    {
        public Vector3D Level => X with { y = 0 };
        public double Radius => Level.magnitude;
        public double RadiusRate => Vector3D.Dot(S, Level.normalized);
        public double AngleRate => Vector3D.Angle(Level, Level + Legs.Instant * (S with { y = 0 })) / Legs.Instant;
    }
}
