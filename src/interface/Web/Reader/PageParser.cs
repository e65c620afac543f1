using System.Globalization;
using System.Text;
using System.Text.Unicode;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;

namespace Tamu.Interface.Web;

/// <summary>
/// Reads the headings, paragraphs, lists, tables, links and pictures of a page. Runs no script; safe on any thread.
/// </summary>
/// <remarks>
/// Only a page that is itself a local file can lead to local files. A page is held to the bounds of
/// <see cref="OutsideText"/>: what lies beyond them is left out, and a last paragraph says so.
/// </remarks>
sealed class PageParser(Uri address)
{
    const int MaxIndent = 4;

    /// <summary>A picture narrower than this many points is an ornament.</summary>
    const float SmallestPicture = 48;

    const string Figures = "0123456789+-−";
    const string RaisedFigures = "⁰¹²³⁴⁵⁶⁷⁸⁹⁺⁻⁻";
    const string LoweredFigures = "₀₁₂₃₄₅₆₇₈₉₊₋₋";

    [ProcessWide("a table of constants")]
    static readonly HashSet<string> Unread =
    [
        "script", "style", "template", "nav", "aside", "svg", "math", "iframe", "object", "canvas", "audio", "video",
        "button", "input", "select", "textarea", "label", "dialog",
    ];

    [ProcessWide("a table of constants")]
    static readonly HashSet<string> Containers =
    [
        "p", "div", "section", "article", "main", "header", "footer", "address", "figure", "center", "form", "details",
        "summary", "table", "tr", "dl", "dt", "li", "pre",
    ];

    readonly List<PageBlock> blocks = [];
    readonly Dictionary<string, int> anchors = [];
    readonly InlineText inline = new();
    string? marker;
    int shownCharacters;
    bool isFull, isTooDeep;

    /// <summary>What the elements around a node make of it.</summary>
    readonly record struct Context(PageBlockKind Kind, FontStyle Style, Uri? Link, int Depth, bool KeepsSpaces, int Nesting);

    /// <summary>Elements nested deeper than this are left out before the page is parsed, as too long to show.</summary>
    /// <remarks>Above the levels that are read, for the elements that the parser makes of its own and the ones it skips.</remarks>
    const int MaxParsedNesting = OutsideText.MaxNesting * 4;

    CancellationToken cancel;

    /// <exception cref="OperationCanceledException">The parse was cancelled.</exception>
    public Page Parse(byte[] file, CancellationToken cancel = default)
    {
        this.cancel = cancel;
        using var document = ParseShallow(file);
        cancel.ThrowIfCancellationRequested();
        var articles = document.QuerySelectorAll("article");
        if ((document.QuerySelector("main, [role=main]") ?? (articles.Length == 1 ? articles[0] : document.Body)) is { } root)
            ReadChildren(root, default);
        EndBlock(default);
        if (isFull || isTooDeep || inline.IsCut)
        {
            string sentence = Localization.Localize(OutsideText.CutSentenceKey, OutsideText.CutSentenceTable);
            blocks.Add(new PageBlock(PageBlockKind.Paragraph, sentence));
        }
        return new Page(blocks, anchors);
    }

