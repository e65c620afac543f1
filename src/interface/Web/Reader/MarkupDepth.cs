using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Tamu.Interface.Web;

/// <summary>
/// Finds where a page's elements would nest deeper than a bound, before the page is parsed. Safe on any thread.
/// </summary>
/// <remarks>
/// The HTML parser pays for every element it inserts with the depth at which it lands, so a page of nothing but nested
/// elements costs the square of its length. This scan follows the parser's stack of open elements closely enough to
/// stop such a page early, in one pass: it reads tags, comments and raw text as the parser's tokenizer does, closes
/// what the parser's tree builder closes (implied ends, scopes, tables, reopened formatting) and, where it cannot tell
/// what the parser would do, keeps an element open rather than closed, so that it may stop too early but never too late.
/// </remarks>
static partial class MarkupDepth
{
    static readonly FrozenSet<string> Void =
    [
        "area", "base", "basefont", "bgsound", "br", "col", "embed", "frame", "hr", "img", "image", "input", "keygen",
        "link", "meta", "param", "source", "track", "wbr",
    ];

    static readonly FrozenSet<string> RawText = ["script", "style", "xmp", "iframe", "noembed", "noframes", "textarea", "title"];

    static readonly FrozenSet<string> Formatting =
        ["a", "b", "big", "code", "em", "font", "i", "nobr", "s", "small", "strike", "strong", "tt", "u"];

    /// <summary>Start tags that end an open paragraph.</summary>
    static readonly FrozenSet<string> EndParagraph =
    [
        "address", "article", "aside", "blockquote", "center", "details", "dialog", "dir", "div", "dl", "fieldset",
        "figcaption", "figure", "footer", "header", "hgroup", "main", "menu", "nav", "ol", "p", "search", "section",
        "summary", "ul", "h1", "h2", "h3", "h4", "h5", "h6", "pre", "listing", "hr", "xmp", "dd", "dt", "li", "form",
    ];

    static readonly FrozenSet<string> Headings = ["h1", "h2", "h3", "h4", "h5", "h6"];

    /// <summary>What an end tag of no kind of its own stops at, rather than closing what lies beyond.</summary>
    static readonly FrozenSet<string> Special =
    [
        "address", "applet", "area", "article", "aside", "base", "basefont", "bgsound", "blockquote", "body", "br",
        "button", "caption", "center", "col", "colgroup", "dd", "details", "dir", "div", "dl", "dt", "embed", "fieldset",
        "figcaption", "figure", "footer", "form", "frame", "frameset", "h1", "h2", "h3", "h4", "h5", "h6", "head",
        "header", "hgroup", "hr", "html", "iframe", "img", "input", "keygen", "li", "link", "listing", "main", "marquee",
        "menu", "meta", "nav", "noembed", "noframes", "noscript", "object", "ol", "p", "param", "plaintext", "pre",
        "script", "search", "section", "select", "source", "style", "summary", "table", "tbody", "td", "template",
        "textarea", "tfoot", "th", "thead", "title", "tr", "track", "ul", "wbr", "xmp",
        "mi", "mo", "mn", "ms", "mtext", "annotation-xml", "foreignobject", "desc",
    ];

    /// <summary>The edges of the default scope, inside which an end tag looks for what it closes.</summary>
    static readonly FrozenSet<string> ScopeEdges =
    [
        "applet", "caption", "html", "table", "td", "th", "marquee", "object", "template",
        "mi", "mo", "mn", "ms", "mtext", "annotation-xml", "foreignobject", "desc",
    ];

    /// <summary>Elements whose content is HTML again inside drawings and formulas.</summary>
    static readonly FrozenSet<string> HtmlInsideDrawing = ["foreignobject", "desc", "title"];

    /// <inheritdoc cref="HtmlInsideDrawing"/>
    static readonly FrozenSet<string> HtmlInsideFormula = ["mi", "mo", "mn", "ms", "mtext"];

    /// <summary>HTML start tags that leave a drawing or formula.</summary>
    static readonly FrozenSet<string> BreakOut =
    [
        "b", "big", "blockquote", "body", "br", "center", "code", "dd", "div", "dl", "dt", "em", "embed", "h1", "h2",
        "h3", "h4", "h5", "h6", "head", "hr", "i", "img", "li", "listing", "menu", "meta", "nobr", "ol", "p", "pre",
        "ruby", "s", "small", "span", "strong", "strike", "sub", "sup", "table", "tt", "u", "ul", "var",
    ];

