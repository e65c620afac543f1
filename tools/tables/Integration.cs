namespace Tamu.Tables;

/// <summary>
/// A small body's motion under the Sun and the planets, whose places come from <see cref="Ephemeris"/>. Heliocentric,
/// in astronomical units and days; the body's own mass is left out.
/// </summary>
sealed class Integration
{
    /// <summary>The Gaussian constant squared: the Sun's mass in au³/day².</summary>
    public const double SunGm = 0.01720209895 * 0.01720209895;

    /// <summary>The Sun's mass over each perturber's: Mercury to Neptune, the Earth with the Moon in the third.</summary>
    static readonly double[] massRatios = [6023600, 408523.71, 328900.56, 3098708, 1047.3486, 3497.898, 22902.98, 19412.24];

    static readonly int[] bodies =
        [Ephemeris.Mercury, Ephemeris.Venus, Ephemeris.Earth, Ephemeris.Mars, Ephemeris.Jupiter, Ephemeris.Saturn, Ephemeris.Uranus, Ephemeris.Neptune];

    static readonly string[] Names = ["mercury", "venus", "earth", "mars", "jupiter", "saturn", "uranus", "neptune"];

    /// <summary>From an orbit theory's kilometres, pole up, to astronomical units on the ecliptic's axes.</summary>
    public static double[] Ecliptic(Vector3D place) =>
        [place.x / AstroConstants.KmPerAu, -place.z / AstroConstants.KmPerAu, place.y / AstroConstants.KmPerAu];

    /// <summary>The Sun and all the planets together, for elements about the barycentre.</summary>
    public static readonly double SystemGm = SunGm * (1 + massRatios.Sum(ratio => 1 / ratio));

    const double EarthMoonRatio = 81.30056;

    readonly double start;

    /// <summary>A comet's push from its outgassing at 1 au from the Sun, radial and along its motion, in au/day².</summary>
    public (double Radial, double Transverse) Push { get; set; }
    readonly double[] steps = new double[bodies.Length];
    readonly double[][] places = new double[bodies.Length][];

    /// <summary>Samples the planets from <paramref name="from"/> to <paramref name="to"/>, the inner ones every 2 days.</summary>
    public Integration(double from, double to)
    {
        start = from - 40;
        for (int p = 0; p < bodies.Length; p++)
        {
            steps[p] = p < 4 ? 2 : 16;
            int count = (int)((to + 40 - start) / steps[p]) + 1;
            var row = places[p] = new double[3 * count];
            for (int k = 0; k < count; k++)
            {
                double[] place = Place(bodies[p], start + k * steps[p]);
                Array.Copy(place, 0, row, 3 * k, 3);
            }
        }
    }

    static readonly Dictionary<int, Orbit> series = [];

    /// <summary>
    /// The heliocentric place and velocity of a planet, and the barycentre of the Earth and the Moon in place of the Earth;
    /// after the files end, the place of the planet alone from our own series, good to 40″.
    /// </summary>
    static double[] Place(int body, double tt)
    {
        if (tt > Ephemeris.LastDate)
        {
            if (!series.TryGetValue(body, out Orbit? orbit))
                series[body] = orbit = VSOP87Orbits.CreateVSOP87Orbit("vsop87-" + Names[Array.IndexOf(bodies, body)])!;
            double[] before = Ecliptic(orbit.positionAtTime(tt - 0.5)), after = Ecliptic(orbit.positionAtTime(tt + 0.5));
            double[] now = Ecliptic(orbit.positionAtTime(tt));
            return [.. now, .. Enumerable.Range(0, 3).Select(c => after[c] - before[c])];
        }

        double[] place = Ephemeris.State(tt, body);
        if (body != Ephemeris.Earth)
            return place;
        double[] moon = Ephemeris.State(tt, Ephemeris.Moon);
        for (int c = 0; c < 6; c++)
            place[c] += (moon[c] - place[c]) / (EarthMoonRatio + 1);
        return place;
    }