    /// <summary>The page's document, without what lies deeper than <see cref="MaxParsedNesting"/>.</summary>
    IDocument ParseShallow(byte[] file)
    {
        var parser = new HtmlParser();

        // A page in another encoding keeps its tags in ASCII, so they are found in its bytes as they stand.
        bool isText = Utf8.IsValid(file) || file is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..];
        string text = isText ? TextAsset.Decode(file) : Encoding.Latin1.GetString(file);
        int cut = MarkupDepth.CutIndex(text, MaxParsedNesting, cancel);
        isTooDeep = cut < text.Length;
        if (isText)
            return parser.ParseDocumentAsync(text[..cut], cancel).GetAwaiter().GetResult();
        return parser.ParseDocumentAsync(new MemoryStream(file, 0, cut), cancel).GetAwaiter().GetResult();
    }

    static bool IsUnread(IElement element) =>
        Unread.Contains(element.LocalName) || element.HasAttribute("hidden") || element.GetAttribute("aria-hidden") == "true"
        || element.GetAttribute("role") == "navigation"
        || (element.GetAttribute("style")?.Replace(" ", "").Contains("display:none") ?? false);

    static float Number(IElement element, string attribute) =>
        int.TryParse(element.GetAttribute(attribute), CultureInfo.InvariantCulture, out int number) ? Math.Max(number, 0) : 0;

    void ReadChildren(IElement parent, Context context)
    {
        int number = parent is IHtmlOrderedListElement ordered ? ordered.Start : 0;
        foreach (var node in parent.ChildNodes)
        {
            if (isFull)
                return;
            cancel.ThrowIfCancellationRequested();
            if (node is IText text)
                inline.Append(text.Data, context.Style, context.Link, context.KeepsSpaces);
            else if (node is IElement element && !IsUnread(element))
            {
                if (context.Nesting >= OutsideText.MaxNesting)
                {
                    isTooDeep = true;
                    continue;
                }

                string? itemMarker = element.LocalName != "li" ? null
                    : parent is IHtmlOrderedListElement ? $"{number++}."
                    : "•";
                Read(element, context with { Nesting = context.Nesting + 1 }, itemMarker);
            }
        }
    }

    void Read(IElement element, Context outer, string? itemMarker)
    {
        var inner = Enter(element, outer);
        bool isBlock = Containers.Contains(element.LocalName) || inner.Kind != outer.Kind || inner.Depth != outer.Depth;
        if (isBlock)
            EndBlock(outer);
        if ((element.Id ?? element.GetAttribute("name")) is { } id)
            anchors.TryAdd(id, blocks.Count);

        marker = itemMarker ?? marker;
        if (!ReadSpecial(element, inner))
            ReadChildren(element, inner);
        if (isBlock)
            EndBlock(inner);
        if (itemMarker is not null)
            marker = null;
    }

    Context Enter(IElement element, Context context) => element.LocalName switch
    {
        "h1" => context with { Kind = PageBlockKind.Title },
        "h2" => context with { Kind = PageBlockKind.Heading },
        "h3" or "h4" or "h5" or "h6" => context with { Kind = PageBlockKind.Subheading },
        "figcaption" or "caption" => context with { Kind = PageBlockKind.Caption },
        "ul" or "ol" or "blockquote" or "dd" => context with { Depth = context.Depth + 1 },
        "b" or "strong" or "th" or "dt" => context with { Style = context.Style | FontStyle.Bold },
        "i" or "em" or "cite" or "var" => context with { Style = context.Style | FontStyle.Italic },
        "a" => context with { Link = Resolve(element.GetAttribute("href")) },
        "pre" => context with { KeepsSpaces = true },
        _ => context,
    };

    /// <summary>Answers whether that was all there is to the element.</summary>
    bool ReadSpecial(IElement element, Context context)
    {
        switch (element.LocalName)
        {
            case "br":
                inline.Separate("\n");
                return true;
            case "td" or "th":
                inline.Separate("  ·  ");
                return false;
            case "hr":
                EndBlock(context);
                Add(new PageBlock(PageBlockKind.Rule));
                return true;
            case "img":
                ReadPicture(element, context);
                return true;
            case "sup" or "sub" when element.ChildNodes is [IText { Data: var figures }] && figures.All(Figures.Contains):
                string shifted = element.LocalName == "sup" ? RaisedFigures : LoweredFigures;
                string text = string.Concat(figures.Select(c => shifted[Figures.IndexOf(c)]));
                inline.Append(text, context.Style, context.Link, keepSpaces: false);
                return true;
            default:
                return false;
        }
    }

    void ReadPicture(IElement element, Context context)
    {
        var size = new Vector2(Number(element, "width"), Number(element, "height"));
        if (size.x is > 0 and < SmallestPicture || Resolve(element.GetAttribute("src")) is not { } source
            || (IsElsewhere(address) && source.IsLoopback))
            return;
        EndBlock(context);
        int depth = Math.Min(context.Depth, MaxIndent);
        Add(new PageBlock(PageBlockKind.Picture) { Picture = source, PictureSize = size, Depth = depth });
    }

    void EndBlock(Context context)
    {
        if (inline.IsEmpty)
            return;
        int depth = Math.Clamp(context.Depth, marker is null ? 0 : 1, MaxIndent);
        Add(inline.Take(context.Kind) with { Depth = depth, Marker = marker });
        marker = null;
    }

    // The last block of all is left for the sentence that tells of the cut.
    void Add(PageBlock block)
    {
        if (isFull)
            return;
        blocks.Add(block);
        shownCharacters += block.Text.Length;
        isFull = blocks.Count >= OutsideText.MaxBlocks - 1 || shownCharacters >= OutsideText.MaxShownCharacters;
    }

    /// <summary>
    /// A page from another computer, whose pictures are asked for unbidden: they must not reach the services that listen
    /// on this machine alone, as a redirect must not.
    /// </summary>
    static bool IsElsewhere(Uri page) => page.Scheme is "http" or "https" && !page.IsLoopback;

    Uri? Resolve(string? reference) =>
        reference is not null && Uri.TryCreate(address, reference.Trim(), out var target)
        && target.Scheme is not ("javascript" or "data") && (!target.IsFile || (address.IsFile && !target.IsUnc))
            ? target
            : null;
}
