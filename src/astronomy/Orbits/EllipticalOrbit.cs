namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A body's place on a fixed ellipse or hyperbola, in kilometres from its focus.</summary>
/// <remarks>
/// Angles are degrees. The elements may be changed in place; a changed angle counts after <see cref="RefreshPlaneRotation"/>.
/// An eccentricity of exactly 1 leaves the body at the focus: parabolas are for <see cref="CometOrbit"/>.
/// </remarks>
public partial class EllipticalOrbit : Orbit
{
    /// <summary>Kilometres.</summary>
    public double pericenterDistance;

    /// <summary>0 for a circle, below 1 for an ellipse, above for a hyperbola.</summary>
    public double eccentricity;

    /// <summary>Degrees, to the reference plane.</summary>
    public double inclination;

    /// <summary>Degrees, in the reference plane.</summary>
    public double ascendingNode;

    /// <summary>Degrees, from the ascending node.</summary>
    public double argOfPeriapsis;

    /// <summary>Degrees, at <see cref="epoch"/>.</summary>
    public double meanAnomalyAtEpoch;

    /// <summary>Days.</summary>
    public double period;

    /// <summary>The Julian date of <see cref="meanAnomalyAtEpoch"/>.</summary>
    public double epoch;

    /// <summary>From the orbit's own plane (pericentre on +x, motion towards +y) into the reference frame.</summary>
    public QuaternionD orbitPlaneRotation;

    /// <summary>
    /// From elements in kilometres, degrees and days; with <paramref name="doLog"/>, the elements are logged.
    /// </summary>
    public EllipticalOrbit(
        double pericenterDistance, double eccentricity, double inclination, double ascendingNode, double argOfPeriapsis,
        double meanAnomalyAtEpoch, double period, double epoch, bool doLog = false)
    {
        if (doLog)
        {
            Log.Info($"EllipticalOrbit\nPericenter {pericenterDistance}\nEcc {eccentricity}\nInc {inclination}\n"
                + $"Asc {ascendingNode}\nArgOfP {argOfPeriapsis}\nMA {meanAnomalyAtEpoch}\nPeriod {period}\nEpoch {epoch}");
        }

        this.pericenterDistance = pericenterDistance;
        this.eccentricity = eccentricity;
        this.inclination = inclination;
        this.ascendingNode = ascendingNode;
        this.argOfPeriapsis = argOfPeriapsis;
        this.meanAnomalyAtEpoch = meanAnomalyAtEpoch;
        this.period = period;
        this.epoch = epoch;
        RefreshPlaneRotation();
    }

    /// <summary>A copy that keeps its own elements from then on.</summary>
    public EllipticalOrbit(EllipticalOrbit other) : this(
        other.pericenterDistance, other.eccentricity, other.inclination, other.ascendingNode, other.argOfPeriapsis,
        other.meanAnomalyAtEpoch, other.period, other.epoch) => orbitPlaneRotation = other.orbitPlaneRotation;

    /// <summary>The centre of the ellipse, in kilometres from the focus.</summary>
    public Vector3D ellipseCenter => FromPlane(new(-eccentricity * SemiMajorAxis, 0, 0));

    /// <summary>Negative for a hyperbola.</summary>
    double SemiMajorAxis => pericenterDistance / (1 - eccentricity);

    /// <summary>From the orbit's own plane into the reference frame, for angles in degrees.</summary>
    public static QuaternionD PlaneRotation(double inclination, double ascendingNode, double argOfPeriapsis) =>
        QuaternionD.ZRotation(ascendingNode * MathEx.Deg2Rad)
        * QuaternionD.XRotation(inclination * MathEx.Deg2Rad)
        * QuaternionD.ZRotation(argOfPeriapsis * MathEx.Deg2Rad);

    /// <summary>The plane whose apocentre lies along a unit axis, tilted about it by <paramref name="tilt"/> radians.</summary>
    public static QuaternionD PlaneRotation(Vector3D ellipseAxis, double tilt) =>
        QuaternionD.XRotation(-Math.PI / 2)
        * QuaternionD.AngleAxis(tilt, ellipseAxis)
        * QuaternionD.FromToRotation(Vector3D.left, ellipseAxis);

