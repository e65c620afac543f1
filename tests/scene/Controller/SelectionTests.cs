/*
 * Drives a complete running scene and checks what choosing a body does to the camera, the clock
 * and the interface. Each test builds its own RunningScene, makes a selection by flight, jump,
 * click or search, lets the host step frames, and then reads the rig, the bodies and the recorded
 * interface calls. Frames have to be stepped before a flight's result can be read. The clock and
 * the current selection are reached through static members, so a test that depends on the date
 * sets it first.
 */
using Tamu.Astronomy;

namespace Tamu.Marovia.Tests;

public class SelectionTests
{
    [Fact]
    public void The_app_opens_with_five_seconds_of_flight_from_outside_the_galaxy_to_the_lit_Earth_of_today()
    {
        using var run = new RunningScene(settled: false);
        // A date decades in the past, set before the first step, so that the match with GetNowJD
        // below can come only from the scene setting the clock itself.
        TimeMachineManager.Now = false;
        TimeMachineManager.JD = 2440000;
        Assert.False(run.Scene.IsReady);

        run.Host.Step();
        Assert.True(run.Scene.IsReady);
        Assert.Equal(2e14f, run.Rig.Distance);
        Assert.Equal(TimeUtils.GetNowJD(), TimeMachineManager.JD);

        // Pending at 4.9 seconds and over by 5.1: together the two checks pin the length of the
        // flight.
        run.Host.Run(4.9);
        Assert.True(SolarSystem.CameraAnimatorPending);
        run.Host.Run(0.2);
        Assert.False(SolarSystem.CameraAnimatorPending);
        Assert.Equal("Earth", run.Interface.Caption);
        Assert.InRange(run["earth"].PlanetScreenSize, 0.45f, 0.5f);
        // The Earth is at the origin, so this is the angle between camera and Sun seen from its
        // centre; below 90 degrees the camera is over the lit side.
        Assert.InRange(Vector3.Angle(run.Rig.MainPosition, run["sun"].LastPosition), 30, 80);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_to_any_body_ends_with_it_shown_in_the_middle_and_its_planet_at_the_origin(bool orrery)
    {
        using var run = new RunningScene(orrery);
        foreach (var body in run.Scene.AllPlanets.Where(body => body.Name != Planet.PlutoBarycentre))
        {
            run.Visit(body.Name);
            run.Host.Step(2);

            // For a moon the origin belongs to its planet and not to the moon itself, and the
            // match is exact, with no tolerance.
            Assert.Equal(Vector3.Zero, SolarSystem.MainPlanetOf(body).LastPosition);
            // OnScreen counts pixels from the middle of the screen, so the body must lie within
            // one pixel of it.
            Assert.True(run.OnScreen(body.LastPosition).Magnitude < 1, $"{body.Name} is at {run.OnScreen(body.LastPosition)}");
            Assert.True(body is { PlanetScreenSize: > 0.25f and < 0.8f, Visibility: > 0.99f },
                $"{body.Name} has size {body.PlanetScreenSize} and visibility {body.Visibility}");
        }
    }

    [Theory]
    [InlineData("mars")]
    [InlineData("titan")]
    [InlineData("1P_Halley")]
    public void A_flight_starts_where_the_camera_is_even_to_a_body_that_was_hidden(string name)
    {
        using var run = new RunningScene();
        // Kept relative to the Earth, because selecting a body of another planet moves the origin
        // and positions from before and after could not be compared.
        var fromEarth = run.Rig.MainPosition - run["earth"].LastPosition;

        run.Scene.SetSelectedPlanet(run[name], animated: true);
        // A single frame of a tenth of a millisecond: the flight has begun but has had no time to
        // get anywhere.
        run.Host.Step(1, 1e-4);

        Assert.InRange(Vector3.Distance(fromEarth, run.Rig.MainPosition - run["earth"].LastPosition), 0, 0.2f);
    }

    [Theory]
    [InlineData("sat20580", -1)]
    [InlineData("saturn", 20)]
    public void A_flight_never_jerks_though_it_skirts_the_Earth_or_is_cut_short_by_the_wheel(string name, int wheelFrame)
    {
        using var run = new RunningScene();
        run.Visit("sat25544");

        run.Scene.SetSelectedPlanet(run[name], animated: true);
        run.Host.Step();
        for (int frame = 0; frame < 150; frame++)
        {
            var (rotation, distance) = (run.Rig.MainRotation, run.Rig.Distance);
            // No Step is needed in this loop, as TurnWheel advances the frame even when it turns
            // by 0. A wheelFrame of -1 matches no frame, so that flight is left alone.
            run.Host.TurnWheel(RunningScene.Middle, frame == wheelFrame ? 1 : 0);
            Assert.InRange(Quaternion.Angle(rotation, run.Rig.MainRotation), 0, 6);
            // The limit is on the ratio between two frames, since a distance may change by orders
            // of magnitude in one flight.
            Assert.InRange(run.Rig.Distance / distance, 0.8, 1.2);
        }

        Assert.InRange(run.OnScreen(run[name].LastPosition).Magnitude, 0, 1);
    }

    [Fact]
    public void A_satellite_whose_elements_are_too_old_for_today_is_visited_at_its_last_date_outside_the_Earth()
    {
        using var run = new RunningScene();
        var station = run["sat25544"];
        var document = Resources.Load<TextAsset>("SatellitesCouch")!.Text;
        var old = TleOrbits.OrbitsFromCouchDirect(document)!["sat25544"];
        // Guards the premise: with elements over 400 days old, the latest date accepted below,
        // epoch + 366, is still at least 34 days before today, so a clock left at today would
        // fail.
        Assert.True(old.Epoch < TimeMachineManager.NowJD - 400);
        // The old elements must be in place before the visit, because it is the visit that moves
        // the clock.
        TleOrbits.SetTLETrajectoryForSatellite(station, old.Name, old.Line1, old.Line2);

        run.Visit("sat25544");
        run.Host.Step(2);

        Assert.False(TimeMachineManager.Now);
        Assert.InRange(TimeMachineManager.JD, old.Epoch, old.Epoch + 366);
        var earth = run["earth"];
        Assert.InRange(Vector3.Distance(run.Rig.MainPosition, earth.LastPosition), 1.05f * earth.Radius, 3 * earth.Radius);
        Assert.True(run.OnScreen(station.LastPosition).Magnitude < 1 && station.Visibility > 0.99f);
    }

    [Fact]
    public void Going_to_a_body_right_after_a_fling_puts_the_camera_there_at_once()
    {
        using var run = new RunningScene(orrery: true);
        run.Host.Drag(RunningScene.Middle, RunningScene.Middle + new Vector2(300, 0), fling: true);

        Assert.True(run.Scene.GoToObject("io"));
        run.Host.Step(2);

        // Exact after only two frames, so neither a flight nor the rest of the fling is still
        // moving the camera.
        Assert.Equal(run.Rig.OptimalDistance, run.Rig.Distance);
        // With io selected it keeps its own scale of 1, the moon of another planet is folded away
        // to 0, and the planet mars is enlarged. Names are matched by case, as the refusal of "Io"
        // shows.
        Assert.Equal([1, 0, 2.7f], new[] { "io", "moon", "mars" }.Select(name => run[name].GlobalMultiplier));
        Assert.False(run.Scene.GoToObject("Io"));
    }

    [Fact]
    public void A_click_on_another_body_selects_it_and_any_other_click_goes_to_the_interface()
    {
        using var run = new RunningScene(orrery: true);
        var moon = run["moon"];
        // Turned 20 degrees about the vertical, so that the Moon stands aside from the line
        // through the Earth and each can be clicked separately.
        var behindMoon = Quaternion.AngleAxis(20, Vector3.Up) * moon.LastPosition;
        run.Scene.MoveCameraToAlphaThetaDistance(-MathF.Atan2(behindMoon.x, behindMoon.z), 0, 400, true);
        run.Settle();

        run.Host.Click(RunningScene.Middle);
        // Just the last three calls are compared, as settling the scene may have recorded others
        // before them.
        Assert.Equal(["SolarSystemTouchBegin", "SolarSystemClicked", "SolarSystemTouchEnd"], run.Interface.Calls[^3..]);
        // Click takes pixels from a corner of the screen and OnScreen gives them from the middle,
        // hence the sum.
        run.Host.Click(RunningScene.Middle + run.OnScreen(moon.LastPosition));
        Assert.Same(moon, SolarSystem.CurrentPlanet);
        Assert.Equal((true, false), (moon.Selected, run["earth"].Selected));
    }

    [Fact]
    public void From_a_satellite_a_click_on_the_Earth_more_than_three_screens_wide_goes_to_the_interface()
    {
        using var run = new RunningScene();
        var (station, earth) = (run.Visit("sat25544"), run["earth"]);
        Assert.InRange(earth.PlanetScreenSize, 3, 10);
        // Tries the centres of 80-pixel cells, 16 across and 9 down; cell 17 gives (120, 120). The
        // pixel must hit the Earth yet be over 200 from the middle, where the station is. First
        // throws if there is none.
        var onEarth = Enumerable.Range(0, 16 * 9).Select(cell => new Vector2(40 + cell % 16 * 80, 40 + cell / 16 * 80))
            .First(pixel => (pixel - RunningScene.Middle).Magnitude > 200
                && earth.ColliderHitTest(run.Rig.MainCamera.ScreenPointToRay(pixel), out _));
        int calls = run.Interface.Calls.Count;

        run.Host.Click(onEarth);

        Assert.Same(station, SolarSystem.CurrentPlanet);
        Assert.Contains("SolarSystemClicked", run.Interface.Calls.Skip(calls));
    }

    [Fact]
    public void Single_body_mode_allows_only_that_body_and_its_companions()
    {
        using var run = new RunningScene();
        // Visit returns the body even when the mode refuses it, so Selected tells whether the
        // selection took place.
        string Try(string name) => run.Visit(name).Selected ? name : "refused";

        SolarSystem.SetSinglePlanetMode("mars");
        Assert.Equal(["refused", "phobos"], [Try("venus"), Try("phobos")]);
        // Replaces the first restriction instead of adding to it: mars, allowed until now, is
        // refused.
        SolarSystem.SetSinglePlanetMode("pluto");
        Assert.Equal(["refused", "charon"], [Try("mars"), Try("charon")]);
        // Despite its name, after this call a body outside the last chosen system can be visited
        // again.
        SolarSystem.StartOnSinglePlanetMode();
        Assert.Equal("venus", Try("venus"));
    }

    [Fact]
    public void The_search_finds_bodies_by_tag_and_shows_satellites_where_they_are_now()
    {
        using var run = new RunningScene();
        TimeMachineManager.Now = false;
        TimeMachineManager.JD = 2440000;
        Assert.True(run.Scene.IsSatellitesEnabled());

        run.Scene.SolarObjectSelectedFromSearch("Moons/Titan");
        // A search for a name that matches nothing must leave titan selected.
        run.Scene.SolarObjectSelectedFromSearch("Vulcan");
        Assert.Same(run["titan"], SolarSystem.CurrentPlanet);

        // The search takes the bare number, while the body is named with "sat" before it.
        run.Scene.SatelliteSelectedFromSearch("25544");
        run.Settle();
        Assert.True(TimeMachineManager.Now);
        // In days per second: 0.005 × 86400 lets the clock run at most 432 times as fast as real
        // time.
        Assert.Equal(0.005f, TimeMachineManager.MaxJDPerSec);
        Assert.InRange(run.Rig.MainPosition.Magnitude, 1.03f, 1.2f);
    }
}
