/*
 * Drives the picture gallery through a running app against a stub server, and tests the provider's
 * choice of sizes and placeholders directly. The app tests open the Info menu, then the Gallery
 * tab, then a thumbnail, and step the host until loading has finished, since pictures arrive over
 * several frames. Faults are switched on and off in the stub while the app runs, so one test sees
 * both the failure and the recovery. Each test makes its own host or app and disposes it at the
 * end.
 */
using Tamu.Interface;
using Tamu.Marovia;
using Tamu.MathLib;
using Tamu.Service.Gallery;
using Tamu.Stub;
using System.Globalization;

namespace Tamu.App.Tests;

public class GalleryTests
{
    [Fact]
    public void A_thumbnail_opens_the_viewer_which_pages_describes_and_closes_back_onto_the_grid()
    {
        using var server = new StubServer().WithAllServices();
        using var app = new RunningApp(server: server);
        app.Click("InfoButton").WaitFor("Gallery").Click("Gallery").Click("thumb_1").WaitFor("The night side");
        var viewer = SceneObject.FindComponent<BigGalleryView>()!;

        // The share button serves as the sign that the full-size picture has come. The single
        // request then shows that the neighbouring pages were not fetched at that size.
        app.Host.StepUntil(() => viewer.pictureShareButton.IsActiveAndEnabled);
        Assert.Equal(["/gallery/earth-night/1280x720"],
            server.Requests.Select(r => r.Path).Where(path => path.EndsWith("1280x720", StringComparison.Ordinal)));

        app.Host.TurnWheel(Screen.Size / 2, -1);
        app.Wait(2).WaitFor("The near side of the Moon");

        // The full-size file may arrive while the button is held down.
        app.Host.Press(OnScreen.At("PictureInfoButton"));
        app.Host.Step();
        // Refreshes the controls between press and release, as an arriving file would; the release
        // must still count as a click and open the description.
        viewer.UpdateControls();
        app.Host.Release();
        app.Settle();
        Assert.Contains(OnScreen.Texts, text => text.StartsWith("The Moon turns once", StringComparison.Ordinal)
            && text.EndsWith("\n\nMarovia", StringComparison.Ordinal));
        app.Click(OnScreen.At(viewer.navigationBackButton));
        Assert.False(OnScreen.IsVisible(viewer.infoText));

        // Escape, like the back arrow, puts the description away and leaves the viewer open.
        app.Click("PictureInfoButton");
        Assert.True(OnScreen.IsVisible(viewer.infoText));
        app.Escape();
        Assert.False(OnScreen.IsVisible(viewer.infoText));
        Assert.True(viewer.IsActiveAndEnabled);

        // Left and Right turn the pages as the wheel does, and stop at the ends.
        int shown = viewer.index, pages = viewer.pictures.Length;
        (Key Key, int Presses, int Shown)[] turns = [(Key.Left, 1, shown - 1), (Key.Left, shown, 0), (Key.Right, pages, pages - 1)];
        // Each longer run presses once more than needed. With three pictures and index 2 shown,
        // one Left gives 1, two more stop at 0, and three Rights stop at 2.
        foreach (var (key, presses, expected) in turns)
        {
            for (int press = 0; press < presses; press++)
                app.Host.PressKey(key);
            app.Wait(2);
            Assert.Equal(expected, viewer.index);
        }
        // Returns to the page shown before the keys, without animation, so that the drag starts
        // from a known index.
        viewer.listView.ScrollToItem(0, shown, animated: false);
        app.Wait(1);

        // A drag to the right pages back by one, here from index 2 to 1.
        app.Host.Drag(new Vector2(200, 360), new Vector2(1100, 360));
        app.Wait(2);
        Assert.Equal(1, viewer.index);

        // With the bar put away the viewer still closes, and opens with its bar again.
        app.Click(Screen.Size / 2);
        Assert.False(OnScreen.IsVisible(viewer.navigationBar));
        app.Escape();
        Assert.False(viewer.IsActiveAndEnabled);
        // A click in the middle hides the bar only if it was showing, so the bar being hidden
        // afterwards proves that the viewer had opened with it.
        app.Click("thumb_0").WaitFor("The blue planet").Click(Screen.Size / 2);
        Assert.False(OnScreen.IsVisible(viewer.navigationBar));
    }

