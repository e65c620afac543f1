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

    /// <summary>The even date of each return: the ellipse's own perihelion dates, one period apart.</summary>
    readonly double[] evenPerihelia;

    /// <summary>The ellipse, run through the known perihelion dates: Julian dates in dynamical time.</summary>
    /// <exception cref="ArgumentException">No date is given, or the dates do not ascend.</exception>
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

        // The ellipse's own perihelion stands for the return nearest to it, so that even dates stay near true ones.
        double shapePerihelion = shape.epoch - shape.meanAnomalyAtEpoch / 360 * shape.period;
        int nearest = 0;
        for (int i = 1; i < perihelia.Length; i++)
        {
            if (Math.Abs(perihelia[i] - shapePerihelion) < Math.Abs(perihelia[nearest] - shapePerihelion))
                nearest = i;
        }

        evenPerihelia = new double[perihelia.Length];
        for (int i = 0; i < perihelia.Length; i++)
            evenPerihelia[i] = shapePerihelion + (i - nearest) * shape.period;
    }

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd) => shape.positionAtTime(EvenDate(jd));

    /// <inheritdoc/>
    public override Vector3D velocityAtTime(double jd)
    {
        int i = Revolution(perihelia, jd);
        double rate = i < 0 ? 1 : (evenPerihelia[i + 1] - evenPerihelia[i]) / (perihelia[i + 1] - perihelia[i]);
        return shape.velocityAtTime(EvenDate(jd)) * rate;
    }

    /// <summary>The ellipse's own period; single revolutions between known returns differ from it by a few percent.</summary>
    public override double getPeriod() => shape.period;

    /// <inheritdoc/>
    public override double getBoundingRadius() => shape.getBoundingRadius();

    /// <summary>The date at which the ellipse stands where the comet stands at <paramref name="jd"/>.</summary>
    public override double EvenDate(double jd) => Map(perihelia, evenPerihelia, jd);

    /// <inheritdoc/>
    public override double DateOfEvenDate(double even) => Map(evenPerihelia, perihelia, even);

    /// <summary>Piecewise linear from one ascending row of dates onto another, and with a slope of 1 beyond them.</summary>
    static double Map(double[] from, double[] to, double date)
    {
        if (date <= from[0])
            return to[0] + (date - from[0]);
        if (date >= from[^1])
            return to[^1] + (date - from[^1]);

        int i = Revolution(from, date);
        return to[i] + (date - from[i]) * (to[i + 1] - to[i]) / (from[i + 1] - from[i]);
    }

    /// <summary>The index of the return that begins the revolution holding the date, or −1 outside them all.</summary>
    static int Revolution(double[] returns, double date)
    {
        if (date < returns[0] || date >= returns[^1])
            return -1;
        int found = Array.BinarySearch(returns, date);
        return found >= 0 ? found : ~found - 1;
    }
}
