/*
 * Drives the running app's main screen through clicks, keys and resizes, and checks when its
 * controls, panels, caption and policy dialog appear or leave. Each test starts an app of its own,
 * acts on it through chained calls that return the app, and then reads the screen, the scene or
 * the panel manager. Settle, Step and StepUntil decide how far animations have run before a check,
 * so their place between an action and its assertion matters.
 */
using Tamu.Interface;
using Tamu.Interface.Menu;
using Settings = Tamu.Marovia.States;

namespace Tamu.App.Tests;

public class RootTests
{
    /// <summary>
    /// The order matters: TimeWheel stands last so that a test which has not opened the clock can
    /// drop it with [..^1]. Tests that use the whole list click "clock" first.
    /// </summary>
    static readonly string[] Furniture = ["SearchButton", "BottomDynamicButton", "MenuButton", "TimePicker", "TimeWheel"];

    [Fact]
    public void A_click_on_the_sky_hides_the_controls_and_the_next_brings_them_back()
    {
        using var app = new RunningApp();
        app.Click("clock");

        app.Click(RunningApp.EmptySky);
        Assert.All(Furniture, name => Assert.Null(OnScreen.Find(name)));
        Assert.All(app.Scene.AllPlanets, body => Assert.Equal(0, body.CaptionColor.a));

        app.Click(RunningApp.EmptySky);
        Assert.All(Furniture, name => Assert.NotNull(OnScreen.Find(name)));
    }

    [Fact]
    public void A_click_on_the_sky_while_the_controls_come_back_after_a_panel_leaves_them_to_come()
    {
        using var app = new RunningApp();
        var menu = OnScreen.Get("MenuButton");

        // At once, while the menu slides away, and as the controls fade in but do not take a click yet: where a button is
        // about to show.
        foreach (int framesAfter in new[] { 2, 30 })
        {
            app.Click("MenuButton");
            app.Host.PressKey(Key.Escape);
            app.Host.Step(framesAfter);
            // The menu button must still be fading here. Once it is fully shown, a click on the
            // sky would be an ordinary one that hides the controls, and the check below would test
            // something else.
            Assert.InRange(menu.alpha, 0, 0.99f);
            app.Click(RunningApp.EmptySky);
            Assert.All(Furniture[..^1], name => Assert.NotNull(OnScreen.Find(name)));
        }
    }

    [Fact]
    public void A_panel_takes_the_controls_place_until_Escape_or_a_click_beside_it_and_Escape_never_quits()
    {
        using var app = new RunningApp();

        app.Click("MenuButton");
        Assert.Null(OnScreen.Find("SearchButton"));
        app.Click("How to use it").Escape();
        Assert.True(app.UI.panelManager.IsOpen<NewMenuView>());
        // Escape has just led from the help page back to the menu. Two more in a row must leave no
        // panel open and still set no exit code.
        app.Escape().Escape();
        Assert.False(app.UI.panelManager.IsAnyOpened);
        Assert.Null(Application.ExitCode);

        app.Click("MenuButton").Click(RunningApp.EmptySky);
        Assert.False(app.UI.panelManager.IsAnyOpened);
        Assert.NotNull(OnScreen.Find("SearchButton"));
    }

    [Fact]
    public void The_caption_follows_the_selection_and_its_button_flies_back()
    {
        using var app = new RunningApp();
        app.Visit("ganymede");
        var rig = app.Scene.SolarCameraManager;
        float distance = rig.Distance;
        Assert.Equal("Ganymede", CaptionShown());

        // The camera is first moved more than 1.2 times as far away, so the return to within 1% of
        // the old distance below can only come from the button.
        app.Host.TurnWheel(RunningApp.EmptySky, -5);
        app.Settle();
        Assert.True(rig.Distance > 1.2 * distance);

        app.Click("TargetButton");
        Assert.Equal(distance, rig.Distance, distance / 100);
    }