    [Fact]
    public void Pictures_that_fail_say_so_and_a_click_tries_again_in_the_grid_and_in_the_viewer()
    {
        const string Failed = "This picture could not be loaded. Click to try again.";
        using var server = new StubServer().WithAllServices();
        // Only the pictures' paths fail. The index is asked for under /-/tags/, so the grid still
        // gets its thumbnails to show the failure on.
        server.FailingPath = "/gallery/";
        using var app = new RunningApp(server: server);
        app.Click("InfoButton").WaitFor("Gallery").Click("Gallery");
        var thumb = (GalleryPicture)OnScreen.Get("thumb_0");
        app.Host.StepUntil(() => thumb.HasFailed);
        Assert.True(OnScreen.IsVisible(thumb.failureText!));
        Assert.Equal(Failed, thumb.failureText!.Text);

        server.FailingPath = null;
        // On a failed thumbnail the click loads again; once it has loaded, the same click opens
        // the viewer, as below.
        app.Click("thumb_0");
        app.Host.StepUntil(() => !thumb.isDummy);
        Assert.False(thumb.HasFailed);
        Assert.False(OnScreen.IsVisible(thumb.failureText!));

        // The thumbnail is there; the full size is not.
        server.FailingPath = "/gallery/";
        app.Click("thumb_0").WaitFor("The blue planet");
        var viewer = SceneObject.FindComponent<BigGalleryView>()!;
        // The list view holds a picture for more than one page, so the page is found by the image
        // it shares with the thumbnail.
        var page = viewer.listView.SceneObject.GetComponentsInChildren<GalleryPicture>().Single(picture => picture.ImageId == thumb.ImageId);
        app.Host.StepUntil(() => page.HasFailed);
        Assert.True(OnScreen.IsVisible(page.failureText!));
        Assert.True(OnScreen.IsVisible(viewer.navigationBar));

        server.FailingPath = null;
        // Remembers how many requests came before the click, so that the check below cannot be met
        // by the earlier, failed one.
        int asked = server.Requests.Count;
        // On a loaded page this click would put the bar away. On a failed one it must only try
        // again, which is why the bar is checked at the end.
        app.Click(Screen.Size / 2);
        app.Host.StepUntil(() => viewer.pictureShareButton.IsActiveAndEnabled);
        Assert.False(page.HasFailed);
        Assert.Contains(server.Requests.Skip(asked), request => request.Path == "/gallery/earth/1280x720");
        Assert.True(OnScreen.IsVisible(viewer.navigationBar));
    }

    [Theory]
    [InlineData("error", "The pictures could not be loaded: the gallery’s server answered with an error. Click here to try again.")]
    [InlineData("cut", "The pictures could not be loaded. Check your connection and click here to try again.")]
    public void A_gallery_whose_index_fails_keeps_its_tab_says_why_and_a_click_tries_again(string fault, string said)
    {
        using var server = new StubServer().WithAllServices();
        bool failing = true;
        // The route reads the failing variable at each request, so clearing it later mends the
        // server without a new route. A null answer leaves the request to the stub's usual
        // services. The two faults, a 500 and a body cut short, must lead to different messages.
        server.Route(request => failing && request.Path.StartsWith("/-/tags/", StringComparison.Ordinal)
            ? fault == "error" ? StubResponse.Empty(500) : StubResponse.Json("{\"rows\": []}").CutAfter(4)
            : null);
        using var app = new RunningApp(server: server);
        app.Click("InfoButton").WaitFor("Gallery");
        Assert.Equal(["View", "About", "Figures", "Interior", "Gallery", "Wiki"], MenuCaptions());
        app.Click("Gallery").WaitFor(said);

        // A failure again changes nothing; once the server answers, the pictures come.
        app.Click(said);
        app.WaitFor(said);
        failing = false;
        app.Click(said).WaitFor("thumb_2");
        Assert.Equal(["View", "About", "Figures", "Interior", "Gallery", "Wiki"], MenuCaptions());
        // One request on opening, one for the click that fails again and one for the click that
        // succeeds: a click asks once, and nothing retries by itself.
        Assert.Equal(3, server.Requests.Count(request => request.Path == "/-/tags/"));
    }

