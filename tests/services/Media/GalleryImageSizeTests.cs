/*
 * Checks which attachment size GalleryImageProvider picks for a picture or a thumbnail when two
 * candidates are equally good.
 */
using System.Globalization;
using Tamu.MathLib;
using Tamu.Service.Gallery;

namespace Tamu.Service.Media.Tests;

public class GalleryImageSizeTests
{
    /// <summary>On a screen 1280 pixels wide, 1000 and 1560 are equally near; a thumbnail is the narrowest.</summary>
    [Theory]
    [InlineData("1000x750 1560x1170", false, "1560x1170")]
    [InlineData("1560x1170 1000x750", false, "1000x750")]
    [InlineData("640x480 320x240 320x180 1280x960", true, "320x180")]
    public void On_a_tie_the_later_size_is_shown(string sizes, bool isThumb, string expected)
    {
        using var host = new TestHost(1280, 720);
        var item = new MediaItem("picture")
        {
            Sizes = [.. sizes.Split(' ').Select(size => size.Split('x'))
                .Select(xy => new Vector2I(
                    int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture)))],
        };

        // 1280 - 1000 and 1560 - 1280 are both 280, so the order in Sizes decides. Among the
        // thumbnails, two are 320 wide and the later wins.
        Assert.Equal(expected, new GalleryImageProvider().imageAttachment(item, isThumb));
    }
}
