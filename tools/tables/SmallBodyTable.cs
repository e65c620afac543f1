namespace Tamu.Tables;

/// <summary>
/// Writes <c>small-bodies.txt</c>: each small body's osculating ellipses at a row of epochs over the clock's range,
/// from the ephemeris files where they have the body and otherwise from an integration of its published elements under
/// the Sun and the planets. Prints how far the drawn place then stands from that reference, seen from the Sun.
/// </summary>
static class SmallBodyTable
{
    const double From = 1356538.5, To = 3912514.5, J2000 = 2451545;

    /// <summary>Ten figures: the mean anomaly to a ten-millionth of a degree, the period to a thousandth of a second a day.</summary>
    const string Digits = "G10";

    /// <summary>A body's source: the files' body number, or its row of published elements.</summary>
    sealed record Body(string Name, double Step, bool AboutBarycentre, int FileBody = 0, SmallSolarBody? Row = null)
    {
        /// <summary>The row's a, e, i, node, argument of perihelion, mean anomaly and epoch (au, degrees, days).</summary>
        public double[]? Elements => Row is null ? null :
            [Row.semiMajorAxis, Row.eccentricity, Row.inclination, Row.ascendingNode, Row.argOfPericenter, Row.meanAnomaly, Row.epoch];
    }

    // The steps are as long as they can be for the drawn place to hold within a tenth of a degree.
    static readonly Body[] bodies =
    [
        new("ceres", 730.5, false, FileBody: Ephemeris.Ceres),
        new("pluto", 18262.5, true, FileBody: Ephemeris.Pluto),
        new("makemake", 7305, true, Row: SmallSolarBodies.Makemake),
        new("haumea", 7305, true, Row: SmallSolarBodies.Haumea),
        new("sedna", 36525, true, Row: SmallSolarBodies.Sedna),
        new("eris", 7305, true, Row: SmallSolarBodies.Eris),
        new("eros", 730.5, false, Row: SmallSolarBodies.Eros),
        new("golevka", 365.25, false, Row: SmallSolarBodies.Golevka),
        new("ida", 730.5, false, Row: SmallSolarBodies.Ida),
        new("kleopatra", 730.5, false, Row: SmallSolarBodies.Kleopatra),
    ];

    public static void Write(string epheFolder, string output, string[] only)
    {
        Ephemeris.Open(epheFolder);
        // With bodies named, it only measures them, and writes nothing.
        Body[] chosen = [.. bodies.Where(body => only.Length == 0 || only.Contains(body.Name))];
        // Back to 2500 BC, for Hale–Bopp's return before the clock's range.
        var integration = new Integration(808000, To + 80000);
        using TableWriter? table = only.Length > 0 ? null : new TableWriter(output, "small-bodies",
            "Each body's osculating ellipse at a row of epochs: the epoch (Julian date, dynamical time), perihelion",
            "distance (au), eccentricity, inclination, node, argument of perihelion and mean anomaly (degrees, J2000",
            "ecliptic) and period (days). Ceres and Pluto from the JPL-derived files of Debian's swe-basic-data; the",
            "others integrated from their published elements under the Sun and the planets of those files. Under",
            "'barycentre' the ellipses are about the barycentre of the Sun and the planets. Under 'returns', a comet's",
            "perihelia from an integration carried from a known return: the date (Julian, dynamical time), perihelion",
            "distance (au), eccentricity, inclination, node and argument of perihelion (degrees, J2000 ecliptic).");
        foreach (Body body in chosen)
        {
            double[] epochs = Epochs(body.Step);
            double[] checks = [.. Enumerable.Range(0, (int)((To - From) / body.Step * 8) + 1).Select(k => From + k * body.Step / 8)];
            double[] named = [From, 2086302.5, J2000, 3547339.5, To];
            double[][] states = References(body, integration, [.. epochs, .. checks, .. named]);

            var rows = new List<double[]>();
            for (int k = 0; k < epochs.Length; k++)
            {
                double[] state = states[k];
                double gm = Integration.SunGm;
                if (body.AboutBarycentre)
                {
                    state = Plus(state, Integration.SunAboutBarycentre(epochs[k]));
                    gm = Integration.SystemGm;
                }

                // As the table keeps them.
                rows.Add([.. new[] { epochs[k] }.Concat(Elements(state, gm)).Select(number => double.Parse(number.ToString(Digits)))]);
            }

            var model = new OsculatingOrbit(
                [.. rows.Select(row => new EllipticalOrbit(row[1] * AstroConstants.KmPerAu, row[2], row[3], row[4], row[5], row[6], row[7], row[0]))],
                body.AboutBarycentre ? VSOP87Orbits.CreateVSOP87Orbit("vsop87-sun") : null);

            double worst = 0, worstDate = 0;
            for (int k = 0; k < checks.Length; k++)
            {
                double off = Off(model.positionAtTime(checks[k]), states[epochs.Length + k]);
                if (off > worst)
                    (worst, worstDate) = (off, checks[k]);
            }

            table?.Section((body.AboutBarycentre ? "barycentre " : "sun ") + body.Name, rows, Digits);
            Console.WriteLine($"{body.Name}: {rows.Count} ellipses, at most {worst:F4}° off (JD {worstDate:F1})");
            for (int k = 0; k < named.Length; k++)
            {
                double[] s = states[epochs.Length + checks.Length + k];
                Console.WriteLine($"  JD {named[k]}: {s[0]:F12} {s[1]:F12} {s[2]:F12}, drawn {Off(model.positionAtTime(named[k]), s):F4}°");
            }
        }

        if (only.Length == 0 || only.Contains("comets"))
            CometTable.Write(integration, table);
    }

