/*
 * Fits corrections to the mean orbits of Jupiter, Saturn, Uranus and Neptune and writes them to
 * one table, a section for each planet. Write builds an instance for a planet, lists its
 * Candidates and hands them to Fit. Fit goes back and forth between the nonlinear orbit, measured
 * by Misses and Slopes, and a linear choice of terms in Choose. A term is a row of eight numbers:
 * quantity, four multiples, power of time, sine amplitude, cosine amplitude; a candidate is the
 * first six. Arrays of errors hold three components for each sample, in the order of times.
 */
using static Tamu.Astronomy.Planets.Theories.Orbit;

namespace Tamu.Tables;

/// <summary>Fits the perturbations of a giant planet's mean orbit to the complete VSOP87, the most telling term first.</summary>
sealed class GiantPlanetTable
{
    /// <summary>
    /// A term has two amplitudes, so a planet's fit has 90 unknowns against 3 × 700 = 2,100 error
    /// components.
    /// </summary>
    const int TermCount = 45;
    const int SampleCount = 700;

    // Indices of the quantities of Perturbations.
    const int Axis = 0, Latitude = 1, Longitude = 2, Anomaly = 3, MeanLongitude = 4, Distance = 5, Eccentricity = 6;

    /// <summary>The classic series for the great inequality of Uranus, in 2 × Neptune − Uranus; they are not fitted.</summary>
    static readonly double[][] classicUranus =
    [
        [MeanLongitude, 0, 0, -1, 2, 0, 0.864319 * MathEx.Deg2Rad, 0.082222 * MathEx.Deg2Rad],
        [MeanLongitude, 0, 0, -1, 2, 1, -0.001583 * MathEx.Deg2Rad, -0.006833 * MathEx.Deg2Rad],
        [MeanLongitude, 0, 0, -2, 4, 0, 0.036017 * MathEx.Deg2Rad, -0.003019 * MathEx.Deg2Rad],
        [MeanLongitude, 2, -6, 3, 0, 0, 0.008122 * MathEx.Deg2Rad, 0],
        [Axis, 0, 0, -1, 2, 0, 0, -0.003825],
        [Eccentricity, 0, 0, -1, 2, 0, -3349e-7, 20981e-7],
        [Eccentricity, 0, 0, -1, 2, 1, 163e-7, 0],
        [Eccentricity, 0, 0, -2, 4, 0, 0, 1311e-7],
    ];

    readonly MeanOrbit mean;

    /// <summary>Julian centuries from 1900, for the years 1500 to 2500.</summary>
    readonly double[] times =
        [.. Enumerable.Range(0, SampleCount).Select(i => -4 + 10 * (i + 0.3 * Math.Sin(i * i)) / SampleCount)];

    readonly Vector3D[] truth;

    GiantPlanetTable(MeanOrbit mean, Orbit theory)
    {
        this.mean = mean;
        // Day 2415020 + 36525 t is J2000 at t = 1, hence t − 1 for the centuries from J2000. The
        // places are turned to the ecliptic of date, where Misses compares them with the mean
        // orbit.
        truth = [.. times.Select(t => EarthRotationModel.EclipticOfDate(t - 1) * theory.positionAtTime(2415020 + 36525 * t))];
    }

    public static void Write(PublishedPlanets planets, string folder)
    {
        using var table = new TableWriter(
            folder, "giant-planets", "Perturbations fitted to VSOP87B. A row is the quantity, the multiples of the longitudes of",
            "Jupiter, Saturn, Uranus and Neptune, the power of time, and the amplitudes of the sine and the cosine.");
        Section("jupiter", gElements.Jupiter, [], [Axis, Anomaly, MeanLongitude, Eccentricity]);
        Section("saturn", gElements.Saturn, [], [Axis, Latitude, Anomaly, MeanLongitude, Eccentricity]);
        // The axis, mean longitude and eccentricity of Uranus come from classicUranus, so only
        // other quantities are open to the fit.
        Section("uranus", gElements.Uranus, classicUranus, [Latitude, Longitude, Anomaly, Distance]);
        Section("neptune", gElements.Neptune, [], [Axis, Latitude, Longitude, Anomaly, MeanLongitude, Distance, Eccentricity]);

        void Section(string name, MeanOrbit mean, double[][] given, int[] quantities)
        {
            var planet = new GiantPlanetTable(mean, planets.Theory(name));
            // Candidates wants the planet's position among the four multiples, 0 for Jupiter to 3
            // for Neptune, hence the 4 taken off.
            double[][] terms = planet.Fit(given, Candidates(Array.IndexOf(PublishedPlanets.Names, name) - 4, quantities));
            table.Section(name, terms);
            // A miss is a share of the distance, so a small one reads as an angle in radians; its
            // radial part counts too.
            double worst = planet.Misses(terms).Chunk(3).Max(miss => new Vector3D(miss[0], miss[1], miss[2]).magnitude);
            Console.WriteLine($"Short {name}: within {worst / MathEx.ArcSec2Rad:F0}″ from 1500 to 2500");
        }
    }

