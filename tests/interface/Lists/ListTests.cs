/*
 * Exercises a scrolling list through taps, drags, flings and wheel notches, and checks where it
 * comes to rest and which rows exist. Show builds a Rows list of 300 by 400 points in the middle
 * of the stage, so the top of its window lies 200 above the centre and a pointer offset of 190 is
 * 10 points below that top. Rows answers the list's questions from plain fields and keeps the last
 * tap as text. Movement takes time, so tests run the host for a while before they read
 * scrollPosition.
 */
namespace Tamu.Interface.Tests;

public sealed class ListTests : IDisposable
{
    readonly Stage stage = new();

    TestHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Of_ten_thousand_rows_only_those_in_view_exist()
    {
        Rows list = Show([10_000]);
        list.ScrollToItem(0, 9_000, animated: true);
        Host.Run(4);

        // A window of 400 holds eight rows of 50, here 9000 to 9007. Inactive rows are counted
        // too, so rows passed on the way can't linger hidden. The first one's centre is 200 - 25 =
        // 175.
        Assert.Equal(Enumerable.Range(9_000, 8), list.VisibleItems.Keys.Select(place => place.Index).Order());
        Assert.Equal(8, list.GetComponentsInChildren<Colored>(includeInactive: true).Count);
        Assert.Equal(175, list.GetItem(0, 9_000)!.position.y);
    }

    [Fact]
    public void A_floating_header_sticks_and_takes_the_taps()
    {
        Rows list = Show([4, 20], header: 30);
        list.ScrollToPos(100, animated: false, discrete: false);
        Host.Step();
        Host.Click(Stage.At(list, 0, 190));
        // Without sticking, the header would stand at -100 and the tap would hit a row.
        Assert.Equal((0, "header 0"), (list.HeaderPos(0), list.Tapped));
    }

    // Section 0 is a header of 30 and four rows of 50, from 0 to 230; section 1's header starts at 230. A tap lands
    // 10 points below the top of the window: on the header while half its last row shows below it, then on that row.
    [Theory]
    [InlineData(175, 0, 55, "header 0")]
    [InlineData(176, -176, 54, "item 0 3")]
    [InlineData(199, -199, 31, "item 0 3")]
    [InlineData(200, -200, 30, "item 0 3")]
    [InlineData(215, -215, 15, "item 0 3")]
    public void A_floating_header_stays_only_while_half_of_its_last_row_shows(
        float scroll, float first, float second, string tapped)
    {
        Rows list = Show([4, 20], header: 30);
        list.ScrollToPos(scroll, animated: false, discrete: false);
        Host.Step();
        Host.Click(Stage.At(list, 0, 190));

        // At 175 the section has 55 points left; less the header's 30, that shows 25 of the last
        // row, exactly half, and the header stays. At 176 only 24 show, so it returns to its own
        // place at -176. The second header stands at 230 less the scroll position throughout.
        Assert.Equal((first, second, tapped), (list.HeaderPos(0), list.HeaderPos(1), list.Tapped));
    }

    [Fact]
    public void The_magnet_never_rests_where_a_header_would_stand_above_the_next()
    {
        Rows list = Show([4, 20], header: 30);
        // Item 3 sits right under its header at 150, and the next header reaches the top at 230.
        // From 205 the latter is nearer, 25 against 55.
        list.ScrollToPos(205, animated: true, discrete: true);
        Host.Run(3);

        Assert.Equal((230, 0), (list.scrollPosition, list.HeaderPos(1)));
    }

    [Fact]
    public void Content_that_fits_does_not_move_and_a_tap_below_it_is_beside()
    {
        Rows list = Show([2]);
        Host.Drag(Stage.At(list), Stage.At(list, 0, 100), fling: true);
        Host.TurnWheel(Stage.At(list), -1);
        // Two rows fill 100 points, so the centre of the list, 200 below its top, is beside them.
        // The later tap at 120 is 80 below the top and hits the second row.
        stage.Click(list);
        Assert.Equal((0, "beside"), (list.scrollPosition, list.Tapped));

        Host.Click(Stage.At(list, 0, 120));
        Assert.Equal("item 0 1", list.Tapped);
    }

    [Fact]
    public void A_fling_glides_to_an_item_under_the_header_and_a_tap_stops_it_without_selecting()
    {
        Rows list = Show([100], header: 30);
        Host.Drag(Stage.At(list), Stage.At(list, 0, 110), fling: true);
        Host.Run(3);
        // With a header of 30 on top, item n rests right below it at 50 * n, so 450 puts item 9
        // there.
        Assert.Equal(450, list.scrollPosition);

        Host.Drag(Stage.At(list), Stage.At(list, 0, 110), fling: true);
        // The second drag takes the list from 450 to 560. The press catches it there, so it
        // settles on the nearest stop, 550, and the lift doesn't count as a tap.
        Host.Press(Stage.At(list));
        Host.Run(0.2);
        Host.Release();
        Host.Run(3);
        Assert.Equal((550, null), (list.scrollPosition, list.Tapped));
    }