    /// <summary>Every <paramref name="step"/> days from J2000, a step beyond the clock's range at both ends.</summary>
    static double[] Epochs(double step)
    {
        int first = (int)Math.Floor((From - J2000) / step) - 1, last = (int)Math.Ceiling((To - J2000) / step) + 1;
        return [.. Enumerable.Range(first, last - first + 1).Select(k => J2000 + k * step)];
    }

    static double[][] References(Body body, Integration integration, double[] dates)
    {
        if (body.Elements is { } elements)
            return integration.Run(State(elements, Integration.SunGm), elements[6], dates);

        // After the files end, the motion goes on from their last place.
        double[][] states = [.. dates.Select(date => date <= Ephemeris.LastDate ? Ephemeris.State(date, body.FileBody) : [])];
        int[] later = [.. Enumerable.Range(0, dates.Length).Where(k => dates[k] > Ephemeris.LastDate)];
        double[][] integrated = integration.Run(Ephemeris.State(Ephemeris.LastDate, body.FileBody), Ephemeris.LastDate, [.. later.Select(k => dates[k])]);
        for (int k = 0; k < later.Length; k++)
            states[later[k]] = integrated[k];
        return states;
    }

    /// <summary>Degrees between a drawn place (an orbit theory's) and a reference one (the ecliptic's).</summary>
    public static double Off(Vector3D drawn, double[] reference)
    {
        double[] place = Integration.Ecliptic(drawn);
        return Vector3D.Angle(new Vector3D(place[0], place[1], place[2]), new Vector3D(reference[0], reference[1], reference[2])) * MathEx.Rad2Deg;
    }

    static double[] Plus(double[] a, double[] b) => [.. a.Zip(b, (x, y) => x + y)];

    /// <summary>Place and velocity from a, e, i, node, argument of perihelion and mean anomaly (au, degrees).</summary>
    public static double[] State(double[] elements, double gm)
    {
        (double a, double e) = (elements[0], elements[1]);
        double meanAnomaly = elements[5] * MathEx.Deg2Rad, anomaly = meanAnomaly;
        for (int k = 0; k < 50; k++)
            anomaly -= (anomaly - e * Math.Sin(anomaly) - meanAnomaly) / (1 - e * Math.Cos(anomaly));
        double n = Math.Sqrt(gm / (a * a * a)), b = a * Math.Sqrt(1 - e * e), rate = n / (1 - e * Math.Cos(anomaly));
        double[] inPlane = [a * (Math.Cos(anomaly) - e), b * Math.Sin(anomaly), -a * Math.Sin(anomaly) * rate, b * Math.Cos(anomaly) * rate];
        (double i, double node, double w) = (elements[2] * MathEx.Deg2Rad, elements[3] * MathEx.Deg2Rad, elements[4] * MathEx.Deg2Rad);
        double[] p = [Math.Cos(node) * Math.Cos(w) - Math.Sin(node) * Math.Sin(w) * Math.Cos(i),
            Math.Sin(node) * Math.Cos(w) + Math.Cos(node) * Math.Sin(w) * Math.Cos(i), Math.Sin(w) * Math.Sin(i)];
        double[] q = [-Math.Cos(node) * Math.Sin(w) - Math.Sin(node) * Math.Cos(w) * Math.Cos(i),
            -Math.Sin(node) * Math.Sin(w) + Math.Cos(node) * Math.Cos(w) * Math.Cos(i), Math.Cos(w) * Math.Sin(i)];
        return [.. Enumerable.Range(0, 6).Select(c => c < 3 ? inPlane[0] * p[c] + inPlane[1] * q[c] : inPlane[2] * p[c - 3] + inPlane[3] * q[c - 3])];
    }

    /// <summary>Perihelion distance, e, i, node, argument of perihelion, mean anomaly (au, degrees) and period (days).</summary>
    public static double[] Elements(double[] state, double gm)
    {
        var r = new Vector3D(state[0], state[1], state[2]);
        var v = new Vector3D(state[3], state[4], state[5]);
        Vector3D h = Vector3D.Cross(r, v);
        double a = 1 / (2 / r.magnitude - Vector3D.Dot(v, v) / gm);
        Vector3D eVector = Vector3D.Cross(v, h) / gm - r / r.magnitude;
        double e = eVector.magnitude;
        double i = Math.Atan2(Math.Sqrt(h.x * h.x + h.y * h.y), h.z);
        double node = Math.Atan2(h.x, -h.y);
        var nodeLine = new Vector3D(Math.Cos(node), Math.Sin(node), 0);
        double w = Math.Atan2(Vector3D.Dot(Vector3D.Cross(nodeLine, eVector), h) / h.magnitude, Vector3D.Dot(nodeLine, eVector));
        double trueAnomaly = Math.Atan2(Vector3D.Dot(Vector3D.Cross(eVector, r), h) / h.magnitude, Vector3D.Dot(eVector, r));
        double anomaly = 2 * Math.Atan(Math.Sqrt((1 - e) / (1 + e)) * Math.Tan(trueAnomaly / 2));
        double meanAnomaly = anomaly - e * Math.Sin(anomaly);
        return [a * (1 - e), e, i * MathEx.Rad2Deg, Degrees(node), Degrees(w), Degrees(meanAnomaly), Math.Tau * Math.Sqrt(a * a * a / gm)];
    }

    static double Degrees(double radians) => ((radians * MathEx.Rad2Deg) % 360 + 360) % 360;
}