    /// <summary>The states at each of <paramref name="dates"/>, integrated from <paramref name="state"/> at <paramref name="epoch"/>.</summary>
    public double[][] Run(double[] state, double epoch, double[] dates)
    {
        var states = new double[dates.Length][];
        int[] order = [.. Enumerable.Range(0, dates.Length).OrderBy(i => dates[i])];
        int[] after = [.. order.Where(i => dates[i] >= epoch)];
        int[] before = [.. order.Where(i => dates[i] < epoch).Reverse()];
        foreach (int[] leg in new[] { after, before })
        {
            double t = epoch;
            double[] y = (double[])state.Clone();
            double h = leg == after ? 1 : -1;
            foreach (int i in leg)
            {
                while (t != dates[i])
                    (t, y, h) = Step(t, y, h, dates[i]);
                states[i] = (double[])y.Clone();
            }
        }

        return states;
    }

    /// <summary>One step of the Dormand–Prince 5(4) pair, retried smaller until its error is below 1e-13 of the state.</summary>
    (double, double[], double) Step(double t, double[] y, double h, double until)
    {
        while (true)
        {
            double step = Math.Abs(until - t) < Math.Abs(h) ? until - t : h;
            double[] k1 = Rate(t, y);
            double[] k2 = Rate(t + step / 5, Add(y, step, (1.0 / 5, k1)));
            double[] k3 = Rate(t + step * 3 / 10, Add(y, step, (3.0 / 40, k1), (9.0 / 40, k2)));
            double[] k4 = Rate(t + step * 4 / 5, Add(y, step, (44.0 / 45, k1), (-56.0 / 15, k2), (32.0 / 9, k3)));
            double[] k5 = Rate(t + step * 8 / 9, Add(y, step, (19372.0 / 6561, k1), (-25360.0 / 2187, k2), (64448.0 / 6561, k3), (-212.0 / 729, k4)));
            double[] k6 = Rate(t + step, Add(y, step, (9017.0 / 3168, k1), (-355.0 / 33, k2), (46732.0 / 5247, k3), (49.0 / 176, k4), (-5103.0 / 18656, k5)));
            double[] next = Add(y, step, (35.0 / 384, k1), (500.0 / 1113, k3), (125.0 / 192, k4), (-2187.0 / 6784, k5), (11.0 / 84, k6));
            double[] k7 = Rate(t + step, next);
            double[] error = Add(new double[6], step,
                (71.0 / 57600, k1), (-71.0 / 16695, k3), (71.0 / 1920, k4), (-17253.0 / 339200, k5), (22.0 / 525, k6), (-1.0 / 40, k7));

            double r = Math.Sqrt(y[0] * y[0] + y[1] * y[1] + y[2] * y[2]);
            double v = Math.Sqrt(y[3] * y[3] + y[4] * y[4] + y[5] * y[5]);
            double worst = 0;
            for (int c = 0; c < 6; c++)
                worst = Math.Max(worst, Math.Abs(error[c]) / ((c < 3 ? r : v) * 1e-13));
            double grow = Math.Clamp(0.9 * Math.Pow(Math.Max(worst, 1e-10), -0.2), 0.2, 5);
            if (worst <= 1)
                return (step == h ? t + h : until, next, h * grow);
            h *= grow;
        }
    }

    static double[] Add(double[] y, double step, params (double weight, double[] rate)[] terms)
    {
        var sum = (double[])y.Clone();
        foreach ((double weight, double[] rate) in terms)
        {
            for (int c = 0; c < 6; c++)
                sum[c] += step * weight * rate[c];
        }

        return sum;
    }

    double[] Rate(double t, double[] y)
    {
        double r2 = y[0] * y[0] + y[1] * y[1] + y[2] * y[2];
        double sun = -SunGm / (r2 * Math.Sqrt(r2));
        double[] rate = [y[3], y[4], y[5], sun * y[0], sun * y[1], sun * y[2]];
        Span<double> planet = stackalloc double[3];
        for (int p = 0; p < bodies.Length; p++)
        {
            Interpolate(p, t, planet);
            double dx = planet[0] - y[0], dy = planet[1] - y[1], dz = planet[2] - y[2];
            double d2 = dx * dx + dy * dy + dz * dz;
            double p2 = planet[0] * planet[0] + planet[1] * planet[1] + planet[2] * planet[2];
            double gm = SunGm / massRatios[p];
            double near = gm / (d2 * Math.Sqrt(d2)), direct = gm / (p2 * Math.Sqrt(p2));
            rate[3] += near * dx - direct * planet[0];
            rate[4] += near * dy - direct * planet[1];
            rate[5] += near * dz - direct * planet[2];
        }

        if (Push != default)
            AddPush(y, r2, rate);
        return rate;
    }

