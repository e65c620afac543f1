/*
 * Checks how two-line element sets become satellites on the screen, from the orbit model alone up
 * to downloads that replace the packaged sets. The model tests build an
 * ArtificialSatelliteObjectMath and ask it for positions and valid dates. The scene tests move the
 * clock or swap the model, then step frames before reading visibility. The download tests point
 * the satellitesServer setting at a stub server before loading, and wait for a trajectory to be
 * replaced, since the answer comes in during later frames. The host or scene comes first in each
 * test, because the present date and the asset and cache paths hang on it.
 */
using System.Globalization;
using System.Text.Json;
using Tamu.Astronomy;
using Tamu.Astronomy.Satellites;
using Tamu.MathLib;
using Tamu.Stub;

namespace Tamu.Marovia.Tests.Bodies;

public class SatelliteTests
{
    // Test case 28872 of "Revisiting Spacetrack Report #3", which comes down within an hour.
    const string FallingLine1 = "1 28872U 05037B   05333.02012661  .25992681  00000-0  24476-3 0  1534";
    const string FallingLine2 = "2 28872  96.4736 157.9986 0303955 244.0492 110.6523 16.46015938 10708";

    /// <summary>
    /// Satellite 5 has an eccentric orbit, 0.1859667 as the decimal point is implied, yet its
    /// perigee is clear of the Earth, so the parser must keep it.
    /// </summary>
    const string VanguardLine1 = "1 00005U 58002B   00179.78495062  .00000023  00000-0  28098-4 0  4753";
    const string VanguardLine2 = "2 00005  34.2682 348.7242 1859667 331.7664  19.3264 10.82419157413667";

    /// <summary>
    /// The epoch field 22053.88 reads as day 53 of 2022, in the evening of 22 February.
    /// </summary>
    const string StationLine1 = "1 25544U 98067A   22053.88147859  .00006978  00000-0  13056-3 0  9990";
    const string StationLine2 = "2 25544  51.6413 182.6542 0005405 155.4563 353.8725 15.49902234327456";

    [Fact]
    public void An_old_packaged_set_is_moved_to_the_present_with_its_true_period_and_tilt()
    {
        using var host = new TestHost();
        var station = new ArtificialSatelliteObjectMath(TleOrbits.GetDefaultOrbits()!["sat25544"]);
        double now = TimeMachineManager.NowJD;
        // The Earth's north pole in a frame whose y axis is the pole of the ecliptic: 0.40909
        // radians is the axial tilt of 23.44 degrees.
        var pole = new Vector3D(0, Math.Cos(0.40909), -Math.Sin(0.40909));

        Assert.True(station.Validate(now) && station.Validate(now + 360) && !station.Validate(now + 370));
        // Past the last valid date the position stays at that of the last valid date.
        Assert.Equal(station.GetPosition(station.MaxValidDate), station.GetPosition(now + 400));
        // The period comes in days: 15.499 revolutions a day make 1440 / 15.499 = 92.9 minutes.
        Assert.Equal(92.9, station.OrbitPeriod(now) * 1440, 0.2);
        Assert.Equal(1.08, station.GetPosition(now).magnitude, 5);
        // 0.01 day is about 56 degrees of this orbit, enough for a well-defined normal. The later
        // position goes first; the other order would flip the normal and give 180 - 51.6 = 128.4
        // degrees.
        var normal = Vector3D.Cross(station.GetPosition(now + 0.01), station.GetPosition(now)).normalized;
        Assert.Equal(51.6, double.RadiansToDegrees(Math.Acos(Vector3D.Dot(normal, pole))), 0.2);
    }

