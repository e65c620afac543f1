namespace Tamu.Desktop.Tests;

/// <summary>A display's picture read for a window's memory, as an X server of 24 bits lays out its pixels.</summary>
public sealed unsafe class WindowPictureTests : Stage
{
    // Rows of a window's memory may be longer than its pixels.
    const int RowBytes = 4 * 100 + 12;

    [Fact]
    public void The_picture_is_read_top_row_first_as_blue_green_red_into_rows_of_the_windows_length()
    {
        FlatCamera();
        Square(Color.Red, new(-30, -30, 0));
        Square(Color.Blue, new(30, 30, 0));
        Square(Color.White, new(30, -30, 0));
        host.Step();

        var memory = new byte[RowBytes * 100];
        fixed (byte* pixels = memory)
            Assert.NotNull(host.Device.ReadForWindow(display: 0, new PixelRect(0, 0, 100, 100), pixels, RowBytes, whole: true));

        // The blue square is high on the right, the red one low on the left, the white one low on the right.
        Assert.Equal(new byte[] { 255, 0, 0 }, At(memory, x: 80, row: 19));
        Assert.Equal(new byte[] { 0, 0, 255 }, At(memory, x: 20, row: 79));
        Assert.Equal(new byte[] { 255, 255, 255 }, At(memory, x: 80, row: 79));
        Assert.Equal(new byte[] { 0, 0, 0 }, At(memory, x: 20, row: 19));
        Assert.Equal(new byte[12], memory[400..412]);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(101, 100, RowBytes)]
    [InlineData(100, 99, RowBytes)]
    [InlineData(100, 100, 4 * 99)]
    public void A_window_of_another_size_or_too_short_a_row_is_left_as_it_was(int width, int height, int rowBytes)
    {
        FlatCamera();
        Square(Color.Red);
        host.Step();

        var memory = new byte[RowBytes * 101];
        fixed (byte* pixels = memory)
            Assert.Null(host.Device.ReadForWindow(display: 0, new PixelRect(0, 0, width, height), pixels, rowBytes, whole: true));
        Assert.All(memory, value => Assert.Equal(0, value));
    }

    [Fact]
    public void A_picture_read_in_part_after_frames_drawn_in_part_holds_the_whole_picture()
    {
        var caret = CaretScene.Build(host);
        var memory = new byte[RowBytes * 100];
        Read(memory, whole: true);

        // Two frames before the next read, so that the caret's first place lies outside the last frame's area, and outside
        // the smallest rectangle round its later places.
        caret.Position = new(-30, 20, 0);
        Assert.True(DrawnFrames.Step(host));
        caret.Position = new(-30, -20, 0);
        Assert.True(DrawnFrames.Step(host));
        Assert.True(Runtime.DrewInPart);
        var area = Read(memory, whole: false);

        Assert.InRange(area.Area, 1, 100 * 100 / 2);
        Assert.Equal(new byte[] { 0, 0, 0 }, At(memory, x: 70, row: 50)); // where the caret stood first
        Assert.Equal(new byte[] { 0, 0, 0 }, At(memory, x: 20, row: 30));
        Assert.Equal(new byte[] { 255, 255, 255 }, At(memory, x: 20, row: 70));
        Assert.Equal(new byte[] { 0, 0, 255 }, At(memory, x: 50, row: 50)); // the planet, kept from before
        var whole = new byte[RowBytes * 100];
        Read(whole, whole: true);
        Assert.Equal(whole, memory);

        // Nothing drawn since: nothing to read.
        Assert.False(DrawnFrames.Step(host));
        Assert.True(Read(memory, whole: false).IsEmpty);
        Assert.Empty(host.Errors);
    }

    PixelRegion Read(byte[] memory, bool whole)
    {
        fixed (byte* pixels = memory)
            return host.Device.ReadForWindow(display: 0, new PixelRect(0, 0, 100, 100), pixels, RowBytes, whole)!.Value;
    }

    static byte[] At(byte[] memory, int x, int row) => memory[(row * RowBytes + 4 * x)..(row * RowBytes + 4 * x + 3)];
}
