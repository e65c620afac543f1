/*
 * Picks the strongest periodic terms of the Moon's longitude, latitude and parallax and writes
 * them as one section each. Longitude and latitude come straight from the main-problem series;
 * parallax has no series of its own, so its amplitudes are fitted to values computed from the
 * distance series. In each section the classic rows come first and the derived rows fill the
 * remaining places.
 */
namespace Tamu.Tables;

/// <summary>The short lunar theory's series: the largest terms of ELP's main problem, led by the classic values.</summary>
static class ShortMoonTable
{
    // Multiples of D, l′, l and F, and the amplitude in degrees.
    static readonly double[][] classicLongitude =
    [
        [0, 0, 1, 0, 6.28875], [2, 0, -1, 0, 1.27402], [2, 0, 0, 0, 0.658309], [0, 0, 2, 0, 0.213616], [0, 1, 0, 0, -0.185596],
        [0, 0, 0, 2, -0.114336],
    ];

    static readonly double[][] classicLatitude =
        [[0, 0, 0, 1, 5.12819], [0, 0, 1, 1, 0.280606], [0, 0, 1, -1, 0.277693], [2, 0, 0, -1, 0.173238]];

    static readonly double[][] classicParallax =
        [[0, 0, 1, 0, 0.051818], [2, 0, -1, 0, 0.009531], [2, 0, 0, 0, 0.007843], [0, 0, 2, 0, 0.002824]];

    public static void Write(PublishedMoon moon, string folder)
    {
        using var table = new TableWriter(
            folder, "short-moon", "From ELP2000-82B. A row is the multiples of D, l', l and F, and the amplitude in degrees.");
        table.Section("longitude", Largest(classicLongitude, MainProblem(moon, table: 1, unit: 3600), 50));
        table.Section("latitude", Largest(classicLatitude, MainProblem(moon, table: 2, unit: 3600), 45));
        table.Section("parallax", Largest(classicParallax, Parallax(MainProblem(moon, table: 3, unit: 1)), 30));
    }

    /// <summary>
    /// Dividing by a unit of 3600 turns arcseconds into degrees. The descending order matters to
    /// Parallax, which takes its candidates from the front.
    /// </summary>
    static double[][] MainProblem(PublishedMoon moon, int table, double unit) =>
    [
        .. from term in moon.Terms
           where term.Table == table
           orderby Math.Abs(term.Amplitude) descending
           select (double[])[.. term.Multiples[..4], term.Amplitude / unit],
    ];

    /// <summary>
    /// DistinctBy keeps the first row of equal multiples, so a classic amplitude beats the derived
    /// one. The constant row is dropped before Take and uses up no place: 50 longitude rows are 6
    /// classic and 44 derived.
    /// </summary>
    static IEnumerable<double[]> Largest(double[][] classic, IEnumerable<double[]> derived, int count) =>
        classic.Concat(derived.OrderByDescending(row => Math.Abs(row[4])))
            .DistinctBy(row => (row[0], row[1], row[2], row[3]))
            .Where(row => row[..4].Any(multiple => multiple != 0))
            .Take(count)
            .Select(row => (double[])[.. row[..4], Math.Round(row[4], 6)]);

    /// <summary>
    /// The parallax has the distance's arguments; their amplitudes are fitted at scattered values of the angles.
    /// </summary>
    static IEnumerable<double[]> Parallax(double[][] distance)
    {
        // The fixed seed repeats the same samples, and so the same table, on each run.
        var random = new Random(1);
        double[][] samples = [.. Enumerable.Range(0, 4000).Select(_ => new[] { Angle(), Angle(), Angle(), Angle() })];
        double[] parallaxes =
        [
            .. samples.Select(angles => distance.Sum(row => row[4] * Wave(row, angles)))
                .Select(km => Math.Asin(LunarOrbit.EarthEquatorialRadius / km) * MathEx.Rad2Deg),
        ];

        // A constant distance row stays among the candidates: its wave is 1 everywhere, so it
        // takes up the mean parallax.
        double[][] candidates = distance[..100];
        var fit = new LeastSquares([parallaxes], candidates.Length);
        foreach (double[] row in candidates)
            fit.Add([.. samples.Select(angles => Wave(row, angles))]);
        return candidates.Zip(fit.Solve(), (row, amplitude) => (double[])[.. row[..4], amplitude]);

        double Angle() => random.NextDouble() * Math.Tau;

        // A cosine, since distance terms carry a phase of π/2. Zip stops after the four angles,
        // which keeps the amplitude in row[4] out of the sum.
        static double Wave(double[] row, double[] angles) =>
            Math.Cos(angles.Zip(row, (angle, multiple) => angle * multiple).Sum());
    }
}
