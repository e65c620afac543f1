namespace Tamu.Desktop.Tests;

public class InputEventsTests
{
    /// <summary>SDL gives a finger as shares of the window from its top-left corner; the app counts from the bottom left.</summary>
    [Theory]
    [InlineData(0, 0, 0, 720)]
    [InlineData(0.25f, 0.1f, 320, 648)]
    [InlineData(1, 1, 1280, 0)]
    public void A_finger_near_the_top_of_the_window_is_near_the_top_of_the_screen(float x, float y, float pixelsX, float pixelsY) =>
        Assert.Equal(new Vector2(pixelsX, pixelsY), InputEvents.TouchPlace(x, y, new Vector2(1280, 720)));
}
