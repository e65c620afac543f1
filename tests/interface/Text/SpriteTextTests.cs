/*
 * Checks how labels wrap, cut, shrink, align and draw their text, along with the scrolling and the
 * crossed-out variants. Most tests build a label of 16-pixel text through the Label helper, which
 * shows it and steps the host once, and then read DisplayString, the fitted text, beside the Text
 * that was set. Tests about drawing turn on graphics first and measure the box of lit pixels.
 * Later changes to a label take effect only with the next step of the host.
 */
namespace Tamu.Interface.Tests;

public sealed class SpriteTextTests : TextStage
{
    /// <summary>
    /// Spaces at a break vanish, however many there are, and tags take no width. A word wider than
    /// the line is broken between letters, and a tab becomes four spaces.
    /// </summary>
    [Theory]
    [InlineData("one two three", 75, "one two\nthree")]
    [InlineData("one two   three", 75, "one two\nthree")]
    [InlineData("<b>one two </b>three", 75, "<b>one two\n</b>three")]
    [InlineData("MMMMM", 32, "MM\nMM\nM")]
    [InlineData("a\tb", 75, "a    b")]
    public void Wrapping_writes_line_feeds_and_the_height_follows(string text, float width, string expected)
    {
        var label = Label(text, width, 0, label => (label.multiline, label.HasVerticalLimit) = (true, false));
        Assert.Equal(expected, label.DisplayString);
        // Without a vertical limit the label sets its own height, so the given 0 is replaced by 19
        // for each line: two lines make 38.
        Assert.Equal(19 * expected.Split('\n').Length, label.size.y);
    }

    /// <summary>
    /// The dots need room too, so letters are removed until both fit, and a letter goes together
    /// with its accent. At least one letter stays even in a box of 5 by 5, and spaces that overflow
    /// at the end cause no cut.
    /// </summary>
    [Theory]
    [InlineData("MMMMMMMM", 60, 20, false, "MMM...")]
    [InlineData("<b>M<i>MMMMMM</i>M</b>", 62, 20, false, "<b>M<i>MM</i></b>...")]
    [InlineData("<b>MM MM</b> MM <i>MM MM</i> MM", 66, 40, true, "<b>MM MM</b>\nMM <i>M</i>...")]
    [InlineData("M\u0301M\u0301M\u0301M\u0301M\u0301", 46, 20, false, "M\u0301M\u0301...")]
    [InlineData("one\ntwo\nthree", 200, 40, false, "one\ntwo...")]
    [InlineData("MMM", 5, 5, false, "M...")]
    [InlineData("MM      ", 32, 20, false, "MM      ")]
    public void What_does_not_fit_is_cut_at_a_whole_letter_with_its_tags_closed(
        string text, float width, float height, bool multiline, string expected) =>
        Assert.Equal(expected, Label(text, width, height, label => label.multiline = multiline).DisplayString);

    [Fact]
    public void A_text_shrinks_before_it_is_cut_and_grows_back_with_its_room()
    {
        var label = Label("Proxima Centauri", 300, 30, label => label._minCharacterSize = 12);
        // The width at the full size of 16, from which the widths below are derived.
        float natural = label.RealTextWidth;

        // 16 / 1.1 is about 14.5, and the size goes down to the whole number 14. Half a pixel too
        // little already costs one size.
        Assert.Equal((14, "Proxima Centauri"), FitTo(natural / 1.1f));
        Assert.Equal((15, "Proxima Centauri"), FitTo(natural - 0.5f));
        // Half the width would need size 8, which is below the minimum of 12, so the text stays at
        // 12 and is cut.
        Assert.Matches(@"^\(12, Prox.*\.\.\.\)$", FitTo(natural / 2).ToString());
        Assert.Equal((16, "Proxima Centauri"), FitTo(natural));

        (float, string) FitTo(float width)
        {
            label.Wide(width);
            Host.Step();
            return (label.RealCharacterSize, label.DisplayString);
        }
    }

    [Fact]
    public void Each_mode_treats_the_size_in_its_own_way()
    {
        // Resize makes the box follow the text, and DoNothing leaves both the box and the text as
        // they are, even the tab.
        var resized = Label("A long caption", 10, 10, label => label.TruncateMode = TruncateMode.Resize);
        var left = Label("A long\tcaption", 10, 10, label => label.TruncateMode = TruncateMode.DoNothing);
        var empty = Label("", 10, 10);

        Assert.Equal(resized.GetTextSizeSimple("A long caption"), resized.size);
        Assert.Equal((new Vector2(10, 10), "A long\tcaption"), (left.size, left.DisplayString));
        Assert.Equal((0, 0), (empty.RealTextWidth, empty.RealTextHeight));
    }