    /// <summary>
    /// Terms without amplitudes: small multiples of the planet's own longitude and one other, and the slow trio.
    /// </summary>
    static double[][] Candidates(int planet, int[] quantities)
    {
        // The planet's own multiple runs from −10 to 3. Where the other's is 0, negative ones are
        // left out, as they would only repeat an argument with its sign turned.
        IEnumerable<double[]> arguments =
            from other in Enumerable.Range(0, 4)
            where other != planet
            from ofOther in Enumerable.Range(0, 11)
            from ofOwn in Enumerable.Range(-10, 14)
            where Math.Abs(ofOwn + ofOther) <= 6 && (ofOther > 0 || ofOwn >= 0)
            select Enumerable.Range(0, 4).Select(i => i == planet ? ofOwn : i == other ? ofOther : 0.0).ToArray();
        // With the other's multiple at 0, the same argument turns up once for each other planet,
        // so duplicates must go. That leaves 323 arguments, and for Jupiter's four quantities and
        // three powers 3,876 candidates.
        return
        [
            .. from multiples in arguments.Append([2, -6, 3, 0]).DistinctBy(multiples => string.Join(' ', multiples))
               from quantity in quantities
               from power in Enumerable.Range(0, 3)
               select (double[])[quantity, .. multiples, power],
        ];
    }

    /// <summary>Gauss–Newton: the terms are chosen on the first pass, and chosen afresh once the orbit is nearly right.</summary>
    double[][] Fit(double[][] given, double[][] candidates)
    {
        double[][] terms = given;
        for (int pass = 0; pass < 3; pass++)
        {
            double[][] slopes = Slopes(terms);
            double[] target = Misses(terms);
            // Choose picks all the fitted terms anew in each pass, so what the present ones
            // explain goes back into the target. The given terms stay in the orbit and must stand
            // first, for Skip to pass over them.
            foreach (double[] term in terms.Skip(given.Length))
                target = [.. target.Zip(Column(term, slopes), (miss, explained) => miss + explained)];
            terms = [.. given, .. Choose(target, candidates, slopes)];
        }

        return terms;
    }

    IEnumerable<double[]> Choose(double[] target, double[][] candidates, double[][] slopes)
    {
        var fit = new LeastSquares([target], 2 * TermCount + 1, damping: 1e-3);
        var open = candidates
            .Select(head => (Head: head, Sine: Column([.. head, 1, 0], slopes), Cosine: Column([.. head, 0, 1], slopes)))
            .ToList();
        List<double[]> chosen = [];
        while (chosen.Count < TermCount)
        {
            // Gain clears a column of all those already added, which is slow, so the cheap
            // RoughGain first narrows the field to 20.
            var best = open.OrderByDescending(term => fit.RoughGain(term.Sine) + fit.RoughGain(term.Cosine)).Take(20)
                .MaxBy(term => fit.Gain(term.Sine) + fit.Gain(term.Cosine));
            open.Remove(best);
            chosen.Add(best.Head);
            // Sine before cosine, in step with chosen: Solve answers in the order of adding, and
            // Chunk(2) below pairs the amplitudes with their heads.
            fit.Add(best.Sine);
            fit.Add(best.Cosine);
        }

        return chosen.Zip(
            fit.Solve().Chunk(2), (head, pair) => (double[])[.. head, Math.Round(pair[0], 9), Math.Round(pair[1], 9)]);
    }

    /// <summary>How a term moves the planet at each sample, to first order.</summary>
    double[] Column(double[] term, double[][] slopes)
    {
        int quantity = (int)term[0];
        double[] sizes = [.. times.Select(t => Quantities([term], t)[quantity])];
        // Three slopes belong to each sample, so i / 3 finds its size: slopes 3, 4 and 5 all take
        // sizes[1].
        return [.. slopes[quantity].Select((slope, i) => slope * sizes[i / 3])];
    }

    /// <summary>How each quantity moves the planet at each sample.</summary>
    double[][] Slopes(double[][] terms)
    {
        // With zero multiples and power 0 the cosine is 1, so the extra term shifts the quantity
        // by just this much at each sample. A miss is exact less computed, so a − b is the
        // planet's own motion.
        const double Nudge = 1e-6;
        double[] misses = Misses(terms);
        return
        [
            .. from quantity in Enumerable.Range(0, Perturbations.Count)
               select misses.Zip(Misses([.. terms, [quantity, 0, 0, 0, 0, 0, 0, Nudge]]), (a, b) => (a - b) / Nudge).ToArray(),
        ];
    }

    /// <summary>The three components of the error at each sample, as shares of the distance.</summary>
    double[] Misses(double[][] terms) =>
    [
        .. times.Select(t => mean.computePlanetCoords(t, Perturbations.Of(Quantities(terms, t))))
            .Zip(truth, (place, exact) => (exact - place) / exact.magnitude)
            .SelectMany(miss => new[] { miss.x, miss.y, miss.z }),
    ];

    static double[] Quantities(double[][] terms, double t)
    {
        // AddTerms adds to what the array holds, so each call needs a fresh one, starting from
        // zero.
        double[] quantities = new double[Perturbations.Count];
        GiantPlanetOrbit.AddTerms(terms, t, quantities);
        return quantities;
    }
}
