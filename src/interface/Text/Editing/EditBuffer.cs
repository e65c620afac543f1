using System.Globalization;
using System.Text;

namespace Tamu.Interface;

/// <summary>
/// A line of text with a caret and a selection. Both move by whole letters: never into a surrogate pair or its marks.
/// </summary>
sealed class EditBuffer
{
    int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>−1 for no limit.</summary>
    public int MaxLength { get; set; } = -1;

    public bool IsNumeric { get; set; }

    public void SetText(string text, int caret)
    {
        Text = text;
        MoveTo(caret, extend: false);
    }

    /// <param name="index">The caret's new place.</param>
    /// <param name="extend">Whether the selection's other end stays where it is.</param>
    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
            anchor = Caret;
    }

    /// <summary>
    /// Moves one letter or word to the left (−1) or right (1). A plain step out of a selection goes to its edge.
    /// </summary>
    public void Step(int direction, bool byWord, bool extend)
    {
        bool collapses = HasSelection && !extend && !byWord;
        MoveTo(collapses ? direction < 0 ? SelectionStart : SelectionEnd : Neighbour(Caret, direction, byWord), extend);
    }

    /// <summary>What the text would be with another in place of the selection.</summary>
    public string WithSelectionAs(string text) => Text[..SelectionStart] + text + Text[SelectionEnd..];

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        anchor = SkipWhile(Caret, -1, inWord: true);
        Caret = SkipWhile(Caret, 1, inWord: true);
    }

    /// <summary>Removes the selection, or else the letter or word to the left (−1) or right (1) of the caret.</summary>
    public void Delete(int direction, bool byWord)
    {
        if (!HasSelection)
            Step(direction, byWord, extend: true);
        ReplaceSelection("");
    }

    /// <summary>
    /// Puts as much of a text in place of the selection as the field accepts. Line ends and tabs become spaces.
    /// </summary>
    /// <remarks>Only the part of a long text that can fit is looked at, so that pasting a book costs no more than a line.</remarks>
    public void Insert(string text)
    {
        int room = MaxLength >= 0 ? Math.Max(0, MaxLength - Text.Length + SelectionEnd - SelectionStart) : int.MaxValue;
        string accepted = Accepted(text, room);
        if (accepted.Length > room)
            accepted = accepted[..LetterStart(accepted, room)];
        if (accepted.Length > 0)
            ReplaceSelection(accepted);
    }

    // Past the room, a letter's marks may follow; these many more show whether the last letter that fits is whole.
    const int MarksLookedAt = 32;

    string Accepted(string text, int room)
    {
        var rest = text.AsSpan().Trim("\r\n");
        var kept = new StringBuilder(Math.Min(rest.Length, room) + 1);
        for (int i = 0; i < rest.Length && kept.Length <= (long)room + MarksLookedAt; i++)
        {
            char c = rest[i];
            if (c == '\r' && i + 1 < rest.Length && rest[i + 1] == '\n')
                continue;
            if (c is '\r' or '\n' or '\t' or '\f' or '\u0085' or '\u2028' or '\u2029')
                c = ' ';
            if (Accepts(c))
                kept.Append(c);
        }
        return kept.ToString();
    }

    /// <summary>The last boundary between letters at or before an index.</summary>
    static int LetterStart(string text, int index)
    {
        int start = 0;
        while (start < text.Length && start + StringInfo.GetNextTextElementLength(text, start) is var next && next <= index)
            start = next;
        return start;
    }

    bool Accepts(char c) => IsNumeric ? char.IsAsciiDigit(c) || c is '-' or '+' or '.' or ',' : !char.IsControl(c);

    void ReplaceSelection(string text) => SetText(WithSelectionAs(text), SelectionStart + text.Length);

    int Neighbour(int index, int direction, bool byWord)
    {
        if (byWord)
            return SkipWhile(SkipWhile(index, direction, inWord: false), direction, inWord: true);
        return direction < 0 ? LetterStart(Text, index - 1) : index + StringInfo.GetNextTextElementLength(Text, index);
    }

    int SkipWhile(int index, int direction, bool inWord)
    {
        while (Neighbour(index, direction, byWord: false) is var next && next != index
            && IsWordLetter(Math.Min(index, next)) == inWord)
            index = next;
        return index;
    }

    bool IsWordLetter(int index) => Rune.TryGetRuneAt(Text, index, out var rune) && Rune.IsLetterOrDigit(rune);
}
