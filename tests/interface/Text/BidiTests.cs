/*
 * Runs the text reordering and Arabic shaping code over rows of published Unicode data and a few
 * small cases. In the two data tests a row is split at its semicolons, turned into bidi classes,
 * and given to a new Bidi object; its levels and visual order are then written out in the row's
 * own notation and compared as strings. BidiConvert and Arabic are tested through whole strings
 * instead. The class holds one TestHost, which xUnit creates anew with the class for each test
 * case and disposes after it.
 */
using System.Globalization;

namespace Tamu.Interface.Tests;

public sealed class BidiTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Lines of Unicode's BidiCharacterTest.txt: code points; direction; paragraph level; levels; order.</summary>
    [Theory]
    [InlineData("0627 0628 062C 0020 0062 006F 006F 006B 0028 0073 0029;0;0;1 1 1 0 0 0 0 0 0 0 0;2 1 0 3 4 5 6 7 8 9 10")]
    [InlineData("05D0 2067 202A 0041;1;1;1 1 x 4;3 1 0")]
    [InlineData("062A 0031 002F 0032;1;1;1 2 2 2;1 2 3 0")]
    [InlineData("05D0 2066 202C 2069 05D1;0;0;1 1 x 1 1;4 3 1 0")]
    [InlineData("05D0 2066 2060 2069 05D1;0;0;1 1 x 1 1;4 3 1 0")]
    [InlineData("05D0 0029 2066 202B 2069 0627;0;0;1 1 1 x 1 1;5 4 2 1 0")]
    [InlineData("05D0 0020 0031 002D 0032;0;0;1 1 2 2 2;2 3 4 1 0")]
    [InlineData("0061 202D 202C 0020 0031 0020 0032 002D 0033;1;1;2 x x 2 2 2 2 2 2;0 3 4 5 6 7 8")]
    [InlineData("0028 005B 0061 05D0 0062 2680 0029;1;1;1 1 2 1 2 1 1;6 5 4 3 2 1 0")]
    [InlineData("0028 05D0 0028 0061 2680 005B 0029 0062 005D;1;1;1 1 1 2 1 1 1 2 1;8 7 6 5 4 3 2 1 0")]
    public void Levels_and_order_are_those_that_Unicode_publishes(string line)
    {
        string[] fields = line.Split(';');
        // Each hexadecimal code becomes one char, so a row can hold only code points up to FFFF;
        // positions in the text then equal positions in the row.
        string text = string.Concat(
            fields[0].Split(' ').Select(code => (char)int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
        var brackets = new BidiBracketMap(Application.AssetPath("unicodebra.txt"));
        sbyte[] types = new BidiCharmap(Application.AssetPath("unicodesym.txt")).getCodes(text);

        var bidi = new Bidi(types, brackets.getBracketTypes(text), brackets.getBracketValues(text),
            sbyte.Parse(fields[1], CultureInfo.InvariantCulture));

        // Positions that rule X9 removes are written as x, whatever level the array holds there.
        // In 05D0 2067 202A 0041 the embedding 202A is such a position, which gives "1 1 x 4".
        var levels = bidi.getLevels([text.Length]).Select((level, i) => Bidi.isRemovedByX9(types[i]) ? "x" : $"{level}");
        // The order lists logical indexes from left to right. Removed ones are dropped without
        // renumbering the rest, so the same row gives "3 1 0", with no 2.
        var order = bidi.getReordering([text.Length]).Where(i => !Bidi.isRemovedByX9(types[i]));
        Assert.Equal(fields[2..], new[] { $"{bidi.getBaseLevel()}", string.Join(' ', levels), string.Join(' ', order) });
    }

    /// <summary>
    /// Lines of Unicode's BidiTest.txt: levels; order; classes; the paragraph directions as bits (1 found, 2 left to
    /// right, 4 right to left).
    /// </summary>
    [Theory]
    [InlineData("2 1 x x;1 0;AN FSI RLE LRE;4")]
    [InlineData("0 3 0 x;0 1 2;LRI R FSI LRO;3")]
    [InlineData("2 1 4 x;2 1 0;EN RLI EN RLE;4")]
    [InlineData("0 0 2 4;0 1 2 3;S FSI ES AN;3")]
    [InlineData("2 2 1 1;3 2 0 1;L AN PDI LRI;4")]
    [InlineData("0 2 x 3 x 3 0;0 1 5 3 6;FSI ON RLO L PDF R PDI;3")]
    public void Classes_get_the_levels_and_order_that_Unicode_publishes(string line)
    {
        string[] fields = line.Split(';');
        // A class is passed as its index in typenames, so the names in the rows must be spelled as
        // in that array; an unknown name would become -1.
        sbyte[] types = [.. fields[2].Split(' ').Select(name => (sbyte)Array.IndexOf(Bidi.typenames, name))];
        int directions = int.Parse(fields[3], CultureInfo.InvariantCulture);
        (int Bit, sbyte Level)[] paragraphs = [(1, Bidi.implicitEmbeddingLevel), (2, 0), (4, 1)];
        // One row can stand for several paragraph directions: 3 is 1 + 2 and runs with a found
        // level and with level 0, while 4 runs with level 1 alone.
        foreach (var (_, level) in paragraphs.Where(paragraph => (directions & paragraph.Bit) != 0))
        {
            // The rows give classes and no characters, so there are no brackets to describe and
            // both bracket arrays stay at zero.
            var bidi = new Bidi(types, new sbyte[types.Length], new int[types.Length], level);

            var levels = bidi.getLevels([types.Length]).Select((l, i) => Bidi.isRemovedByX9(types[i]) ? "x" : $"{l}");
            var order = bidi.getReordering([types.Length]).Where(i => !Bidi.isRemovedByX9(types[i]));
            Assert.Equal(fields[..2], new[] { string.Join(' ', levels), string.Join(' ', order) });
        }
    }

    [Fact]
    public void Embeddings_beyond_the_greatest_depth_are_only_counted()
    {
        // From level 0 each RLE goes to the next odd level: 1, 3, and so on, so the 63rd reaches
        // 125 and the other 7 are only counted. The 7 PDFs use up that count and leave the second
        // R at 125; one more PDF closes a real embedding and drops the third R to 123.
        sbyte[] types = [.. Enumerable.Repeat(Bidi.RLE, 70), Bidi.R, .. Enumerable.Repeat(Bidi.PDF, 7), Bidi.R, Bidi.PDF, Bidi.R];
        sbyte[] levels = new Bidi(types, new sbyte[types.Length], new int[types.Length], 0).getLevels([types.Length]);
        Assert.Equal([125, 125, 123], levels.Where((_, i) => types[i] == Bidi.R));
    }

    /// <summary>
    /// Line ends keep their places because each paragraph is reversed by itself. Digits inside
    /// right-to-left text keep their own order, and a surrogate pair moves as a unit, since
    /// swapping its halves would destroy the character.
    /// </summary>
    [Theory]
    [InlineData("plain (text)", "plain (text)")]
    [InlineData("a (\u05D0\u05D1) b", "a (\u05D1\u05D0) b")]
    [InlineData("\u05D0\u05D1\r\n\u05D2 12\u2029ab\n", "\u05D1\u05D0\r\n12 \u05D2\u2029ab\n")]
    [InlineData("\u202Ea\U0001F680\U0001F30Db", "\u202Eb\U0001F30D\U0001F680a")]
    public void A_text_is_put_in_drawing_order_paragraph_by_paragraph(string text, string expected) =>
        Assert.Equal(expected, BidiConvert.Instance.Convert(text));

    [Fact]
    public void Bad_input_is_named()
    {
        Assert.Equal("illegal type value at 1: 23", Refusal(() => new Bidi([0, 23], [0, 0], [0, 0])));
        Assert.Equal("B type before end of paragraph at index: 1", Refusal(() => new Bidi([Bidi.B, 0], [0, 0], [0, 0])));
        // Line breaks are given as end positions, so the last one must equal the text length, here
        // 2.
        Assert.Equal("last linebreak must be at 2", Refusal(() => new Bidi([0, 0], [0, 0], [0, 0]).getLevels([1])));

        static string Refusal(Func<object> attempt) => Assert.Throws<ArgumentException>(attempt).Message;
    }

    /// <summary>
    /// A form depends on both neighbours. In the second row alef joins only to the letter before
    /// it, so the last beh stands isolated. Lam and alef merge into one ligature, even across a
    /// shadda, which is then lost; a fatha is kept and does not break the joining.
    /// </summary>
    [Theory]
    [InlineData("\u0628 \u0628\u0628\u0628", "\uFE8F \uFE91\uFE92\uFE90")]
    [InlineData("\u0628\u0627\u0628", "\uFE91\uFE8E\uFE8F")]
    [InlineData("\u0644\u0651\u0627 \u0628\u0644\u0623\u0628", "\uFEFB \uFE91\uFEF8\uFE8F")]
    [InlineData("\u0628\u064E\u0628\u064E", "\uFE91\u064E\uFE90\u064E")]
    [InlineData("\u0640\u0628\u0640", "\u0640\uFE92\u0640")]
    [InlineData("\u0649\u0649\u0649", "\uFBE8\uFBE9\uFEF0")]
    public void Arabic_letters_take_their_joining_forms(string text, string expected) =>
        Assert.Equal(expected, Arabic.process(text));

    [Fact]
    public void Every_presentation_form_leads_back_to_the_letter_that_Unicode_gives()
    {
        // The range ends before FEF5, where the lam-alef ligatures begin: those normalize to two
        // letters, and the comparison with a single char would fail.
        for (char form = '\uFE80'; form <= '\uFEF4'; form++)
        {
            string letter = form.ToString().Normalize(System.Text.NormalizationForm.FormKC);
            Assert.Equal(letter, Arabic.unlinkChar(form).ToString());
            Assert.Contains(form, Enum.GetValues<Arabic.ArType>().Select(type => Arabic.linkChar(letter[0], type)));
        }
    }
}
