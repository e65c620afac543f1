namespace Tamu.Astronomy;

/// <summary>
/// A circle across the line from a body's own primary through it, about a point of that line; relative to the body.
/// </summary>
public class HaloBodyMath : BaseBodyMath
{
    /// <summary>When set, these replace the radius and the centre's coefficient at a date.</summary>
    public Func<double, double>? GetRadius;

    /// <inheritdoc cref="GetRadius"/>
    public Func<double, double>? GetCenter;

    readonly IBodyMath parentBody;
    readonly double epochJD;
    readonly double centerCoef;
    readonly double period;
    readonly double phase;

    /// <summary>The centre lies at <paramref name="centerCoef"/> times the body's position; the phase is in radians.</summary>
    public HaloBodyMath(IBodyMath parentBody, double epochJD, double centerCoef, double radius, double period, double phase)
    {
        (this.parentBody, this.epochJD, this.centerCoef, this.period, this.phase) =
            (parentBody, epochJD, centerCoef, period, phase);
        orbitPeriod = Math.Abs(period);
        orbitSize = radius;
        curvature = Legs.SharpCurvature;
        (MinValidDate, MaxValidDate) = (parentBody.MinValidDate, parentBody.MaxValidDate);
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        Vector3D line = parentBody.GetPosition(jd);
        (double sin, double cos) = Math.SinCos(phase + (jd - epochJD) * Math.Tau / period);
        Vector3D onCircle = QuaternionD.LookRotation(line.normalized) * new Vector3D(-sin, cos, 0);
        return line * ((GetCenter?.Invoke(jd) ?? centerCoef) - 1) + onCircle * (GetRadius?.Invoke(jd) ?? orbitSize);
    }
}
