namespace Tamu.Astronomy.Planets.Theories;

/// <summary>
/// A body that the planets pull off any one ellipse: its osculating ellipses at a row of epochs, from an integration of
/// its motion, each good for the years about its own epoch.
/// </summary>
/// <remarks>
/// Between two epochs the place is a mean of the places on the four nearest ellipses, weighed as a cubic through their
/// epochs, so that at each epoch it is that ellipse's alone; before the first and after the last it stays on the nearer
/// one. A far body's ellipses are about the barycentre of the Sun and the planets, where they hold for centuries, and its
/// place from the Sun takes away the Sun's own motion about that point.
/// </remarks>
public sealed class OsculatingOrbit : Orbit
{
    const double VelocityStep = 1e-3;

    const int Nodes = 4;

    readonly EllipticalOrbit[] ellipses;
    readonly double[] epochs;
    readonly Orbit? sunAboutBarycentre;
    readonly int present;
    readonly double boundingRadius;

    /// <param name="ellipses">In ascending order of epoch, in kilometres and days.</param>
    /// <param name="sunAboutBarycentre">For ellipses about the barycentre, the Sun's place about it; none for ellipses about the Sun.</param>
    /// <exception cref="ArgumentException">No ellipse is given, or their epochs do not ascend.</exception>
    public OsculatingOrbit(EllipticalOrbit[] ellipses, Orbit? sunAboutBarycentre = null)
    {
        if (ellipses.Length == 0)
            throw new ArgumentException("An osculating orbit needs at least one ellipse.", nameof(ellipses));
        epochs = [.. ellipses.Select(ellipse => ellipse.epoch)];
        for (int i = 1; i < epochs.Length; i++)
        {
            if (!(epochs[i] > epochs[i - 1]))
                throw new ArgumentException("The ellipses' epochs must ascend.", nameof(ellipses));
        }

        this.ellipses = ellipses;
        this.sunAboutBarycentre = sunAboutBarycentre;
        present = Nearest(AstroConstants.J2000);
        boundingRadius = ellipses.Max(ellipse => ellipse.getBoundingRadius());
    }

    /// <summary>
    /// The rows of <c>small-bodies.txt</c> under the body's name: epoch (Julian date, dynamical time), perihelion distance
    /// (au), eccentricity, inclination, node, argument of perihelion and mean anomaly (degrees) and period (days).
    /// </summary>
    /// <remarks>The rows are under "[sun <paramref name="body"/>]", or under "[barycentre <paramref name="body"/>]" for ellipses about the barycentre.</remarks>
    /// <exception cref="KeyNotFoundException">The table has no rows for the body.</exception>
    public static OsculatingOrbit FromTable(string body)
    {
        (string heading, double[][] rows) = SmallBodyRows.Under("sun " + body, "barycentre " + body);
        bool aboutBarycentre = heading.StartsWith("barycentre", StringComparison.Ordinal);
        EllipticalOrbit[] ellipses = [.. rows.Select(row => new EllipticalOrbit(
            row[1] * AstroConstants.KmPerAu, row[2], row[3], row[4], row[5], row[6], row[7], row[0]))];
        return new OsculatingOrbit(ellipses, aboutBarycentre ? VSOP87Orbits.CreateVSOP87Orbit("vsop87-sun") : null);
    }

    /// <inheritdoc/>
    public override Vector3D positionAtTime(double jd)
    {
        int i = Array.BinarySearch(epochs, jd);
        i = i >= 0 ? i : ~i - 1;
        Vector3D place;
        if (i < 0 || i >= epochs.Length - 1 || epochs.Length < Nodes)
        {
            place = ellipses[Math.Clamp(i, 0, epochs.Length - 1)].positionAtTime(jd);
        }
        else
        {
            // Each ellipse's drift grows as the square of the time from its epoch and more; weighing the four about the
            // date as a cubic through their epochs cancels the drift up to its cube.
            int first = Math.Clamp(i - 1, 0, epochs.Length - Nodes);
            place = Vector3D.zero;
            for (int j = first; j < first + Nodes; j++)
            {
                double weight = 1;
                for (int k = first; k < first + Nodes; k++)
                {
                    if (k != j)
                        weight *= (jd - epochs[k]) / (epochs[j] - epochs[k]);
                }

                place += ellipses[j].positionAtTime(jd) * weight;
            }
        }

        return sunAboutBarycentre is null ? place : place - sunAboutBarycentre.positionAtTime(jd);
    }

    /// <inheritdoc/>
    public override Vector3D velocityAtTime(double jd) =>
        (positionAtTime(jd + VelocityStep) - positionAtTime(jd - VelocityStep)) / (2 * VelocityStep);

    /// <summary>The period of the ellipse nearest to J2000.</summary>
    public override double getPeriod() => ellipses[present].period;

    /// <inheritdoc/>
    public override double getBoundingRadius() => boundingRadius;

    int Nearest(double jd)
    {
        int nearest = 0;
        for (int i = 1; i < epochs.Length; i++)
        {
            if (Math.Abs(epochs[i] - jd) < Math.Abs(epochs[nearest] - jd))
                nearest = i;
        }

        return nearest;
    }
}
