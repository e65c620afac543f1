namespace Tamu.Desktop.Tests;

public class WindowPlaceTests
{
    static readonly PixelRect Wide = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    public static TheoryData<WindowPlace?, PixelRect[], WindowPlace> Cases => new()
    {
        // A first start opens in the middle of the main screen, no larger than its usable area.
        { null, [Wide], new(320, 180, 1280, 720, false) },
        { null, [new(0, 0, 800, 600)], new(0, 0, 800, 600, false) },
        { null, [new(0, 32, 800, 568)], new(0, 32, 800, 568, false) },

        // The last place and size come back, maximised or not, on whichever screen they were.
        { new(100, 50, 1000, 600, true), [Wide], new(100, 50, 1000, 600, true) },
        { new(2000, 100, 1000, 600, false), [Wide, Right], new(2000, 100, 1000, 600, false) },

        // A place on a screen that has gone is not used; one that runs over an edge is moved in, and shrunk to fit.
        { new(2500, 100, 1000, 600, false), [Wide], new(460, 240, 1000, 600, false) },
        { new(1200, -20, 1000, 600, false), [Wide], new(920, 0, 1000, 600, false) },
        { new(0, 0, 1920, 1080, false), [new(0, 0, 1280, 680)], new(0, 0, 1280, 680, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_it_was_left_within_a_screens_usable_area(
        WindowPlace? kept, PixelRect[] screens, WindowPlace expected) =>
        Assert.Equal(expected, WindowPlace.Choose(kept, 1280, 720, screens));

    [Fact]
    public void A_kept_place_comes_back_at_the_next_start_and_a_damaged_one_is_none()
    {
        using var home = new TempFolder();
        using (new TestHost(home: home.Path))
        {
            Assert.Null(WindowPlace.Kept());
            new WindowPlace(-300, 40, 1500, 900, true).Keep();
        }
        using (new TestHost(home: home.Path))
        {
            Assert.Equal(new WindowPlace(-300, 40, 1500, 900, true), WindowPlace.Kept());
            Preferences.Named("window").SetInt("width", -5);
            Assert.Null(WindowPlace.Kept());
        }
    }
}
