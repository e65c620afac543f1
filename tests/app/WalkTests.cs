/*
 * Drives the whole app as a user would, through clicks, keys, drags and waits, and judges it by
 * what is on screen and by the state it leaves. Each test builds its own RunningApp and disposes
 * it on leaving; the screen, the clock and the display mode are read through static members while
 * an app is open. An optional StubServer plays the online services and has to exist before the app
 * that is given it. LeavePanels closes what a walk has opened, and DoSomething supplies the random
 * steps.
 */
using Tamu.Desktop;
using Tamu.Interface;
using Tamu.Stub;

namespace Tamu.App.Tests;

/// <summary>Walks that cross the whole app.</summary>
public class WalkTests
{
    [Fact]
    public void No_body_asks_for_a_text_a_template_or_a_texture_that_is_missing()
    {
        using var app = new RunningApp();
        string[] sections = ["About", "Figures", "Interior"];
        // Flaws are gathered instead of asserted on the spot, so that one run reports them for all
        // the bodies. The name in front of each keeps equal flaws of two bodies apart when
        // Distinct drops the repeats.
        var flaws = new List<string>();

        // The barycentre of Pluto and Charon is a place, which nobody can select.
        foreach (var body in app.Scene.AllPlanets.Where(body => body.Name != Planet.PlutoBarycentre))
        {
            app.Visit(body.Name);
            app.Host.StepUntil(body.TexturesPrepared);
            app.Click("InfoButton");
            Assert.True(app.UI.panelManager.IsAnyOpened, body.Name);
            Look(body);
            // Where is lazy: each section's button is looked for only when its turn comes, on the
            // screen that the section before has left. A section without a button is passed over.
            foreach (string section in sections.Where(name => OnScreen.Find(name) is not null))
            {
                app.Click(section);
                Look(body);
            }
            LeavePanels(app);
        }

        Assert.Empty(flaws.Distinct());

        void Look(Planet body) => flaws.AddRange(OnScreen.Flaws.Select(flaw => $"{body.Name}: {flaw}"));
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(480, 854, true)]
    public void A_person_finds_reads_runs_time_sets_shares_and_leaves_each_panel_with_Escape(int width, int height, bool online)
    {
        // Both apps use this folder, which carries the settings from one to the other. Declared
        // first, it is disposed last, after the second app and the server.
        using var home = new TempFolder();
        using var server = online ? new StubServer().WithAllServices() : null;
        string pictures = Path.Join(home.Path, "Pictures");
        // The block closes the first app before the second opens the same home.
        using (var app = new RunningApp(width, height, graphics: true, home: home.Path, server: server,
            prepare: _ => Host.Provide<ISharePlugin>(new DesktopSharing(new NoSaveDialog(), pictures))))
        {
            app.Click("SearchButton").Type("titan").Click("Titan");
            Assert.Equal("titan", app.Scene.SelectedPlanet!.Name);

            app.Click("InfoButton").Click("About");
            Assert.Contains(OnScreen.Texts,
                text => text.StartsWith("Titan is the only moon with a thick atmosphere", StringComparison.Ordinal));
            app.Click("Figures");
            Assert.Contains("Titan - Figures", OnScreen.Texts);
            app.Escape().Visit("earth").Click("InfoButton").Click("Interior").Click("Interior");
            Assert.Contains(OnScreen.Texts, text => text.StartsWith("The inner core", StringComparison.Ordinal));
            app.Escape();
            Assert.True(SolarSystem.PlanetModeOn);

            app.Click("clock").Click("hour").Click("Forward").Wait(2).Click("Stop");
            Assert.True(TimeMachineManager.JD > TimeMachineManager.NowJD);
            app.Click("Now").Click("clock");

            app.Click("MenuButton");
            // Each switch is flipped once. The second app must start with what the flips left:
            // proportional mode and anaglyph display on, sounds and music off.
            foreach (string row in (string[])["Orrery", "3D glasses", "Sound effects", "Music"])
                app.Click(OnScreen.At(OnScreen.SwitchBeside(row)));
            app.Click("How to use it").Click("Travelling in time");
            Assert.Contains(OnScreen.Texts, text => text.Contains("Open the clock</color>\nClick the small clock.", StringComparison.Ordinal));
            app.Escape().Escape().Click("Share this view").Click("Share");
            // Stepping until the message appears lets the saving finish before the folder is read.
            app.Host.StepUntil(() => OnScreen.Texts.Any(text => text.StartsWith($"Saved as {pictures}", StringComparison.Ordinal)));
            Assert.Single(Directory.GetFiles(pictures, "*.png"));
            for (int i = 0; i < 4 && (app.UI.panelManager.IsAnyOpened || app.UI.alertManager.IsAnyOpened); i++)
                app.Escape();
            Assert.False(app.UI.panelManager.IsAnyOpened || app.UI.alertManager.IsAnyOpened);
        }

        using var next = new RunningApp(width, height, home: home.Path, server: server);
        Assert.Equal(SolarSystem.State.ProportionalMode, next.Scene.CurrentState);
        Assert.True(Tamu.Marovia.States.IsAnaglyphDisplayMode);
        Assert.False(Tamu.Marovia.States.isSounds || Tamu.Marovia.States.isMusic);
    }

