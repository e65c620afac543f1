using static Tamu.Astronomy.LaunchBodyMath;

namespace Tamu.Astronomy;

/// <summary>A descent from an orbit to a surface point, or to a body: a launch run backwards.</summary>
/// <remarks>
/// A surface point is (longitude°, latitude°, distance from the centre in scene units). A descent can be planned anew, to
/// the place where it was first meant to end: from another body with <see cref="FinishInitFrom"/>, or at other dates with
/// <see cref="FinishInit"/>.
/// </remarks>
public class LandingBodyMath : BaseBodyMath
{
    readonly Vector3D landingPos;
    double startJD;
    double finishJD;
    double angle;
    QuaternionD corr;
    Approach approach;

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> down to a surface point of <paramref name="parent"/>
    /// (longitude°, latitude°, distance from the centre in scene units) at <paramref name="finishJD"/>.
    /// </summary>
    public LandingBodyMath(IBodyMath parent, IBodyMath from, Vector3D landingLonLatAlt, double startJD, double finishJD)
    {
        landingPos = SurfacePoint(parent, finishJD, landingLonLatAlt);
        FinishInitFrom(parent, from, startJD, finishJD);
    }

    /// <summary>
    /// From <paramref name="from"/> at <paramref name="startJD"/> down to where <paramref name="next"/> is at <paramref
    /// name="finishJD"/>, relative to <paramref name="parent"/>.
    /// </summary>
    public LandingBodyMath(IBodyMath parent, IBodyMath from, IBodyMath next, double startJD, double finishJD)
    {
        landingPos = next.RelativeTo(parent, finishJD);
        FinishInitFrom(parent, from, startJD, finishJD);
    }

    /// <summary>From a low orbit that was entered from the direction <paramref name="fromDir"/>.</summary>
    public LandingBodyMath(IBodyMath parent, Vector3D landingLonLatAlt, Vector3D fromDir, double startJD, double finishJD)
    {
        landingPos = SurfacePoint(parent, finishJD, landingLonLatAlt);
        approach = Arriving(parent, landingLonLatAlt, fromDir, finishJD);
        FinishInit(startJD, finishJD);
    }

    /// <summary>Leaves the orbit of <paramref name="from"/> at <paramref name="startJD"/> and comes down at the finish.</summary>
    public void FinishInitFrom(IBodyMath parent, IBodyMath from, double startJD, double finishJD)
    {
        approach = Leaving(parent, from, startJD);
        FinishInit(startJD, finishJD);
    }

    /// <summary>Runs the same descent between other dates, with the turns that its rate calls for, to the same place.</summary>
    public void FinishInit(double startJD, double finishJD)
    {
        this.startJD = MinValidDate = startJD;
        this.finishJD = MaxValidDate = finishJD;
        angle = GetAngle(approach.Position, landingPos, approach.Axis, approach.AngleRate, finishJD - startJD);
        corr = QuaternionD.FromToRotation(Direction(angle), landingPos.normalized);
        curvature = 1000;
        orbitPeriod = Math.Tau / approach.AngleRate;
        orbitSize = approach.Position.magnitude;
    }

    /// <inheritdoc/>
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
