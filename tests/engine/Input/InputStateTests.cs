/*
 * Checks how input events sent between frames are spread over the frames that follow. Each test
 * queues events through Input, advances the host with Step, and reads the state that this frame
 * shows. Several events in one gap may need several steps to come out.
 */
namespace Tamu.Engine.Tests;

public sealed class InputStateTests
{
    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_where_it_happened()
    {
        using var host = new TestHost();
        Input.SendPointerMove(new Vector2(10, 20));
        Input.SendButton(Input.LeftButton, true);
        Input.SendButton(Input.LeftButton, false);
        // This later move must not shift the click: press and release take a frame each, both at
        // (10, 20).
        Input.SendPointerMove(new Vector2(300, 300));

        host.Step();
        Assert.True(Input.WasButtonPressed(Input.LeftButton));
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
        host.Step();
        Assert.True(Input.WasButtonReleased(Input.LeftButton));
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
    }

    [Fact]
    public void A_finger_is_the_left_button_until_the_frame_after_it_lifts()
    {
        using var host = new TestHost();
        Input.SendTouch(7, TouchPhase.Began, new Vector2(5, 5));
        Input.SendTouch(7, TouchPhase.Moved, new Vector2(6, 5));
        Input.SendTouch(7, TouchPhase.Ended, new Vector2(9, 5));

        host.Step();
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);
        host.Step();
        // The move and the lift share a frame, so the delta runs from (5, 5) to (9, 5), not from
        // (6, 5).
        Assert.Equal((TouchPhase.Ended, new Vector2(4, 0)), (Input.Touches[0].Phase, Input.Touches[0].DeltaPosition));
        Assert.True(Input.IsButtonHeld(Input.LeftButton));
        host.Step();
        Assert.False(Input.IsButtonHeld(Input.LeftButton));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything_without_a_key_release()
    {
        using var host = new TestHost();
        Input.SendKey(Key.Escape, true);
        host.Press(Vector2.Zero);
        // The focus goes before any step, so the queued presses must not surface either.
        Runtime.SetFocused(false);
        host.Step();
        Assert.False(Input.IsButtonHeld(Input.LeftButton) || Input.AnyKey || Input.WasKeyReleased(Key.Escape));
    }
}
