namespace Tamu.Astronomy;

/// <summary>What the legs of a spacecraft's path share. They read their neighbours through those bodies' caches.</summary>
static class Legs
{
    /// <summary>Days between the two samples of a rate.</summary>
    public const double Instant = 0.0001;

    /// <summary>The curvature of a path that must be drawn finely.</summary>
    public const double SharpCurvature = 10000;

    public static OrbitCache RequiredCache(this IBodyMath body) =>
        body.Cache ?? throw new InvalidOperationException($"The {body.GetType().Name} needs an orbit cache for this.");

    public static Vector3D RelativeTo(this IBodyMath body, IBodyMath parent, double jd) =>
        body.RequiredCache().GetRealPositionFromCache(jd) - parent.RequiredCache().GetRealPositionFromCache(jd);

    /// <summary>A ten-thousandth of the body's period, or of its valid range where that is shorter.</summary>
    public static double SampleStep(this IBodyMath body, double jd) =>
        Math.Min(body.OrbitPeriod(jd), body.MaxValidDate - body.MinValidDate) / 10000;

    /// <summary>Half a cosine wave, from 0 at s = 0 to 1 at s = 1.</summary>
    public static double Ease(double s) => (Math.Cos((s - 1) * Math.PI) + 1) / 2;

    /// <summary>The eased share of a correction at the share s of a leg.</summary>
    public static QuaternionD EasedIn(this QuaternionD correction, double s) =>
        QuaternionD.Slerp(QuaternionD.identity, correction, Ease(s));

    /// <summary>The vector or its opposite, whichever does not point against <paramref name="side"/>.</summary>
    public static Vector3D Towards(this Vector3D v, Vector3D side) => Vector3D.Dot(v, side) < 0 ? -v : v;

    /// <summary>The unit normal of the plane of two vectors.</summary>
    public static Vector3D Normal(Vector3D a, Vector3D b) => Vector3D.Cross(a, b).normalized;

    /// <summary>The unit vector along the part of <paramref name="v"/> that is perpendicular to a unit vector.</summary>
    public static Vector3D Across(this Vector3D v, Vector3D unit) => (v - unit * Vector3D.Dot(v, unit)).normalized;

    /// <summary>The angle from one vector to another, counted about an axis, in [0, 2π].</summary>
    public static double Sweep(Vector3D from, Vector3D to, Vector3D axis)
    {
        double angle = Vector3D.Angle(from, to);
        return Vector3D.Dot(axis, Vector3D.Cross(from, to)) < 0 ? Math.Tau - angle : angle;
    }

    /// <summary>The whole turns nearest to an angle, in radians.</summary>
    public static double WholeTurns(double angle) => Math.Tau * Math.Truncate(angle / Math.Tau + 0.5);

    /// <summary>The period that an arc between two places suggests.</summary>
    public static double ArcPeriod(Vector3D from, Vector3D to, double days) =>
        days * Math.Tau / Math.Max(0.01, Vector3D.Angle(from, to));

    /// <summary>The index of the last of the ascending dates that is not after jd; 0 when there is none.</summary>
    public static int IndexAt(ReadOnlySpan<double> dates, double jd)
    {
        int found = dates.BinarySearch(jd);
        if (found < 0)
            return Math.Max(~found - 1, 0);
        // The search may land on any of equal dates.
        while (found + 1 < dates.Length && dates[found + 1] == jd)
            found++;
        return found;
    }
}
