namespace Tamu.Astronomy.Planets.Theories;

/// <summary>A comet's perihelion at one return: its date and its osculating ellipse there.</summary>
/// <param name="Perihelion">The Julian date, dynamical time.</param>
/// <param name="Distance">The perihelion distance, in kilometres.</param>
/// <param name="Eccentricity">Below 1.</param>
/// <param name="Inclination">In degrees, like the node and the argument of perihelion: to the frame of the orbit.</param>
/// <param name="AscendingNode">In degrees.</param>
/// <param name="ArgOfPerihelion">In degrees.</param>
public readonly record struct CometReturn(
    double Perihelion, double Distance, double Eccentricity, double Inclination, double AscendingNode, double ArgOfPerihelion);

/// <summary>
/// A comet drawn at each known return on that return's own ellipse, so that it passes the planets as it did then.
/// </summary>
/// <remarks>
/// Between two returns the elements pass smoothly from the first's to the second's, flat at both ends, and the mean
/// anomaly from the first's mean motion to the second's: each perihelion falls on its date, and the weeks around it, when
/// the comet is seen, run on that return's ellipse alone. Before the first return and after the last the comet keeps
/// that one's ellipse. The drawn orbit's clock is the shape's, one period to each revolution.
/// </remarks>
public sealed class CometReturnsOrbit : Orbit
{
    const double VelocityStep = 1e-3;

    readonly ReturningOrbit timing;
    readonly CometReturn[] returns;
    readonly double[] perihelia;

    /// <summary>Radians a day, from the shape's period by Kepler's third law.</summary>
    readonly double[] meanMotions;

    readonly double boundingRadius;

    /// <param name="shape">The comet's catalogue ellipse, whose period paces the drawn orbit.</param>
    /// <param name="returns">In ascending order of date.</param>
    /// <exception cref="ArgumentException">No return is given, or their dates do not ascend.</exception>
    public CometReturnsOrbit(EllipticalOrbit shape, params CometReturn[] returns)
    {
        perihelia = [.. returns.Select(comeback => comeback.Perihelion)];
        timing = new ReturningOrbit(shape, perihelia);
        this.returns = returns;
        double shapeAxis = shape.pericenterDistance / (1 - shape.eccentricity);
        meanMotions = [.. returns.Select(comeback =>
            Math.Tau / shape.period * Math.Pow(shapeAxis * (1 - comeback.Eccentricity) / comeback.Distance, 1.5))];
        boundingRadius = returns.Max(comeback => ApocenterDistance(comeback.Distance, comeback.Eccentricity));
        boundingRadius = Math.Max(boundingRadius, shape.getBoundingRadius());
    }

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd)
    {
        int last = returns.Length - 1;
        if (jd < perihelia[0])
            return Place(returns[0], meanMotions[0] * (jd - perihelia[0]));
        if (jd >= perihelia[last])
            return Place(returns[last], meanMotions[last] * (jd - perihelia[last]));

        int i = Array.BinarySearch(perihelia, jd);
        i = i >= 0 ? i : ~i - 1;
        (CometReturn from, CometReturn to) = (returns[i], returns[i + 1]);
        double share = (jd - perihelia[i]) / (perihelia[i + 1] - perihelia[i]);
        double w = share * share * (3 - 2 * share);
        double meanAnomaly = (1 - w) * meanMotions[i] * (jd - perihelia[i])
            + w * (Math.Tau - meanMotions[i + 1] * (perihelia[i + 1] - jd));
        var blended = new CometReturn(
            jd,
            from.Distance + w * (to.Distance - from.Distance),
            from.Eccentricity + w * (to.Eccentricity - from.Eccentricity),
            from.Inclination + w * Turn(from.Inclination, to.Inclination),
            from.AscendingNode + w * Turn(from.AscendingNode, to.AscendingNode),
            from.ArgOfPerihelion + w * Turn(from.ArgOfPerihelion, to.ArgOfPerihelion));
        return Place(blended, meanAnomaly);
    }

    /// <inheritdoc/>
    public override Vector3D velocityAtTime(double jd) =>
        (positionAtTime(jd + VelocityStep) - positionAtTime(jd - VelocityStep)) / (2 * VelocityStep);

    /// <summary>The catalogue ellipse's period.</summary>
    public override double getPeriod() => timing.getPeriod();

    /// <inheritdoc/>
    public override double getBoundingRadius() => boundingRadius;

    /// <inheritdoc/>
    public override double EvenDate(double jd) => timing.EvenDate(jd);

    /// <inheritdoc/>
    public override double DateOfEvenDate(double even) => timing.DateOfEvenDate(even);

    static Vector3D Place(CometReturn ellipse, double meanAnomaly)
    {
        double e = ellipse.Eccentricity;
        double anomaly = EllipticalOrbit.Iterate(
            EllipticalOrbit.SolveKeplerLaguerreConway, e, meanAnomaly, EllipticalOrbit.EllipticStart(e, meanAnomaly), 0, 8).x;
        var rotation = EllipticalOrbit.PlaneRotation(ellipse.Inclination, ellipse.AscendingNode, ellipse.ArgOfPerihelion);
        return PoleUp(rotation * EllipticalOrbit.PlaceInPlane(ellipse.Distance, e, anomaly));
    }

    static double ApocenterDistance(double pericenter, double e) => pericenter * (1 + e) / (1 - e);

    /// <summary>The shorter way round from one angle to another, in degrees.</summary>
    static double Turn(double from, double to) => Math.IEEERemainder(to - from, 360);
}