    [Fact]
    public void A_caption_fades_out_takes_its_new_width_and_only_then_shows_the_new_text()
    {
        using var app = new RunningApp();
        var label = (DynamicLabel)OnScreen.Get("BottomDynamicButton");
        label.Caption = "Earth";
        Assert.False(label.IsCaptionAnimating);
        // Measures the new text with the drawn label's own font before it is set, which gives the
        // width to expect at the moment of the swap.
        float textWidth = OnScreen.Get("caption").GetChild<SpriteText>("text")!.GetTextSizeSimple("A longer name").x;

        label.Caption = "A longer name";
        // Caption goes on returning the old text until the swap, so this stops at the first frame
        // that has the new one. In that frame the label must still be invisible and already have
        // its new width.
        app.Host.StepUntil(() => label.Caption != "Earth");

        Assert.Equal((0, label.EvenSize(label.WholePixel(textWidth))), (label.CaptionAlpha, label.CaptionWidth));
        app.Settle();
        Assert.Equal("A longer name", CaptionShown());

        // An empty caption ends a change under way, which would otherwise bring its text back.
        label.Caption = "Mars";
        app.Host.Step(2);
        label.Caption = "";
        app.Settle();
        Assert.Equal(("", false), (CaptionShown(), label.IsCaptionAnimating));
    }

    [Fact]
    public void After_the_information_panel_the_controls_show_only_once_they_answer()
    {
        using var app = new RunningApp();
        var label = OnScreen.Get("BottomDynamicButton");
        app.Click("InfoButton");

        app.Host.PressKey(Key.Escape);
        bool readyTooSoon = false;
        // The condition runs again as the frames go by, and |= keeps a single bad frame: the label
        // more than half visible while PlanetModeOn is still false. Looking only at the end would
        // miss it.
        app.Host.StepUntil(() =>
        {
            readyTooSoon |= label.alpha > 0.5f && !SolarSystem.PlanetModeOn;
            return label.alpha == 1;
        });

        Assert.False(readyTooSoon);
        app.Click("InfoButton");
        Assert.True(app.UI.panelManager.IsAnyOpened);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 360)]
    [InlineData(360, 640)]
    public void The_controls_stay_in_the_window_and_apart(int width, int height)
    {
        using var app = new RunningApp(prepare: _ => Host.Provide(new DeviceInfo { Is24HourClock = false }));
        app.Click("clock").Click("Forward").Resize(width, height);
        app.UI.UpdateDynamicLabel("A name that is far too long to be shown in any window at all");
        app.Wait(5).Settle();

        // OnScreen.At gives a control's middle, so half its size is taken off to reach the corner.
        // A control of 100 by 40 at (200, 50) becomes a frame from (150, 30) to (250, 70).
        Rect[] frames = [.. Furniture.Select(OnScreen.Get).Select(it => new Rect(OnScreen.At(it) - it.size / 2, it.size))];

        Assert.All(frames, frame => Assert.True(frame is { x: >= 0, y: >= 0 } && frame.XMax <= width && frame.YMax <= height));
        // A frame overlaps itself, so exactly one match means that it touches no other.
        Assert.All(frames, frame => Assert.Single(frames, frame.Overlaps));
    }

    [Theory]
    [InlineData("Accept", true, null)]
    [InlineData("Quit", false, 0)]
    public void The_policy_is_accepted_or_ends_the_app(string answer, bool agreed, int? exitCode)
    {
        using var app = new RunningApp();

        app.UI.AgreePolicy();
        app.Settle().Click(answer);

        Assert.Equal((agreed, exitCode), (Settings.isAgreePolicy, Application.ExitCode));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var app = new RunningApp();
        // Menu and clock are opened once beforehand, so that what their first use allocates falls
        // outside the measurement.
        app.Click("MenuButton").Escape().Click("clock");

        // The least of several tries: a minute may turn, or a texture arrive, in any one of them.
        long least = Enumerable.Range(0, 10).Min(_ =>
        {
            // The counter covers this thread alone, and both readings are taken inside the lambda,
            // so what the enumeration around it allocates is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            app.Host.Step(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, least);
    }

    /// <summary>
    /// Reads the text as drawn, which can differ from the label's Caption property while a change
    /// is under way.
    /// </summary>
    static string CaptionShown() => OnScreen.Get("caption").GetChild<SpriteText>("text")!.DisplayString;
}
