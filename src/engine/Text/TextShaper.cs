using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tamu.Engine;

/// <summary>A glyph, or without a typeface a picture, in pixels from the cursor before its character, y upward.</summary>
readonly record struct CharacterGlyph(ITypeface? Typeface, int Glyph, int Character, float OffsetX, float OffsetY);

/// <summary>Turns styled characters into glyphs and gives every character its advance in pixels.</summary>
sealed class TextShaper
{
    const float TabWidthInEms = 1.125f;

    /// <summary>The variation selector that asks for the sign before it in colour.</summary>
    const char EmojiPresentation = '\uFE0F';

    readonly List<ShapedGlyph> run = [];
    readonly List<CharacterGlyph> glyphs = [];
    float[] advances = [];

    public ReadOnlySpan<float> Advances => advances;

    /// <summary>In the order of their characters.</summary>
    public ReadOnlySpan<CharacterGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public void Shape(StyledText text, Font font)
    {
        glyphs.Clear();
        if (advances.Length < text.Length)
            advances = new float[text.Length * 2];
        advances.AsSpan(0, text.Length).Clear();

        for (int start = 0, end; start < text.Length; start = end)
        {
            var typeface = TypefaceAt(text, font, start, out int length);
            int size = text.LookAt(start).Size;
            end = start + length;
            if (typeface is null)
            {
                AddNonGlyph(text, start);
                continue;
            }
            // A change of colour does not end a run, so links stay kerned against their neighbours.
            while (end < text.Length && text.LookAt(end).Size == size && TypefaceAt(text, font, end, out length) == typeface)
                end += length;
            run.Clear();
            typeface.Shape(text.Characters[start..end], font.HasTabularFigures, run);
            AddRun(text.Characters[..end], start, typeface, size);
        }
    }

    /// <remarks>
    /// An emoji keeps its joiners, skin tones and the rest of its sequence, which its font draws as one. A sign that
    /// asks to be shown as emoji is, where the emoji font has it.
    /// </remarks>
    static ITypeface? TypefaceAt(StyledText text, Font font, int index, out int length)
    {
        var characters = text.Characters;
        Rune.DecodeFromUtf16(characters[index..], out var rune, out length);
        ref readonly var look = ref text.LookAt(index);
        var typeface = look.Picture is not null ? null : font.TypefaceFor(rune, look.Style);
        if (typeface is not null && index + length < characters.Length && characters[index + length] == EmojiPresentation)
            typeface = Font.ColorEmojiFor(rune) ?? typeface;
        if (typeface is not null && typeface == Font.ColorEmoji)
            length = StringInfo.GetNextTextElementLength(characters[index..]);
        return typeface;
    }

    void AddNonGlyph(StyledText text, int index)
    {
        ref readonly var look = ref text.LookAt(index);
        if (look.Picture is not null)
        {
            advances[index] = look.Size;
            glyphs.Add(new CharacterGlyph(null, 0, index, 0, 0));
        }
        else if (text.Characters[index] == '\t')
            advances[index] = look.Size * TabWidthInEms;
    }

    void AddRun(ReadOnlySpan<char> characters, int start, ITypeface typeface, int size)
    {
        for (int i = 0; i < run.Count;)
        {
            int cluster = run[i].Cluster;
            float pen = 0;
            for (; i < run.Count && run[i].Cluster == cluster; i++)
            {
                var glyph = run[i];
                glyphs.Add(new(typeface, glyph.Glyph, start + cluster, pen + glyph.OffsetX * size, glyph.OffsetY * size));
                pen += glyph.Advance * size;
            }
            ShareAdvance(characters[..(i < run.Count ? start + run[i].Cluster : characters.Length)], start + cluster, pen);
        }
    }

    // The letters of a ligature share its width, so that the cursor can stand between them.
    void ShareAdvance(ReadOnlySpan<char> characters, int start, float width)
    {
        int letters = 0;
        for (int i = start; i < characters.Length; i += StringInfo.GetNextTextElementLength(characters[i..]))
            letters++;
        for (int i = start; i < characters.Length; i += StringInfo.GetNextTextElementLength(characters[i..]))
            advances[i] = width / letters;
    }
}
