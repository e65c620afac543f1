/*
 * Checks the parser that flattens SVG path data into lines of points, and the drawing of icons
 * from it. Shipped icons are held to a 24-unit grid, while short hand-made paths pin down the
 * grammar and curves through one computed point each.
 */
using Tamu.Interface.Art;

namespace Tamu.Interface.Tests;

public sealed class IconTests
{
    [Fact]
    public void Every_shipped_icon_draws_something_and_stays_on_its_grid()
    {
        using var host = new TestHost();
        Assert.NotEmpty(Artwork.Icons);
        Assert.All(Artwork.Icons, icon =>
        {
            // An icon may hold several paths separated by a bar, each flattening to several lines.
            var points = icon.Value.Split('|').SelectMany(SvgPath.Flatten).SelectMany(line => line);
            Assert.All(points, point => Assert.True(new Rect(0, 0, 24, 24).Contains(point)));
            Assert.Contains(Artwork.DrawIcon(icon.Value, 24, filled: false).ToPixels().Chunk(4), pixel => pixel[3] > 128);
        });
    }

    /// <summary>
    /// Numbers may touch, as in 1.5.5 or the arc flags in 0010. After C, the s reflects the control
    /// point (4,4) about (4,0) to (4,-4), so its middle is at (6,-3).
    /// </summary>
    [Theory]
    [InlineData("m1.5.5-1 2h3v1", 3.5, 3.5)]
    [InlineData("M0 0A5 5 0 0 1 10 0", 5, -5)]
    [InlineData("M0 0a5 5 0 0010 0", 5, 5)]
    [InlineData("M0 5A5 5 0 1 1 5 10", 10, 5)]
    [InlineData("M0 0C0 4 4 4 4 0s4-4 4 0", 6, -3)]
    [InlineData("M0 0Q2 4 4 0t4 0", 6, -2)]
    public void A_path_runs_through_its_known_point(string path, float x, float y) =>
        Assert.Contains(SvgPath.Flatten(path)[0], point => Vector2.Distance(point, new Vector2(x, y)) < 0.25);

    [Theory]
    [InlineData("L1 1")]
    [InlineData("M1")]
    [InlineData("M0 0z 1 1")]
    public void Malformed_path_data_is_refused(string path) => Assert.Throws<FormatException>(() => SvgPath.Flatten(path));

    [Fact]
    public void Only_a_filled_icon_covers_its_inside()
    {
        const string Square = "M4 4h16v16h-16z";
        // At 48 pixels the grid is doubled, so pixel 24 is the square's centre, far from its
        // outline.
        Assert.Equal((0, 1), (Artwork.DrawIcon(Square, 48, false)[24, 24], Artwork.DrawIcon(Square, 48, true)[24, 24]));
    }
}
