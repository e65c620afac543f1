using static Tamu.Astronomy.LaunchBodyMath;

namespace Tamu.Astronomy;

/// <summary>A descent from an orbit to a surface point, or to a body: a launch run backwards.</summary>
/// <remarks>A surface point is (longitude°, latitude°, distance from the centre in scene units).</remarks>
public class LandingBodyMath : BaseBodyMath
{
    readonly double startJD;
    readonly double finishJD;
    readonly Vector3D landingPos;
    readonly double angle;
    readonly QuaternionD corr;
    readonly Approach approach;

    public LandingBodyMath(IBodyMath parent, IBodyMath from, Vector3D landingLonLatAlt, double startJD, double finishJD)
        : this(Leaving(parent, from, startJD), SurfacePoint(parent, finishJD, landingLonLatAlt), startJD, finishJD)
    {
    }

    public LandingBodyMath(IBodyMath parent, IBodyMath from, IBodyMath next, double startJD, double finishJD)
        : this(Leaving(parent, from, startJD), next.RelativeTo(parent, finishJD), startJD, finishJD)
    {
    }

    /// <summary>From a low orbit that was entered from the direction <paramref name="fromDir"/>.</summary>
    public LandingBodyMath(IBodyMath parent, Vector3D landingLonLatAlt, Vector3D fromDir, double startJD, double finishJD)
        : this(
            Arriving(parent, landingLonLatAlt, fromDir, finishJD), SurfacePoint(parent, finishJD, landingLonLatAlt),
            startJD, finishJD)
    {
    }

    LandingBodyMath(Approach approach, Vector3D landingPos, double startJD, double finishJD)
    {
        (this.approach, this.landingPos) = (approach, landingPos);
        this.startJD = MinValidDate = startJD;
        this.finishJD = MaxValidDate = finishJD;
        angle = GetAngle(approach.Position, landingPos, approach.Axis, approach.AngleRate, finishJD - startJD);
        corr = QuaternionD.FromToRotation(Direction(angle), landingPos.normalized);
        curvature = 1000;
        orbitPeriod = Math.Tau / approach.AngleRate;
        orbitSize = approach.Position.magnitude;
    }

    public override Vector3D GetPosition(double jd)
    {
        if (jd >= finishJD)
            return landingPos;

        double duration = finishJD - startJD;
        double left = finishJD - jd;
        Vector3D direction = Direction(angle - Angle(angle, approach.AngleRate, duration, left));
        return corr.EasedIn((jd - startJD) / duration) * direction
            * Height(landingPos.magnitude, approach.Position.magnitude, approach.SinkRate, duration, left);
    }

    static Approach Leaving(IBodyMath parent, IBodyMath from, double jd)
    {
        Vector3D position = from.RelativeTo(parent, jd);
        Vector3D earlier = from.RelativeTo(parent, jd - Legs.Instant);
        return new(
            position,
            Legs.Normal(earlier, position),
            Vector3D.Angle(earlier, position) / Legs.Instant,
            (earlier.magnitude - position.magnitude) / Legs.Instant);
    }

    static Approach Arriving(IBodyMath parent, Vector3D lonLatAlt, Vector3D fromDir, double jd)
    {
        Vector3D site = SurfacePoint(parent, jd, lonLatAlt).normalized;
        Vector3D south = (LocalRotation(parent, jd) * Vector3D.down).Across(site);
        Vector3D axis = Legs.Normal(fromDir, site).Towards(south);
        return new(Legs.Normal(fromDir, axis) * (RH * lonLatAlt.z), axis, RAS, 0);
    }

    Vector3D Direction(double swept) => QuaternionD.AngleAxis(swept, approach.Axis) * approach.Position.normalized;

    /// <summary>The orbit at the start of the descent; the rates are per day.</summary>
    readonly record struct Approach(Vector3D Position, Vector3D Axis, double AngleRate, double SinkRate);
}
