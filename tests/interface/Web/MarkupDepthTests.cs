/*
 * Checks that MarkupDepth.CutIndex cuts a page where AngleSharp would nest its elements past a
 * bound, and leaves it whole otherwise. The page tables give fixed cases, and a seeded generator
 * adds random mixes of tags. For pages that are cut, DepthParsed parses the kept text and measures
 * the real tree, so the scan is held to the parser's own behaviour and not to a second model of
 * it.
 */
using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using Tamu.Interface.Web;

namespace Tamu.Interface.Tests;

/// <summary>The scan that stops a page before the parser would nest its elements too deep, judged by the parser itself.</summary>
public sealed class MarkupDepthTests
{
    /// <summary>
    /// Far below the repeat counts in most of the tables, so a scan that misses an implied end tag
    /// soon goes past it.
    /// </summary>
    const int Bound = 64;

    /// <summary>The parser's own elements around a page: the document's root and body.</summary>
    const int Frame = 2;

    /// <summary>
    /// A plain count of start tags would cut most of these. A new paragraph, list item or cell
    /// closes the one before it, and tags in scripts, comments and quoted attributes open nothing.
    /// The last two cases sit at the edge: 61 divs and the three reopened elements make exactly 64.
    /// </summary>
    public static TheoryData<string, string> HonestPages => new()
    {
        { "open paragraphs", "<div>" + Repeat("<p>Words", 1_000) + "</div>" },
        { "open list items", Repeat("<ul>" + Repeat("<li>Item", 30) + "</ul>", 40) },
        { "open cells", Repeat("<table><tr><td>1<td>2<tr><td>3</table>", 300) },
        { "tables left in their last cell", Repeat("<table><tr><td>1<td>2</tr></table>", 300) },
        { "fonts across paragraphs", Repeat("<p><font size=2>Words</p>", 1_000) },
        { "a drawing", "<svg>" + Repeat("<path d='M0 0'/>", 1_000) + "</svg>" },
        { "tags in a script", "<script>" + Repeat("document.write('<div>');", 1_000) + "</script>" },
        { "tags in comments", Repeat("<!-- <div> --><!----><!-- <div --!>", 1_000) },
        { "tags in a quoted attribute", Repeat("<p title='<div>'>Words</p>", 1_000) },
        { "closed formatting", Repeat("<b>Bold</b> <i>slanted</i> <a href=x>link</a>", 1_000) },
        { "nesting within the bound", Repeat("<div>", Bound - Frame) + "Deep" + Repeat("</div>", Bound - Frame) },
        { "formatting reopened at the bound", FourAlikeLeftOpen + Repeat("<div>", Bound - 3) + "Deep" },
    };

    /// <summary>
    /// The ids in the reopened formatting differ on purpose: the parser limits elements that are
    /// alike to three, so different ones pile up with each paragraph. The last case has one div
    /// more than its honest twin: 62 and three reopened make 65, one past the bound.
    /// </summary>
    public static TheoryData<string, string> DeepPages => new()
    {
        { "nested", Repeat("<div>", 100_000) + "Deep" + Repeat("</div>", 100_000) },
        { "nested without ends", Repeat("<section><span>", 5_000) },
        { "ends of the body between", Repeat("<div></body>", 5_000) },
        { "ends beyond a cell", Repeat("<div><table><td></div>", 5_000) },
        { "formatting reopened in each paragraph", string.Concat(Enumerable.Range(0, 5_000).Select(i => $"<p><b id={i}></p>")) },
        { "formatting left open", Repeat("<b><i><u>Words", 5_000) },
        { "a deep drawing", "<svg>" + Repeat("<g>", 5_000) },
        { "drawings and their text", Repeat("<svg><foreignObject><div>", 5_000) },
        { "ends that close nothing", Repeat("<div></span></td></li>", 5_000) },
        { "formatting reopened past the bound", FourAlikeLeftOpen + Repeat("<div>", Bound - 2) + "Deep" },
    };

    /// <summary>Of four elements alike that are left open, the parser reopens three where the next text comes.</summary>
    const string FourAlikeLeftOpen = "<p><b>1<p><b>2<p><b>3<p><b>4</p>";