    /// <summary>Ends that the parser never takes as closing anything.</summary>
    static readonly FrozenSet<string> NeverClosed = ["html", "head", "body", "br", "frameset"];

    /// <summary>Elements whose end clears the formatting opened within them.</summary>
    static readonly FrozenSet<string> Markers = ["applet", "marquee", "object", "template", "td", "th", "caption"];

    /// <summary>Ends that close everything up to their element within its scope.</summary>
    static readonly FrozenSet<string> ClosedInScope =
    [
        "address", "article", "aside", "blockquote", "button", "center", "details", "dialog", "dir", "div", "dl",
        "fieldset", "figcaption", "figure", "footer", "header", "hgroup", "listing", "main", "menu", "nav", "ol", "pre",
        "search", "section", "summary", "ul", "dd", "dt", "h1", "h2", "h3", "h4", "h5", "h6", "applet", "marquee", "object",
    ];

    /// <summary>Elements before which the formatting left open is not opened again, besides those that end a paragraph.</summary>
    static readonly FrozenSet<string> NotReopening =
    [
        "table", "tbody", "thead", "tfoot", "tr", "td", "th", "caption", "colgroup", "textarea", "form", "html", "head",
        "body", "title", "script", "style", "meta", "link", "base", "template", "iframe", "noembed", "noframes", "plaintext",
    ];

    static readonly FrozenSet<string> TableParts = ["table", "tbody", "thead", "tfoot", "tr", "td", "th", "caption", "colgroup"];

    /// <summary>An open element, or the mark that a cell or object leaves among the open formatting.</summary>
    sealed class Element(string name, bool isForeign, string attributes = "", string space = "")
    {
        /// <summary>"svg" or "math" for the elements of drawings and formulas, empty for HTML's.</summary>
        public string Space { get; } = space;

        public string Name { get; } = name;

        public bool IsForeign { get; } = isForeign;

        /// <summary>As written, which tells formatting elements apart.</summary>
        public string Attributes { get; } = attributes;

        public bool IsOpen { get; set; } = true;
    }

    /// <summary>
    /// The length of the longest beginning of the text whose elements nest at most that deep: the whole text when they
    /// all do.
    /// </summary>
    /// <exception cref="OperationCanceledException">The scan was cancelled.</exception>
    public static int CutIndex(string html, int maxDepth, CancellationToken cancel = default) =>
        new Scan(html, maxDepth, cancel).Run();

    sealed partial class Scan(string html, int maxDepth, CancellationToken cancel)
    {
        readonly List<Element> open = [];
        readonly List<Element> formatting = [];
        readonly Element marker = new("", isForeign: false) { IsOpen = false };
        int at;
        string attributes = "";

        /// <summary>An element went past the bound, even one that was closed at once.</summary>
        bool isTooDeep;

        bool InSelect => open.Exists(element => element.Name == "select");

        bool InForeign => open.Count > 0 && open[^1].IsForeign;

        public int Run()
        {
            int tokens = 0;
            while (at < html.Length)
            {
                if (++tokens % 4096 == 0)
                    cancel.ThrowIfCancellationRequested();
                int start = at;
                Step();
                if (isTooDeep || formatting.Count > maxDepth)
                    return start;
            }
            return html.Length;
        }

        /// <summary>Reads one token.</summary>
        void Step()
        {
            int lt = html.IndexOf('<', at);
            if (lt != at)
            {
                at = lt < 0 ? html.Length : lt;
                Reopen();
                return;
            }
            char next = at + 1 < html.Length ? html[at + 1] : '\0';
            if (char.IsAsciiLetter(next))
                StartTag();
            else if (next == '/' && at + 2 < html.Length && char.IsAsciiLetter(html[at + 2]))
            {
                if (ReadTag(at + 2, out _) is { } name)
                    EndTag(name);
            }
            else if (next is '/' or '?')
                SkipPast(at + 2, ">");
            else if (next == '!')
                MarkupDeclaration();
            else
            {
                at++;
                Reopen();
            }
        }

        void StartTag()
        {
            if (ReadTag(at + 1, out bool selfClosing) is not { } name)
                return;
            if (Open(name, selfClosing) is not { Space: "" } element)
                return;
            if (name == "plaintext")
                at = html.Length;
            // Within a list of choices the parser reads their text for tags.
            else if (RawText.Contains(name) && !InSelect)
            {
                SkipRawText(name);
                if (open.Count > 0 && open[^1] == element)
                    Pop();
            }
        }

