/*
 * Checks how raw mouse, touch, wheel and key input turns into calls on controls. Tests put Probe
 * controls on the stage, feed input through the host or straight into Input, and compare the calls
 * list, to which the probes write their name and the callback they got. The exact sequence is
 * usually the point, as it shows who held the pointer, who had focus and whether a gesture counted
 * as a click. Add steps the host after placing a probe, because a control has to be laid out
 * before it can be hit.
 */
namespace Tamu.Interface.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Lies on any probe that Add leaves in its default place, the middle of the stage.
    /// </summary>
    static readonly Vector2 Centre = new(400, 300);

    readonly Stage stage = new();
    readonly List<string> calls = [];

    TestHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(3, true)]
    [InlineData(30, false)]
    public void A_press_is_a_click_unless_it_ever_strayed_a_fifth_of_an_inch(float stray, bool clicks)
    {
        Add("a");
        Host.Press(Centre);
        Host.MovePointer(Centre + new Vector2(stray, 0));
        // The pointer is back where it started before the release, so only the farthest it ever
        // strayed can tell the two cases apart.
        Host.MovePointer(Centre);
        Host.Release();

        Assert.Equal(clicks, calls.Contains("a click"));
        Assert.Equal("a end", calls[^1]);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_counts()
    {
        Add("a");
        // Sent straight to Input with no step in between, so the press and the release both wait
        // for the same frame.
        Input.SendPointerMove(Centre);
        Input.SendButton(Input.LeftButton, true);
        Input.SendButton(Input.LeftButton, false);
        Host.Step(2);

        Assert.Equal(["a focus", "a begin", "a click", "a end"], calls);
    }

    [Fact]
    public void Clicks_made_while_input_is_held_wait_for_it_in_turn_and_a_drag_meanwhile_is_let_go()
    {
        Add("a");
        Probe b = Add("b").AtLeft();
        stage.HoldsInput = true;
        Host.Click(Centre);
        // A drag made while input is held is dropped whole, so below the click on "a" is followed
        // directly by the one on "b".
        Host.Drag(Centre, Centre + new Vector2(0, 40), frames: 2);
        Host.Click(Stage.At(b));
        Host.Step(3);
        Assert.Empty(calls);

        stage.HoldsInput = false;
        Host.Step();

        Assert.Equal(["a focus", "a begin", "a click", "a end", "a blur", "b focus", "b begin", "b click", "b end"], calls);
        // More frames must not replay the clicks that have already been delivered.
        Host.Step(3);
        Assert.Equal(9, calls.Count);
    }

    [Fact]
    public void A_press_that_outlasts_input_being_held_is_not_clicked_again_when_it_is_held_next()
    {
        Add("a");
        Probe b = Add("b").AtLeft();
        stage.HoldsInput = true;
        Host.Press(Centre);
        stage.HoldsInput = false;
        // The press began while input was held but ends as an ordinary gesture over another
        // control. Were it still kept as a waiting click, the second hold and release below would
        // deliver it to "a".
        Host.MovePointer(Stage.At(b));
        Host.Release();
        Host.MovePointer(Centre);
        calls.Clear();

        stage.HoldsInput = true;
        Host.Step(2);
        stage.HoldsInput = false;
        Host.Step(2);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_vertical_list_takes_a_drag_over_from_a_button_and_keeps_it_on_its_axis()
    {
        // The list is made first and becomes the button's parent, so the press lands on the button
        // inside it.
        Add("button", Add("list", vertical: true));
        Host.Press(Centre);
        calls.Clear();

        Host.MovePointer(Centre + new Vector2(2, 10));
        // The sideways 2 is removed for the vertical list, which already follows the pointer while
        // the button still holds the press.
        Assert.Equal(["list move (0, 10)"], calls);

        Host.MovePointer(Centre + new Vector2(2, 30));
        // From here the list owns the drag. The last move, 38 across and 1 up, must not add a move
        // call.
        Host.MovePointer(Centre + new Vector2(40, 31));
        Assert.Equal(["list move (0, 20)", "button end", "list begin", "button blur", "list focus"], calls[1..]);
    }

    [Fact]
    public void The_innermost_then_nearest_then_first_visible_control_is_hit()
    {
        Probe first = Add("first");
        Probe second = Add("second");
        Assert.Same(first, Hit());

        second.Raised();
        Assert.Same(second, Hit());

        // Set back behind its parent, yet hit, because nesting counts before nearness.
        Probe inner = Add("inner", second).Raised(-0.5f);
        Assert.Same(inner, Hit());

        // At an opacity of 0.4 the control is already too faint to be hit, so its parent is.
        inner.alpha = 0.4f;
        Assert.Same(second, Hit());
    }

    [Fact]
    public void A_control_on_a_clipped_layer_is_hit_inside_a_clipping_panel_only()
    {
        Probe row = Add("row").OnLayer(InterfaceLayers.List);
        ClippingPanel clip = stage.Root.AddClip("Clip");
        Assert.Same(row, Hit());

        // The clipping panel now covers only a strip of 100 at the top, so the middle of the
        // stage, where the row still lies, is outside it.
        clip.AtTop().High(100);
        Assert.Null(Hit());
    }

    [Fact]
    public void A_pinch_moves_both_fingers_and_never_clicks()
    {
        Add("a");
        Input.SendTouch(1, TouchPhase.Began, Centre);
        Host.Step();
        // The second finger lands before the first has moved. From then on both are reported
        // together, the first finger's movement first, and lifting them gives no click.
        Input.SendTouch(2, TouchPhase.Began, Centre + new Vector2(20, 0));
        Host.Step();
        Input.SendTouch(2, TouchPhase.Moved, Centre + new Vector2(25, 0));
        Host.Step();
        Input.SendTouch(2, TouchPhase.Ended, Centre + new Vector2(25, 0));
        Host.Step(2);
        Input.SendTouch(1, TouchPhase.Ended, Centre);
        Host.Step(2);

        Assert.Equal(["a focus", "a begin", "a pinch (0, 0) (5, 0)", "a end"], calls);
    }

    [Fact]
    public void A_drag_with_the_right_button_is_reported_as_such_and_is_no_click()
    {
        Add("a");
        Host.Drag(Centre, Centre + new Vector2(0, 40), frames: 1, Input.RightButton);

        Assert.Equal(["a focus", "a begin", "a right (0, 40)", "a end"], calls);
    }

    [Fact]
    public void The_wheel_is_summed_bounded_and_sent_to_the_list_under_the_pointer_without_capturing_it()
    {
        Add("list", vertical: true).Build<Slider>("Slider", slider => slider.AsSlider());
        Host.Step();
        // Sent without a step, so it adds up with the next turn to 2. The turn of -100 is cut to
        // -5, and the one at (5, 5) is over no control.
        Input.SendWheel(1);
        Host.TurnWheel(Centre, 1);
        Host.TurnWheel(Centre, -100);
        Host.TurnWheel(new Vector2(5, 5), 1);

        Assert.Equal(["list wheel 2", "list wheel -5"], calls.Where(call => call.Contains("wheel")));
        Assert.Null(MouseManager.CurrentControl ?? MouseManager.ScrolledControl);
    }

    [Fact]
    public void A_gesture_that_is_cut_short_does_not_click()
    {
        Probe probe = Add("a");
        Host.Press(Centre);
        // Ending the gesture this way calls OnEnd, while switching the control off below only
        // takes its focus. The second press brings no new focus call because the probe still has
        // it.
        MouseManager.Active = false;
        MouseManager.Active = true;
        Host.Release();
        Host.Press(Centre);
        probe.SetActive(false);
        Host.Release();

        Assert.Equal(["a focus", "a begin", "a end", "a begin", "a blur"], calls);
    }

    [Fact]
    public void A_bridge_drives_its_destination()
    {
        Probe far = Add("far").AtLeft();
        // The bridge lies in the middle and its destination at the left, so calls can reach "far"
        // only through the bridge. No focus is passed on.
        stage.Click(stage.Show<BridgeControl>(bridge => bridge.Sized(50, 50).TakingInput().destination = far));

        Assert.Equal(["far begin", "far click", "far end"], calls);
    }

    [Fact]
    public void Escape_is_the_back_key_and_never_quits()
    {
        Host.PressKey(Key.Escape);
        HardwareInputManager.BackPressed += () => calls.Add("back");
        Host.PressKey(Key.Escape);

        Assert.Equal(["back"], calls);
        Assert.Null(Application.ExitCode);
    }

    Probe Add(string name, Control? parent = null, bool vertical = false)
    {
        Probe probe = (parent ?? stage.Root).Add<Probe>(name).Sized(200, 200).TakingInput();
        (probe.Calls, probe.Vertical) = (calls, vertical);
        Host.Step();
        return probe;
    }

    /// <summary>
    /// Steps first so that changes of depth or opacity take effect, reads the control while the
    /// button is down, and releases so that the next call starts afresh.
    /// </summary>
    Control? Hit()
    {
        Host.Step();
        Host.Press(Centre);
        Control? hit = MouseManager.CurrentControl;
        Host.Release();
        return hit;
    }

    sealed class Probe : Control
    {
        /// <summary>
        /// Add replaces this with the test's own list, so that several probes write into one
        /// sequence.
        /// </summary>
        public List<string> Calls = [];
        public bool Vertical;

        /// <summary>
        /// Vertical switches both this and IsScrollable, which together make a probe behave as a
        /// list.
        /// </summary>
        public override bool HasVerticalRespond => Vertical;

        public override bool IsScrollable() => Vertical;

        public override void OnBegin(Vector2 position) => Note("begin");

        public override void OnEnd() => Note("end");

        public override void OnClick(Vector2 position) => Note("click");

        public override void OnMove(Vector2 position, Vector2 deltaPos) => Note($"move {deltaPos}");

        public override void OnMoveRight(Vector2 position, Vector2 deltaPos) => Note($"right {deltaPos}");

        public override void OnMove2(Vector2[] pos, Vector2[] deltaPos) => Note($"pinch {deltaPos[0]} {deltaPos[1]}");

        public override void OnWheel(float wheel) => Note($"wheel {wheel}");

        public override void OnGetFocus() => Note("focus");

        public override void OnLoseFocus() => Note("blur");

        void Note(string call) => Calls.Add($"{Name} {call}");
    }
}