    /// <summary>
    /// A known key replaces the whole text, including the words around the marks. With an unknown
    /// group after the star the bare key is shown, and a single pair of percent signs marks
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("before %%WEB_OPEN_IN_BROWSER%% after", "Open in browser")]
    [InlineData("%%WEB_OPEN_IN_BROWSER*main%%", "Open in browser")]
    [InlineData("%%WEB_OPEN_IN_BROWSER*other%%", "WEB_OPEN_IN_BROWSER")]
    [InlineData("100%% sure", "100%% sure")]
    public void A_marked_key_is_translated_on_creation(string text, string expected) =>
        Assert.Equal(expected, Label(text, 400, 30).Text);

    [Fact]
    public void A_label_is_fitted_again_only_when_something_changes()
    {
        var label = Label("one two three", 75, 0, label => (label.multiline, label.HasVerticalLimit) = (true, false));
        int fittings = 0;
        label.OnUpdateMesh = () => fittings++;

        // Setting an equal text or changing only the alpha must not cause a new fitting.
        label.Text = "one two three";
        label.alpha = 0.5f;
        Host.Step(3);
        Assert.Equal(0, fittings);

        label.Text = "four";
        // The old lines are still there because the new text is fitted in the next step, not in
        // the setter.
        Assert.Equal("one two\nthree", label.DisplayString);
        Host.Step(3);
        label.forcedScale = 2;
        Host.Step(3);
        // One fitting is for the text and one for the scale. A line at double scale is 39 high,
        // not twice 19.
        Assert.Equal((2, 39), (fittings, label.size.y));
    }

    [Theory]
    [InlineData(SpriteText.HorizontalAlignment.Left, 300)]
    [InlineData(SpriteText.HorizontalAlignment.Center, 400)]
    [InlineData(SpriteText.HorizontalAlignment.Right, 500)]
    public void Capitals_are_drawn_at_the_aligned_side_and_half_way_up(SpriteText.HorizontalAlignment alignment, float x)
    {
        TurnOnGraphics();
        Label("HH", 200, 60, label => label.horizontalAlignment = alignment);
        var ink = InkBox();
        // The alignment's number, halved, picks the left edge, the middle or the right edge of the
        // ink. The label spans 300 to 500, hence the three expected values.
        Assert.Equal(x, ink.x + ink.width * (int)alignment / 2, 2f);
        Assert.Equal(300, ink.Center.y, 0.5f);
        Assert.Equal(12, ink.height);
    }

    [Fact]
    public void A_marquee_waits_slides_within_its_rectangle_and_starts_again()
    {
        TurnOnGraphics();
        var marquee = Show<ScrollingText>(label =>
            (label.Sized(100, 30).Text, label.characterSize, label._spaces, label._scrollSpeed) =
                ("Churyumov-Gerasimenko", 16, 3, 300));
        // The text is doubled with the three spaces between, so that the second copy follows the
        // first into view.
        Assert.Equal("Churyumov-Gerasimenko   Churyumov-Gerasimenko", marquee.Text);

        Host.Run(1.9);
        Assert.Equal(0, marquee.Shift);
        Host.Run(0.3);
        // At a speed of 300, a shift of 66 is 0.22 s of sliding, so the wait took about two of the
        // 2.2 seconds run so far.
        Assert.Equal(66, marquee.Shift, 10f);
        Assert.True(InkBox() is { XMin: >= 350 and < 365, XMax: > 435 and <= 450 });
        Host.Run(0.6);
        Assert.Equal(0, marquee.Shift);

        marquee.Wide(300);
        Host.Step(2);
        // At a width of 300 the text fits, so the second copy is removed and the sliding stops.
        Assert.Equal(("Churyumov-Gerasimenko", false), (marquee.Text, marquee.IsScrolling));
    }

    [Fact]
    public void A_crossed_text_draws_the_diagonal_of_its_box_in_its_own_colour()
    {
        var crossed = Show<CrossedText>(control =>
        {
            control.Add<SpriteText>("Text").Fill().characterSize = 20;
            control.Add<Sprite>("Line");
            control.color = Color.Red;
        });
        crossed.Text = "49.99";
        var line = crossed.GetChild<Sprite>("Line")!;
        // Turning the line's length by its rotation gives its far end, which must lie one box
        // width across and one text height, 24, up.
        var end = line.Transform.LocalRotation * new Vector3(line.DesignSize.x, 0, 0);

        Assert.Equal(crossed.DesignSize.x, end.x, 0.01f);
        Assert.Equal(24, end.y, 0.01f);
        Assert.Equal(Color.Red, line.color);
    }

    /// <summary>
    /// The dress action runs last, so a test can override what is set here before the label is
    /// first fitted.
    /// </summary>
    SpriteText Label(string text, float width, float height, Action<SpriteText>? dress = null) => Show<SpriteText>(label =>
    {
        (label.Sized(width, height).Text, label.characterSize, label.richText) = (text, 16, true);
        dress?.Invoke(label);
    });
}
