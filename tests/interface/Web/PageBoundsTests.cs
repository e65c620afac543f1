/*
 * Runs whole pages through PageParser and checks that the blocks it returns stay within the limits
 * of OutsideText. Pages that are too deep, too long or too many-parted must keep their beginning
 * and end in the notice; a page within the limits must come through complete, and a cancelled
 * parse must throw.
 */
using System.Text;
using Tamu.Interface.Web;

namespace Tamu.Interface.Tests;

public sealed class PageBoundsTests : IDisposable
{
    const string Cut = "The rest of this article is too long to show.";

    readonly TestHost host = new();

    /// <summary>
    /// The cases press on different limits: nesting, the number of blocks, the length of a single
    /// block (1 &lt;&lt; 20 is 1,048,576 characters) and the sum of all text.
    /// </summary>
    public static TheoryData<string, string> HostilePages => new()
    {
        { "nested", Repeat("<div>", 2_000) + "Deep" + Repeat("</div>", 2_000) },
        { "nested 100,000 deep", Repeat("<div>", 100_000) + "Deep" + Repeat("</div>", 100_000) },
        { "formatting reopened in each paragraph", string.Concat(Enumerable.Range(0, 20_000).Select(i => $"<p><b id={i}></p>")) },
        { "quoted", Repeat("<blockquote>", 1_000) + "Quoted" },
        { "paragraphs", Repeat("<p>Some words.</p>", 20_000) },
        { "headings", Repeat("<h2>Heading</h2><p>Words</p>", 5_000) },
        { "one line", "<p>" + new string('x', 1 << 20) + "</p>" },
        { "long lines", Repeat("<p>" + new string('x', 3_000) + "</p>", 100) },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(HostilePages))]
    public void A_page_beyond_the_bounds_is_cut_and_ends_in_a_sentence_that_says_so(string what, string body)
    {
        var page = Parse($"<html><body><p>First</p>{body}</body></html>");

        // The paragraph put before the hostile body must survive, so dropping the whole page does
        // not pass.
        Assert.True(page.Blocks[0].Text == "First", what);
        Assert.Equal(Cut, page.Blocks[^1].Text);
        Assert.InRange(page.Blocks.Count, 2, OutsideText.MaxBlocks);
        Assert.All(page.Blocks, block => Assert.InRange(block.Text.Length, 0, OutsideText.MaxLabelCharacters));
        // The sum may go over the shown limit by one block of full length and by the notice
        // itself.
        int most = OutsideText.MaxShownCharacters + OutsideText.MaxLabelCharacters + Cut.Length;
        Assert.InRange(page.Blocks.Sum(block => block.Text.Length), 1, most);
    }

    [Fact]
    public void A_page_within_the_bounds_is_whole()
    {
        // The 40 open divs add no blocks of their own: 150 paragraphs and the last one make 151.
        // The last text also shows that no notice was added.
        var page = Parse(Repeat("<div>", 40) + Repeat("<p>Some words.</p>", 150) + "<p>Last</p>");

        Assert.Equal(151, page.Blocks.Count);
        Assert.Equal("Last", page.Blocks[^1].Text);
    }

    [Fact]
    public void A_parse_can_be_given_up()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();
        var parser = new PageParser(new Uri("https://example.org/"));
        Assert.Throws<OperationCanceledException>(() => parser.Parse(Encoding.UTF8.GetBytes("<p>Words"), cancel.Token));
    }

    static string Repeat(string text, int count) => new StringBuilder().Insert(0, text, count).ToString();

    static Page Parse(string html) => new PageParser(new Uri("https://example.org/")).Parse(Encoding.UTF8.GetBytes(html));
}
