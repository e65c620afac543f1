/*
 * Checks how MarkdownParser turns an article body into a flat array of blocks with rich text.
 * Small bodies are compared through a short description of each block, and the sample news must
 * show no leftover markup. Larger bodies test the limits: long runs of unclosed markers, bodies
 * that exceed the OutsideText bounds and end in a notice, and one that fills the block bound
 * exactly.
 */
using Tamu.Markdown;
using Tamu.Stub;

namespace Tamu.Interface.Tests;

public sealed class MarkdownTests
{
    /// <summary>
    /// An empty body gives no blocks, and several blank lines shrink to one. Nested bullets come
    /// out flat, list numbers are taken from the text, and an eleven-digit number is read as plain
    /// text. Markers inside a link's label or address are left alone, as in the last row, where
    /// only the outer pair becomes bold.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("before\n## Title ##\nafter", "text before|h2 Title|text after")]
    [InlineData("- a\r\n  * **b**\r12. c\nrest", "bullet a|bullet <b>b</b>|12 c|text rest")]
    [InlineData("a\n \t \nb\n\n\n\n  c", "text a\n\nb\n\nc")]
    [InlineData("ab\tc\u001A", "text ab  c")]
    [InlineData("99999999999. far\n2. near", "text 99999999999. far|2 near")]
    [InlineData("**a** __b__ *c* ** d **", "text <b>a</b> <b>b</b> *c* ** d **")]
    [InlineData("[a [b]](<x(y)> 'say \"hi\"')", "text <a href=\"x(y)\" title=\"say &quot;hi&quot;\">a [b]</a>")]
    [InlineData("![https://a.org](p.png)", "text !<a href=\"p.png\">https://a.org</a>")]
    [InlineData("[](https://a.org/__b__)", "text <a href=\"https://a.org/__b__\">https://a.org/__b__</a>")]
    [InlineData("**[__a__](x/**\"y\">)**", "text <b><a href=\"x/**%22y%22%3E\">__a__</a></b>")]
    public void A_body_becomes_blocks_of_rich_text(string body, string expected) =>
        Assert.Equal(expected, string.Join('|', MarkdownParser.Parse(body).Select(Describe)));

    [Fact]
    public void The_sample_news_uses_only_the_markup_that_is_read()
    {
        // The host's clock stands still, so that a busy machine cannot run the parsers out of time.
        using var host = new TestHost();
        using var server = new StubServer();
        foreach (var article in NewsService.Samples(server))
        {
            // Tags are removed first, since an underscore or # inside a link address is no
            // leftover markup.
            string shown = string.Concat(MarkdownParser.Parse((string?)article["content"]!["text"]).Select(block =>
                System.Text.RegularExpressions.Regex.Replace(block.Text, "<[^>]*>", "")));
            Assert.True(shown.IndexOfAny(['*', '_', '`', '#']) < 0, $"{article["id"]} shows raw markup: {shown}");
        }
    }

    /// <summary>Unclosed spans and brackets on which a backtracking pattern would take a time growing with their square.</summary>
    [Theory]
    [InlineData("**a", '_', 16_000, " [[[", "**a<b>___")]
    [InlineData("**a ", '*', 16_000, " [[[", "<b>a ***")]
    [InlineData("[a](b \"", '"', 16_000, " x", "[a](b \"\"\"\"")]
    [InlineData("**", '[', 16_000, "a**", "<b>[[[[")]
    public void A_text_made_to_stall_backtracking_patterns_is_read_by_the_usual_rules(
        string before, char repeated, int count, string after, string start)
    {
        // The difficult text stands between two ordinary items, which shows that it disturbs
        // neither. The last item is second from the end, as one more block follows it.
        var blocks = MarkdownParser.Parse($"- **first**\n- {before}{new string(repeated, count)}{after}\n- **last** [link](x)");

        Assert.Equal("<b>first</b>", blocks[0].Text);
        Assert.StartsWith(start, blocks[1].Text);
        Assert.Equal("<b>last</b> <a href=\"x\">link</a>", blocks[^2].Text);
    }

    [Theory]
    [InlineData("article")]
    [InlineData("quote")]
    [InlineData("list")]
    [InlineData("line")]
    [InlineData("headings")]
    public void A_body_beyond_the_bounds_is_cut_and_ends_in_a_sentence_that_says_so(string part)
    {
        using var host = new TestHost();

        var blocks = MarkdownParser.Parse(HostileNews.Article(part));

        Assert.Equal("A body that no page can hold.", blocks[0].Text.Split('\n')[0]);
        Assert.Equal("The rest of this article is too long to show.", blocks[^1].Text);
        Assert.InRange(blocks.Length, 2, OutsideText.MaxBlocks);
        Assert.All(blocks, block => Assert.InRange(block.Text.Length, 1, OutsideText.MaxLabelCharacters));
        // The closing sentence comes on top of the character bound; it has 45 characters, and the
        // 100 leave room for it.
        Assert.InRange(blocks.Sum(block => block.Text.Length), 1, OutsideText.MaxShownCharacters + 100);
    }

    [Fact]
    public void A_body_within_the_bounds_is_not_cut()
    {
        using var host = new TestHost();
        // A part gives two blocks, a heading and a text, so half of MaxBlocks parts fill the bound
        // exactly. This needs MaxBlocks to be even.
        var parts = Enumerable.Range(0, OutsideText.MaxBlocks / 2).Select(i => $"## Part {i}\n\nSome words.\n\n");
        string body = string.Concat(parts);

        var blocks = MarkdownParser.Parse(body);

        Assert.Equal(OutsideText.MaxBlocks, blocks.Length);
        Assert.Equal("Some words.", blocks[^1].Text);
    }

    /// <summary>
    /// Names a block by its kind, with the level or number where it has one. The text is appended
    /// to the result of the whole switch, so it follows whichever case was chosen.
    /// </summary>
    static string Describe(IBlock block) => block switch
    {
        HeaderBlock header => $"h{header.Level}",
        OrderedListBlock item => $"{item.Index}",
        UnorderedListBlock => "bullet",
        _ => "text",
    } + " " + block.Text;
}
