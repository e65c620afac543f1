namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// A comet's one ellipse, run so that the comet passes perihelion at each of its known returns.
/// </summary>
/// <remarks>
/// The planets stretch and shrink a comet's revolution by years while its ellipse barely changes, so a fixed period
/// drifts by months within a few returns. Between two known perihelion dates (dynamical time, ascending) the mean
/// anomaly grows evenly from 0 to 2π; before the first and after the last it runs at the ellipse's own period.
/// </remarks>
public sealed class ReturningOrbit : Orbit
{
    readonly EllipticalOrbit shape;
    readonly double[] perihelia;
    readonly double shapePerihelion;

    public ReturningOrbit(EllipticalOrbit shape, params double[] perihelia)
    {
        if (perihelia.Length == 0)
            throw new ArgumentException("A returning orbit needs at least one perihelion date.", nameof(perihelia));
        for (int i = 1; i < perihelia.Length; i++)
        {
            if (!(perihelia[i] > perihelia[i - 1]))
                throw new ArgumentException("Perihelion dates must ascend.", nameof(perihelia));
        }

        this.shape = shape;
        this.perihelia = perihelia;
        shapePerihelion = shape.epoch - shape.meanAnomalyAtEpoch / 360 * shape.period;
    }

    public override Vector3D positionAtTime(double jd) => shape.positionAtTime(ShapeDate(jd, out _));

    public override Vector3D velocityAtTime(double jd)
    {
        double shapeDate = ShapeDate(jd, out double rate);
        return shape.velocityAtTime(shapeDate) * rate;
    }

    /// <summary>The ellipse's own period; single revolutions between known returns differ from it by a few percent.</summary>
    public override double getPeriod() => shape.period;

    public override double getBoundingRadius() => shape.getBoundingRadius();

    /// <summary>
    /// The date at which the ellipse stands where the comet stands at <paramref name="jd"/>, and how many of the ellipse's
    /// days go by in one of the comet's.
    /// </summary>
    double ShapeDate(double jd, out double rate)
    {
        rate = 1;
        if (jd <= perihelia[0])
            return shapePerihelion + (jd - perihelia[0]);
        if (jd >= perihelia[^1])
            return shapePerihelion + (jd - perihelia[^1]);

        int next = Array.BinarySearch(perihelia, jd);
        if (next >= 0)
            return shapePerihelion;
        next = ~next;
        double last = perihelia[next - 1];
        rate = shape.period / (perihelia[next] - last);
        return shapePerihelion + (jd - last) * rate;
    }
}