    /// <summary>
    /// On the days of its own epoch, 2022-02-22, the station rides its packaged set as measured, and not the copy moved to the
    /// present; in the year between the two sets' reaches it is hidden, and a year past the present as before.
    /// </summary>
    [Fact]
    public void A_packaged_set_moved_to_the_present_still_serves_its_own_days()
    {
        using var host = new TestHost();
        var station = new ArtificialSatelliteObjectMath(TleOrbits.GetDefaultOrbits()!["sat25544"]);
        var measured = new ArtificialSatelliteObjectMath(new SatelliteOrbit("ISS", StationLine1, StationLine2));
        double epoch = new SatelliteOrbit("ISS", StationLine1, StationLine2).Epoch, now = TimeMachineManager.NowJD;

        foreach (double jd in (double[])[epoch - 364, epoch - 30.2, epoch, epoch + 0.37, epoch + 200.5, epoch + 364])
        {
            Assert.True(station.Validate(jd));
            // The equality is exact: inside the year around its epoch the packaged set must be
            // used unmoved.
            Assert.Equal(measured.GetPosition(jd), station.GetPosition(jd));
        }

        Assert.Equal(measured.MinValidDate, station.MinValidDate);
        // Each set reaches about a year either way, so the midpoint lies outside both only while
        // the epoch is more than two years before the present.
        foreach (double jd in (double[])[epoch - 366, epoch + 366, (epoch + now) / 2, now - 366, now + 366])
            Assert.False(station.Validate(jd));
        Assert.True(station.Validate(now - 364) && station.Validate(now) && station.Validate(now + 364));
    }

    // The propagator's frame turns with the Earth by the mean sidereal time, which is how its ground places are found.
    [Fact]
    public void Every_satellite_is_drawn_over_the_ground_that_its_elements_put_it_over()
    {
        using var host = new TestHost();
        var earth = PrimaryPlanets.CreateEarth(PrimaryPlanets.CreateSun());
        double worst = 0;
        foreach (var orbit in TleOrbits.GetDefaultOrbits()!.Values)
        {
            var model = new ArtificialSatelliteObjectMath(orbit);
            // The step of 37.1 days shifts the time of day by 0.1 each time, so the samples meet
            // different turns of the Earth instead of repeating one.
            for (double jd = orbit.Epoch - 300.3; jd < orbit.Epoch + 300; jd += 37.1)
            {
                Vector3D teme = orbit.PositionAt(jd)!.Value;
                double longitude = GeodeticPosition.FromTeme(teme, jd).Longitude;
                // This is the latitude of the direction from the Earth's centre, not the geodetic
                // one, because only directions are compared below.
                double latitude = Math.Atan2(teme.z, double.Hypot(teme.x, teme.y)) * MathEx.Rad2Deg;
                Vector3D drawn = model.GetPosition(jd);
                // Goes from the drawn frame to the Earth's own: x is negated first, then the
                // equator's orientation applies and the spin last, as the rightmost factor acts
                // first.
                Vector3D fixedToEarth = earth.GetSpin(jd) * earth.GetEquatorOrientation(jd) * new Vector3D(-drawn.x, drawn.y, drawn.z);

                // Greenwich lies along the Earth's −x, the east along +z and the north pole along +y.
                Vector3D expected = QuaternionD.YRotation((180 + longitude) * MathEx.Deg2Rad)
                    * QuaternionD.ZRotation(latitude * MathEx.Deg2Rad) * Vector3D.right;
                // The angle is in radians, so times 6371 it is the error along the ground in
                // kilometres.
                worst = Math.Max(worst, Vector3D.Angle(expected, fixedToEarth) * 6371);
            }
        }

        Assert.InRange(worst, 0, 1);
    }

    [Fact]
    public void A_satellite_that_has_come_down_has_no_later_dates()
    {
        var orbit = new SatelliteOrbit("MINOTAUR R/B", FallingLine1, FallingLine2);
        var model = new ArtificialSatelliteObjectMath(orbit);

        Assert.True(model.Validate(orbit.Epoch));
        Assert.False(model.Validate(orbit.Epoch + 1) || model.Validate(orbit.Epoch + 300));
        // A caller that asks for a date after the fall must still get a finite position, not NaN.
        Assert.True(double.IsFinite(model.GetPosition(orbit.Epoch + 1).magnitude));
    }