        /// <summary>The element pushed, if any.</summary>
        Element? Open(string name, bool selfClosing)
        {
            // The parser's rules for what a list of choices may hold have changed over time, so all of it is kept open.
            if (InSelect)
            {
                if (name == "option" && open[^1].Name == "option")
                    Pop();
                return Void.Contains(name) ? null : Push(name, isForeign: false);
            }

            if (InForeign)
            {
                if (!BreakOut.Contains(name) && !(name == "font" && FontBreaksOut().IsMatch(attributes)))
                    return OpenForeign(name, selfClosing, name is "svg" or "math" ? name : open[^1].Space);
                while (InForeign)
                    Pop();
            }

            if (name is "svg" or "math")
            {
                Reopen();
                return OpenForeign(name, selfClosing, name);
            }

            CloseImplied(name);
            if (name is "html" or "head" or "body")
                return null;
            if (!NotReopening.Contains(name) && !(EndParagraph.Contains(name) && name != "xmp"))
                Reopen();
            if (Void.Contains(name))
                return null;
            var element = Push(name, isForeign: false);
            if (Formatting.Contains(name))
                AddFormatting(element);
            else if (Markers.Contains(name))
                formatting.Add(marker);
            return element;
        }

        // A drawing's element that closes itself is still one level deeper.
        Element? OpenForeign(string name, bool selfClosing, string space)
        {
            // The parser takes the elements of a formula's text for HTML's wherever they stand.
            bool isForeign = !HtmlInsideFormula.Contains(name) && !(space == "svg" && HtmlInsideDrawing.Contains(name));
            var element = new Element(name, isForeign, attributes, space);
            open.Add(element);
            isTooDeep |= open.Count > maxDepth;
            if (!selfClosing)
                return element;
            Pop();
            return null;
        }

        /// <summary>Closes what a new element of that name ends by its start.</summary>
        void CloseImplied(string name)
        {
            switch (name)
            {
                case "li":
                    CloseListItem(["li"]);
                    break;
                case "dd" or "dt":
                    CloseListItem(["dd", "dt"]);
                    break;
                case "button" when InScope("button"):
                    CloseThrough("button");
                    break;
                case "a" when LastFormatting("a") >= 0:
                    EndFormatting("a");
                    break;
                case "option" or "optgroup" when open.Count > 0 && open[^1].Name == "option":
                    Pop();
                    break;
                case "table" or "tbody" or "thead" or "tfoot" or "tr" or "td" or "th" or "caption" or "colgroup":
                    CloseInTable(name);
                    break;
            }
            if (EndParagraph.Contains(name) && InScope("p", button: true))
                CloseThrough("p");
            if (Headings.Contains(name) && open.Count > 0 && Headings.Contains(open[^1].Name))
                Pop();
        }

        void CloseListItem(string[] names)
        {
            for (int i = open.Count - 1; i >= 0; i--)
            {
                string name = open[i].Name;
                if (names.Contains(name))
                {
                    PopTo(i - 1);
                    return;
                }
                if (Special.Contains(name) && name is not ("address" or "div" or "p"))
                    return;
            }
        }

        // Cells, rows and tables close one another, and a missing body or row is made for them.
        void CloseInTable(string name)
        {
            int table = TableScope();
            if (table < 0 || open[table].Name != "table")
                return;
            int cell = open.FindLastIndex(element => element.Name is "td" or "th" or "caption");
            if (cell > table)
            {
                if (name == "table")
                    return;
                PopTo(cell - 1);
            }
            switch (name)
            {
                case "td" or "th":
                    int row = open.FindLastIndex(element => element.Name == "tr");
                    if (row > table)
                        PopTo(row);
                    else
                    {
                        PopTo(table);
                        Push("tbody", isForeign: false);
                        Push("tr", isForeign: false);
                    }
                    break;
                case "tr":
                    int body = open.FindLastIndex(element => element.Name is "tbody" or "thead" or "tfoot");
                    if (body > table)
                        PopTo(body);
                    else
                    {
                        PopTo(table);
                        Push("tbody", isForeign: false);
                    }
                    break;
                case "table":
                    PopTo(table - 1);
                    break;
                default:
                    PopTo(table);
                    break;
            }
        }

