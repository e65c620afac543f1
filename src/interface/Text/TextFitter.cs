using System.Globalization;
using System.Text;

namespace Tamu.Interface;

/// <summary>
/// Writes line breaks into a text and cuts it, so that drawn without wrapping it stays within limits in pixels.
/// </summary>
/// <remarks>The text's links are kept in step with every change.</remarks>
readonly struct TextFitter(TextLayout layout, TagProcessing.TagProcessingResult source, Vector2 limits, bool wrap)
{
    const string Ellipsis = "...";

    // Limits come from points and may be a rounding error short of the text they were made for.
    const float Tolerance = 0.05f;

    string Text => source.StringWithoutNonEngineTags;

    /// <summary>Whether a smaller size would show more of the text.</summary>
    public bool Overflows(in TextFormat format)
    {
        SetSource(format);
        if (wrap && layout.Height > limits.y + Tolerance)
            return true;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (IsTooWide(layout.Lines[i]))
                return true;
        }
        return false;
    }

    public string Fit(in TextFormat format)
    {
        SetSource(format);
        int? cutLine = FindLineToCut();
        string broken = BreakLines(cutLine ?? layout.Lines.Count);
        return cutLine is { } line ? Cut(broken, line, format) : broken;
    }

    void SetSource(in TextFormat format) =>
        layout.Set(Text, format with { WrapWidth = wrap && float.IsFinite(limits.x) ? limits.x : 0 });

    /// <summary>The first line that is too wide or the last there is room for. The first line always has room.</summary>
    int? FindLineToCut()
    {
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (IsTooWide(lines[i]) || (i + 1 < lines.Count && lines[i + 1].Bottom > limits.y + Tolerance))
                return i;
        }
        return null;
    }

    /// <summary>Whether a line is wider than the limit, spaces at its end not counted.</summary>
    bool IsTooWide(TextLine line)
    {
        int inkEnd = SkipSpacesBack(line.End, line.Start);
        bool endsInSpace = Text.AsSpan(inkEnd..line.End).ContainsAny(' ', '\r');
        float width = endsInSpace ? layout.CursorPosition(inkEnd).x - line.Left : line.Width;
        return width > limits.x + Tolerance;
    }

    int SkipSpacesBack(int index, int start)
    {
        while (index > start && (source.IsTagMapWithoutNonEngineTags[index - 1] || Text[index - 1] is ' ' or '\r'))
            index--;
        return index;
    }

    // From the last line to the first, so that the indices still to be used stay true.
    string BreakLines(int lineCount)
    {
        StringBuilder? result = null;
        for (int i = lineCount - 1; i >= 0; i--)
        {
            if (layout.Lines[i].IsWrapped)
                BreakAfter(layout.Lines[i], result ??= new StringBuilder(Text));
        }
        return result?.ToString() ?? Text;
    }

    /// <summary>
    /// The last space of the line becomes the line feed and those before it go; without one a line feed is added.
    /// </summary>
    void BreakAfter(TextLine line, StringBuilder result)
    {
        bool broken = false;
        for (int i = line.End - 1, inkEnd = SkipSpacesBack(line.End, line.Start); i >= inkEnd; i--)
        {
            if (source.IsTagMapWithoutNonEngineTags[i])
                continue;
            result.Remove(i, 1);
            if (broken)
                MoveLinks(i, -1);
            else
                result.Insert(i, '\n');
            broken = true;
        }
        if (!broken)
        {
            result.Insert(line.End, '\n');
            MoveLinks(line.End, 1);
        }
    }

    void MoveLinks(int index, int step)
    {
        foreach (var link in source.Hrefs)
            link.FollowEdit(index, source.IsTagMapWithoutNonEngineTags.AsSpan(0, index).Count(false), step);
    }

    string Cut(string text, int lineNumber, in TextFormat format)
    {
        bool[] isTag = format.RichText ? TagProcessing.MapTags(text) : new bool[text.Length];
        var ends = FindCutPoints(text, isTag, lineNumber, format);

        // The ellipsis may be kerned against the last letter, so each candidate is measured as it will be drawn.
        for (int i = ends.Count - 1; ; i--)
        {
            string kept = text[..ends[i]];
            string result = (format.RichText ? TagProcessing.Fix(kept) : kept) + Ellipsis;
            if (i == 0 || layout.Set(result, format).Lines[^1].Width <= limits.x + Tolerance)
            {
                CutLinks(kept.Length, isTag.AsSpan(0, kept.Length).Count(false));
                return result;
            }
        }
    }

    /// <summary>The indices after each whole letter of a line that lies within the width; at least one.</summary>
    List<int> FindCutPoints(string text, bool[] isTag, int lineNumber, in TextFormat format)
    {
        var line = layout.Set(text, format).Lines[lineNumber];
        List<int> ends = [];
        for (int i = line.Start; i < line.End && (ends.Count == 0 || layout.CursorPosition(i).x - line.Left < limits.x);)
        {
            bool isLetter = !isTag[i] && !char.IsWhiteSpace(text[i]);
            i += isTag[i] ? 1 : StringInfo.GetNextTextElementLength(text.AsSpan(i..line.End));
            if (isLetter)
                ends.Add(i);
        }
        return ends.Count > 0 ? ends : [line.Start];
    }

    void CutLinks(int length, int visibleLength)
    {
        source.Hrefs.RemoveAll(link => link.StartInTextWithEngineTags >= length);
        foreach (var link in source.Hrefs)
            link.Length = Math.Min(link.Length, visibleLength - link.StartInTextWithNoTags);
    }
}
