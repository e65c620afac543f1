namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A series theory inside the dates for which it holds, continued on both sides by its osculating ellipses.</summary>
public class MixedOrbit : Orbit
{
    readonly Orbit primary;
    readonly EllipticalOrbit beforeApprox;
    readonly EllipticalOrbit afterApprox;
    readonly double begin;
    readonly double end;

    /// <summary>
    /// The theory holds from <paramref name="t0"/> until just before <paramref name="t1"/>; the central mass is in kg.
    /// </summary>
    public MixedOrbit(Orbit orbit, double t0, double t1, double mass)
    {
        (primary, begin, end) = (orbit, t0, t1);
        beforeApprox = Osculating(t0, mass);
        afterApprox = Osculating(t1, mass);
    }

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd) => TheoryAt(jd).positionAtTime(jd);

    /// <inheritdoc/>
    public override Vector3D velocityAtTime(double jd) => TheoryAt(jd).velocityAtTime(jd);

    /// <inheritdoc/>
    public override double getPeriod() => primary.getPeriod();

    /// <inheritdoc/>
    public override double getBoundingRadius() =>
        Math.Max(primary.getBoundingRadius(), Math.Max(beforeApprox.getBoundingRadius(), afterApprox.getBoundingRadius()));

    /// <summary>The ellipse through a position (km) and a velocity (km/s) at the date t, about a mass in kilograms.</summary>
    /// <exception cref="ArgumentException">The motion is not bound, or is straight towards or away from the centre.</exception>
    public static EllipticalOrbit StateVectorToOrbit(Vector3D position, Vector3D v, double mass, double t)
    {
        double gm = mass * AstroConstants.G * 1e-9;
        Vector3D momentum = Vector3D.Cross(position, v);
        double a = 1 / (2 / position.magnitude - v.sqrMagnitude / gm);
        if (!(a > 0 && momentum.magnitude > 0))
            throw new ArgumentException("No ellipse passes through this position with this velocity.");

        double eCosE = 1 - position.magnitude / a;
        double eSinE = Vector3D.Dot(position, v) / Math.Sqrt(gm * a);
        double e = double.Hypot(eCosE, eSinE);
        double eccentricAnomaly = Math.Atan2(eSinE, eCosE);
        double trueAnomaly = Math.Atan2(Math.Sqrt(1 - e * e) * Math.Sin(eccentricAnomaly), Math.Cos(eccentricAnomaly) - e);

        // Counted from the node, the pericentre is well defined even for an orbit that is circular or lies in the plane.
        Vector3D pole = momentum.normalized;
        double node = Math.Atan2(pole.x, pole.z);
        double fromNode = Vector3D.SignedAngle(FromSpherical(node, 0, 1), position, pole);
        return new EllipticalOrbit(
            a * (1 - e),
            e,
            Vector3D.Angle(pole, Vector3D.up) * MathEx.Rad2Deg,
            node * MathEx.Rad2Deg,
            MathEx.toPI(fromNode - trueAnomaly) * MathEx.Rad2Deg,
            (eccentricAnomaly - eSinE) * MathEx.Rad2Deg,
            AstroDate.secsToDays(Math.Tau * Math.Sqrt(a * a * a / gm)),
            t);
    }

    Orbit TheoryAt(double jd) => jd < begin ? beforeApprox : jd < end ? primary : afterApprox;

    EllipticalOrbit Osculating(double jd, double mass)
    {
        Vector3D position = primary.positionAtTime(jd);
        Vector3D minuteLater = primary.positionAtTime(jd + CachingOrbit.ORBITAL_VELOCITY_DIFF_DELTA);
        return StateVectorToOrbit(position, (minuteLater - position) / 60, mass, jd);
    }
}
