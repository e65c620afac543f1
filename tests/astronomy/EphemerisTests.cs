namespace Tamu.Astronomy.Tests;

public class EphemerisTests
{
    [Theory]
    [InlineData("mercury", 5)]
    [InlineData("venus", 5)]
    [InlineData("earth", 5)]
    [InlineData("moon", 5)]
    [InlineData("mars", 5)]
    [InlineData("jupiter", 5)]
    [InlineData("saturn", 5)]
    [InlineData("uranus", 5)]
    [InlineData("neptune", 5)]
    [InlineData("pluto", 30)]
    public void A_body_follows_the_numerical_ephemeris_from_1950_to_2040(string name, double arcseconds)
    {
        IBodyMath body = Body(name);
        string[][] rows = [.. DataLines("de431.txt").Select(line => line.Split(' ')).Where(row => row[1] == name)];
        Assert.Equal(10, rows.Length);
        foreach (string[] row in rows)
        {
            Vector3D expected = new Vector3D(-Number(row[2]), Number(row[4]), -Number(row[3])) * AstroConstants.AU;
            Near(expected, body.GetPosition(Number(row[0])), expected.magnitude * arcseconds * MathEx.ArcSec2Rad);
        }
    }

    [Theory]
    [InlineData("vsop87-earth", -26_498_958, -411, -144_697_331, 50)]
    [InlineData("vsop87-sun", -1_068_354, 30_864, 417_145, 50)]
    public void The_series_give_their_known_place_at_J2000(string name, double x, double y, double z, double km) =>
        Near(new(x, y, z), VSOP87Orbits.CreateVSOP87Orbit(name)!.positionAtTime(J2000), km);

    [Fact]
    public void The_Sun_balances_the_planets_about_the_barycentre()
    {
        (string Name, double Ratio)[] planets =
            [("venus", 408523.5), ("earth", 328900.5), ("mars", 3098710), ("jupiter", 1047.355), ("saturn", 3498.5),
                ("uranus", 22869), ("neptune", 19314)];
        Orbit sun = VSOP87Orbits.CreateVSOP87Orbit("vsop87-sun")!;
        foreach (double jd in Dates(1500, 2500, 20))
        {
            Vector3D centre = sun.positionAtTime(jd);
            Near(default, planets.Aggregate(centre, (sum, p) => sum + (centre + Body(p.Name).Kilometres(jd)) / p.Ratio), 150);
        }
    }

    /// <summary>
    /// The sidereal periods of NASA's planetary fact sheet, in days: the orbit line is drawn over one, so that it closes on
    /// itself within a few hours of the planet's motion.
    /// </summary>
    [Theory]
    [InlineData("vsop87-mercury", 87.969)]
    [InlineData("vsop87-venus", 224.701)]
    [InlineData("vsop87-earth", 365.256)]
    [InlineData("vsop87-mars", 686.980)]
    [InlineData("vsop87-jupiter", 4332.589)]
    [InlineData("vsop87-saturn", 10759.22)]
    [InlineData("vsop87-uranus", 30685.4)]
    [InlineData("vsop87-neptune", 60189)]
    public void A_planets_theory_runs_its_published_period(string name, double days) =>
        Assert.Equal(days, VSOP87Orbits.CreateVSOP87Orbit(name)!.getPeriod(), days * 2.5e-4);

    [Theory]
    [InlineData("")]
    [InlineData("VSOP87-Earth")]
    [InlineData("vsop87-pluto")]
    public void An_unknown_name_has_no_theory(string name) => Assert.Null(VSOP87Orbits.CreateVSOP87Orbit(name));

    [Theory]
    [InlineData("vsop87-earth", 260057.5)]
    [InlineData("vsop87-mercury", 3912880.5)]
    [InlineData("vsop87-neptune", 3912880.5)]
    public void An_ellipse_takes_over_without_a_jump_where_the_series_end(string name, double limit)
    {
        Orbit orbit = VSOP87Orbits.CreateVSOP87Orbit(name)!;
        Vector3D velocity = orbit.velocityAtTime(limit - 1e-5);
        Near(orbit.positionAtTime(limit - 1e-5) + velocity * 1e-5, orbit.positionAtTime(limit), 1);
        Near(velocity, orbit.velocityAtTime(limit), velocity.magnitude * 1e-4);
        Assert.InRange(orbit.positionAtTime(limit + 1e7).magnitude, 4e7, orbit.getBoundingRadius());
    }

