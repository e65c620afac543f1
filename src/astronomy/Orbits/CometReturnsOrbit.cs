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
/// that one's ellipse. The drawn orbit's clock is the shape's, one period to each revolution, read off the mean anomaly.
/// </remarks>
public sealed class CometReturnsOrbit : Orbit
{
    const double VelocityStep = 1e-3;

    readonly ReturningOrbit timing;
    readonly CometReturn[] returns;
    readonly double[] perihelia;

    /// <summary>The shape's own perihelion dates, one period apart, that stand for the returns on its clock.</summary>
    readonly double[] evenPerihelia;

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
        evenPerihelia = [.. perihelia.Select(timing.EvenDate)];
        this.returns = returns;
        double shapeAxis = shape.pericenterDistance / (1 - shape.eccentricity);
        meanMotions = [.. returns.Select(comeback =>
            Math.Tau / shape.period * Math.Pow(shapeAxis * (1 - comeback.Eccentricity) / comeback.Distance, 1.5))];
        boundingRadius = returns.Max(comeback => ApocenterDistance(comeback.Distance, comeback.Eccentricity));
        boundingRadius = Math.Max(boundingRadius, shape.getBoundingRadius());
    }

    /// <summary>
    /// The returns of a comet from the integration that <c>tools/tables</c> writes into <c>small-bodies.txt</c>, under
    /// "[returns <paramref name="comet"/>]": perihelion date, distance (au), eccentricity, and inclination, node and
    /// argument of perihelion (degrees) to the J2000 ecliptic.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The table has no returns of the comet.</exception>
    public static CometReturn[] Integrated(string comet) =>
    [
        .. SmallBodyRows.Under("returns " + comet).Rows
            .Select(row => new CometReturn(row[0], row[1] * AstroConstants.KmPerAu, row[2], row[3], row[4], row[5])),
    ];

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd)
    {
        int i = Revolution(perihelia, jd);
        double meanAnomaly = MeanAnomaly(i, jd);
        if (i < 0 || i == returns.Length - 1)
            return Place(returns[Math.Max(i, 0)], meanAnomaly);

        (CometReturn from, CometReturn to) = (returns[i], returns[i + 1]);
        double w = Blend(i, jd);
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

    /// <summary>The date on the shape's clock at which its mean anomaly is the comet's at <paramref name="jd"/>.</summary>
    public override double EvenDate(double jd)
    {
        int i = Revolution(perihelia, jd);
        return evenPerihelia[Math.Max(i, 0)] + MeanAnomaly(i, jd) / Math.Tau * timing.getPeriod();
    }

    /// <inheritdoc/>
    public override double DateOfEvenDate(double even)
    {
        int i = Revolution(evenPerihelia, even);
        double meanAnomaly = (even - evenPerihelia[Math.Max(i, 0)]) / timing.getPeriod() * Math.Tau;
        if (i < 0 || i == returns.Length - 1)
            return perihelia[Math.Max(i, 0)] + meanAnomaly / meanMotions[Math.Max(i, 0)];

        // The mean anomaly grows steadily through a revolution.
        (double low, double high) = (perihelia[i], perihelia[i + 1]);
        for (int step = 0; step < 60 && high - low > 1e-9; step++)
        {
            double middle = (low + high) / 2;
            (low, high) = MeanAnomaly(i, middle) < meanAnomaly ? (middle, high) : (low, middle);
        }

        return (low + high) / 2;
    }

    /// <summary>Radians from the perihelion that begins revolution <paramref name="i"/>, or from the nearer end.</summary>
    double MeanAnomaly(int i, double jd)
    {
        if (i < 0 || i == returns.Length - 1)
        {
            int end = Math.Max(i, 0);
            return meanMotions[end] * (jd - perihelia[end]);
        }

        double w = Blend(i, jd);
        return (1 - w) * meanMotions[i] * (jd - perihelia[i]) + w * (Math.Tau - meanMotions[i + 1] * (perihelia[i + 1] - jd));
    }

    /// <summary>From 0 at one perihelion to 1 at the next, flat at both.</summary>
    double Blend(int i, double jd)
    {
        double share = (jd - perihelia[i]) / (perihelia[i + 1] - perihelia[i]);
        return share * share * (3 - 2 * share);
    }

    /// <summary>
    /// The index of the return that begins the revolution holding the date; −1 before the first, the last one after it.
    /// </summary>
    static int Revolution(double[] returns, double date)
    {
        if (date < returns[0])
            return -1;
        int found = Array.BinarySearch(returns, date);
        return Math.Min(found >= 0 ? found : ~found - 1, returns.Length - 1);
    }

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