        void EndTag(string name)
        {
            if (InSelect)
            {
                if (open[^1].Name == name)
                    Pop();
                return;
            }

            if (InForeign && name is "p" or "br")
            {
                while (InForeign)
                    Pop();
            }
            else if (InForeign)
            {
                int same = open.FindLastIndex(element => element.Name == name);
                int edge = open.FindLastIndex(element => element.Space == "");
                if (same > edge)
                {
                    PopTo(same - 1);
                    return;
                }
            }

            if (NeverClosed.Contains(name))
                return;
            if (Formatting.Contains(name))
                EndFormatting(name);
            else if (name == "form")
            {
                int form = open.FindLastIndex(element => element.Name == "form");
                if (form >= 0)
                    Remove(form);
            }
            else if (name == "p")
            {
                if (InScope("p", button: true))
                    CloseThrough("p");
            }
            else if (TableParts.Contains(name))
            {
                // Outside a table the parser ignores them.
                int table = TableScope();
                int found = open.FindLastIndex(element => element.Name == name);
                if (table >= 0 && open[table].Name == "table" && found >= table)
                    PopTo(found - 1);
            }
            else if (name == "li" ? InScope("li", list: true) : ClosedInScope.Contains(name) && InScope(name))
                CloseThrough(name);
            else if (name != "li" && !ClosedInScope.Contains(name))
                CloseOther(name);
        }

        /// <summary>The innermost element at which a table's own scope ends, or -1.</summary>
        int TableScope() => open.FindLastIndex(element => element.Name is "table" or "template");

        // Without an element of that name before a special one, the parser ignores the end tag.
        void CloseOther(string name)
        {
            for (int i = open.Count - 1; i >= 0; i--)
            {
                if (open[i].Name == name)
                {
                    PopTo(i - 1);
                    return;
                }
                if (Special.Contains(open[i].Name))
                    return;
            }
        }

        int LastFormatting(string name)
        {
            for (int i = formatting.Count - 1; i >= 0 && formatting[i] != marker; i--)
            {
                if (formatting[i].Name == name)
                    return i;
            }
            return -1;
        }

        // Three alike are kept open at most, the oldest dropped.
        void AddFormatting(Element element)
        {
            int alike = 0, oldest = -1;
            for (int i = formatting.Count - 1; i >= 0 && formatting[i] != marker; i--)
            {
                if (formatting[i].Name == element.Name && formatting[i].Attributes == element.Attributes)
                    (alike, oldest) = (alike + 1, i);
            }
            if (alike >= 3)
                formatting.RemoveAt(oldest);
            formatting.Add(element);
        }

        // A formatting element that ends out of turn, around a block, leaves the elements within it open.
        void EndFormatting(string name)
        {
            int listed = LastFormatting(name);
            if (listed < 0)
            {
                CloseOther(name);
                return;
            }
            var element = formatting[listed];
            int index = open.LastIndexOf(element);
            if (index < 0)
            {
                formatting.RemoveAt(listed);
                return;
            }
            if (!InScope(name))
                return;
            for (int i = index + 1; i < open.Count; i++)
            {
                if (Special.Contains(open[i].Name))
                    return;
            }
            formatting.RemoveAt(listed);
            PopTo(index - 1);
        }

        /// <summary>Opens again, in their order, the formatting elements that the end of another element closed.</summary>
        void Reopen()
        {
            int first = formatting.Count;
            while (first > 0 && formatting[first - 1] is { IsOpen: false } closed && closed != marker)
                first--;
            for (int i = first; i < formatting.Count && open.Count <= maxDepth; i++)
                formatting[i] = Push(formatting[i].Name, isForeign: false, formatting[i].Attributes);
        }

        bool InScope(string name, bool button = false, bool list = false)
        {
            for (int i = open.Count - 1; i >= 0; i--)
            {
                var element = open[i];
                if (element.Name == name && !element.IsForeign)
                    return true;
                if (ScopeEdges.Contains(element.Name) || (button && element.Name == "button")
                    || (list && element.Name is "ol" or "ul"))
                    return false;
            }
            return false;
        }

        void CloseThrough(string name) => PopTo(open.FindLastIndex(element => element.Name == name) - 1);

        Element Push(string name, bool isForeign, string? written = null)
        {
            var element = new Element(name, isForeign, written ?? attributes);
            open.Add(element);
            isTooDeep |= open.Count > maxDepth;
            return element;
        }

