namespace Tamu.Tables;

/// <summary>
/// Each comet's perihelia over the clock's range and beyond each end, from an integration of its motion under the Sun
/// and the planets, carried back and on from the ellipse of a known return; written as rows of <c>small-bodies.txt</c>.
/// </summary>
static class CometTable
{
    /// <summary>
    /// A comet's known return: perihelion date (Julian, dynamical time), perihelion distance (au), e, i, node and argument
    /// of perihelion (degrees, J2000 ecliptic), as in <c>Comets.cs</c>; and how far to carry it, and its outgassing push.
    /// </summary>
    /// <remarks>With <c>Fitted</c>, the transverse push is the one that brings the comet back on that date, a return before.</remarks>
    sealed record Comet(string Name, double[] Return, double From, double To, double Transverse = 0, double Fitted = 0);

    // Halley's first and last returns of Yeomans and Kiang's list, with Marsden, Sekanina and Yeomans's transverse push;
    // Hale–Bopp's, Borrelly's and Ikeya–Zhang's published perihelia of 1997, 2001 and 2002, without one.
    static readonly Comet[] comets =
    [
        new("halley", [1633908.0, 0.584544, 0.967757, 163.3987, 30.6927, 87.9538], 1300000, 1633908.0, 1.5e-10),
        new("halley", [2500573.0, 0.593212, 0.966644, 161.7484, 61.3079, 114.0072], 2500573.0, 3960000, 1.5e-10),
        new("halebopp", [2450539.6375, 0.914142, 0.995068, 89.43, 282.4707, 130.5887], 810000, 3990000),
        new("borrelly", [2452167.23, 1.358205, 0.623908, 30.324612, 75.424869, 353.375385], 1340000, 3930000),
        new("ikeyazhang", [2452352.47847, 0.507076, 0.990111, 28.1206, 93.3718, 34.6666], 1300000, 3970000, Fitted: 2327755.0),
    ];

    public static void Write(Integration integration, TableWriter? table)
    {
        foreach (IGrouping<string, Comet> legs in comets.GroupBy(comet => comet.Name))
        {
            var rows = new List<double[]>();
            foreach (Comet comet in legs)
                rows.AddRange(Returns(integration, comet));
            rows.Sort((a, b) => a[0].CompareTo(b[0]));
            table?.Section("returns " + legs.Key, rows, "G10");
            Console.WriteLine($"{legs.Key}: {rows.Count} perihelia");
            foreach (double[] row in rows)
                Console.WriteLine($"  {Year(row[0]):F3} JD {row[0]:F3}, q {row[1]:F4} au, e {row[2]:F6}, period {Period(row):F2} years");
        }
    }

    static List<double[]> Returns(Integration integration, Comet comet)
    {
        double[] known = comet.Return;
        double q = known[1], e = known[2];
        double[] state = SmallBodyTable.State([q / (1 - e), e, known[3], known[4], known[5], 0], Integration.SunGm);
        integration.Push = (0, comet.Fitted == 0 ? comet.Transverse : Fit(integration, state, known[0], comet.Fitted));
        var rows = new List<double[]>();
        foreach (double until in new[] { comet.From, comet.To })
        {
            if (until == known[0])
                continue;
            rows.AddRange(Perihelia(integration, state, known[0], until));
        }

        integration.Push = default;
        return rows;
    }

    /// <summary>The date and the ellipse of each perihelion from <paramref name="epoch"/> on to <paramref name="until"/>, nearest first.</summary>
    static List<double[]> Perihelia(Integration integration, double[] state, double epoch, double until)
    {
        var rows = new List<double[]>();
        foreach ((double date, double[] at) in integration.Perihelia(state, epoch, until))
        {
            // Not the known return itself, where the integration starts, nor a turn far out, where the Sun's own swing
            // about the planets' barycentre can turn the comet's speed from it for a while.
            double[] elements = SmallBodyTable.Elements(at, Integration.SunGm);
            if (Math.Abs(date - epoch) < 1 || Math.Sqrt(at[0] * at[0] + at[1] * at[1] + at[2] * at[2]) > 1.5 * elements[0])
                continue;
            rows.Add([date, elements[0], elements[1], elements[2], elements[3], elements[4]]);
        }

        return rows;
    }

    /// <summary>The transverse push that brings the comet's previous perihelion to <paramref name="date"/>, by secants.</summary>
    static double Fit(Integration integration, double[] state, double epoch, double date)
    {
        double Miss(double push)
        {
            integration.Push = (0, push);
            return Perihelia(integration, state, epoch, date - 20 * 365.25)[0][0] - date;
        }

        (double a, double b) = (0, 1e-9);
        (double missA, double missB) = (Miss(a), Miss(b));
        for (int step = 0; step < 20 && Math.Abs(missB) > 0.01; step++)
        {
            (a, b, missA) = (b, b - missB * (b - a) / (missB - missA), missB);
            missB = Miss(b);
        }

        Console.WriteLine($"{date}: a transverse push of {b:E3} au/day² at 1 au");
        return b;
    }

    static double Year(double jd) => 2000 + (jd - 2451545) / 365.25;

    static double Period(double[] row) => Math.Pow(row[1] / (1 - row[2]), 1.5);
}
