/*
 * Runs the app from its first frame to its close: the splash, the opening flight to the Earth, a
 * start that fails, and a restart. The tests of the opening build RunningApp with settled: false,
 * which returns before a frame is drawn, and then step the host to the moment they check.
 * Host.StepUntil finds that moment by a condition, and a fixed count of frames goes on from there.
 * The restart test lets the app settle, and passes one home folder to two runs in turn.
 */
using Settings = Tamu.Marovia.States;

namespace Tamu.App.Tests;

public class StartupTests
{
    [Fact]
    public void The_splash_covers_the_load_and_fades_over_the_flight_to_the_Earth()
    {
        using var app = new RunningApp(settled: false);
        app.Host.Step();
        var splash = OnScreen.Get("Splash");
        Assert.Null(SolarSystem.Instance);
        Assert.Contains("Marovia", OnScreen.Texts);

        // Stops at the first frame in which the splash has begun to fade, and the frame counts
        // below start from it.
        app.Host.StepUntil(() => splash.alpha < 1);
        Assert.True(app.Scene.IsReady);
        Assert.True(SolarSystem.CameraAnimatorPending);
        Assert.Equal(60, Application.TargetFrameRate);

        // These 49 frames and the one that began the fade make 50 for half the alpha, which fits
        // 0.01 a frame although 9.8 seconds pass here.
        app.Host.Step(49, frameTime: 0.2);
        Assert.Equal(0.5f, splash.alpha, 0.001f);

        // Covers the other 50 frames of the fade with five to spare.
        app.Host.Step(55);
        Assert.True(splash.IsDestroyed);
        Assert.Null(SceneObject.Find("RunApplication"));
        Assert.Contains("Earth", OnScreen.Texts);
        Assert.DoesNotContain("Marovia", OnScreen.Texts);
    }

    [Fact]
    public void A_click_during_the_opening_flight_selects_nothing_and_one_after_it_does()
    {
        using var app = new RunningApp(settled: false);
        app.Host.StepUntil(() => SolarSystem.Instance is { IsReady: true });
        app.Host.Step(20);
        Assert.True(app.Scene.IsFlyingIn);

        app.Host.Click(OnScreenAt(app.Scene.sun!));
        app.Settle();
        // The flight still ends with the Earth selected, so the click on the sun was dropped and
        // not kept for later.
        Assert.Same(app.Scene.earth, app.Scene.SelectedPlanet);

        app.Click(OnScreenAt(app.Scene.moon!));
        Assert.Same(app.Scene.moon, app.Scene.SelectedPlanet);

        // Works out the place at each call, because the camera has moved between the two clicks.
        Vector2 OnScreenAt(Planet body)
        {
            var at = app.Scene.SolarCameraManager.MainCamera.WorldToScreenPoint(body.LastPosition);
            return new Vector2(at.x, at.y);
        }
    }

    [Fact]
    public void A_click_that_begins_during_the_opening_flight_leaves_the_buttons_that_come_with_it()
    {
        using var app = new RunningApp(settled: false);
        app.Host.StepUntil(() => SolarSystem.Instance is { IsReady: true });
        app.Host.Step(20);

        // Released once the flight has arrived, as the buttons fade in.
        app.Host.Press(RunningApp.EmptySky);
        app.Host.StepUntil(() => !app.Scene.IsFlyingIn);
        app.Host.Release();
        app.Settle();

        Assert.NotNull(OnScreen.Find("SearchButton"));
        Assert.NotNull(OnScreen.Find("MenuButton"));
    }

    [Fact]
    public void The_Earths_maps_are_loaded_while_it_is_still_out_of_sight()
    {
        using var app = new RunningApp(settled: false);
        app.Host.StepUntil(() => SolarSystem.Instance is { IsReady: true });
        var earth = app.Scene.earth!;

        // A frame time of 0 holds the app's time still while the maps load, so waiting for them
        // cannot bring the Earth nearer.
        app.Host.StepUntil(() => earth.MainMaterial?.MainTexture is not null, frameTime: 0);

        Assert.Equal(-1, earth.LODIndex);
    }

    [Fact]
    public void A_scene_that_fails_to_start_ends_the_app_with_a_reason()
    {
        // Without ExpectsErrors, Dispose would fail the test for the errors provoked here.
        using var app = new RunningApp(settled: false) { ExpectsErrors = true };
        Template.Register("Templates/Interface/DynamicLabel", _ => throw new IOException("The disk is gone."));

        app.Host.StepUntil(() => Application.ExitCode is not null);

        Assert.Equal(1, Application.ExitCode);
        Assert.Contains("The disk is gone.", app.Host.Errors[0]);
        Assert.Contains(app.Host.Errors, line => line.Contains("could not be started"));
    }

    [Fact]
    public void Closing_the_window_saves_the_settings_and_the_next_start_is_at_the_present()
    {
        // Declared before the second app, so it is disposed after it: the folder outlasts both
        // runs.
        using var home = new TempFolder();
        using (var first = new RunningApp(home: home.Path))
        {
            Settings.isMusic = false;
            // Leaves the present and lets the date run off for two seconds, so that a start at the
            // present differs from where this run ended.
            first.Click("clock").Click("day").Click("Forward").Wait(2);
        }

        using var app = new RunningApp(home: home.Path);

        Assert.False(Settings.isMusic);
        Assert.True(TimeMachineManager.Now);
        // A millionth of a day is about 0.09 seconds.
        Assert.Equal(TimeMachineManager.NowJD, TimeMachineManager.JD, 1e-6);
    }
}