        /// <summary>Closes the elements above that index.</summary>
        void PopTo(int index)
        {
            while (open.Count > Math.Max(index + 1, 0))
                Pop();
        }

        void Pop() => Remove(open.Count - 1);

        void Remove(int index)
        {
            var element = open[index];
            element.IsOpen = false;
            open.RemoveAt(index);
            if (Markers.Contains(element.Name) && !element.IsForeign)
            {
                int last = formatting.LastIndexOf(marker);
                if (last >= 0)
                    formatting.RemoveRange(last, formatting.Count - last);
            }
        }

        /// <summary>
        /// Reads a tag's name and attributes from the first letter of its name, and moves past its end. Null for a tag
        /// that the text ends inside, which is no tag.
        /// </summary>
        string? ReadTag(int nameStart, out bool selfClosing)
        {
            int i = nameStart;
            while (i < html.Length && !IsSpace(html[i]) && html[i] is not ('/' or '>'))
                i++;
            string name = html[nameStart..i].ToLowerInvariant();
            int attributesStart = i;
            selfClosing = false;
            while (i < html.Length)
            {
                char c = html[i];
                if (c == '>')
                {
                    attributes = html[attributesStart..i];
                    at = i + 1;
                    return name;
                }
                selfClosing = c == '/' && i + 1 < html.Length && html[i + 1] == '>';
                i = c == '/' || IsSpace(c) ? i + 1 : SkipAttribute(i);
            }

            at = html.Length;
            return null;
        }

        /// <summary>Past one attribute, from its first character, which belongs to its name even when it is '='.</summary>
        int SkipAttribute(int i)
        {
            i++;
            while (i < html.Length && !IsSpace(html[i]) && html[i] is not ('/' or '>' or '='))
                i++;
            int afterName = i;
            while (i < html.Length && IsSpace(html[i]))
                i++;
            if (i >= html.Length || html[i] != '=')
                return afterName;
            i++;
            while (i < html.Length && IsSpace(html[i]))
                i++;
            if (i < html.Length && html[i] is '"' or '\'')
            {
                int end = html.IndexOf(html[i], i + 1);
                return end < 0 ? html.Length : end + 1;
            }
            while (i < html.Length && !IsSpace(html[i]) && html[i] != '>')
                i++;
            return i;
        }

        void MarkupDeclaration()
        {
            if (string.CompareOrdinal(html, at, "<!--", 0, 4) == 0)
            {
                int body = at + 4;
                if (string.CompareOrdinal(html, body, ">", 0, 1) == 0)
                    at = body + 1;
                else if (string.CompareOrdinal(html, body, "->", 0, 2) == 0)
                    at = body + 2;
                else
                {
                    int dashes = html.IndexOf("-->", body, StringComparison.Ordinal);
                    int bang = html.IndexOf("--!>", body, StringComparison.Ordinal);
                    at = dashes < 0 && bang < 0 ? html.Length
                        : bang < 0 || (dashes >= 0 && dashes < bang) ? dashes + 3
                        : bang + 4;
                }
            }
            else if (open.Count > 0 && open[^1].Space != "" && string.CompareOrdinal(html, at, "<![CDATA[", 0, 9) == 0)
                SkipPast(at + 9, "]]>");
            else
                SkipPast(at + 2, ">");
        }

        void SkipRawText(string name)
        {
            for (int i = at; (i = html.IndexOf("</", i, StringComparison.Ordinal)) >= 0; i += 2)
            {
                int end = i + 2 + name.Length;
                if (string.Compare(html, i + 2, name, 0, name.Length, StringComparison.OrdinalIgnoreCase) == 0
                    && (end >= html.Length || IsSpace(html[end]) || html[end] is '/' or '>'))
                {
                    ReadTag(i + 2, out _);
                    return;
                }
            }
            at = html.Length;
        }

        void SkipPast(int from, string end)
        {
            int found = html.IndexOf(end, Math.Min(from, html.Length), StringComparison.Ordinal);
            at = found < 0 ? html.Length : found + end.Length;
        }

        /// <summary>A font that leaves a drawing or formula: one with a colour, face or size.</summary>
        [GeneratedRegex(@"(^|[\s/])(color|face|size)\s*(=|[\s/]|$)", RegexOptions.IgnoreCase)]
        private static partial Regex FontBreaksOut();

        static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\f' or '\r';
    }
}
