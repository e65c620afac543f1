namespace Tamu.Astronomy.Planets.Theories;

/// <summary>The mean elements of the Galilean moons, in radians, t days after the theory's epoch.</summary>
public readonly partial struct GalileanElements(double t)
{
    // Mean longitudes.
    /// <summary>Io's mean longitude.</summary>
    public double l1 => 1.8513962 + 3.551552269981 * t;

    /// <summary>Europa's mean longitude.</summary>
    public double l2 => 3.0670952 + 1.769322724929 * t;

    /// <summary>Ganymede's mean longitude.</summary>
    public double l3 => 2.1041485 + 0.87820795239 * t;

    /// <summary>Callisto's mean longitude.</summary>
    public double l4 => 1.473836 + 0.37648621522 * t;

    // Longitudes of the perijoves.
    /// <summary>The longitude of Io's perijove.</summary>
    public double p1 => 1.69451 + 0.0028167146 * t;

    /// <summary>The longitude of Europa's perijove.</summary>
    public double p2 => 2.702927 + 0.0008248962 * t;

    /// <summary>The longitude of Ganymede's perijove.</summary>
    public double p3 => 3.28443 + 0.000124396 * t;

    /// <summary>The longitude of Callisto's perijove.</summary>
    public double p4 => 5.851859 + 0.0000321 * t;

    // Longitudes of the nodes on Jupiter's equator.
    /// <summary>The longitude of Io's node on Jupiter's equator.</summary>
    public double w1 => 5.451267 - 0.0023176901 * t;

    /// <summary>The longitude of Europa's node on Jupiter's equator.</summary>
    public double w2 => 1.753028 - 0.0005695121 * t;

    /// <summary>The longitude of Ganymede's node on Jupiter's equator.</summary>
    public double w3 => 2.080331 - 0.000125263 * t;

    /// <summary>The longitude of Callisto's node on Jupiter's equator.</summary>
    public double w4 => 5.630757 - 0.0000307063 * t;

    /// <summary>The principal inequality in Jupiter's longitude.</summary>
    public double gamma { get; } =
        0.0057653 * Math.Sin(2.85674 + 0.000018347 * t) + 0.0006002 * Math.Sin(0.60189 - 0.000282274 * t);

    /// <summary>The phase of the free libration.</summary>
    public double phi => 3.485014 + 0.003033241 * t;

    /// <summary>The node of Jupiter's equator on the ecliptic.</summary>
    public double psi => 5.524285 - 0.0000000363 * t;

    // Mean anomalies of Jupiter and Saturn.
    /// <summary>Jupiter's mean anomaly, with the principal inequality.</summary>
    public double G => 0.527745 + 0.00145023893 * t + gamma;

    /// <summary>Saturn's mean anomaly.</summary>
    public double Gp => 0.5581306 + 0.000583982523 * t;
}