    [Fact]
    public void Running_time_waits_while_a_body_is_read_about()
    {
        using var app = new RunningApp();
        app.Click("clock").Click("hour").Click("Forward").Click("InfoButton");
        // Taken after the click on InfoButton, so that time which ran during the earlier clicks
        // does not count. The comparison below has no tolerance: the slightest advance in three
        // seconds fails it.
        double read = TimeMachineManager.JD;

        app.Wait(3);
        Assert.Equal(read, TimeMachineManager.JD);

        app.Escape();
        // Closing the panel must bring back the running rate, 3 / 24 = 0.125 in size; a rate of
        // zero or a missing Stop button would mean that time stayed halted.
        Assert.Equal(-3 / 24.0, TimeMachineManager.JDPerSec, 1e-6);
        Assert.NotNull(OnScreen.Find("Stop"));
    }

    [Fact]
    public void With_a_server_the_satellites_get_its_elements()
    {
        // One clock for both, so that the server's day is the app's however long the wait.
        var noon = new DateTime(2027, 3, 14, 12, 0, 0, DateTimeKind.Utc);
        using var server = new StubServer().WithAllServices();
        // The host's clock gets a fixed start, while the server gets a function that reads that
        // clock at each call and so follows it as the app steps.
        using var app = new RunningApp(server: server,
            prepare: host => (host.Clock.UtcNow, server.UtcNow) = (noon, () => host.Clock.UtcNow));
        var station = app.Scene.GetPlanetByName("sat25544")!;
        // Julian days begin at noon, so midnight falls on a half. At noon on the 14th, JD
        // 2461479.0, this gives floor(2461478.5) + 0.5 = 2461478.5.
        double midnight = Math.Floor(TimeMachineManager.NowJD - 0.5) + 0.5;

        // The elements have arrived once the middle of the station's validity lies within 0.001
        // day, about 86 seconds, of that midnight.
        app.Host.StepUntil(() => Math.Abs((station.MinValidDate + station.MaxValidDate) / 2 - midnight) < 1e-3);

        Assert.Contains(server.Requests, request => request.Path.EndsWith("/satellites", StringComparison.Ordinal));
        app.Visit(station.Name);
        Assert.True(TimeMachineManager.Now);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Hasty_and_aimless_use_breaks_nothing(int seed, bool online)
    {
        using var server = online ? new StubServer().WithAllServices() : null;
        using var app = new RunningApp(server: server);
        // A fixed seed repeats the same draws, so a failing walk can be run again.
        var random = new Random(seed);

        for (int step = 0; step < 600; step++)
        {
            DoSomething(app, random);
            // One step in four waits 1.5 and the others 0.1, so that some input arrives before the
            // effects of the last have ended.
            app.Wait(random.Next(4) == 0 ? 1.5 : 0.1);
            Assert.Empty(OnScreen.Flaws);
        }

        LeavePanels(app.Settle());
        if (OnScreen.Find("MenuButton") is null)
            app.Click(RunningApp.EmptySky);
        Assert.True(SolarSystem.PlanetModeOn);
        Assert.NotNull(OnScreen.Find("MenuButton"));
        Assert.True(float.IsFinite(app.Scene.SolarCameraManager.MainPosition.Magnitude));
    }

    /// <summary>
    /// Draws the target first, then the action, then its amounts. One more or one fewer draw shifts
    /// all the later steps of a seed. At least one control must take the mouse, or the indexing
    /// below throws.
    /// </summary>
    static void DoSomething(RunningApp app, Random random)
    {
        // Sharing needs a picture, and these runs draw none.
        Control[] targets = [.. OnScreen.Controls.Where(it => it.MouseControl && !(it.Name.Contains("Share") && it is Button))];
        Vector2 target = OnScreen.At(targets[random.Next(targets.Length)]);
        // Of twenty equal chances, one resizes the screen, two press Escape, one types a letter,
        // two turn the wheel, two drag and the remaining twelve click.
        switch (random.Next(20))
        {
            case 0:
                Screen.Set(random.Next(360, 1400), random.Next(360, 1000), 1);
                break;
            case 1 or 2:
                app.Host.PressKey(Key.Escape);
                break;
            case 3:
                app.Host.Type($"{(char)random.Next('a', 'z')}");
                break;
            case 4 or 5:
                app.Host.TurnWheel(target, random.Next(-5, 6));
                break;
            case 6 or 7:
                app.Host.Drag(target, target + new Vector2(random.Next(-200, 200), random.Next(-200, 200)), 3, fling: true);
                break;
            default:
                app.Host.Click(target);
                break;
        }
    }


    /// <summary>
    /// Presses Escape until no panel or alert is open, but at most eight times, so that a panel
    /// that will not close cannot hang the test. It gives up silently; the caller's own assertions
    /// have to notice.
    /// </summary>
    static void LeavePanels(RunningApp app)
    {
        for (int i = 0; i < 8 && (app.UI.panelManager.IsAnyOpened || app.UI.alertManager.IsAnyOpened); i++)
            app.Escape();
    }
}
