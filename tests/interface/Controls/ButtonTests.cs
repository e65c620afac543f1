/*
 * Checks buttons, switches and tab controls by driving them with simulated pointer input and
 * comparing what they report and how they end up. Tests show a control on the shared stage, then
 * click, drag or run the host; where the order of callbacks matters, the callbacks append text to
 * the events list, which is compared whole. xUnit makes a new instance for each test, so stage and
 * events start fresh, and Dispose lets the stage go afterwards. Part and Look find child controls
 * by name, so the names of those children are part of what is tested.
 */
namespace Tamu.Interface.Tests;

public sealed class ButtonTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> events = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_button_looks_pressed_from_down_to_up_and_clicks_in_between()
    {
        var button = stage.Show<Button>(button => button.AsButton("OK"));
        // Look runs inside the callback, so each entry holds the look at that very moment. The
        // look has to change before the callback is raised: "up normal" fails if the button
        // returns to normal only afterwards.
        button.OnButtonDown = _ => events.Add("down " + Look(button));
        button.OnButtonClick = _ => events.Add("click " + Look(button));
        button.OnButtonUp = _ => events.Add("up " + Look(button));
        stage.Click(button);

        Assert.Equal(["down pressed", "click pressed", "up normal"], events);
    }

    [Fact]
    public void A_button_that_its_own_click_disables_shows_that_look_alone_and_takes_no_more_clicks()
    {
        var button = stage.Show<ButtonDisabled>(button => button.AsButton("Send", ButtonKind.Primary));
        button.OnButtonClick = _ =>
        {
            events.Add("click");
            button.Enabled = false;
        };
        stage.Click(button);
        // This click lands on a button that its first click has disabled, so the count has to stay
        // at 1.
        stage.Click(button);
        Assert.Equal(("disabled", 1), (Look(button), events.Count));

        button.Enabled = true;
        // Enabling has to bring back the label's colour too, which for a primary button is the tag
        // "onAccentColor".
        Assert.Equal(("normal", "onAccentColor"), (Look(button), button.GetChild<Colored>("Text")!.colorTag));
    }

    [Fact]
    public void A_switch_reports_a_tap_in_order_slides_its_thumb_and_follows_a_flick()
    {
        var switcher = stage.Show<Switcher>(switcher => switcher.AsSwitch());
        switcher.OnSwitcherDown = (_, on) => events.Add($"down {on}");
        switcher.OnStateChanged = (_, on) => events.Add($"changed {on}");
        switcher.OnSwitcherClick = (_, on) => events.Add($"click {on}");
        stage.Click(switcher);
        stage.Host.Run(0.3);
        Assert.Equal(["down False", "changed True", "click True"], events);
        // The thumb's right edge meets the switch's right edge. Positions count from the middle of
        // the stage, where the switch lies, so half its width is that edge.
        Assert.Equal(switcher.size.x / 2, switcher.onButton!.position.x + switcher.onButton.size.x / 2);

        stage.Host.Drag(Stage.At(switcher, 15), Stage.At(switcher, -15), frames: 3, fling: true);
        Assert.False(switcher.On);
    }

    [Fact]
    public void Exactly_one_tab_stays_on_even_when_it_is_tapped_again()
    {
        var tabs = stage.Show<TabControl>(tabs =>
        {
            // The selection is named before a box of that name exists, so it has to take effect
            // once "b" is added.
            tabs.Sized(200, 44).Selected = "b";
            tabs.AddCheckBox("a").AtLeft();
            tabs.AddCheckBox("b").AtRight();
        });
        CheckBox a = tabs.GetChild<CheckBox>("a")!, b = tabs.GetChild<CheckBox>("b")!;
        Assert.Equal((false, true), (a.On, b.On));

        stage.Click(a);
        // The second tap would turn a free-standing check box off again; here it has to leave the
        // tab on.
        stage.Click(a);
        Assert.Equal((true, false, a), (a.On, b.On, tabs.GetSelected()));
    }

    [Fact]
    public void The_marker_glides_to_a_clicked_tab_and_the_separators_beside_it_fade()
    {
        var tabs = stage.Show<AnimatedTabControl>(tabs => tabs.AsTabs("A", "B", "C", "D"));
        stage.Host.Step(2);
        // Hooked after the first steps, so whatever the initial selection raises stays out of
        // events.
        tabs.OnTabAnimationStart = (_, tab) => events.Add("start " + tab.Name);
        tabs.OnElementSelected = (_, tab) => events.Add("selected " + tab.Name);
        tabs.OnTabAnimationFinish = (_, tab) => events.Add("finish " + tab.Name);

        stage.Click(Part(tabs, "2"));
        // Read straight after the click, the marker has left tab 0 by at least 1 and is not past
        // tab 1, though it is bound for tab 2. A marker that jumped would fail here.
        Assert.InRange(tabs.slider!.position.x, Part(tabs, "0").position.x + 1, Part(tabs, "1").position.x);
        stage.Host.Run(0.3);
        // Selecting the tab that is already selected must raise nothing, which is why events still
        // holds three entries below.
        tabs.SelectElement("2", animation: true);

        Assert.Equal(Part(tabs, "2").position, tabs.slider.position);
        // Tab 2 lies between sep1 and sep2, so these two fade to 0 while sep0, between tabs 0 and
        // 1, stays at 1.
        Assert.Equal([1, 0, 0], Enumerable.Range(0, 3).Select(i => Part(tabs, $"sep{i}").alpha));
        Assert.Equal(["start 2", "selected 2", "finish 2"], events);

        stage.Host.Drag(Stage.At(tabs.slider), Stage.At(Part(tabs, "3")));
        Assert.Equal("3", tabs.Selected);
    }

    [Fact]
    public void A_refused_tab_is_not_selected()
    {
        var tabs = stage.Show<AnimatedTabControl>(tabs => tabs.AsTabs("A", "B"));
        tabs.ShouldSelect = (_, completion) => completion(false);
        stage.Click(Part(tabs, "1"));

        Assert.Equal(("0", false), (tabs.Selected, ((CheckBox)Part(tabs, "1")).On));
    }

    [Fact]
    public void In_switcher_mode_the_last_shown_tab_is_followed_by_the_first()
    {
        var tabs = stage.Show<AnimatedTabControl>(tabs => tabs.AsTabs("A", "B", "C").switcherMode = true);
        // Two titles replace three, so the third tab and the separator are no longer shown. The
        // second click below then goes from tab 1 back to tab 0 and not on to tab 2.
        tabs.Init(["A", "B"]);
        stage.Click(tabs);
        Assert.Equal("1", tabs.Selected);

        stage.Click(tabs);
        Assert.Equal("0", tabs.Selected);
        Assert.False(Part(tabs, "2").SceneObject.ActiveSelf || Part(tabs, "sep0").SceneObject.ActiveSelf);
    }

    static Control Part(Control control, string name) => control.GetChildRecursively<Control>(name)!;

    /// <summary>
    /// Joins the names of all looks that are active, so two at once would read "normal+pressed" and
    /// fail a comparison with one name. A look that the button has no child for counts as inactive.
    /// </summary>
    static string Look(Button button) => string.Join(
        '+', new[] { "normal", "pressed", "disabled" }.Where(name => button.GetChild<Control>(name)?.IsActiveAndEnabled == true));
}
