using Tamu.Markdown;

namespace Tamu.Interface.Tests;

public sealed class MarkdownTests
{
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
    public void A_text_made_to_stall_the_patterns_comes_through_as_text()
    {
        string body = "**a" + new string('_', 100_000) + " " + new string('[', 20_000);
        Assert.EndsWith("[[[", Assert.IsType<TextBlock>(Assert.Single(MarkdownParser.Parse(body))).Text);
    }

    [Fact]
    public void A_parser_that_has_stalled_on_one_block_leaves_the_later_ones_alone()
    {
        var blocks = MarkdownParser.Parse($"- **first**\n- **a{new string('_', 300_000)}\n- **last** [link](x)");

        Assert.Equal("<b>first</b>", blocks[0].Text);
        Assert.Equal("**last** <a href=\"x\">link</a>", blocks[^1].Text);
    }

    static string Describe(IBlock block) => block switch
    {
        HeaderBlock header => $"h{header.Level}",
        OrderedListBlock item => $"{item.Index}",
        UnorderedListBlock => "bullet",
        _ => "text",
    } + " " + block.Text;
}
