/*
 * Reorders text for left-to-right drawing through one shared instance that holds the class and
 * bracket tables. Convert cuts the text at characters of class B and hands each piece to
 * ConvertParagraph. That method has Bidi compute an order of indexes and then picks the characters
 * in that order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>Puts a text into the order in which it is drawn from left to right. Brackets are not mirrored.</summary>
public sealed class BidiConvert
{
    static BidiConvert? instance;

    readonly BidiCharmap charmap = new(Application.AssetPath("unicodesym.txt"));
    readonly BidiBracketMap bracketmap = new(Application.AssetPath("unicodebra.txt"));
    readonly sbyte baseDirection = Bidi.implicitEmbeddingLevel;

    /// <summary>
    /// After a reset, the next use of Instance reads the tables and the base direction again.
    /// </summary>
    static BidiConvert() => Runtime.OnReset(() => instance = null);

    public static BidiConvert Instance => instance ??= new BidiConvert();

    /// <summary>Converts each paragraph on its own and leaves the separators between them where they are.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public string? Convert(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            // The result's length doubles as the start of the current paragraph, since reordering
            // keeps lengths: with a separator at index 2, three units are appended and the next
            // paragraph starts at 3.
            if (charmap.getMappedChar(text[i]) == BidiClasses.B)
                result.Append(ConvertParagraph(text[result.Length..i])).Append(text[i]);
        }
        return result.Append(ConvertParagraph(text[result.Length..])).ToString();
    }

    [return: NotNullIfNotNull(nameof(text))]
    public string? ConvertParagraph(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var bidi = new Bidi(
            charmap.getCodes(text), bracketmap.getBracketTypes(text), bracketmap.getBracketValues(text), baseDirection);
        int[] order = bidi.getReordering([text.Length]);
        for (int i = 1; i < order.Length; i++)
        {
            // Reversal also turns surrogate pairs around. A pair at 4 and 5 comes out as 5, 4 and
            // is swapped back, or it would be invalid UTF-16.
            if (order[i] + 1 == order[i - 1] && char.IsSurrogatePair(text, order[i]))
                (order[i - 1], order[i]) = (order[i], order[i - 1]);
        }
        return string.Concat(order.Select(index => text[index]));
    }
}
