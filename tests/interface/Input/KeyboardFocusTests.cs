/*
 * Checks that keyboard focus leaves a button once another control covers it, so that Enter cannot
 * press what is hidden.
 */
namespace Tamu.Interface.Tests;

public sealed class KeyboardFocusTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> clicks = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_ring_leaves_a_button_that_something_comes_to_cover_and_Enter_then_presses_nothing()
    {
        var button = Add("button");
        stage.Host.PressKey(Key.Tab);
        Assert.Same(button, KeyboardFocus.Focused);

        // Both buttons have the same size and place, so only being raised puts this one in front.
        Add("cover").Raised();
        stage.Host.Step();
        Assert.Null(KeyboardFocus.Focused);
        stage.Host.PressKey(Key.Enter);
        Assert.Empty(clicks);
    }

    Button Add(string name)
    {
        var button = stage.Root.Add<Button>(name).Sized(200, 200).TakingInput();
        button.OnButtonClick = pressed => clicks.Add(pressed.Name);
        stage.Host.Step();
        return button;
    }
}
