using System.Globalization;
using System.Text;

namespace Tamu.Engine;

/// <summary>
/// How much of a text from outside the app (a server's answer, a downloaded file) the readers take in and the screen
/// shows. One set for every reader, so that no road from outside to the screen is wider than another.
/// </summary>
/// <remarks>
/// Text is read, split and laid out on the main thread, at a cost that grows with its length and, for some steps,
/// faster than that. These bounds keep the cost of the longest text within one frame, while leaving room for far
/// more than any honest article, page or table holds.
/// </remarks>
public static class OutsideText
{
    /// <summary>
    /// Levels of nesting (quotes, lists, elements, JSON objects) that a reader follows. Readers that recurse or keep a
    /// stack pay for every level, and nobody reads a text nested more than a few levels deep.
    /// </summary>
    public const int MaxNesting = 64;

    /// <summary>
    /// The characters of one article or page that are shown: some 3,000 words, five times a long news article. An
    /// article is laid out whole when it opens, and this much takes a frame of a few tens of milliseconds.
    /// </summary>
    public const int MaxShownCharacters = 20_000;

    /// <summary>
    /// The blocks (paragraphs, headings, list items, pictures) of one article or page: each is a control of its own,
    /// made and measured when the article opens.
    /// </summary>
    public const int MaxBlocks = 500;

    /// <summary>
    /// One label's text, such as one paragraph: some 600 words. Breaking a text into lines costs more than its length.
    /// </summary>
    public const int MaxLabelCharacters = 4_000;

    /// <summary>A one-line text: a title, a name, a date, an id.</summary>
    public const int MaxLineCharacters = 500;

    /// <summary>A link: longer addresses are refused by many servers anyway.</summary>
    public const int MaxAddressCharacters = 2_048;

    /// <summary>The elements of one list that is not text, such as the tags or pictures of one news item.</summary>
    public const int MaxListElements = 100;

    /// <summary>
    /// The most marks that stand on one letter: the limit of Unicode's stream-safe text format (UAX #15). No script needs
    /// more, and beyond it they only pile up into a column over whatever lies above the line.
    /// </summary>
    public const int MaxMarksOnLetter = 30;

    /// <summary>The key of the sentence that ends a text that was cut: "The rest of this article is too long to show."</summary>
    public const string CutSentenceKey = "COMMON_TEXT_CUT";

    /// <summary>The table of that sentence.</summary>
    public const string CutSentenceTable = "common";

    /// <summary>The text, or as much of it as fits that many characters, never half of a surrogate pair.</summary>
    public static string Bound(string text, int maxCharacters) =>
        text.Length <= maxCharacters ? text : text[..CutIndex(text, maxCharacters)];

    /// <inheritdoc cref="Bound(string, int)"/>
    public static string? BoundOrNull(string? text, int maxCharacters) => text is null ? null : Bound(text, maxCharacters);

    /// <summary>The length of the longest beginning of the text within that many characters that splits no pair.</summary>
    public static int CutIndex(string text, int maxCharacters)
    {
        if (text.Length <= maxCharacters)
            return text.Length;
        int end = Math.Max(maxCharacters, 0);
        return end > 0 && char.IsHighSurrogate(text[end - 1]) ? end - 1 : end;
    }

    /// <summary>Appends at most the room that is left below a bound; answers whether all of it went in.</summary>
    public static bool AppendWithin(StringBuilder builder, ReadOnlySpan<char> text, int maxCharacters)
    {
        int room = maxCharacters - builder.Length;
        if (text.Length <= room)
        {
            builder.Append(text);
            return true;
        }
        if (room > 0)
            builder.Append(text[..(char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)]);
        return false;
    }

    /// <summary>
    /// The text without control characters other than line ends and tabs, and without the marks on a letter past
    /// <see cref="MaxMarksOnLetter"/>; the same string when it has neither.
    /// </summary>
    /// <remarks>A NUL would end the text wherever it is stored or handed on as a C string.</remarks>
    public static string Clean(string text)
    {
        int marks = 0;
        int first = 0;
        while (first < text.Length && Keeps(text[first], ref marks))
            first++;
        if (first == text.Length)
            return text;

        var kept = new StringBuilder(text.Length - 1).Append(text, 0, first);
        for (int i = first + 1; i < text.Length; i++)
        {
            if (Keeps(text[i], ref marks))
                kept.Append(text[i]);
        }
        return kept.ToString();
    }

    /// <inheritdoc cref="Clean(string)"/>
    public static string? CleanOrNull(string? text) => text is null ? null : Clean(text);

    /// <summary>Whether a character stays in a clean text, given the marks that stand on the letter before it.</summary>
    /// <param name="marks">Counts the marks in a row; a character that is no mark starts again at zero.</param>
    public static bool Keeps(char character, ref int marks)
    {
        if (char.IsControl(character))
            return character is '\n' or '\t' or '\r';
        if (CharUnicodeInfo.GetUnicodeCategory(character) is not (UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark))
        {
            marks = 0;
            return true;
        }
        return ++marks <= MaxMarksOnLetter;
    }
}
