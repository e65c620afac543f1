/*
 * Pins the measures that TextLayout derives from a string and a format: line breaks, line heights,
 * glyph counts, and the mapping between text indices and cursor positions in both directions. Most
 * cases compare two layouts through Advance instead of naming widths, so they hold whatever the
 * glyphs of the default font measure. Lay builds a fresh layout for each measurement, while the
 * test host lives as long as the test.
 */
namespace Tamu.Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    readonly TestHost host = new();

    static TextFormat Plain => new(Font.Default, 20);

    static TextFormat Rich => Plain with { RichText = true };

    public void Dispose() => host.Dispose();

    [Fact]
    public void Pairs_are_kerned_even_across_a_change_of_colour()
    {
        // The margin of one unit makes sure that the pair is drawn closer by kerning and not
        // merely by rounding.
        Assert.True(Advance("AV", Plain) < Advance("A", Plain) + Advance("V", Plain) - 1);
        Assert.Equal(Advance("AV", Plain), Advance("A<color=red>V</color>", Rich));
    }

    [Fact]
    public void Tabular_figures_are_all_of_one_width()
    {
        var tabular = Plain with { Font = Font.Default.Tabular };
        Assert.Equal(Advance("111", tabular), Advance("808", tabular), 0.05);
        Assert.True(Advance("111", Plain) < Advance("808", Plain) - 5);
    }

    [Theory]
    [InlineData("one two three", 90, "one two |three")]
    [InlineData("one\n\ntwo", 500, "one||two")]
    [InlineData("MMMMM", 40, "MM|MM|M")]
    [InlineData("tidally-locked", 80, "tidally-|locked")]
    [InlineData("at 12\u00A0km", 60, "at |12\u00A0km")]
    [InlineData("e\u0301e\u0301", 1, "e\u0301|e\u0301")]
    public void Lines_break_between_words_and_else_between_whole_letters(string text, float width, string expected)
    {
        var layout = Lay(text, Plain with { WrapWidth = width });
        // The bars mark where a line ends. A space stays with the line before it, but a line end
        // belongs to neither line, which is why "one\n\ntwo" gives an empty middle line. A width
        // of 1 still takes one whole letter with its mark on each line.
        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
        // At font size 20 a line is 24 high, 1.2 times the size.
        Assert.Equal(24 * layout.Lines.Count, layout.Height);
    }

    [Fact]
    public void Tags_take_no_room_and_every_index_has_a_cursor()
    {
        const string Text = "a<b>m</b>\nz";
        var layout = Lay(Text, Rich);
        // Index 1 lies before the opening tag and 4 after it, just before "m", so both share a
        // place. Index 10 is "z", the first character of the second line.
        Assert.Equal(layout.CursorPosition(1), layout.CursorPosition(4));
        float bold = Advance("m", Plain with { Style = FontStyle.Bold });
        Assert.Equal(bold, layout.CursorPosition(5).x - layout.CursorPosition(4).x, 0.01);
        Assert.Equal(new Vector2(0, 24), layout.CursorPosition(10));
        Assert.Equal(new Vector2(Advance("z", Plain), 24), layout.CursorPosition(Text.Length));
    }

    [Theory]
    [InlineData("<b>open")]
    [InlineData("a < b > c</i>")]
    [InlineData("<size=9")]
    public void A_tag_without_its_partner_is_text(string text) => Assert.Equal(Advance(text, Plain), Advance(text, Rich));

    [Fact]
    public void Size_and_quad_tags_set_the_height_of_their_line()
    {
        // The first line takes its height from its largest text, 40 × 1.2 = 48, and the second
        // returns to 24. A quad of 30 likewise makes a line of 36.
        Assert.Equal([48f, 24f], Lay("a<size=40>b</size>\nc", Rich).Lines.Select(line => line.Height));
        Assert.Equal(new Vector2(30, 36), Lay("<quad size=30 x=0 y=0 width=1 height=1/>", Rich).Size);
        // A size that is not a number leaves the letter at its usual size, and the tag itself
        // still takes no room.
        Assert.Equal(Advance("b", Plain), Advance("<size=NaN>b</size>", Rich));
    }

    [Fact]
    public void Lines_are_aligned_to_the_widest()
    {
        var layout = Lay("i\nwide", Plain with { Alignment = TextAlignment.Right });
        // Index 1 is the end of "i" and 6 the end of "wide": with right alignment both ends meet
        // the right edge.
        Assert.Equal(layout.Width, layout.CursorPosition(1).x, 0.01);
        Assert.Equal(layout.Width, layout.CursorPosition(6).x, 0.01);
    }

    [Fact]
    public void A_point_finds_the_nearest_cursor_on_its_line()
    {
        var layout = Lay("ab\ne\u0301d", Plain);
        Assert.Equal(1, layout.IndexAt(layout.CursorPosition(1) + new Vector2(2, 5)));
        // A point above the text counts for the first line, and one far below it for the last.
        Assert.Equal(2, layout.IndexAt(new Vector2(500, -9)));
        // Height 30 is on the second line, which begins at 24. The answer is 5, after the accented
        // letter; index 4, between the letter and its mark, is no place for the cursor.
        Assert.Equal(5, layout.IndexAt(new Vector2(9, 30)));
        Assert.Equal(6, layout.IndexAt(new Vector2(500, 500)));
    }

    [Fact]
    public void Arabic_and_Hebrew_have_glyphs_of_their_own()
    {
        // A character without a glyph gives the default box, so two missing ones would coincide
        // and bring the count below three.
        var boxes = "\u4E2D\u05D0\uFE8F".Select(c => Font.Default.TryGetGlyph(c, 40, out var glyph) ? glyph.Uv : default);
        Assert.Equal(3, boxes.Distinct().Count());
    }

    [Theory]
    [InlineData("\U0001F680")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466")]
    [InlineData("\U0001F1EB\U0001F1F7")]
    [InlineData("\U0001F44D\U0001F3FD")]
    [InlineData("\U0001FA90\uFE0F")]
    public void An_emoji_that_no_font_draws_shows_as_one_box_however_many_characters_it_joins(string emoji)
    {
        // With no font folders to search, the result doesn't hang on emoji fonts installed on the
        // machine.
        Host.Provide<IGlyphSource>(new Desktop.SkiaGlyphSource(fontFolders: []));
        string text = $"a{emoji}b";
        var layout = Lay(text, Plain);
        Assert.Equal(3, layout.Glyphs.Length);
        Assert.Equal(Advance("a\uFFFDb", Plain), Advance(text, Plain), 0.01);
        Assert.True(Advance("\uFFFD", Plain) > 5);

        // The box is one letter to the cursor: it stands before the emoji or after it, never inside.
        float middleOfBox = (layout.CursorPosition(1).x + layout.CursorPosition(1 + emoji.Length).x) / 2;
        // A point just right of the middle goes to the index after the whole emoji, even when that
        // is many characters further on.
        Assert.Equal(1 + emoji.Length, layout.IndexAt(new Vector2(middleOfBox + 1, 5)));
    }

    [Theory]
    [InlineData("Nul\0title", "Nultitle")]
    [InlineData("bell\a, escape\u001B[31m, delete\u007F, next line\u0085", "bell, escape[31m, delete, next line")]
    public void Control_characters_are_left_out_and_the_rest_is_drawn(string text, string drawn)
    {
        // Only the escape character itself is dropped: the "[31m" behind it is ordinary text and
        // is drawn.
        Assert.Equal(Advance(drawn, Plain), Advance(text, Plain), 0.01);
        Assert.Equal(Lay(drawn, Plain).Glyphs.Length, Lay(text, Plain).Glyphs.Length);
    }

    [Fact]
    public void A_letter_carries_at_most_thirty_marks_and_the_text_after_it_is_drawn()
    {
        var layout = Lay("Z" + new string('\u0301', 10_000) + " and more", Plain);
        var thirty = Lay("Z" + new string('\u0301', OutsideText.MaxMarksOnLetter) + " and more", Plain);
        Assert.Equal(thirty.Glyphs.Length, layout.Glyphs.Length);
        // Z and the nine characters after the marks make ten, besides the thirty marks; one glyph
        // fewer is accepted too.
        Assert.InRange(layout.Glyphs.Length, OutsideText.MaxMarksOnLetter + 9, OutsideText.MaxMarksOnLetter + 10);
        // The layout's width is rounded up to a whole unit, and the marks add nothing to it.
        Assert.Equal(MathF.Ceiling(Advance("Z and more", Plain)), layout.Width);
        Assert.Single(layout.Lines);
    }

    static TextLayout Lay(string text, TextFormat format) => new TextLayout().Set(text, format);

    /// <summary>
    /// The cursor behind the last character stands at the text's width, provided that the text is a
    /// single line aligned to the left.
    /// </summary>
    static float Advance(string text, TextFormat format) => Lay(text, format).CursorPosition(text.Length).x;
}
