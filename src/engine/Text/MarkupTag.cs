using System.Globalization;

namespace Tamu.Engine;

public enum MarkupKind
{
    Bold,
    Italic,
    Size,
    Color,
    Material,
    Quad,
}

/// <summary>
/// One rich-text tag in a string: b, i, size=pixels, color=#rrggbb[aa] or a name, material=index, each with its closing
/// tag, or the lone <c>&lt;quad material=1 size=20 x=0 y=0 width=1 height=1/&gt;</c>, an inline picture.
/// </summary>
public readonly record struct MarkupTag(MarkupKind Kind, int Start, int Length, bool IsClosing)
{
    static readonly string[] Openers = ["<b>", "<i>", "<size", "<color", "<material", "<quad"];
    static readonly string[] Closers = ["</b>", "</i>", "</size>", "</color>", "</material>"];

    public int End => Start + Length;

    /// <summary>Reads the tag that begins at an index, whether or not it has a partner.</summary>
    public static bool TryRead(ReadOnlySpan<char> text, int index, out MarkupTag tag)
    {
        var rest = text[index..];
        for (var kind = MarkupKind.Bold; kind <= MarkupKind.Quad; kind++)
        {
            if (rest.StartsWith(Openers[(int)kind]))
            {
                string end = kind == MarkupKind.Quad ? "/>" : ">";
                int endIndex = rest.IndexOf(end);
                tag = new MarkupTag(kind, index, endIndex + end.Length, IsClosing: false);
                return endIndex >= 0;
            }
            if (kind != MarkupKind.Quad && rest.StartsWith(Closers[(int)kind]))
            {
                tag = new MarkupTag(kind, index, Closers[(int)kind].Length, IsClosing: true);
                return true;
            }
        }
        tag = default;
        return false;
    }

    /// <summary>Sorts the tags of a text, in order, into those that count and the opening tags that are never closed.</summary>
    /// <remarks>
    /// A closing tag counts only against the innermost open tag, and an opening tag only within
    /// <see cref="OutsideText.MaxNesting"/> open ones. Whatever does not count is ordinary text.
    /// </remarks>
    public static void Scan(ReadOnlySpan<char> text, List<MarkupTag> tags, List<MarkupTag> unclosed)
    {
        tags.Clear();
        unclosed.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '<' || !TryRead(text, i, out var tag))
                continue;
            if (tag.Kind == MarkupKind.Quad)
                tags.Add(tag);
            else if (!tag.IsClosing && unclosed.Count >= OutsideText.MaxNesting)
                continue;
            else if (!tag.IsClosing)
                unclosed.Add(tag);
            else if (unclosed.Count > 0 && unclosed[^1].Kind == tag.Kind)
            {
                tags.Add(unclosed[^1]);
                tags.Add(tag);
                unclosed.RemoveAt(unclosed.Count - 1);
            }
            i = tag.End - 1;
        }
        tags.Sort(static (a, b) => a.Start.CompareTo(b.Start));
    }

    /// <summary>The value that follows "name=" in this tag, without quotes; empty when there is none.</summary>
    internal ReadOnlySpan<char> Value(string text, string nameAndSign)
    {
        var body = text.AsSpan(Start, Length);
        int index = body.IndexOf(nameAndSign);
        if (index < 0)
            return default;
        var value = body[(index + nameAndSign.Length)..];
        return value[..value.IndexOfAny(" />")].Trim("\"'");
    }

    internal float Number(string text, string nameAndSign, float fallback) =>
        float.TryParse(Value(text, nameAndSign), CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : fallback;
}
