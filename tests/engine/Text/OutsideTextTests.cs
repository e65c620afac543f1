/*
 * Pins how OutsideText makes foreign text fit to show: Clean drops control characters and surplus
 * combining marks, while Bound and AppendWithin cut to a length without splitting a surrogate
 * pair.
 */
namespace Tamu.Engine.Tests;

public class OutsideTextTests
{
    [Theory]
    [InlineData("Nul\0title", "Nultitle")]
    [InlineData("one\r\ntwo\tthree", "one\r\ntwo\tthree")]
    [InlineData("\u0001\u001F\u007F\u009F", "")]
    [InlineData("e\u0301 \u0915\u094D\u0937", "e\u0301 \u0915\u094D\u0937")]
    [InlineData("\U0001F469\u200D\U0001F680\uFE0F", "\U0001F469\u200D\U0001F680\uFE0F")]
    public void A_clean_text_has_no_control_characters_but_line_ends_and_tabs(string text, string clean) =>
        Assert.Equal(clean, OutsideText.Clean(text));

    [Fact]
    public void A_letter_keeps_thirty_marks_and_the_next_letter_thirty_of_its_own()
    {
        string marks = new('\u0301', 10_000);
        string thirty = new('\u0301', OutsideText.MaxMarksOnLetter);
        Assert.Equal($"Z{thirty} a{thirty}", OutsideText.Clean($"Z{marks} a{marks}"));
    }

    [Fact]
    public void A_text_that_is_clean_already_is_the_same_string()
    {
        const string Text = "Saturn's rings, 26.7\u00B0 \u2014 e\u0301";
        // Same compares references: Clean must hand back its argument, not an equal copy, when
        // there is nothing to remove.
        Assert.Same(Text, OutsideText.Clean(Text));
    }

    // "a😀b": the face is a pair of two characters, at 1 and 2.
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "a")]
    [InlineData(2, "a")]
    [InlineData(3, "a\U0001F600")]
    [InlineData(4, "a\U0001F600b")]
    public void A_cut_text_keeps_no_half_of_a_pair(int bound, string kept)
    {
        const string Text = "a\U0001F600b";
        Assert.Equal(kept, OutsideText.Bound(Text, bound));
        var builder = new System.Text.StringBuilder();
        // AppendWithin reports whether the whole text fitted, yet appends the part that did. With
        // bound 2 the cut would fall inside the pair, so only "a" is appended and the answer is
        // false, as the text is 4 characters long.
        Assert.Equal(bound >= Text.Length, OutsideText.AppendWithin(builder, Text, bound));
        Assert.Equal(kept, builder.ToString());
    }
}