    /// <summary>The plane whose apocentre lies along a unit axis, with its pole along <paramref name="ellipseUp"/>.</summary>
    public static QuaternionD PlaneRotation(Vector3D ellipseAxis, Vector3D ellipseUp)
    {
        QuaternionD toAxis = QuaternionD.FromToRotation(Vector3D.left, ellipseAxis);
        return QuaternionD.XRotation(-Math.PI / 2) * QuaternionD.FromToRotation(toAxis * Vector3D.forward, ellipseUp) * toAxis;
    }

    /// <summary>Recomputes <see cref="orbitPlaneRotation"/> from the three angles.</summary>
    public void RefreshPlaneRotation() => orbitPlaneRotation = PlaneRotation(inclination, ascendingNode, argOfPeriapsis);

    /// <summary>
    /// Sets the plane whose apocentre lies along a unit axis, tilted about it by <paramref name="tilt"/> radians.
    /// </summary>
    public void SetPlaneRotation(Vector3D ellipseAxis, double tilt) => orbitPlaneRotation = PlaneRotation(ellipseAxis, tilt);

    /// <summary>
    /// Sets the plane whose apocentre lies along a unit axis, with its pole along <paramref name="ellipseUp"/>.
    /// </summary>
    public void SetPlaneRotation(Vector3D ellipseAxis, Vector3D ellipseUp) =>
        orbitPlaneRotation = PlaneRotation(ellipseAxis, ellipseUp);

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd) => positionAtE(eccentricAnomaly(MeanAnomaly(jd)));

    /// <inheritdoc/>
    public override Vector3D velocityAtTime(double jd) => velocityAtE(eccentricAnomaly(MeanAnomaly(jd)));

    /// <inheritdoc/>
    public override double getPeriod() => period;

    /// <inheritdoc/>
    public override double getBoundingRadius() => ApocenterDistance(pericenterDistance, eccentricity);

    /// <summary>The position in kilometres from the focus at an eccentric or hyperbolic anomaly in radians.</summary>
    public Vector3D positionAtE(double E) =>
        eccentricity == 1 ? Vector3D.zero : FromPlane(PlaceInPlane(pericenterDistance, eccentricity, E));

    /// <summary>The velocity in kilometres a day at an eccentric or hyperbolic anomaly in radians.</summary>
    public Vector3D velocityAtE(double E)
    {
        double e = eccentricity;
        if (e == 1)
            return Vector3D.zero;

        (double sin, double cos) = e < 1 ? Math.SinCos(E) : (Math.Sinh(E), Math.Cosh(E));
        double anomalyRate = Math.Tau / period / Math.Abs(1 - e * cos);
        return FromPlane(new Vector3D(-sin, Math.Sqrt(Math.Abs(1 - e * e)) * cos, 0) * (Math.Abs(SemiMajorAxis) * anomalyRate));
    }

    internal static double ApocenterDistance(double pericenter, double e) =>
        e < 1 ? pericenter * (1 + e) / (1 - e) : double.PositiveInfinity;

    /// <summary>The place at an eccentric or hyperbolic anomaly, in the orbit's own plane.</summary>
    internal static Vector3D PlaceInPlane(double pericenter, double e, double anomaly)
    {
        double a = pericenter / (1 - e);
        (double sin, double cos) = e < 1 ? Math.SinCos(anomaly) : (Math.Sinh(anomaly), Math.Cosh(anomaly));
        return new(a * (cos - e), Math.Abs(a) * Math.Sqrt(Math.Abs(1 - e * e)) * sin, 0);
    }

    double MeanAnomaly(double jd) => meanAnomalyAtEpoch * MathEx.Deg2Rad + (jd - epoch) * Math.Tau / period;

    Vector3D FromPlane(Vector3D inPlane) => PoleUp(orbitPlaneRotation * inPlane);
}
