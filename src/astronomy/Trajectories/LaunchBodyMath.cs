using System.Diagnostics.CodeAnalysis;

namespace Tamu.Astronomy;

/// <summary>
/// A climb from a surface, or from a body, into an orbit, turning about an axis that leans over into the orbit's.
/// </summary>
/// <remarks>
/// A surface point is (longitude°, latitude°, distance from the centre in scene units). A leg can be aimed anew:
/// <see cref="SetLaunchPH"/> moves its start, and <see cref="FinishInit"/> sets its target and dates.
/// </remarks>
public partial class LaunchBodyMath : BaseBodyMath
{
    IBodyMath parent;
    IBodyMath? next;
    double launchJD;
    double mergeJD;
    Vector3D launchPos;
    Vector3D launchAxis;

    // The state at the merge. Without a body to join it is that of a low orbit.
    double angle;
    double angleRate;
    double height;
    double heightRate;

    QuaternionD axisCorr;
    QuaternionD posCorr;

    /// <summary>From a surface point into the plane of an inclination in degrees, and on to <paramref name="next"/>.</summary>
    public LaunchBodyMath(
        IBodyMath parent, IBodyMath? next, double launchJD, double mergeJD, Vector3D launchLonLatAlt, double launchInclination)
    {
        QuaternionD surface = SetLaunchPH(parent, launchJD, launchLonLatAlt);
        Vector3D pole = surface * (Math.Abs(launchInclination) > 90 ? Vector3D.down : Vector3D.up);
        launchAxis = -pole.Across(surface * HighestPoint(launchLonLatAlt.x, launchLonLatAlt.y, launchInclination));
        FinishInit(parent, next, launchJD, mergeJD);
    }

    /// <summary>From a surface point, in the plane through the place of the merge, setting out on the side of up.</summary>
    public LaunchBodyMath(
        IBodyMath parent, IBodyMath next, Vector3D launchLonLatAlt, Vector3D up, double launchJD, double mergeJD)
    {
        SetLaunchPH(parent, launchJD, launchLonLatAlt);
        launchAxis = Legs.Normal(next.RelativeTo(parent, mergeJD), launchPos).Towards(Vector3D.Cross(launchPos, up));
        FinishInit(parent, next, launchJD, mergeJD);
    }

    /// <summary>From the place of one body to another.</summary>
    public LaunchBodyMath(IBodyMath parent, IBodyMath from, IBodyMath next, double launchJD, double mergeJD)
    {
        launchPos = from.RelativeTo(parent, launchJD);
        FinishInit(parent, next, launchJD, mergeJD);
    }

    /// <summary>From a surface point into a low orbit, to the place from which to leave along <paramref name="toDir"/>.</summary>
    public LaunchBodyMath(
        IBodyMath parent, Vector3D launchLonLatAlt, Vector3D toDir, Vector3D up, double launchJD, double mergeJD)
    {
        SetLaunchPH(parent, launchJD, launchLonLatAlt);
        FinishInit(parent, null, launchJD, mergeJD);
        launchAxis = Legs.Normal(toDir, launchPos).Towards(Vector3D.Cross(launchPos, up));
        angle = GetAngle(launchPos, Legs.Normal(toDir, launchAxis), launchAxis, RAS, Duration);
        angleRate = angle / Duration;
    }

    double Duration => mergeJD - launchJD;

    /// <summary>
    /// Puts the start on a surface point at the launch date, and forgets the plane of the climb, which
    /// <see cref="FinishInit"/> then takes from the target's orbit.
    /// </summary>
    /// <returns>The rotation of the surface at that date, from body-fixed directions into the scene's axes.</returns>
    public QuaternionD SetLaunchPH(IBodyMath parent, double launchJD, Vector3D launchLonLatAlt)
    {
        QuaternionD surface = LocalRotation(parent, launchJD);
        launchPos = OnSurface(surface, launchLonLatAlt);
        launchAxis = Vector3D.zero;
        return surface;
    }

