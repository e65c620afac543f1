using System.Text;

namespace Tamu.Interface.Web;

/// <summary>Collects the text of one block as rich text, collapsing white space as a browser does.</summary>
sealed class InlineText
{
    readonly StringBuilder text = new();
    List<PageLink> links = [];
    string pendingGap = "";

    public bool IsEmpty => text.Length == 0;

    /// <summary>Some block's text went beyond <see cref="OutsideText.MaxLabelCharacters"/> and was cut.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Puts a separator before the next text, unless that begins the block.</summary>
    public void Separate(string gap) => pendingGap = gap == "\n" && pendingGap == "\n" ? "\n\n" : gap;

    public void Append(string raw, FontStyle style, Uri? link, bool keepSpaces)
    {
        string words = keepSpaces
            ? raw
            : string.Join(' ', raw.Split([' ', '\t', '\r', '\n', '\f'], StringSplitOptions.RemoveEmptyEntries));
        if (pendingGap == "" && raw.Length > 0 && (words == "" || raw[0] != words[0]))
            pendingGap = " ";
        if (words == "")
            return;
        int room = OutsideText.MaxLabelCharacters - text.Length;
        if (words.Length > room)
        {
            IsCut = true;
            if (room <= 0)
                return;
            words = OutsideText.Bound(words, room);
        }

        text.Append(IsEmpty ? "" : pendingGap);
        int start = text.Length;
        text.Append(Tagged(words, style, link is not null));
        if (link is not null)
            links.Add(new PageLink(start, text.Length, link));
        pendingGap = raw[^1] == words[^1] ? "" : " ";
    }

    /// <summary>Hands over what was collected, and begins anew.</summary>
    public PageBlock Take(PageBlockKind kind)
    {
        var block = new PageBlock(kind, text.ToString().TrimEnd('\n')) { Links = links };
        text.Clear();
        links = [];
        return block;
    }

    static string Tagged(string words, FontStyle style, bool isLink)
    {
        // An invisible word joiner keeps the page's own angle brackets from being read as tags.
        string result = words.Replace("<", "<\u2060");
        if (style.HasFlag(FontStyle.Bold))
            result = $"<b>{result}</b>";
        if (style.HasFlag(FontStyle.Italic))
            result = $"<i>{result}</i>";
        return isLink ? $"{Page.LinkColorTag}{result}</color>" : result;
    }
}
