/*
 * Drives a whole running app, first with random events from a fixed seed and then with dates far
 * outside its range. The date tests go through the static TimeMachineManager, so the app has to be
 * running before they set a date, and has to step once before the places of the bodies are read.
 */
using Tamu.App.Tests;
using Tamu.Soak;

namespace Tamu.Robustness.Tests;

/// <summary>Use without aim, and the ends of time.</summary>
public class UseTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void Hundreds_of_random_events_leave_no_error_no_lost_camera_and_no_stuck_panel(int seed)
    {
        using var monkey = new Monkey(seed);

        monkey.Run(400, checkEvery: 100);

        Assert.Equal(400, monkey.Events);
    }

    [Theory]
    [InlineData("ganymede", double.MaxValue)]
    [InlineData("ganymede", double.MinValue)]
    [InlineData("earth", 1e12)]
    [InlineData("sun", -1e12)]
    public void A_date_beyond_the_end_of_time_stops_at_a_limit_where_every_body_has_a_place(string name, double wanted)
    {
        using var app = new RunningApp();
        app.Visit(name);

        // True is expected for each row, as all four dates lie outside the limits checked below.
        Assert.True(TimeMachineManager.ClampJD(wanted));
        app.Host.Step();

        Assert.InRange(TimeMachineManager.JD, 1356538.5, 3912514.5);
        Assert.All(app.Scene.AllPlanets, body => Assert.True(float.IsFinite(body.LastPosition.Magnitude), body.Name));
        Assert.True(float.IsFinite(app.Scene.SolarCameraManager.MainPosition.Magnitude));
    }
}