    [Fact]
    public void A_pointer_that_rested_before_lifting_leaves_no_speed()
    {
        Rows list = Show([100]);
        // With the magnet on, the list could not stay at 70, which is no multiple of the row's 50.
        list.discreteMagnet = false;
        Host.Press(Stage.At(list));
        Host.MovePointer(Stage.At(list, 0, 70));
        Host.Run(0.2);
        Host.Release();
        Host.Run(1);

        Assert.Equal(70, list.scrollPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_resists_a_drag_and_pulls_the_content_back_however_the_drag_ends(bool interrupted)
    {
        Rows list = Show([100]);
        Host.Press(Stage.At(list, 0, 190));
        for (int i = 1; i <= 20; i++)
            Host.MovePointer(Stage.At(list, 0, 190 - 15 * i));
        // The pointer has moved 300 points, but past the end the content may follow for only 90 to
        // 150 of them.
        Assert.InRange(list.scrollPosition, -150, -90);

        if (interrupted)
            MouseManager.ResetState();
        Host.Release();
        Host.Run(2);
        Assert.Equal(0, list.scrollPosition);
    }

    [Theory]
    [InlineData(50, 1.0 / 60, 400)]
    [InlineData(50, 1.0 / 10, 400)]
    [InlineData(1000, 1.0 / 60, 366)]
    public void Notches_of_the_wheel_add_up_whatever_the_frame_rate_and_row_height(float space, double frameTime, float expected)
    {
        Rows list = Show([100], space: space);
        // The wheel acts on what lies under the pointer, so the pointer has to be over the list
        // first.
        Input.SendPointerMove(Stage.At(list));
        for (int notch = 0; notch < 2; notch++)
        {
            // The second notch comes one frame after the first, while the list is still moving,
            // and must add its full share: 200 each make 400.
            Input.SendWheel(-1);
            Host.Step(1, frameTime);
        }
        Host.Run(0.5);

        Assert.Equal(expected, list.scrollPosition, 2);
    }

    [Fact]
    public void The_readers_place_and_the_earlier_rows_survive_a_change_of_the_content()
    {
        Rows list = Show([100]);
        list.ScrollToPos(510, animated: false, discrete: false);
        Host.Step();
        Control? kept = list.GetItem(0, 10), dropped = list.GetItem(0, 12);

        list.Space = 100;
        list.ResetContent(0, 12);
        Host.Run(2);

        // The place is kept as a share of the row: 510 was a fifth into item 10, and with rows of
        // 100 that is 1000 + 20.
        Assert.Equal(1020, list.scrollPosition);
        Assert.Same(kept, list.GetItem(0, 10));
        Assert.True(dropped!.IsDestroyed);
    }

    [Fact]
    public void A_horizontal_list_runs_from_the_left_and_hands_back_the_rows_that_its_owner_keeps()
    {
        Rows list = Show([100], dimension: 0);
        list.KeepsRows = true;
        Control first = list.GetItem(0, 0)!;
        Assert.Equal(-125, first.position.x);

        Host.Drag(Stage.At(list, 100), Stage.At(list, -100));
        // WillItemDestroy answers false here, so a row that leaves the window is switched off but
        // not destroyed.
        Assert.Equal((false, false), (first.IsDestroyed, first.SceneObject.ActiveSelf));
    }

    Rows Show(int[] counts, float header = 0, float space = 50, int dimension = 1) => stage.Show<Rows>(list =>
    {
        (list.Counts, list.Header, list.Space) = (counts, header, space);
        list.Sized(300, 400).TakingInput().Dimension = dimension;
    });

    /// <summary>
    /// Changing a field alters only the answers; rows already built follow after ResetContent.
    /// </summary>
    sealed class Rows : ListControl
    {
        public int[] Counts = [];
        public float Header, Space;
        public bool KeepsRows;
        public string? Tapped;

        public override int SectionCount() => Counts.Length;

        public override int ItemCount(int section) => Counts[section];

        public override float GetHeaderSpace(int section) => Header;

        public override float GetItemSpace(int section, int index) => Space;

        public override Control? CreateHeader(int section) => Header > 0 ? new SceneObject().AddComponent<Control>() : null;

        public override Control CreateItem(int section, int index) => new SceneObject().AddComponent<Colored>();

        public override bool WillItemDestroy(Control control, int section, int index) => !KeepsRows;

        public override void OnItemClick(int section, int index) => Tapped = $"item {section} {index}";

        public override void OnHeaderClick(int section) => Tapped = $"header {section}";

        public override void OnBesideClick() => Tapped = "beside";
    }
}
