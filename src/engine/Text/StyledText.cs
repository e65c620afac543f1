using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tamu.Engine;

/// <summary>What the tags make of a character. A colour of null leaves it to whoever draws the text.</summary>
/// <param name="Picture">For a quad, its part of the material's texture.</param>
readonly record struct CharacterLook(int Size, FontStyle Style, Color? Color, int Material, Rect? Picture);

/// <summary>A text with its tags taken out: the visible characters, each with its look and its place in the source.</summary>
sealed class StyledText
{
    const char PictureCharacter = '\uFFFC';

    /// <summary>Stands for a whole emoji or other sign, however many characters it joins, that no font here draws.</summary>
    internal const char Replacement = '\uFFFD';

    readonly List<char> characters = [];
    readonly List<(int Source, int Look)> origins = [];
    readonly List<CharacterLook> looks = [];
    readonly Stack<int> openLooks = [];
    readonly List<MarkupTag> tags = [];
    readonly List<MarkupTag> unclosedTags = [];
    int sourceLength;
    Font font = Font.Default;

    // The marks in a row on the last letter, of which only as many are kept as a letter may carry.
    int marks;

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    public int Length => characters.Count;

    /// <summary>The look of a character; past the end, that of untagged text.</summary>
    public ref readonly CharacterLook LookAt(int index) =>
        ref CollectionsMarshal.AsSpan(looks)[index < Length ? origins[index].Look : 0];

    public int SourceIndex(int index) => index < Length ? origins[index].Source : sourceLength;

    /// <summary>The first visible character at or after an index of the source.</summary>
    public int VisibleIndex(int sourceIndex)
    {
        int found = origins.BinarySearch((sourceIndex, -1));
        return ~found;
    }

    public void Read(string text, in TextFormat format)
    {
        characters.Clear();
        origins.Clear();
        looks.Clear();
        openLooks.Clear();
        sourceLength = text.Length;
        font = format.Font;
        marks = 0;
        Open(new CharacterLook(Font.ClampSize(format.Size * format.Scale), format.Style, null, 0, null));

        MarkupTag.Scan(format.RichText ? text : "", tags, unclosedTags);
        int next = 0;
        foreach (var tag in tags)
        {
            Append(text, next, tag.Start);
            Apply(tag, text, format.Scale);
            next = tag.End;
        }
        Append(text, next, text.Length);
    }

    // Control characters other than line ends and tabs are left out: a NUL, for one, has no place in a drawn text.
    void Append(string text, int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            if (IsUndrawnSign(text, i))
            {
                Append(Replacement, i);
                i += StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i)) - 1;
                marks = 0;
            }
            else if (OutsideText.Keeps(text[i], ref marks))
            {
                Append(text[i], i);
            }
        }
    }

    /// <summary>Whether an emoji or another sign begins here that no font draws, so that it would show as nothing.</summary>
    bool IsUndrawnSign(string text, int index)
    {
        if (char.IsAscii(text[index]) || Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _) != OperationStatus.Done)
            return false;
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.OtherSymbol or UnicodeCategory.MathSymbol
                or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
            && font.TypefaceFor(rune, looks[openLooks.Peek()].Style) is null;
    }

    void Append(char character, int source)
    {
        characters.Add(character);
        origins.Add((source, openLooks.Peek()));
    }

    void Open(in CharacterLook look)
    {
        openLooks.Push(looks.Count);
        looks.Add(look);
    }

    void Apply(MarkupTag tag, string text, float scale)
    {
        if (!tag.IsClosing)
            Open(Restyle(looks[openLooks.Peek()], tag, text, scale));
        if (tag.Kind == MarkupKind.Quad)
            Append(PictureCharacter, tag.Start);
        if (tag.IsClosing || tag.Kind == MarkupKind.Quad)
            openLooks.Pop();
    }

    static CharacterLook Restyle(CharacterLook look, MarkupTag tag, string text, float scale)
    {
        return tag.Kind switch
        {
            MarkupKind.Bold => look with { Style = look.Style | FontStyle.Bold },
            MarkupKind.Italic => look with { Style = look.Style | FontStyle.Italic },
            MarkupKind.Size => look with { Size = Size() },
            MarkupKind.Color => look with { Color = MarkupColor.Parse(tag.Value(text, "color=")) ?? look.Color },
            MarkupKind.Material => look with { Material = Material() },
            _ => look with { Size = Size(), Material = Material(), Picture = Picture() },
        };

        int Size() => Font.ClampSize(tag.Number(text, "size=", look.Size / scale) * scale);

        int Material() => (int)Math.Clamp(tag.Number(text, "material=", look.Material), 0, byte.MaxValue);

        Rect Picture() => new(
            tag.Number(text, " x=", 0), tag.Number(text, " y=", 0),
            tag.Number(text, "width=", 1), tag.Number(text, "height=", 1));
    }
}