    /// <summary>A later set that has come down takes over from the station's own: from then on nothing propagates.</summary>
    [Fact]
    public void A_satellite_whose_elements_cannot_be_propagated_to_the_date_is_hidden_and_logged_once()
    {
        using var scene = new BodyScene();
        var station = scene.Visit("sat25544");
        Assert.True(station.Trajectory.isVisible);

        var fallen = new SatelliteOrbit("MINOTAUR R/B", FallingLine1, FallingLine2);
        var model = new ArtificialSatelliteObjectMath(TleOrbits.GetDefaultOrbits()!["sat25544"]);
        model.AddTles([fallen]);
        station.Trajectory.SetBodyMath(model);
        // Thirty frames ask for the same failing date, so a warning given on each frame would show
        // up as many lines below.
        scene.Host.Step(30);

        Assert.False(station.Trajectory.isVisible);
        Assert.False(station.SurfaceTransform!.SceneObject.ActiveInHierarchy);
        // The warning names the number in the failing elements, 28872, and not the station's.
        Assert.Single(scene.Host.Warnings, line => line.Contains("28872", StringComparison.Ordinal));
    }

    // ERBS came down at 04:04 UT on 9 January 2023; Suzaku, as its article says, in January 2025.
    [Theory]
    [InlineData("sat15354", "2023-01-09T03:30Z", "2023-01-09T04:30Z")]
    [InlineData("sat28773", "2024-12-31T23:00Z", "2025-02-01T12:00Z")]
    public void A_satellite_is_drawn_until_it_comes_down_and_not_after(string name, string lastUp, string firstDown)
    {
        using var run = new RunningScene();
        var satellite = run[name];
        var (up, down) = (Utc(lastUp), Utc(firstDown));
        // Moves the set to thirty days before the last date up, so that the date falls well within
        // the elements' reach and only the fall can hide the satellite.
        var fresh = new SatelliteOrbit(name, satellite.tle1!, satellite.tle2!).MovedTo(up.AddDays(-30));
        TleOrbits.SetTLETrajectoryForSatellite(satellite, fresh.Name, fresh.Line1, fresh.Line2);
        run.Visit("earth");
        // The clock has to leave the present first, or the dates set below would not hold.
        TimeMachineManager.Now = false;

        TimeMachineManager.JD = TimeUtils.UTCtoJD(up);
        run.Host.Step(2);
        Assert.True(satellite.Trajectory.isVisible);
        TimeMachineManager.JD = TimeUtils.UTCtoJD(down);
        run.Host.Step(2);
        Assert.False(satellite.Trajectory.isVisible);
        // The satellite's own MaxValidDate lies a day before the fall, although its trajectory is
        // still visible after that. For ERBS it must be on 8 January between 03:30 and 04:30.
        Assert.InRange(satellite.MaxValidDate, TimeUtils.UTCtoJD(up) - 1, TimeUtils.UTCtoJD(down) - 1);
    }

