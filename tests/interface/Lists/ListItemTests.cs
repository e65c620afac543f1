/*
 * Shows list rows on a 300 by 400 stage and checks how their texts, icons, details and nested
 * lists share the room. Each test dresses a row through Stage.Show, which also runs a frame, then
 * reads the measured positions and sizes. Positions are centres and y grows upwards, so an edge is
 * the centre plus or minus half the size. AssertStacked holds the check for texts that stand below
 * one another.
 */
using Tamu.Interface.Menu;

namespace Tamu.Interface.Tests;

public sealed class ListItemTests : IDisposable
{
    const string LongText = "The rings are hundreds of thousands of kilometres across, yet in most places only ten metres thick.";

    readonly Stage stage = new(300, 400);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Texts_keep_clear_of_the_accessories_and_separators_of_the_margins()
    {
        var row = stage.Show<ListItem>(row => row.AsRow().Title = "Title");
        row.Left = row.AddIcon("Icon", "sun");
        row.Right = row.AddDetails("Details");
        row.UpdateBottomSeparator(SeparatorState.LeftBorder);
        stage.Host.Step();
        // The icon pushes the title's left border to 48, while the details leave the right one at
        // 16. The separator loses 16 of the row's 300 points and is 284 wide.
        Assert.Equal((16 + 20 + 12, 16), (row._title!.BorderMin.x, row._title.BorderMax.x));
        Assert.Equal(300 - 16, row._separatorBottom!.size.x);

        var details = (ListItemDetails)row.Right;
        details.CurrentType = ListItemDetails.ItemDetailsType.SelectableGroup;
        bool clicked = false;
        details.OnDetailClick = _ => clicked = true;
        stage.Host.Step();
        stage.Click(details);
        Assert.True(clicked);
    }

    [Fact]
    public void A_row_that_loads_more_shows_a_wheel_in_the_place_of_its_icon()
    {
        var row = stage.Show<LoadMoreListItem>(row => row.AsLoadMoreRow().Title = "More");
        // The icon's centre must lie left of the title's left edge, which is its centre less half
        // its width.
        Assert.True(row._icon!.position.x < row._title!.position.x - row._title.size.x / 2);

        row.StartWait();
        // No frame runs after StartWait, so the swap and the wheel's position have to be in force
        // as soon as it returns.
        Assert.Equal((false, true), (row._icon.IsActiveAndEnabled, row._wheel!.IsActiveAndEnabled));
        Assert.Equal(row._icon.position, row._wheel.position);
    }

    [Fact]
    public void A_floating_row_stacks_its_texts_and_follows_the_width()
    {
        var row = stage.Show<ListItem>(row => row.AsRow(floating: true).Title = "Saturn");
        Assert.Equal(Kit.RowHeight, row.GetHeight());

        (row.Comment, row.Description) = (LongText, LongText);
        // The height is read before any frame has run with the long texts, so GetHeight must
        // measure them at once and the later layout must agree with it.
        float narrow = row.GetHeight();
        stage.Host.Step(2);
        Assert.Equal(narrow, row.size.y);
        AssertStacked(row, row._title!, row._comment!, row._description!);

        // At three times the width the long texts need fewer lines, so the row must become lower.
        Screen.Set(900, 400, 1);
        stage.Host.Step();
        Assert.True(row.GetHeight() < narrow);
    }

    [Theory]
    [InlineData(44, false)]
    [InlineData(120, true)]
    public void A_fixed_row_wraps_its_comment_only_when_there_is_room(float height, bool wraps)
    {
        var row = stage.Show<ListItem>(row =>
        {
            (row.AsRow().High(height).Title, row.Comment) = ("Saturn", LongText);
            row.UpdateHeight(0);
        });

        // Wrapping shows as line breaks in DisplayString: none at a height of 44, at least one at
        // 120.
        Assert.Equal(wraps, row._comment!.DisplayString.Contains('\n'));
        AssertStacked(row, row._title!, row._comment);
    }

    [Fact]
    public void A_fixed_row_without_margins_of_its_own_shares_its_room_evenly_above_between_and_below_its_texts()
    {
        var row = stage.Show<ListItem>(row =>
        {
            (row.AsRow().High(120).Title, row.Comment) = ("Saturn", "The ringed planet");
            (row._spaceBeforeTitle, row._spaceAfterComment) = (0, 0);
            row.UpdateHeight(0);
        });

        SpriteText title = row._title!, comment = row._comment!;
        float top = row.position.y + row.size.y / 2, bottom = row.position.y - row.size.y / 2;
        // Each gap runs from the lower edge of one thing to the upper edge of the next, using the
        // real height of the text; all three may differ by 1.5 points at most.
        float above = top - (title.position.y + title.RealTextHeight / 2);
        float between = title.position.y - title.RealTextHeight / 2 - (comment.position.y + comment.RealTextHeight / 2);
        float below = comment.position.y - comment.RealTextHeight / 2 - bottom;
        Assert.InRange(between - above, -1.5f, 1.5f);
        Assert.InRange(below - above, -1.5f, 1.5f);
    }

    [Fact]
    public void A_nested_list_sets_the_height_of_its_row_and_is_clipped_by_the_outer_list()
    {
        var outer = stage.Show<ListControl>(list => list.Fill());
        var row = outer.Build<ListItemNested>("Row", row =>
            row._nestedList = row.AsRow(floating: true)._cellContainer!.AddList<Showcase.SettingsList>("List"));
        stage.Host.Step();

        Assert.Equal(3 * Kit.RowHeight, row.GetHeight());
        // Sharing the outer list's panel is what cuts the inner rows off at the outer window.
        Assert.Same(outer.clippingPanel, row._nestedList!.clippingPanel);
    }

    /// <summary>
    /// Labels must be passed from top to bottom. Each has to start no higher than the end of the
    /// one before, give or take half a point, and the last must end inside the row. Empty labels
    /// are refused, as they would prove nothing.
    /// </summary>
    static void AssertStacked(Control row, params SpriteText[] labels)
    {
        float top = row.position.y + row.size.y / 2;
        foreach (SpriteText label in labels)
        {
            Assert.NotEqual("", label.DisplayString);
            Assert.True(label.position.y + label.RealTextHeight / 2 <= top + 0.5f, $"{label} reaches too high.");
            top = label.position.y - label.RealTextHeight / 2;
        }
        Assert.True(top >= row.position.y - row.size.y / 2);
    }
}
