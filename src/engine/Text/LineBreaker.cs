using System.Globalization;

namespace Tamu.Engine;

/// <summary>Decides where a line of text ends.</summary>
static class LineBreaker
{
    // Widths travel through points and back, so a text that fits exactly may seem a hair too wide.
    const float Tolerance = 0.01f;

    /// <summary>White space at which a line may break; no-break spaces are not.</summary>
    public static bool IsSpace(char c) => c is '\u200B' || (char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F'));

    /// <summary>
    /// How many characters of a paragraph go on its first line: whole words if one fits, else whole letters, and at least one.
    /// Spaces after the last word stay on the line and may hang over its end.
    /// </summary>
    public static int Fit(ReadOnlySpan<char> paragraph, ReadOnlySpan<float> advances, float width)
    {
        int lastOpportunity = 0;
        float x = 0;
        for (int i = 0; i < paragraph.Length;)
        {
            int length = StringInfo.GetNextTextElementLength(paragraph[i..]);
            foreach (float advance in advances.Slice(i, length))
                x += advance;
            if (i > 0 && !IsSpace(paragraph[i]))
            {
                if (MayBreakBefore(paragraph, i))
                    lastOpportunity = i;
                if (x > width + Tolerance)
                    return lastOpportunity > 0 ? lastOpportunity : i;
            }
            i += length;
        }
        return paragraph.Length;
    }

    static bool MayBreakBefore(ReadOnlySpan<char> text, int index) =>
        IsSpace(text[index - 1])
        || (text[index - 1] is '-' or '–' or '—' && index >= 2 && char.IsLetter(text[index - 2]) && char.IsLetter(text[index]));
}
