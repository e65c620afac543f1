/*
 * Finds the links in a label's text and says where each lies, both with the tags counted and
 * without. Process first lets ReplaceLinks swap link tags for colour tags and note their places in
 * the new text; MapTags then marks the tag characters of that text, and the visible places are
 * counted from the map. Fix works apart from this and only completes unclosed tags.
 */
using System.Text;

namespace Tamu.Interface;

/// <summary>
/// Adds links to the engine's rich text: takes <c>&lt;a href="…"&gt;</c> tags out and leaves colour tags in their place.
/// </summary>
public static partial class TagProcessing
{
    internal const string ColorTagStart = "<color=";

    /// <summary>
    /// As long as a tag with a real colour, so the colour can be filled in later without moving any
    /// index.
    /// </summary>
    const string ColorPlaceholder = ColorTagStart + "#XXXXXX>";
    const string LinkStart = "<a ";
    const string LinkEnd = "</a>";
    const string ColorEnd = "</color>";

    public static TagProcessingResult Process(string str)
    {
        List<(HrefInfo Link, int End)> links = [];
        string text = str.Contains(LinkStart) ? ReplaceLinks(str, links) : str;
        bool[] isTag = MapTags(text);
        foreach (var (link, end) in links)
        {
            // Characters outside tags are the visible ones. A link "you" after "Hi " starts at 3
            // and is 3 long, its colour tags being left out of the count.
            link.StartInTextWithNoTags = isTag.AsSpan(0, link.StartInTextWithEngineTags).Count(false);
            link.Length = isTag.AsSpan(link.StartInTextWithEngineTags..end).Count(false);
        }
        // Links were added as they closed, inner before outer, so they are sorted by where they
        // began. One without a target keeps its colour tags but is not listed.
        var hrefs = links.Select(found => found.Link).Where(link => link.Href is not null)
            .OrderBy(link => link.StartInOriginalText);
        return new TagProcessingResult(isTag, [.. hrefs], text);
    }

    /// <summary>Closes the tags that are still open at the end of a text, the innermost first.</summary>
    public static string Fix(string str)
    {
        List<MarkupTag> unclosed = [];
        MarkupTag.Scan(str, [], unclosed);
        unclosed.Reverse();
        return str + string.Concat(unclosed.Select(tag => new tagRange((tagType)tag.Kind, tag.Start, tag.Length).CloseString));
    }

    /// <summary>Percent-encodes the characters that would end a link tag early.</summary>
    public static string EscapeHref(string target) => target.Replace("\"", "%22").Replace("<", "%3C").Replace(">", "%3E");

    /// <summary>For each character, whether it belongs to a tag that the engine obeys.</summary>
    internal static bool[] MapTags(string text)
    {
        var isTag = new bool[text.Length];
        List<MarkupTag> tags = [];
        MarkupTag.Scan(text, tags, []);
        foreach (var tag in tags)
            isTag.AsSpan(tag.Start, tag.Length).Fill(true);
        return isTag;
    }

    static string ReplaceLinks(string text, List<(HrefInfo Link, int End)> links)
    {
        var result = new StringBuilder(text.Length);
        Stack<HrefInfo> open = [];
        for (int i = 0; i < text.Length;)
        {
            var rest = text.AsSpan(i);
            // A link tag with no ">" after it, or one nested too deep, stays in the text as it is.
            if (rest.StartsWith(LinkStart) && open.Count < OutsideText.MaxNesting && rest.IndexOf('>') is >= 0 and var end)
            {
                string? target = ReadTarget(rest[..end]);
                // The length before the placeholder is added is the index at which the colour tag
                // will begin.
                open.Push(new HrefInfo { Href = target, StartInOriginalText = i, StartInTextWithEngineTags = result.Length });
                result.Append(ColorPlaceholder);
                i += end + 1;
            }
            else if (open.Count > 0 && rest.StartsWith(LinkEnd))
            {
                CloseLink();
                i += LinkEnd.Length;
            }
            else
                result.Append(text[i++]);
        }
        // Links still open at the end are closed here, so each colour tag put in gets its end tag.
        while (open.Count > 0)
            CloseLink();
        return result.ToString();

        // The length after the end tag is added is the link's exclusive end, which Process uses to
        // count its characters.
        void CloseLink() => links.Add((open.Pop(), result.Append(ColorEnd).Length));
    }

    /// <summary>
    /// Gives null without an href or its closing quote; an empty pair of quotes gives an empty
    /// target, which still counts as one.
    /// </summary>
    static string? ReadTarget(ReadOnlySpan<char> tag)
    {
        const string Attribute = "href=\"";
        int start = tag.IndexOf(Attribute);
        if (start < 0)
            return null;
        var value = tag[(start + Attribute.Length)..];
        return value.IndexOf('"') is >= 0 and var end ? value[..end].ToString() : null;
    }
}