    /// <summary>
    /// Without AdjustToUniversal, Parse would turn a time marked Z into the machine's local time.
    /// </summary>
    static DateTime Utc(string iso) => DateTime.Parse(iso, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>At the present, long after ERBS fell, the search takes the clock back to its last day in orbit.</summary>
    [Fact]
    public void A_fallen_satellite_chosen_from_search_is_shown_on_its_last_day_and_time_stops_at_its_fall()
    {
        using var run = new RunningScene();
        double down = TimeUtils.UTCtoJD(new DateTime(2023, 1, 9, 4, 4, 0, DateTimeKind.Utc));
        var erbs = run["sat15354"];
        // The search has a reason to move the clock only if the satellite is already down at the
        // present.
        Assert.False(erbs.Trajectory.IsValid(TimeMachineManager.NowJD));

        run.Scene.SatelliteSelectedFromSearch("15354");
        run.Settle();

        Assert.False(TimeMachineManager.Now);
        // The clock must stop one day before the fall, give or take 0.01 day, which is 14.4
        // minutes.
        Assert.InRange(TimeMachineManager.JD, down - 1.01, down - 0.99);
        Assert.True(erbs.Trajectory.isVisible && run.OnScreen(erbs.LastPosition).Magnitude < 1);
        // A date after the fall is cut back, which ClampJD reports by returning true, and the
        // clock stays short of the fall.
        Assert.True(TimeMachineManager.ClampJD(down + 1));
        Assert.True(TimeMachineManager.JD < down);
    }

    /// <summary>A server that dates every set today gives the fallen satellites orbits they never had.</summary>
    [Fact]
    public void A_set_dated_after_a_satellite_came_down_replaces_none_of_its_own()
    {
        using var server = new StubServer();
        using var scene = new BodyScene();
        var (station, erbs) = (scene["sat25544"], scene["sat15354"]);
        var (stationPath, erbsPath, erbsLine) = (station.Trajectory, erbs.Trajectory, erbs.tle1);
        new SatellitesService().AddTo(server);
        // The server takes the scene's time as its own, so its sets are dated to the scene's
        // present.
        server.UtcNow = () => Host.UtcNow;
        AppSettings.Set("satellitesServer", server.Address);

        TleOrbits.LoadAllSatellitesFromCouch(BodyScene.System.AllPlanets);
        // The station's new path shows that the download has been applied; without this wait ERBS
        // would look unchanged merely because nothing had arrived.
        scene.Host.StepUntil(() => station.Trajectory != stationPath);

        var downloaded = TleOrbits.OrbitsFromCouchDirect(File.ReadAllText(TleOrbits.GetCategoryPath(TleOrbits.CategoryName)))!;
        // Makes sure that the cached download does hold a fresh set for ERBS, so that keeping the
        // old one is a choice and not a lack of data.
        Assert.True(downloaded["sat15354"].Epoch > TimeMachineManager.NowJD - 1);
        Assert.Equal((erbsPath, erbsLine), (erbs.Trajectory, erbs.tle1));
        Assert.Equal(erbsLine, TleOrbits.GetDefaultOrbits()!["sat15354"].Line1);
    }

    [Fact]
    public void Each_row_is_judged_alone_and_an_orbit_that_meets_the_Earth_is_left_out()
    {
        using var host = new TestHost();
        object station = new { doc = new { name = "ISS", tle1 = StationLine1, tle2 = StationLine2 } };
        object vanguard = new { doc = new { name = "v", tle1 = VanguardLine1, tle2 = VanguardLine2 } };
        // Characters 8 to 15 of the second line hold the inclination; 200 degrees is beyond the
        // possible 180.
        string tilted = StationLine2[..8] + "200.0000" + StationLine2[16..];

        // Rows count from 1. The first two have no doc and are passed over without being counted;
        // rows 4, 6, 7, 8 and 9 are the five left out, and rows 3 and 5 remain.
        var orbits = Parse(
            7, new { id = 1 }, station, station, vanguard,
            new { doc = new { name = "falling", tle1 = FallingLine1, tle2 = FallingLine2 } },
            new { doc = new { name = "b", tle1 = StationLine1 } },
            new { doc = new { name = "b", tle1 = "1", tle2 = "2" } },
            new { doc = new { name = "b", tle1 = StationLine1, tle2 = tilted } });

        Assert.Equal(["sat25544", "sat00005"], orbits!.Keys);
        string told = Assert.Single(host.Warnings);
        Assert.StartsWith("Satellites: 5 element sets are left out, row 4: the satellite 25544 came before; row 6: ", told);
        // At 16.46 revolutions a day the semi-major axis is about 6,528 km; times 1 - 0.0304 that
        // puts the perigee near 6,330 km, below the Earth's equatorial radius of 6,378 km.
        Assert.Matches("row 6: its perigee, 63[23][0-9] km from the Earth's centre, lies inside the Earth", told);
        Assert.Contains("; row 9: ", told);
        Assert.Contains("inclination", told);
        // Text that is not JSON gives null and does not throw.
        Assert.Null(TleOrbits.OrbitsFromCouchDirect("<html>"));
    }

    [Fact]
    public void A_flood_of_bad_rows_costs_one_line_that_counts_them()
    {
        using var host = new TestHost();
        object bad = new { doc = new { name = "b", tle1 = "1", tle2 = "2" } };
        object[] rows = [new { doc = new { name = "ISS", tle1 = StationLine1, tle2 = StationLine2 } }, .. Enumerable.Repeat(bad, 100_000)];

        Assert.Equal(["sat25544"], Parse(rows)!.Keys);
        // Five rows are told in full and the others only counted: 100,000 - 5 = 99,995.
        Assert.EndsWith("; and 99995 more.", Assert.Single(host.Warnings));
    }

    /// <summary>
    /// Wraps the rows in the shape of the server's document. As the elements are declared as
    /// object, each is serialized by its runtime type, which lets numbers and differing shapes
    /// stand side by side.
    /// </summary>
    static Dictionary<string, SatelliteOrbit>? Parse(params object[] rows) =>
        TleOrbits.OrbitsFromCouchDirect(JsonSerializer.Serialize(new { rows }));

    [Fact]
    public void A_download_replaces_only_the_satellites_it_has_and_a_bad_one_replaces_nothing()
    {
        using var server = new StubServer();
        using var scene = new BodyScene();
        var (station, hubble) = (scene["sat25544"], scene["sat20580"].Trajectory);
        var fresh = new SatelliteOrbit("ISS", station.tle1!, station.tle2!).MovedTo(new DateTime(2025, 6, 1));
        string document = JsonSerializer.Serialize(new
        {
            rows = new[] { new { doc = new { name = "ISS", tle1 = fresh.Line1, tle2 = fresh.Line2 } } },
        });
        AppSettings.Set("satellitesServer", server.Address);

        // The good answer comes first, so that the two bad ones meet a cache and a scene which
        // already hold its elements.
        foreach (string answer in new[] { document, "<html>", """{"rows":[]}""" })
        {
            var before = station.Trajectory;
            server.Map("/-/categories/MaroviaLite/satellites", StubResponse.Json(answer));
            scene.Host.Step(5);
            TleOrbits.LoadAllSatellitesFromCouch(BodyScene.System.AllPlanets);
            // Each load brings a new trajectory object, after a bad answer too; the checks below
            // show that its elements are still those of the first document.
            scene.Host.StepUntil(() => station.Trajectory != before);

            Assert.Equal(document, File.ReadAllText(TleOrbits.GetCategoryPath(TleOrbits.CategoryName)));
            // Hubble is not in the document, so it must keep the very same trajectory object.
            Assert.Equal((fresh.Line1, hubble), (station.tle1, scene["sat20580"].Trajectory));
            var nextStart = TleOrbits.GetDefaultOrbits()!;
            // At the next start the cached set is laid over the packaged ones, so all 13 are there
            // and the station has the fresh lines.
            Assert.Equal((13, fresh.Line1), (nextStart.Count, nextStart["sat25544"].Line1));
        }
    }

    [Fact]
    public void A_document_as_large_as_a_download_may_be_is_kept_in_the_cache()
    {
        using var server = new StubServer();
        using var scene = new BodyScene();
        var station = scene["sat25544"];
        var fresh = new SatelliteOrbit("ISS", station.tle1!, station.tle2!).MovedTo(new DateTime(2025, 6, 1));
        // This one row is padded below with 19 * 1,048,576 = 19,922,944 spaces, which JSON allows
        // between tokens, so the size grows without adding a set.
        string row = JsonSerializer.Serialize(new { doc = new { name = "ISS", tle1 = fresh.Line1, tle2 = fresh.Line2 } });

        // Beyond the bound that a reader without one of its own once took, within the download's.
        string document = $$"""{"rows": [{{row}}{{new string(' ', 19 << 20)}}]}""";
        AppSettings.Set("satellitesServer", server.Address);
        server.Map("/-/categories/MaroviaLite/satellites", StubResponse.Json(document));
        var before = station.Trajectory;
        TleOrbits.LoadAllSatellitesFromCouch(BodyScene.System.AllPlanets);
        scene.Host.StepUntil(() => station.Trajectory != before);

        Assert.Equal(fresh.Line1, station.tle1);
        // The document is plain ASCII, one byte to a character, so equal lengths mean that the
        // cache holds it whole.
        Assert.Equal(document.Length, new FileInfo(TleOrbits.GetCategoryPath(TleOrbits.CategoryName)).Length);
    }
}
