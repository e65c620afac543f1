/*
 * Checks a panel manager: loading on demand, sliding and fading, the order of its events, the back
 * button and panel widths, and then how a navigation bar makes room for its centre. The
 * constructor registers a template for each panel type and gives the manager the matching short
 * name, then records events in one list, so a test can compare their whole order. Opening and
 * closing take time; 0.3 seconds are enough to finish either.
 */
namespace Tamu.Interface.Tests;

public sealed class PanelTests : IDisposable
{
    readonly Stage stage = new(1280, 720);
    readonly PanelManager manager;
    readonly List<string> events = [];

    public PanelTests()
    {
        // The manager looks a panel up under "Templates/Interface/" plus the name given to
        // RegisterPanel, so the two names must agree.
        Template.Register("Templates/Interface/Test/Side", root => root.AddComponent<Side>().AsSidePanel());
        Template.Register("Templates/Interface/Test/Full", root => root.AddComponent<Full>().AsFullPanel());
        Template.Register("Templates/Interface/Test/RightSide", root => root.AddComponent<RightSide>().AsSidePanel(true));
        manager = new SceneObject().Add(new PanelManager { _parentTransform = stage.Root.Transform });
        manager.RegisterPanel<Side>("Test/Side");
        manager.RegisterPanel<Full>("Test/Full");
        manager.RegisterPanel<RightSide>("Test/RightSide");
        manager.OnPanelLoaded += panel => events.Add("loaded " + panel.Name);
        manager.OnPanelWillOpen += _ => events.Add("will open");
        manager.OnPanelDidOpen += _ => events.Add("did open");
        manager.OnPanelWillClose += _ => events.Add("will close");
        manager.OnPanelDidClose += _ => events.Add("did close");
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_side_panel_is_loaded_once_and_slides_in_from_outside_the_screen()
    {
        Assert.False(manager.IsOpen<Side>());
        manager.Open<Side>();
        manager.Open<Side>();
        Side panel = manager.GetPanel<Side>();
        // A panel 400 wide that lies just outside the left edge has its centre at -200; fully in,
        // at 200. The second Open must add no event.
        Assert.Equal(-200, Stage.At(panel).x);

        stage.Host.Run(0.3);
        Assert.Equal(200, Stage.At(panel).x);
        Assert.Equal(["loaded Side", "will open", "did open"], events);
        Assert.False(manager.ShouldSkipTouch);
    }

    [Fact]
    public void A_panel_docked_at_the_right_slides_in_from_outside_the_right_edge()
    {
        manager.Open<RightSide>();
        RightSide panel = manager.GetPanel<RightSide>();
        float width = panel.size.x;
        Assert.Equal(1280 + width / 2, Stage.At(panel).x);

        stage.Host.Run(0.3);
        Assert.Equal(1280 - width / 2, Stage.At(panel).x);
    }

    // A side panel that would cover more than two thirds of the window takes all of it. A desktop counts as a tablet, whose
    // panels are 400 points wide: less than two thirds of 2048 pixels at 2 pixels a point, or of 640 at 1, but more than
    // two thirds of 1080 pixels at 2, or of 560 at 1.
    [Theory]
    [InlineData(2048, 2, 400)]
    [InlineData(1080, 2, 540)]
    [InlineData(640, 1, 400)]
    [InlineData(560, 1, 560)]
    public void A_side_panel_is_400_points_wide_unless_that_is_over_two_thirds_of_the_window(int pixels, float scale, float width)
    {
        Screen.Set(pixels, 1920, scale);
        Assert.Equal(width, manager.GetPanel<Side>().PanelWidth);
    }

    [Fact]
    public void Closing_while_opening_turns_back_and_never_reports_open()
    {
        manager.Open<Full>();
        stage.Host.Run(0.1);
        Full panel = manager.GetPanel<Full>();
        float reached = panel.alpha;
        manager.Close<Full>();
        stage.Host.Step();
        // The fade must turn back from where it stood. After one frame the opacity may have lost a
        // tenth at most, so a jump to fully opaque or to nothing fails.
        Assert.InRange(panel.alpha, reached * 0.9f, reached);

        stage.Host.Run(0.3);
        // There is no "did open", since closing began before the panel had fully opened.
        Assert.Equal(["loaded Full", "will open", "will close", "did close"], events);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Back_closes_every_open_panel_and_tells_whether_there_was_one()
    {
        manager.Open<Side>();
        manager.Open<Full>();
        // While both panels are still on their way in, none counts as open and Back answers false.
        Assert.False(manager.OnBackButtonPressed());

        stage.Host.Run(0.3);
        Assert.True(manager.ShouldSkipTouch && manager.IsAnyOpenExceptOne<Side>());
        Assert.True(manager.OnBackButtonPressed());
        // No frame runs in between, so the call itself must have started closing each panel.
        Assert.All(manager.Panels, panel => Assert.True(panel.IsClosing));
    }

    [Fact]
    public void An_open_side_panel_takes_the_whole_width_of_a_window_that_becomes_narrow()
    {
        manager.Open<Side>();
        stage.Host.Run(0.3);
        Screen.Set(480, 360, 1);
        stage.Host.Step(2);

        // Two thirds of 480 are 320, less than the usual 400 points, so the open panel must widen
        // to the full window.
        Assert.Equal(new Vector2(480, 360), manager.GetPanel<Side>().size);
    }

    [Fact]
    public void Mistakes_in_registration_fail_at_once()
    {
        // A type can be registered once, even under another name, and Open refuses a type that was
        // never registered.
        Assert.Throws<ArgumentException>(() => manager.RegisterPanel<Side>("Again"));
        Assert.Throws<KeyNotFoundException>(manager.Open<Panel>);
    }

    [Fact]
    public void A_centred_title_keeps_clear_of_the_wider_side_on_both()
    {
        var bar = stage.Show<NavigationBar>(bar =>
        {
            bar.leftObject = new Template("Back", root => root.AddComponent<Button>().Sized(44, 44).AtLeft(8).BorderMax.x = 4);
            bar.centerObject = new Template("Title", root => root.AddComponent<SpriteText>().AsLabel("Title").Centered());
            bar.FillX().leftSpace = 6;
        });

        // The left side takes 6 of leftSpace, 8 of offset, 44 of button and 4 of border, 62 in
        // all. The right side is empty, but a centred text needs equal borders to stay in the
        // middle, so it gets 62 as well.
        Assert.Equal((62, 62), (bar.CenterControl!.BorderMin.x, bar.CenterControl.BorderMax.x));
    }

    // The right control's right border counts twice and its left one not at all; a centre that is no centred text keeps
    // clear of each side by that side's own width.
    [Fact]
    public void A_centre_that_is_not_a_centred_title_keeps_clear_of_each_side_by_its_own_width()
    {
        var bar = stage.Show<NavigationBar>(bar =>
        {
            bar.leftObject = new Template("Back", root => root.AddComponent<Button>().Sized(44, 44).AtLeft(8).BorderMax.x = 4);
            bar.rightObject = new Template("Share", root => root.AddComponent<Button>().Sized(44, 44).AtRight(4).BorderMin.x = 10);
            bar.centerObject = new Template("Tabs", root => root.AddComponent<Control>().High(44));
            bar.FillX();
            (bar.leftSpace, bar.rightSpace) = (6, 2);
        });

        // The right side takes 2 of rightSpace, 44 of button and twice its border of 4, which
        // makes 54; the 10 on its left add nothing.
        Assert.Equal((62, 54), (bar.CenterControl!.BorderMin.x, bar.CenterControl.BorderMax.x));
    }

    /// <summary>
    /// The manager finds panels by type, so each kind of panel needs a class of its own, even an
    /// empty one.
    /// </summary>
    sealed class Side : Panel;

    sealed class Full : Panel;

    sealed class RightSide : Panel;
}
