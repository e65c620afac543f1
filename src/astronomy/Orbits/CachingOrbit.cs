namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A theory that remembers its last date, so that asking again costs nothing.</summary>
/// <remarks>Not thread-safe.</remarks>
public abstract class CachingOrbit(double period, double boundingRadius) : Orbit
{
    /// <summary>One minute, in days.</summary>
    public const double ORBITAL_VELOCITY_DIFF_DELTA = 1.0 / 1440;

    /// <summary>By how much a bounding radius exceeds the greatest distance from the primary.</summary>
    public const double BoundingRadiusSlack = 1.2;

    double lastTime = double.NaN;
    Vector3D? lastPosition;
    Vector3D? lastVelocity;

    /// <inheritdoc/>
    public override double getPeriod() => period;

    /// <inheritdoc/>
    public override double getBoundingRadius() => boundingRadius;

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd)
    {
        MoveTo(jd);
        return lastPosition ??= computePosition(jd);
    }

    /// <inheritdoc/>
    public override Vector3D velocityAtTime(double jd)
    {
        MoveTo(jd);
        return lastVelocity ??= computeVelocity(jd);
    }

    /// <summary>The position in kilometres at a Julian date, computed afresh.</summary>
    public abstract Vector3D computePosition(double jd);

    /// <summary>A forward difference over one minute, in kilometres a day.</summary>
    public virtual Vector3D computeVelocity(double jd) =>
        (computePosition(jd + ORBITAL_VELOCITY_DIFF_DELTA) - positionAtTime(jd)) / ORBITAL_VELOCITY_DIFF_DELTA;

    void MoveTo(double jd)
    {
        if (jd != lastTime)
            (lastTime, lastPosition, lastVelocity) = (jd, null, null);
    }
}
