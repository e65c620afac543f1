/*
 * Checks the models that give a body's position at a date: transfer legs, launches, landings,
 * changing and chained ellipses, sampled paths, satellites and libration points. Most tests build
 * a leg from the shared planet and its two orbiters, low and high, then compare it with the orbits
 * it should join, by position and by the numeric speed from Velocity; Touches does both. Cached
 * gives a body the position cache that its users may read. Dates are in days, and orbits defined
 * in kilometres come out in units of 6371 km.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Tamu.Astronomy.Satellites;

namespace Tamu.Astronomy.Tests;

public class TrajectoryTests
{
    /// <summary>
    /// Any date but 0 serves here; a leg that counted from 0 instead of from its own start would
    /// fail.
    /// </summary>
    const double Start = 100;

    /// <summary>
    /// Longitude, latitude and distance from the centre, in that order. StationaryBodyMath takes
    /// latitude first, which is why its calls below pass y, x, z.
    /// </summary>
    static readonly Vector3D site = new(-80, 28, 1);

    /// <summary>
    /// The planet turns once a day, which several expected values rely on. xUnit makes a new
    /// instance of the class for each test case, so caches filled by one test do not reach another.
    /// </summary>
    readonly IBodyMath planet = Cached(
        new BodyMath(new SunOrbit(), new UniformRotationModel(1, 0, 0, 20, 0), null, BodyMath.EclipticFrame));

    /// <summary>
    /// The first number is the pericentre in kilometres and the seventh the period in days, so low
    /// skims the planet at 1.05 radii while high takes a whole day.
    /// </summary>
    readonly IBodyMath low = Orbiter(new(1.05 * 6371, 0.001, 30, 10, 0, 0, 0.063, 0));
    readonly IBodyMath high = Orbiter(new(6 * 6371, 0.1, 20, 40, 0, 70, 1, 0));

    [Theory]
    [InlineData("spline", 0.2)]
    [InlineData("apollo", 0.2)]
    [InlineData("circle", 0.5)]
    [InlineData("merge", 0.5)]
    public void A_transfer_joins_both_orbits_without_a_jump_or_a_kink(string kind, double days)
    {
        double finish = Start + days;
        IBodyMath leg = kind switch
        {
            "spline" => new TwoPointSplineBodyMath(planet, low, high, Start, finish),
            "apollo" => new ApolloTwoPointBodyMath(planet, low, high, Start, finish, 0.8),
            "merge" => new MergeEllipseBodyMath(planet, low, high, Start, finish),
            _ => new TwoPointCircleBodyMath(
                low.GetPosition(Start), high.GetPosition(finish), Velocity(low, Start), Velocity(high, finish), Start, finish),
        };
        // Velocity looks 1e-7 days to either side, so sampling 2e-7 inside the leg keeps both of
        // its points on the leg and off the wait or coast beyond its end.
        Touches(low, leg, Start + 2e-7);
        Touches(high, leg, finish - 2e-7);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(1)]
    public void A_warped_clock_arrives_on_time_and_waits_before_its_start(double geometry)
    {
        // The arguments are a position and a velocity for each end. The two ends mirror each other
        // through the centre, so x must be 0 at half time, date 2, however strongly the clock is
        // warped.
        var leg = new ApolloTwoPointBodyMath(planet, Vector3D.right, Vector3D.up, Vector3D.left, Vector3D.down, 0, 4, geometry);
        Near(Vector3D.right, leg.GetPosition(-1));
        Near(Vector3D.left, leg.GetPosition(4));
        Assert.Equal(0, leg.GetPosition(2).x, 1e-9);
    }

    [Fact]
    public void A_Bezier_arc_keeps_its_ends_and_can_come_down_steeply()
    {
        var leg = new BezierBodyMath(planet, high, low, Start, Start + 1, 0.3, 0.3);
        Assert.InRange(DegreesBetween(Velocity(low, Start + 1), Velocity(leg, Start + 1)), 0, 0.5);
        // Changes only the direction of arrival: both ends must stay in place, while the final
        // velocity now points at the planet's centre instead of along low's path.
        leg.SetLanding(1e4);
        Near(high.GetPosition(Start), leg.GetPosition(Start));
        Near(low.GetPosition(Start + 1), leg.GetPosition(Start + 1));
        Assert.InRange(DegreesBetween(-low.GetPosition(Start + 1), Velocity(leg, Start + 1)), 0, 1);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(-5, 2)]
    [InlineData(5, -2)]
    public void An_ellipse_passes_through_its_apsis_and_its_point(double z, double date)
    {
        // The first point is the apsis, met at date 0. A negative date puts the second point
        // before it, and the sign of z tips the plane the other way.
        var leg = new TwoPointEllipseBodyMath(new(2, 1, 0), new(-3, 0, z), 0, date);
        Near(new(2, 1, 0), leg.GetPosition(0));
        Near(new(-3, 0, z), leg.GetPosition(date));
    }

    [Theory]
    [InlineData("inclination")]
    [InlineData("plane")]
    [InlineData("body")]
    public void A_launch_rises_from_its_site_and_merges_with_its_target(string kind)
    {
        IBodyMath pad = Cached(new StationaryBodyMath(planet, site.y, site.x, site.z));
        LaunchBodyMath launch = kind switch
        {
            "inclination" => new(planet, low, Start, Start + 0.1, site, 51),
            "plane" => new(planet, low, site, Vector3D.up, Start, Start + 0.1),
            _ => new(planet, pad, low, Start, Start + 0.1),
        };
        Near(pad.GetPosition(Start), launch.GetPosition(Start - 1));
        // A moment after launch the craft has hardly left the pad, so a path that began with a
        // jump would show here.
        Near(pad.GetPosition(Start), launch.GetPosition(Start + 1e-7), 1e-5);
        Touches(low, launch, Start + 0.1 - 2e-7);
        // Past its finish the launch follows its target, rather than stopping where it merged.
        Near(low.GetPosition(Start + 1), launch.GetPosition(Start + 1));
    }

    [Theory]
    [InlineData(51, 51)]
    [InlineData(98, 98)]
    [InlineData(10, 28)]
    public void A_free_launch_reaches_a_low_orbit_of_its_inclination(double asked, double reached)
    {
        // Without a target the launch makes its own circular orbit at 1.03 radii. The plane must
        // hold both the site and the planet's centre, so the inclination cannot be less than the
        // latitude: 10 asked from 28° north gives 28.
        var launch = new LaunchBodyMath(planet, null, Start, Start + 0.05, site, asked);
        Vector3D position = launch.GetPosition(Start + 0.2);
        Vector3D north = LaunchBodyMath.LocalRotation(planet, Start) * Vector3D.up;
        Assert.Equal(1.03, position.magnitude, 1e-9);
        // Inclination is the angle from north to the orbit's normal. The order of the cross
        // product matters: swapped, it would give 180° less the inclination, 129 for 51.
        Assert.Equal(reached, DegreesBetween(north, Vector3D.Cross(Velocity(launch, Start + 0.2), position)), 1e-3);
        // The orbit comes back to the same place after 0.06 days.
        Near(position, launch.GetPosition(Start + 0.26), 1e-8);
    }

    [Fact]
    public void Legs_given_a_direction_leave_and_arrive_along_it()
    {
        var launch = new LaunchBodyMath(planet, site, Vector3D.right, Vector3D.up, Start, Start + 0.1);
        var landing = new LandingBodyMath(planet, site, Vector3D.right, Start, Start + 0.1);
        // Only the direction is checked, not the speed, and it is the end of the launch but the
        // beginning of the landing that is given.
        Assert.InRange(DegreesBetween(Vector3D.right, Velocity(launch, Start + 0.1)), 0, 0.01);
        Assert.InRange(DegreesBetween(Vector3D.right, Velocity(landing, Start)), 0, 0.01);
    }

    [Fact]
    public void A_landing_leaves_its_orbit_and_comes_to_rest_on_its_site()
    {
        var landing = new LandingBodyMath(planet, low, site, Start, Start + 0.1);
        Vector3D ground = new StationaryBodyMath(planet, site.y, site.x, site.z).GetPosition(Start + 0.1);
        Touches(low, landing, Start + 2e-7);
        Near(ground, landing.GetPosition(Start + 0.1 - 1e-7), 1e-5);
        // After touchdown the position stays fixed in space. By Start + 5 the planet has made 4.9
        // turns more, so a point carried round with it would stand 36° away.
        Near(ground, landing.GetPosition(Start + 5));
    }

    [Fact]
    public void A_launch_and_a_landing_can_be_planned_anew()
    {
        var launch = new LaunchBodyMath(planet, low, Start, Start + 0.1, site, 51);
        Vector3D pad = new(20, -10, 1);
        // SetLaunchPH moves the pad and the launch date and returns the planet's rotation then;
        // FinishInit must follow to plan the path to the new target.
        SameRotation(LaunchBodyMath.LocalRotation(planet, Start + 1), launch.SetLaunchPH(planet, Start + 1, pad));
        launch.FinishInit(planet, high, Start + 1, Start + 1.3);
        // Half a turn before launch the craft is already where the pad will be at launch: the wait
        // is a fixed point and does not turn with the planet.
        Near(new StationaryBodyMath(planet, pad.y, pad.x, pad.z).GetPosition(Start + 1), launch.GetPosition(Start + 0.5));
        Touches(high, launch, Start + 1.3 - 2e-7);

        var landing = new LandingBodyMath(planet, low, site, Start, Start + 0.1);
        Vector3D ground = landing.GetPosition(Start + 0.1);
        // Orbit and dates are replaced while the landing point stays the same vector, although the
        // planet turns on in between.
        landing.FinishInitFrom(planet, high, Start + 1, Start + 1.4);
        Touches(high, landing, Start + 1 + 2e-7);
        Near(ground, landing.GetPosition(Start + 1.4 - 1e-8), 1e-5);
        // With dates alone, the flight is moved in time and both of its ends stay where they were.
        landing.FinishInit(Start + 2, Start + 2.5);
        Near(high.GetPosition(Start + 1), landing.GetPosition(Start + 2), 1e-9);
        Near(ground, landing.GetPosition(Start + 2.5 - 1e-8), 1e-5);
        Assert.Equal((Start + 2, Start + 2.5), (landing.MinValidDate, landing.MaxValidDate));
    }

    [Fact]
    public void A_merge_takes_on_an_eccentric_satellites_ellipse()
    {
        var elements = ElementSet.Parse(SatelliteTests.Line1, SatelliteTests.Line2);
        IBodyMath target = Cached(new SatelliteBodyMath(elements));
        // Three arrivals spread over less than one turn meet the eccentric ellipse at different
        // distances and speeds.
        foreach (double finish in (double[])[elements.Epoch, elements.Epoch + 0.03, elements.Epoch + 0.06])
        {
            var merge = new MergeEllipseBodyMath(planet, low, target, finish - 0.4, finish);
            Near(low.GetPosition(finish - 0.4), merge.GetPosition(finish - 0.4), 1e-6);
            Near(target.GetPosition(finish), merge.GetPosition(finish - 1e-8), 1e-4);
            Assert.InRange(DegreesBetween(Velocity(target, finish), Velocity(merge, finish - 1e-6)), 0, 1);
        }
    }

    [Fact]
    public void A_cache_is_never_stale_and_adds_its_parents_position()
    {
        var cache = new OrbitCache("craft", low, _ => Vector3D.one, regularOrbit: true, accuracy: 1);
        Near(low.GetPosition(0), cache.GetPositionFromCache(0), 1e-5);
        // Date 0 has just been stored from low, so swapping the body must empty the cache or the
        // next line would get the old orbit.
        cache.SetBodyMath(high);
        Near(high.GetPosition(0) + Vector3D.one, cache.GetRealPositionFromCache(0), 1e-5);
        Near(high.GetPosition(0.377), cache.GetPositionFromCache(0.377), 1e-4);
        SameRotation(LaunchBodyMath.LocalRotation(planet, 0.3), planet.Cache!.GetLocalRotation(0.3), 1e-5);
    }

    [Fact]
    public void A_changing_ellipse_follows_its_callbacks_and_Keplers_third_law()
    {
        var model = new DynamicEllipseBodyMath(new EllipticalOrbit(6371, 0, 0, 0, 0, 0, 1, 0), BodyMath.EclipticFrame)
        {
            GetPericenter = jd => jd < 2 ? 6371 : 4 * 6371,
            GetArgPeriapsis = _ => 90,
        };
        // Each turn is planned from the values at its start. Up to date 2 a turn takes 1 day; four
        // times the pericentre makes it 4^1.5 = 8 days, so turns begin at 0, 1, 2, 10 and 18, and
        // the next, at 26, is out of range.
        Assert.Equal(18, model.CalculateDynamicPeriods(0, 20));
        Assert.Equal([0, 1, 2, 10, 18], model.Epoches);
        // Date 6 is halfway through the turn from 2 to 10, opposite the periapsis that the
        // callback sets at 90°.
        Near(new(0, 0, 4), model.GetPosition(6));
        // A second run must replace the list, not add to it. Dates outside the list take the
        // period of the first or last turn.
        model.CalculateDynamicPeriods(0, 20);
        Assert.Equal((1, 8), (model.OrbitPeriod(-5), model.OrbitPeriod(99)));

        // A period of 0 would never move the date forward, so it has to throw rather than loop for
        // ever.
        var stuck = new DynamicEllipseBodyMath(new EllipticalOrbit(6371, 0, 0, 0, 0, 0, 0, 0), BodyMath.EclipticFrame);
        Assert.Throws<InvalidOperationException>(() => stuck.CalculateDynamicPeriods(0, 1));
    }

    [Fact]
    public void A_chain_of_element_lines_eases_from_each_ellipse_into_the_next()
    {
        var chain = new MultiEllipseBodyMath([Line(epoch: 0, axis: 1, period: 400), Line(epoch: 100, axis: 2, period: 900)]);
        Near(new(-0.9, 0, 0), chain.GetPosition(0) / AstroConstants.AU);
        // Just before the second epoch the path is already on the second ellipse, at its nearest
        // point: 2 × (1 − 0.1) = 1.8 AU. The period does not ease; it switches at the epoch.
        Near(new(-1.8, 0, 0), chain.GetPosition(100 - 1e-7) / AstroConstants.AU, 1e-6);
        Assert.Equal((400, 900), (chain.OrbitPeriod(99), chain.OrbitPeriod(100)));
        Assert.Throws<FormatException>(() => new MultiEllipseBodyMath([Line(0, 1, 400)[..300]]));
        Assert.Throws<FormatException>(() => new MultiEllipseBodyMath([Line(0, 1, 0)]));

        // Builds a line with the epoch in fixed columns and then twelve numbers: eccentricity
        // first, axis in AU tenth and period in days last.
        static string Line(double epoch, double axis, double period) =>
            epoch.ToString("F9", CultureInfo.InvariantCulture).PadLeft(17).PadRight(51) + string.Join(", ",
                new[] { 0.1, 0, 12, 0, 0, 0, 0, 0, 0, axis, 0, period }.Select(
                    n => n.ToString("E15", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Samples_are_met_exactly_and_corrections_fade()
    {
        var path = new SplineBodyMath([new(1, 0, 0), new(0, 2, 0), new(-3, 0, 0)], [default, default, Vector3D.down], [0, 2, 4]);
        Near(new(0.5, 1, 0), path.GetPosition(1));
        // Beyond the last sample the path runs straight on at the last velocity: two days of one
        // unit down.
        Near(new(-3, -2, 0), path.GetPosition(6));

        path.Cache = new OrbitCache("craft", path, _ => Vector3D.one, regularOrbit: false, accuracy: 1);
        // Stores date 0 before the corrections, which must therefore clear the cache to be seen
        // through it.
        path.Cache.GetPositionFromCache(0);
        path.StartCorrection(new Vector3D(9, 9, 9), 0, 2);
        // Replaces the first correction instead of adding to it. Targets include the parent's
        // position, here (1, 1, 1), so the path itself must reach (1, 0, 4) at date 0. That is a
        // shift of 4 in z, which has halved at date 1 and is gone at date 2.
        path.StartCorrection(new Vector3D(2, 1, 5), 0, 2);
        path.FinishCorrection(Vector3D.zero, 4, 1);
        Near(new(2, 1, 5), path.Cache.GetRealPositionFromCache(0));
        Near(new(0.5, 1, 2), path.GetPosition(1));
        Near(new(0, 2, 0), path.GetPosition(2));
        Near(-Vector3D.one, path.GetPosition(4));
    }

    [Fact]
    public void A_correction_of_no_length_is_whole_beyond_its_date_and_nowhere_else()
    {
        var path = new SplineBodyMath([new(1, 0, 0), new(0, 2, 0), new(-3, 0, 0)], [default, default, Vector3D.down], [0, 2, 4]);
        path.Cache = new OrbitCache("craft", path, _ => default, regularOrbit: false, accuracy: 1);
        path.Cache.GetPositionFromCache(0);
        // Taken before any correction, as the uncorrected reference for the checks after each one.
        Vector3D third = path.GetPosition(3);

        // A start of no length shifts all before its date; a finish of no length all after it.
        path.StartCorrection(new Vector3D(0, 2, 5), 2, 0);
        Near(new(0.5, 1, 5), path.GetPosition(1));
        // At the correction's own date the shift does not apply, so the sample there is still met.
        Near(new(0, 2, 0), path.GetPosition(2));
        Near(third, path.GetPosition(3));
        path.FinishCorrection(new Vector3D(0, 2, -5), 2, 0);
        Near(new(0.5, 1, 5), path.GetPosition(1));
        Near(third + new Vector3D(0, 0, -5), path.GetPosition(3));
    }

    [Fact]
    public void A_sample_file_is_read_into_scene_axes_unless_it_is_short()
    {
        double[] numbers = [10, 5, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1, 2, 3, 12, 7, .. new double[12], Math.PI, 40];
        byte[] file = [.. MemoryMarshal.AsBytes(numbers.AsSpan())];
        var path = new SplineBodyMath(file);
        Near(new(-1, 4, -2), path.GetPosition(11));
        Assert.Equal((6, 40, 10), (path.OrbitPeriod(11), path.OrbitSize(11), path.MinValidDate));
        // 111 bytes is one short of fourteen doubles, the smallest step at which a record could be
        // whole.
        Assert.Throws<InvalidDataException>(() => new SplineBodyMath(file[..111]));
    }

    [Fact]
    public void A_satellite_is_placed_on_the_ecliptic_and_closes_its_path_after_a_year()
    {
        var elements = ElementSet.Parse(SatelliteTests.Line1, SatelliteTests.Line2);
        var satellite = new SatelliteBodyMath(elements);
        // The published vector at the epoch, on the equator and equinox of that date.
        Vector3D published = TemeFrame.ToJ2000(new(7022.465, -1400.083, 0.04), elements.Epoch);
        // Scene axes have y up, so equatorial (x, y, z) becomes (x, z, −y). The satellite's
        // ecliptic position is turned to the equator before the two are compared, in kilometres,
        // to within 10 m.
        Near(
            new(published.x, published.z, -published.y),
            AstroConstants.J2000EquatorFrameRotD * satellite.Kilometres(elements.Epoch), 0.01);
        // More than a year before the epoch the satellite stands still: a date 365 days early and
        // date 0 give one position.
        Near(satellite.GetPosition(elements.Epoch - 365), satellite.GetPosition(0));
        Near(satellite.GetPosition(elements.Epoch + 365),
            satellite.GetPosition(elements.Epoch + 365 + elements.PeriodDays - 1e-8), 1e-5);

        ElementSet later = SatelliteTests.Published("28057");
        // The list comes newest first and repeats a set already held; validity still starts at the
        // earliest epoch, and a late date uses the later set.
        satellite.AddTles([later, elements]);
        Assert.Equal(elements.Epoch, satellite.MinValidDate);
        Near(new SatelliteBodyMath(later).Position(later.Epoch + 1), satellite.Position(later.Epoch + 1));
    }

    [Fact]
    public void A_decayed_satellite_is_invalid_but_never_NaN()
    {
        ElementSet elements = SatelliteTests.Published("29141");
        var satellite = new SatelliteBodyMath(elements);
        Assert.True(satellite.Validate(elements.Epoch));
        foreach (double days in (double[])[1, 300, 1000])
        {
            Assert.False(satellite.Validate(elements.Epoch + days));
            // The position falls back to the origin, which looks like a real place, so callers
            // have to ask Validate to tell the two apart.
            Near(default, satellite.GetPosition(elements.Epoch + days));
            Assert.Null(satellite.GetCoordGeo(elements.Epoch + days));
        }
    }

    /// <summary>
    /// Legs of no length share a start date, and the last of them wins: date 2 gives index 4, not
    /// 1. Dates before the first leg give 0, and dates after the last give the final index.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(1, 0)]
    [InlineData(0.5, 0)]
    [InlineData(2.5, 4)]
    [InlineData(3, 6)]
    [InlineData(9, 6)]
    public void A_date_falls_to_the_last_leg_that_began_by_then(double jd, int index) =>
        Assert.Equal(index, Legs.IndexAt([1, 2, 2, 2, 2, 3, 3], jd));

    [Fact]
    public void Libration_points_and_halos_lie_on_the_line_through_the_body()
    {
        IBodyMath earth = Cached(Body("earth"));
        Vector3D place = earth.GetPosition(J2000);
        var l2 = new LagrangeBodyMath(planet, earth, LagrangeBodyMath.EarthToSunMassRatio, 1, 2);
        Near(place * 1.01, l2.GetPosition(J2000), 0.1);
        Near(new Vector3D(0, 5, 0) + place.normalized * 10, l2.LissajoisDeviation(J2000, J2000, 180, 5, 0, 1, 1, 2), 1e-3);

        // The halo model yields only an offset from the earth, and the superposition adds the
        // earth's own place. A factor of 0.99 thus means an offset of a hundredth of the distance
        // back towards the centre.
        var halo = new SuperpositionBodyMath(earth, new HaloBodyMath(earth, J2000, 0.99, 30, 180, 0));
        Near(place * 0.99 + new Vector3D(0, 30, 0), halo.GetPosition(J2000), 1e-3);
        // A quarter of a period on, the halo has turned from its upward start to the left of the line.
        Vector3D later = earth.GetPosition(J2000 + 45);
        Near(later * 0.99 + QuaternionD.LookRotation(later.normalized) * new Vector3D(-30, 0, 0), halo.GetPosition(J2000 + 45), 1e-3);
    }

    /// <summary>
    /// L3 of the Earth and the Moon (mass ratio 81.30057) lies 1.005063 times their distance beyond their barycentre, on
    /// the far side from the Moon: the restricted problem of three bodies as Szebehely tables it.
    /// </summary>
    [Fact]
    public void The_third_libration_point_lies_beyond_the_big_body() =>
        Assert.Equal(-1.005063, LagrangeBodyMath.PosCoef(1 / 81.30057, 3), 1e-5);

    [Fact]
    public void A_station_turns_with_its_planet_and_stands_upright()
    {
        var station = new StationaryBodyMath(planet, 40, 10, 2);
        // A quarter of a day equals 90° of longitude on this planet, so 10° at 0.2 and 100° at
        // −0.05 are one place.
        Near(station.GetPosition(0.2), new StationaryBodyMath(planet, 40, 100, 2).GetPosition(-0.05));
        // Halving removes the station's distance of 2, leaving the unit vector away from the
        // centre, which must be the station's local up.
        Near(station.GetPosition(0.2) / 2, LaunchBodyMath.LocalRotation(station, 0.2) * Vector3D.up);
    }

    /// <summary>
    /// Changes the body it is given and returns that same body. With no parent callback the cache
    /// has no parent position to add.
    /// </summary>
    static IBodyMath Cached(IBodyMath body)
    {
        body.Cache = new OrbitCache("", body, null, regularOrbit: true, accuracy: 0);
        return body;
    }

    static IBodyMath Orbiter(EllipticalOrbit orbit) => Cached(new BodyMath(orbit, null, null, BodyMath.EclipticFrame));

    /// <summary>
    /// Central difference in units per day. Near date 100 the step is accurate to about one part in
    /// ten million, but Julian dates near 2.45 million are spaced 4.7e-10 apart, so speeds there
    /// may be off by about half a per cent.
    /// </summary>
    static Vector3D Velocity(IBodyMath body, double jd) => (body.GetPosition(jd + 1e-7) - body.GetPosition(jd - 1e-7)) / 2e-7;

    static void Touches(IBodyMath orbit, IBodyMath leg, double jd)
    {
        Near(orbit.GetPosition(jd), leg.GetPosition(jd), 1e-5);
        // The tolerance is a hundredth of the orbit's own speed, so that fast low orbits and slow
        // high ones are held to the same relative standard.
        Near(Velocity(orbit, jd), Velocity(leg, jd), 0.01 * Velocity(orbit, jd).magnitude);
    }
}
