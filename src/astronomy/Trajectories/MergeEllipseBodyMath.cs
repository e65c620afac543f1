namespace Tamu.Astronomy;

/// <summary>A spiral from one orbit into another. Towards an eccentric satellite it takes on that satellite's ellipse.</summary>
public class MergeEllipseBodyMath : BaseBodyMath
{
    readonly IBodyMath parent;
    readonly IBodyMath from;
    readonly IBodyMath next;
    readonly double startJD;
    readonly double finishJD;
    readonly End start;
    readonly End finish;
    readonly QuaternionD axisCorr;
    readonly double angle;
    readonly TargetEllipse? ellipse;

    /// <summary>
    /// From <paramref name="from"/>'s orbit at <paramref name="startJD"/> into <paramref name="next"/>'s at <paramref
    /// name="finishJD"/>, about <paramref name="parent"/>.
    /// </summary>
    public MergeEllipseBodyMath(IBodyMath parent, IBodyMath from, IBodyMath next, double startJD, double finishJD)
    {
        (this.parent, this.from, this.next) = (parent, from, next);
        this.startJD = MinValidDate = startJD;
        this.finishJD = MaxValidDate = finishJD;
        orbitPeriod = next.OrbitPeriod(finishJD);
        orbitSize = next.OrbitSize(finishJD);

        start = Sample(from, startJD, -from.SampleStep(startJD));
        finish = Sample(next, finishJD, next.SampleStep(finishJD));
        ellipse = FindEllipse();
        if (ellipse is not null)
            finish = finish with { AngleRate = Math.Tau / orbitPeriod };

        axisCorr = QuaternionD.FromToRotation(start.Normal, finish.Normal);
        angle = Legs.Sweep(axisCorr * start.Direction, finish.Direction, finish.Normal)
            + Legs.WholeTurns(Duration * (start.AngleRate + finish.AngleRate) / 2);
    }

    double Duration => finishJD - startJD;

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        if (jd < startJD || jd >= finishJD)
            return (jd < startJD ? from : next).RelativeTo(parent, jd);

        double t = jd - startJD;
        (double swept, double radius) = ellipse is { } target ? OnEllipse(target, Swept(t) / angle) : (Swept(t), Radius(t));
        return axisCorr.EasedIn(t / Duration) * QuaternionD.AngleAxis(swept, start.Normal) * start.Direction * radius;
    }

    /// <inheritdoc/>
    public override double OrbitPeriod(double jd)
    {
        const double Margin = 0.0005;
        if (startJD > jd - Margin)
            return from.OrbitPeriod(jd);
        if (finishJD < jd + Margin)
            return next.OrbitPeriod(jd);
        return Math.Tau * 2 * Margin / Math.Abs(Swept(jd - startJD + Margin) - Swept(jd - startJD - Margin));
    }

    End Sample(IBodyMath body, double jd, double step)
    {
        Vector3D position = body.RelativeTo(parent, jd);
        Vector3D other = body.RelativeTo(parent, jd + step);
        return new(
            position.normalized,
            Legs.Normal(position, other) * Math.Sign(step),
            position.magnitude,
            (other.magnitude - position.magnitude) / step,
            Vector3D.Angle(position, other) / Math.Abs(step));
    }

    TargetEllipse? FindEllipse()
    {
        if (next is not SatelliteBodyMath { Eccentricity: > 0.01 and var e })
            return null;

        (double a, double r) = (orbitSize, finish.Radius);
        double cos = ((1 - e * e) * a / r - 1) / e;
        if (Math.Abs(cos) > 1)
        {
            // The mean ellipse doesn't reach the satellite, so its size is taken from two opposite places instead.
            double opposite = next.GetPosition(finishJD + orbitPeriod / 2).magnitude;
            cos = (1 - 2 / (r / opposite + 1)) / e;
            a = r * (1 - e * cos) / (1 - e * e);
        }

        if (!(Math.Abs(cos) <= 1))
            return null;

        double trueAnomaly = finish.RadiusRate < 0 ? -Math.Acos(cos) : Math.Acos(cos);
        return new(e, a, trueAnomaly, Math.Atan2(r * Math.Sin(trueAnomaly) / Math.Sqrt(1 - e * e), r * cos + e * a));
    }

    double Swept(double t) => MathEx.Spline(0, angle, start.AngleRate, finish.AngleRate, Duration, t);

    double Radius(double t)
    {
        double low = Math.Min(start.Radius, finish.Radius);
        double high = Math.Max(start.Radius, finish.Radius);
        double radius = MathEx.Spline(start.Radius, finish.Radius, start.RadiusRate, finish.RadiusRate, Duration, t);
        return MathEx.clamp(radius, low, high + (high - low) / 2);
    }

    /// <summary>
    /// The place after a share of the whole sweep, on an ellipse that grows from the first circle into the target.
    /// </summary>
    (double Swept, double Radius) OnEllipse(TargetEllipse target, double share)
    {
        double grown = Math.Min(share * Duration / Math.Min(target.A / start.Radius, Duration), 1);
        double e = grown * target.E;
        double a = double.Lerp(start.Radius, target.A, grown);
        double eccentricAnomaly = target.EccentricAnomaly - (1 - share) * (angle + target.EccentricAnomaly - target.TrueAnomaly);
        double trueAnomaly = Math.Atan2(Math.Sqrt(1 - e * e) * Math.Sin(eccentricAnomaly), Math.Cos(eccentricAnomaly) - e);
        return (trueAnomaly + angle - target.TrueAnomaly, a * (1 - e * e) / (1 + e * Math.Cos(trueAnomaly)));
    }

    /// <summary>One of the two orbits where the merge touches it; the rates are per day.</summary>
    readonly record struct End(Vector3D Direction, Vector3D Normal, double Radius, double RadiusRate, double AngleRate);

    /// <summary>The target's eccentricity and semi-major axis, and its anomalies at the finish.</summary>
    readonly record struct TargetEllipse(double E, double A, double TrueAnomaly, double EccentricAnomaly);
}