    [Theory]
    [InlineData(2451545.0, 223.31896, 5.170868, 402_448.666)]
    [InlineData(2448724.5, 133.27021, -3.229203, 368_405.561)]
    public void The_lunar_sum_gives_the_worked_examples(double jd, double longitude, double latitude, double distance)
    {
        Vector3D moon = LunarElp82Orbit.GetElp82bSphericalCoor(AstroConstants.Centuries(jd));
        Assert.Equal(longitude, MathEx.Remainder(moon.x * MathEx.Rad2Deg, 360), 5e-6);
        // The tidal correction of the mean longitude moves the 1992 latitude by 0.002″.
        Assert.Equal(latitude, moon.y * MathEx.Rad2Deg, 1e-6);
        Assert.Equal(distance, moon.z, 5e-4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_lunar_grid_costs_one_sum_a_step_and_restarts_after_a_jump(int direction)
    {
        List<double> sums = [];
        var grid = new InterpolatedElements(t => { sums.Add(t * direction); return new(t * t, 0, 0); }, 1);
        double[] times = [0, 0.5, 1, 1.5, 2, 2.5, 1.5, 7.25];
        double[] answers = [.. times.Select(t => grid.CalcInterpolatedElements(t * direction).x)];
        Assert.Equal([0, 0.5, 1, 2.5, 4, 6.5, 2.5, 7.25 * 7.25], answers);
        Assert.Equal([0, 1, 2, 3, 7.25], sums);
    }

    // Meeus, Astronomical Algorithms, examples 44.b and 46.a: planetary radii west and north, as seen from the Earth. Lieske's
    // theory of the Galilean moons reaches these within 0.05 % of a moon's distance; the short theory of Saturn's, 0.2 %.
    // Rhea is held against the numerical ephemeris instead: the example carries the misprint in its eccentricity that the
    // book's errata mend, 0.01 for 0.001.
    [Theory]
    [InlineData("io", -3.4502, 0.2137)]
    [InlineData("europa", 7.4418, 0.2753)]
    [InlineData("ganymede", 1.2011, 0.5900)]
    [InlineData("callisto", 7.0720, 1.0291)]
    [InlineData("mimas", 3.102, -0.204)]
    [InlineData("enceladus", 3.823, 0.318)]
    [InlineData("tethys", 4.027, -1.061)]
    [InlineData("dione", -5.365, -1.148)]
    [InlineData("titan", 14.568, 4.738)]
    [InlineData("hyperion", -18.001, -5.328)]
    [InlineData("iapetus", -48.760, 4.137)]
    public void A_moon_is_seen_where_the_textbook_puts_it(string name, double west, double north)
    {
        bool isGalilean = name is "io" or "europa" or "ganymede" or "callisto";
        (IBodyMath planet, double jd, double radius) = isGalilean
            ? (Body("jupiter"), 2448972.50068, 71398)
            : (Body("saturn"), 2451439.50074, 60330);
        Vector3D earth = Body("earth").Kilometres(jd);
        double sent = jd - (planet.Kilometres(jd) - earth).magnitude / 299792.458 / 86400;
        Vector3D sight = planet.Kilometres(sent) - earth;
        Vector3D moon = Body(name).Kilometres(sent);

        // Seen in perspective: a moon beyond its planet looks nearer to it.
        Vector3D westward = Vector3D.Cross(sight, planet.Pole(jd)).normalized;
        Vector3D northward = Vector3D.Cross(westward, sight).normalized;
        double scale = sight.magnitude / Vector3D.Dot(sight + moon, sight.normalized) / radius;
        var seen = new Vector3D(Vector3D.Dot(moon, westward), Vector3D.Dot(moon, northward), 0) * scale;
        Near(new(west, north, 0), seen, (isGalilean ? 0.0005 : 0.002) * moon.magnitude / radius);
    }

    /// <summary>
    /// Miranda's orbit, tilted 4.3° and turning about Uranus's pole once in 18 years, shows a node or a rate gone astray within
    /// a decade; the other four hold the theory's frame and its mean longitudes.
    /// </summary>
    [Theory]
    [InlineData("miranda")]
    [InlineData("ariel")]
    [InlineData("umbriel")]
    [InlineData("titania")]
    [InlineData("oberon")]
    public void A_moon_of_Uranus_follows_the_numerical_ephemeris_from_1900_to_2050(string name)
    {
        IBodyMath moon = Body(name);
        string[][] rows = [.. DataLines("uranus-moons.txt").Select(line => line.Split(' ')).Where(row => row[1] == name)];
        Assert.Equal(6, rows.Length);
        foreach (string[] row in rows)
        {
            var expected = new Vector3D(-Number(row[2]), Number(row[4]), -Number(row[3]));
            Assert.InRange(DegreesBetween(expected, moon.GetPosition(Number(row[0]))), 0, 0.7);
        }
    }

    /// <summary>
    /// Thirty dates from 1900 to 2048 each (Phobos to 2029), in degrees as seen from the planet's centre. What is left is the
    /// limit of each theory's terms: Mimas's libration with Tethys and Hyperion's with Titan carried only in part, and
    /// Enceladus, Titan and Iapetus drifting from the rates fitted to the last century's observations. A fixed ellipse left
    /// Phobos 9° off, Deimos 4° and Triton 16°.
    /// </summary>
    [Theory]
    [InlineData("io", "jupiter-moons.txt", 0.08)]
    [InlineData("europa", "jupiter-moons.txt", 0.11)]
    [InlineData("ganymede", "jupiter-moons.txt", 0.12)]
    [InlineData("callisto", "jupiter-moons.txt", 0.04)]
    [InlineData("mimas", "saturn-moons.txt", 0.65)]
    [InlineData("enceladus", "saturn-moons.txt", 0.22)]
    [InlineData("tethys", "saturn-moons.txt", 0.09)]
    [InlineData("dione", "saturn-moons.txt", 0.09)]
    [InlineData("rhea", "saturn-moons.txt", 0.08)]
    [InlineData("titan", "saturn-moons.txt", 0.17)]
    [InlineData("hyperion", "saturn-moons.txt", 1)]
    [InlineData("iapetus", "saturn-moons.txt", 0.2)]
    [InlineData("phobos", "mars-moons.txt", 0.05)]
    [InlineData("deimos", "mars-moons.txt", 0.08)]
    [InlineData("triton", "neptune-moons.txt", 0.02)]
    public void A_moon_follows_the_numerical_ephemeris_from_1900_to_2048(string name, string file, double degrees)
    {
        IBodyMath moon = Body(name);
        string[][] rows = [.. DataLines(file).Select(line => line.Split(' ')).Where(row => row[1] == name)];
        Assert.Equal(30, rows.Length);
        foreach (string[] row in rows)
        {
            var expected = new Vector3D(-Number(row[2]), Number(row[4]), -Number(row[3]));
            Assert.InRange(DegreesBetween(expected, moon.GetPosition(Number(row[0]))), 0, degrees);
        }
    }

    [Theory]
    [InlineData("miranda", 129_900, 1.41348, 4.34)]
    [InlineData("ariel", 190_900, 2.52038, 0)]
    [InlineData("umbriel", 266_000, 4.14418, 0)]
    [InlineData("titania", 436_300, 8.70587, 0)]
    [InlineData("oberon", 583_500, 13.46324, 0)]
    [InlineData("phobos", 9_376, 0.31891, 1.08)]
    [InlineData("deimos", 23_460, 1.26244, 1.79)]
    [InlineData("triton", 354_760, 5.87685, 156.8)]
    public void A_moon_keeps_its_distance_period_and_tilt(string name, double km, double days, double tilt)
    {
        IBodyMath moon = Body(name);
        IBodyMath planet = Body(name is "phobos" or "deimos" ? "mars" : name == "triton" ? "neptune" : "uranus");
        Vector3D place = moon.Kilometres(J2000);
        Assert.Equal(km, place.magnitude, 0.02 * km);
        Near(place, moon.Kilometres(J2000 + 10 * days), 0.01 * km);
        // Triton's tilt is published to the plane about which it and Neptune's pole turn, half a degree from the equator, and
        // Deimos's to its Laplace plane, a degree from Mars's equator (JPL's mean elements: α 316.65°, δ 53.52°).
        Vector3D pole = name switch
        {
            "triton" => Equatorial(IAUNeptuneRotationModel.MeanPoleRa, IAUNeptuneRotationModel.MeanPoleDec),
            "deimos" => Equatorial(316.65, 53.52),
            _ => planet.Pole(J2000),
        };
        Assert.Equal(tilt, DegreesBetween(pole, Vector3D.Cross(place, moon.Kilometres(J2000 + days / 4))), 0.25);
    }

    [Theory]
    [InlineData("larissa", 73_548, 0.554654)]
    [InlineData("proteus", 117_647, 1.122315)]
    [InlineData("nereid", 5_513_400, 360.13619)]
    public void A_small_moon_of_Neptune_has_its_published_axis_and_period(string name, double km, double days)
    {
        IBodyMath moon = Body(name);
        double[] distances = [.. Enumerable.Range(0, 2000).Select(i => moon.Kilometres(J2000 + days * i / 2000).magnitude)];
        Assert.Equal(km, (distances.Min() + distances.Max()) / 2, 0.001 * km);
        Near(moon.Kilometres(J2000), moon.Kilometres(J2000 + 10 * days), 0.001 * km);
    }

    [Fact]
    public void Pluto_and_Charon_face_each_other_across_their_barycentre()
    {
        (IBodyMath pluto, IBodyMath charon) = (PlutoSystem.CreatePluto(), PlutoSystem.CreateCharon());
        foreach (double jd in Dates(1990, 2030, 5))
            Assert.Equal(180, DegreesBetween(pluto.GetPosition(jd), charon.GetPosition(jd)), 1e-5);
    }

    [Fact]
    public void The_whole_catalog_answers_new_dates_without_allocating()
    {
        IBodyMath[] bodies =
        [
            .. typeof(PrimaryPlanets).Assembly.GetTypes()
                .SelectMany(type => type.GetFields().Where(field => field.IsStatic && field.FieldType == typeof(IBodyMath)))
                .Select(field => (IBodyMath)field.GetValue(null)!),
        ];
        Assert.Equal(36, bodies.Length);

        Ask(J2000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        double sum = Ask(1356538.5) + Ask(2460000.3) + Ask(3912514.5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(double.IsFinite(sum));

        double Ask(double jd)
        {
            double total = 0;
            foreach (IBodyMath body in bodies)
                total += (body.GetSpin(jd) * body.GetEquatorOrientation(jd) * body.GetPosition(jd)).magnitude;
            return total;
        }
    }
}