    /// <summary>
    /// Marsden, Sekanina and Yeomans's law of a comet's outgassing, as the water ice sublimes: 1 at 1 au, falling off
    /// steeply beyond 2.8 au.
    /// </summary>
    void AddPush(double[] y, double r2, double[] rate)
    {
        const double Scale = 0.111262, R0 = 2.808;
        double r = Math.Sqrt(r2), u = r / R0;
        double g = Scale * Math.Pow(u, -2.15) * Math.Pow(1 + Math.Pow(u, 5.093), -4.6142);
        var place = new Vector3D(y[0], y[1], y[2]);
        Vector3D h = Vector3D.Cross(place, new Vector3D(y[3], y[4], y[5]));
        Vector3D along = Vector3D.Cross(h, place);
        along /= along.magnitude;
        double[] alongs = [along.x, along.y, along.z];
        for (int c = 0; c < 3; c++)
            rate[3 + c] += g * (Push.Radial * y[c] / r + Push.Transverse * alongs[c]);
    }

    /// <summary>
    /// The dates and states of each perihelion from <paramref name="epoch"/> on to <paramref name="until"/>, which may
    /// lie before it.
    /// </summary>
    public List<(double Date, double[] State)> Perihelia(double[] state, double epoch, double until)
    {
        var found = new List<(double, double[])>();
        double t = epoch, h = until > epoch ? 1 : -1;
        double[] y = (double[])state.Clone();
        while (t != until)
        {
            (double before, double[] start) = (t, y);
            (t, y, h) = Step(t, y, h, until);
            double from = RadialRate(start) * Math.Sign(h), to = RadialRate(y) * Math.Sign(h);
            if (from < 0 && to >= 0)
            {
                // The radial speed changes sign once in the step: halve the step until the date is known to a minute.
                (double low, double high) = (before, t);
                while (Math.Abs(high - low) > 1e-3)
                {
                    double middle = (low + high) / 2;
                    double rate = RadialRate(Run(start, before, [middle])[0]) * Math.Sign(h);
                    (low, high) = rate < 0 ? (middle, high) : (low, middle);
                }

                double date = (low + high) / 2;
                found.Add((date, Run(start, before, [date])[0]));
            }
        }

        return found;
    }

    static double RadialRate(double[] y) => y[0] * y[3] + y[1] * y[4] + y[2] * y[5];

    /// <summary>Lagrange's polynomial through the eight samples about the date.</summary>
    void Interpolate(int p, double t, Span<double> place)
    {
        double x = (t - start) / steps[p];
        int first = (int)Math.Floor(x) - 3;
        double s = x - first;
        place.Clear();
        for (int j = 0; j < 8; j++)
        {
            double weight = 1;
            for (int k = 0; k < 8; k++)
            {
                if (k != j)
                    weight *= (s - k) / (j - k);
            }

            for (int c = 0; c < 3; c++)
                place[c] += weight * places[p][3 * (first + j) + c];
        }
    }

    /// <summary>The Sun's place and velocity about the barycentre of the Sun and the planets.</summary>
    public static double[] SunAboutBarycentre(double tt)
    {
        var sun = new double[6];
        double total = 1;
        for (int p = 0; p < bodies.Length; p++)
        {
            double[] planet = Place(bodies[p], tt);
            total += 1 / massRatios[p];
            for (int c = 0; c < 6; c++)
                sun[c] -= planet[c] / massRatios[p];
        }

        for (int c = 0; c < 6; c++)
            sun[c] /= total;
        return sun;
    }
}
