namespace Tamu.Desktop.Tests;

public class WindowDrawingTests
{
    /// <summary>llvmpipe draws into at most 16,384 pixels on a side; X lets a window grow to 32,767.</summary>
    [Theory]
    [InlineData(1280, 720, 16_384, 1280, 720)]
    [InlineData(16_384, 16_384, 16_384, 16_384, 16_384)]
    [InlineData(32_767, 32_767, 16_384, 16_384, 16_384)]
    [InlineData(32_767, 1_000, 16_384, 16_384, 500)]
    [InlineData(1_000, 32_767, 8_192, 250, 8_192)]
    [InlineData(40_000, 1, 16_384, 16_384, 1)]
    public void A_window_beyond_what_the_driver_draws_is_drawn_smaller_in_its_own_shape(
        int width, int height, int maxSide, int drawnWidth, int drawnHeight) =>
        Assert.Equal(new PixelRect(0, 0, drawnWidth, drawnHeight), Window.Drawing(new PixelRect(0, 0, width, height), maxSide));
}