    /// <summary>
    /// Plans the climb from the start to <paramref name="next"/>, met at <paramref name="mergeJD"/>; without a body, into
    /// a low orbit. The climb keeps a plane already chosen and leans over into the target's; else it takes the target's.
    /// </summary>
    [MemberNotNull(nameof(parent))]
    public void FinishInit(IBodyMath parent, IBodyMath? next, double launchJD, double mergeJD)
    {
        (this.parent, this.next, this.launchJD, this.mergeJD) = (parent, next, launchJD, mergeJD);
        (axisCorr, posCorr) = (QuaternionD.identity, QuaternionD.identity);
        curvature = 1000;
        MinValidDate = launchJD;
        if (next is null)
        {
            (angle, angleRate) = (Duration * RAS, RAS);
            (height, heightRate) = (RH * launchPos.magnitude, 0);
            (orbitSize, orbitPeriod) = (height, RP);
            return;
        }

        Vector3D merge = next.RelativeTo(parent, mergeJD);
        Vector3D later = next.RelativeTo(parent, mergeJD + Legs.Instant);
        orbitSize = height = merge.magnitude;
        heightRate = (later.magnitude - height) / Legs.Instant;
        angleRate = Vector3D.Angle(merge, later) / Legs.Instant;

        Vector3D normal = Legs.Normal(merge, later);
        if (launchAxis == Vector3D.zero)
            launchAxis = normal.Across(launchPos.normalized);
        axisCorr = QuaternionD.FromToRotation(launchAxis, normal);

        Vector3D start = axisCorr * launchPos.normalized;
        angle = GetAngle(start, merge, normal, (angleRate + RAS) / 2, Duration);
        posCorr = QuaternionD.FromToRotation(QuaternionD.AngleAxis(angle, normal) * start, merge.normalized);
        orbitPeriod = Duration * Math.Tau / angle;
    }

    /// <summary>Lets the climb lean over into the plane in which <paramref name="target"/> orbits.</summary>
    public void SetAxisCorrection(IBodyMath target)
    {
        double later = launchJD + target.OrbitPeriod(launchJD) / 1000;
        Vector3D normal = Legs.Normal(target.RelativeTo(parent, launchJD), target.RelativeTo(parent, later));
        axisCorr = QuaternionD.FromToRotation(launchAxis, normal.Towards(launchAxis));
        posCorr = QuaternionD.identity;
    }

    /// <inheritdoc/>
    public override Vector3D GetPosition(double jd)
    {
        if (jd <= launchJD)
            return launchPos;
        if (jd >= mergeJD && next is not null)
            return next.RelativeTo(parent, jd);

        double t = jd - launchJD;
        double share = MathEx.clamp01(t / Duration);
        QuaternionD turn = QuaternionD.AngleAxis(Angle(angle, angleRate, Duration, t), launchAxis);
        return posCorr.EasedIn(share) * axisCorr.EasedIn(share) * turn * launchPos.normalized
            * Height(launchPos.magnitude, height, heightRate, Duration, t);
    }

    internal static Vector3D SurfacePoint(IBodyMath body, double jd, Vector3D lonLatAlt) =>
        OnSurface(LocalRotation(body, jd), lonLatAlt);

    static Vector3D OnSurface(QuaternionD surface, Vector3D lonLatAlt) =>
        surface * MathEx.LonLatDegToDecart(lonLatAlt.x, lonLatAlt.y) * lonLatAlt.z;

    /// <summary>Where an orbit of that inclination through a surface point reaches its greatest latitude.</summary>
    static Vector3D HighestPoint(double longitude, double latitude, double inclination)
    {
        if (Math.Abs(inclination) <= Math.Abs(latitude))
            return MathEx.LonLatDegToDecart(longitude, latitude);

        double arc = Math.Acos(MathEx.clamp(Degrees.sinD(latitude) / Degrees.sinD(inclination), -1, 1));
        double fromNode = Degrees.atan2D(Degrees.cosD(inclination) * Math.Cos(arc), Math.Sin(arc));
        return MathEx.LonLatDegToDecart(longitude + 90 - fromNode, inclination);
    }
}