    [Theory]
    [MemberData(nameof(HonestPages))]
    public void An_honest_page_is_kept_whole(string what, string html) =>
        Assert.True(MarkupDepth.CutIndex(html, Bound) == html.Length, what);

    [Theory]
    [MemberData(nameof(DeepPages))]
    public void A_deep_page_is_cut_where_the_parser_would_go_past_the_bound(string what, string html)
    {
        // The result is an index into the text: the characters before it are kept, and an index
        // equal to the length means that nothing was cut.
        int cut = MarkupDepth.CutIndex(html, Bound);

        Assert.True(cut < html.Length, what);
        // The upper end is 64 and the two frame elements, 66. The lower end, 32, catches a scan
        // that keeps the depth down by cutting far too early.
        Assert.InRange(DepthParsed(html[..cut]), Bound / 2, Bound + Frame);
    }

    /// <summary>Pages of tags that nest, close and misnest each other in every way the parser mends.</summary>
    [Fact]
    public void No_mix_of_tags_takes_the_parser_past_the_bound()
    {
        string[] tokens =
        [
            "<div>", "</div>", "<p>", "</p>", "<b>", "</b>", "<b id=1>", "<i>", "</i>", "<a>", "</a>", "<nobr>", "<font size=2>",
            "<table>", "</table>", "<tr>", "</tr>", "<td>", "</td>", "<caption>", "<tbody>", "<ul>", "</ul>", "<li>", "</li>",
            "<dd>", "<dt>", "<h2>", "</h2>", "<button>", "<form>", "</form>", "<select>", "<option>", "</select>",
            "<svg>", "</svg>", "<g>", "<g/>", "</g>", "<foreignObject>", "<math>", "<mi>", "<title>", "<style>", "</style>",
            "<template>", "</template>", "<object>", "</object>", "<span>", "</span>", "</body>", "</html>", "<br>", "</br>",
            "<textarea>", "</textarea>", "<!--", "-->", "<!-->", "--!>", "<iframe>", "</iframe>", "<![CDATA[", "]]>", "words ", "<section>", "</section>", "<pre>",
        ];
        // The fixed seed gives the same 300 pages in each run, so a page named in a failure can be
        // made again.
        var random = new Random(29);
        for (int page = 0; page < 300; page++)
        {
            var html = new StringBuilder();
            for (int token = 0; token < 2_000; token++)
                html.Append(tokens[random.Next(tokens.Length)]);
            string text = html.ToString();

            string kept = text[..MarkupDepth.CutIndex(text, Bound)];
            // No lower end is asked for here, as a random page may be shallow by itself. The
            // message carries the kept text so that the failing mix can be read.
            Assert.True(DepthParsed(kept) <= Bound + Frame, $"page {page}: {kept}");
        }
    }

    [Fact]
    public void A_scan_can_be_cancelled()
    {
        using var cancel = new CancellationTokenSource();
        // Cancelled before the call, so the outcome does not hang on how fast the scan runs.
        cancel.Cancel();
        Assert.Throws<OperationCanceledException>(() => MarkupDepth.CutIndex(Repeat("<p>", 10_000), Bound, cancel.Token));
    }

    /// <summary>
    /// Counts elements only, with the document's root as 1 and its body as 2, so a lone div in the
    /// body gives 3. Text adds no depth.
    /// </summary>
    static int DepthParsed(string html)
    {
        using var document = new HtmlParser().ParseDocument(html);
        int deepest = 0;
        // The walk keeps its own stack because recursion could exhaust the call stack on the very
        // pages that a broken scan would let through.
        var pending = new Stack<(IElement Element, int Depth)>([(document.DocumentElement, 1)]);
        while (pending.TryPop(out var next))
        {
            deepest = Math.Max(deepest, next.Depth);
            foreach (var child in next.Element.Children)
                pending.Push((child, next.Depth + 1));
        }
        return deepest;
    }

    static string Repeat(string text, int count) => new StringBuilder().Insert(0, text, count).ToString();
}