    [Fact]
    public void A_grid_too_narrow_for_a_thumbnail_shows_one_a_row_and_rebuilt_rows_release_their_textures()
    {
        using var server = new StubServer().WithAllServices();
        using var app = new RunningApp(server: server);
        app.Click("InfoButton").WaitFor("Gallery").Click("Gallery");
        var grid = SceneObject.FindComponent<GalleryVList>()!;
        var thumb = (GalleryPicture)OnScreen.Get("thumb_0");
        app.Host.StepUntil(() => !thumb.isDummy);
        // The texture is kept here because the resize rebuilds the rows, after which the old
        // thumbnail can no longer be relied on to lead to it.
        Texture loaded = thumb.imageSprite!.RealTex!;
        Assert.Equal(1, grid.ItemCount(0));

        app.Resize(100, 800);

        // The count is of rows: the three pictures fit in one at first, and at a width of 100 each
        // takes its own. A count of none per row would leave no grid at all.
        Assert.Equal(3, grid.ItemCount(0));
        Assert.True(loaded.IsDestroyed);
    }

    [Fact]
    public void Without_a_server_no_gallery_is_offered()
    {
        using var app = new RunningApp();

        app.Click("InfoButton");

        Assert.Equal(["View", "About", "Figures", "Interior", "Wiki"], MenuCaptions());
    }

    /// <summary>
    /// Captions keep the order of the controls on screen, so the tests that compare them check the
    /// order of the tabs too.
    /// </summary>
    static List<string> MenuCaptions() =>
        [.. OnScreen.Controls.OfType<MenuEntry>().Select(entry => entry.GetChild<SpriteText>("caption")!.Text)];

    [Fact]
    public void In_a_wide_window_the_rows_of_thumbnails_stand_thirty_points_left_of_the_middle()
    {
        using var server = new StubServer().WithAllServices();
        using var app = new RunningApp(server: server);
        app.Click("InfoButton").WaitFor("Gallery").Click("Gallery").WaitFor("thumb_0");
        var grid = SceneObject.FindComponent<GalleryVList>()!;
        var first = (GalleryPicture)OnScreen.Get("thumb_0");

        // The room a row leaves, less 60 points, shared on both sides; then half the gap between two thumbnails.
        int n = grid.PicsInRow;
        int room = (int)(grid.get_size(in_points: true).x - (grid.PictureSize.x + 6) * n);
        // With a width of 960, pictures 240 wide and three in a row, the room is 960 - 246 × 3 =
        // 222, and the first stands at (222 - 60) / 2 + 3 = 84, where centring would give 114.
        // Below 60 points of room the margin stays at zero.
        Assert.Equal(Math.Max((room - 60) / 2, 0) + 3, first.BorderMin.x);
    }

    // The placeholders are 1024 × 768, 480 × 320 and 568 × 320: 4:3, 3:2 and 16:9.
    [Theory]
    [InlineData(1024, 768, "1024")]
    [InlineData(960, 640, "480")]
    [InlineData(1280, 720, "568")]
    [InlineData(720, 1280, "568")]
    public void The_placeholder_of_a_picture_has_the_shape_of_the_screen(int width, int height, string placeholder)
    {
        // The host comes first because the provider judges by the current screen. Long side over
        // short gives 1.33, 1.5 and 1.78 for the first three cases; the upright 720 × 1280 shares
        // the placeholder of 1280 × 720, so orientation does not matter.
        using var host = new TestHost(width, height);
        Assert.EndsWith("_" + placeholder, new InfoGalleryProvider().dummyResourcePath(isThumb: false));
    }

    /// <summary>
    /// The viewer takes 480x320 although a larger size is offered, and the grid prefers 240x160 to
    /// the nearly equal square. Where both sizes are far too large the smaller wins, though it is
    /// listed last.
    /// </summary>
    [Theory]
    [InlineData("240x160 480x320 1024x683", false, "480x320")]
    [InlineData("240x160 480x320 1024x683 238x238", true, "240x160")]
    [InlineData("4000x3000 2000x1500", false, "2000x1500")]
    public void The_size_to_load_suits_the_screen_or_the_grid(string sizes, bool isThumb, string expected)
    {
        using var host = new TestHost(960, 640, scale: 2);
        var item = new MediaItem("picture")
        {
            Sizes = [.. sizes.Split(' ').Select(size => size.Split('x'))
                .Select(xy => new Vector2I(
                    int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture)))],
        };

        Assert.Equal(expected, new InfoGalleryProvider().imageAttachment(item, isThumb));
    }
}
