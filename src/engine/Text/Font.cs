using System.Globalization;
using System.Text;

namespace Tamu.Engine;

/// <summary>A weight of the app's typeface with its bold and italic companions. Sizes are pixels per em.</summary>
/// <remarks>A font file is opened when a character first needs it. All fonts share one glyph texture. Main thread only.</remarks>
public sealed class Font
{
    public const int DefaultSize = 16;
    public const int MaxSize = 512;

    const string Upright = "Inter-Regular";
    const string Bold = "Inter-SemiBold";
    const string Italic = "Inter-Italic";
    const string BoldItalic = "Inter-SemiBoldItalic";

    static readonly (string Regular, string Bold)[] Fallbacks =
        [("NotoSansArabic-Regular", "NotoSansArabic-Bold"), ("NotoSansHebrew-Regular", "NotoSansHebrew-Bold")];

    static readonly Dictionary<string, ITypeface> typefaces = [];
    [ProcessWide("a scratch list, emptied at each use")]
    static readonly List<ShapedGlyph> shaped = [];
    static GlyphAtlas? atlas;
    static ITypeface? colorEmoji;
    static bool searchedColorEmoji;

    // The system's fonts that have drawn a character none of ours has, and the characters that no system font has.
    static readonly List<ITypeface> systemFonts = [];
    static readonly HashSet<int> notInSystemFonts = [];

    /// <summary>By <see cref="FontStyle"/>.</summary>
    readonly string[] files;

    static Font() => Runtime.OnReset(() =>
    {
        typefaces.Clear();
        atlas = null;
        (colorEmoji, searchedColorEmoji) = (null, false);
        systemFonts.Clear();
        notInSystemFonts.Clear();
        TextureRebuilt = null;
    });

    Font(string upright, string italic, bool tabularFigures = false)
    {
        files = [upright, Bold, italic, BoldItalic];
        HasTabularFigures = tabularFigures;
        Tabular = tabularFigures ? this : new Font(upright, italic, tabularFigures: true);
    }

    /// <summary>The glyph texture was emptied to make room: texture coordinates taken before, from any font, are void.</summary>
    public static event Action? TextureRebuilt;

    public static Font Light { get; } = new("Inter-Light", Italic);

    public static Font Default { get; } = new(Upright, Italic);

    public static Font Medium { get; } = new("Inter-Medium", Italic);

    public static Font SemiBold { get; } = new(Bold, BoldItalic);

    /// <summary>This font with digits of one width, so that a running number does not jitter.</summary>
    public Font Tabular { get; }

    public bool HasTabularFigures { get; }

    public string Name => files[0];

    /// <summary>White, with the glyphs' coverage as alpha. It stays the same object when it is rebuilt.</summary>
    public Texture2D Texture => Atlas.Texture;

    /// <summary>The shared material with the shader "Text".</summary>
    public Material Material => Atlas.Material;

    /// <summary>The system's colour emoji font once a character has asked for it; null until then, or if it has none.</summary>
    internal static ITypeface? ColorEmoji => colorEmoji;

    /// <summary>The system's colour emoji font, if it has the character.</summary>
    internal static ITypeface? ColorEmojiFor(Rune character) =>
        OpenColorEmoji() is { } emoji && emoji.HasGlyph(character.Value) ? emoji : null;

    internal static GlyphAtlas Atlas => atlas ??= new GlyphAtlas(static () => TextureRebuilt?.Invoke());

    /// <summary>In whole pixels.</summary>
    public float LineHeight(int size) => MathF.Round(Open(Name).Metrics.LineHeight * ClampSize(size));

    /// <summary>
    /// Puts the glyphs of a text into the texture, so that asking for them one by one cannot rebuild it midway.
    /// </summary>
    public void RequestCharacters(string text, int size, FontStyle style = FontStyle.Normal)
    {
        for (int attempt = 0, generation = -1; attempt < GlyphAtlas.MaxAttempts && generation != Atlas.Generation; attempt++)
        {
            generation = Atlas.Generation;
            foreach (char character in text)
                TryGetGlyph(character, size, out _, style);
        }
    }

    /// <summary>The picture of a single character, placed from the top of its cursor. False when nothing stands for it.</summary>
    public bool TryGetGlyph(char character, int size, out GlyphInfo glyph, FontStyle style = FontStyle.Normal)
    {
        glyph = default;
        if (!Rune.TryCreate(character, out var rune) || TypefaceFor(rune, style) is not { } typeface)
            return false;
        size = ClampSize(size);
        shaped.Clear();
        typeface.Shape([character], HasTabularFigures, shaped);
        if (shaped.Count == 0)
            return false;
        glyph = Atlas.Find(typeface, shaped[0].Glyph, size, 0);
        glyph = glyph with { Box = glyph.Box with { y = glyph.Box.y - Baseline(size, LineHeight(size)) } };
        return true;
    }

    public override string ToString() => Name;

    internal static int ClampSize(float size) => (int)Math.Clamp(MathF.Round(size), 1, MaxSize);

    /// <summary>How far below the top of a line its baseline lies: capitals stand in the middle of the line.</summary>
    internal float Baseline(int size, float lineHeight) =>
        MathF.Floor((lineHeight + MathF.Round(Open(Name).Metrics.CapHeight * size)) / 2);

    /// <summary>
    /// The typeface that draws a character: the app's own, else a fallback, else the system's colour emoji font, else
    /// another font of the system's. One that none has is boxed if it is a letter or the sign that stands for an undrawn
    /// emoji, and else left out.
    /// </summary>
    internal ITypeface? TypefaceFor(Rune character, FontStyle style)
    {
        if (Rune.IsControl(character))
            return null;
        var own = Open(files[(int)style]);
        if (own.HasGlyph(character.Value))
            return own;
        foreach (var (regular, bold) in Fallbacks)
        {
            var fallback = Open(files[(int)style] is Bold or BoldItalic ? bold : regular);
            if (fallback.HasGlyph(character.Value))
                return fallback;
        }
        if (ColorEmojiFor(character) is { } emoji)
            return emoji;
        if (SystemFontFor(character) is { } system)
            return system;
        return Rune.IsLetterOrDigit(character) || Rune.IsWhiteSpace(character) || character.Value == StyledText.Replacement
            ? own
            : null;
    }

    static ITypeface? OpenColorEmoji()
    {
        if (!searchedColorEmoji)
            (colorEmoji, searchedColorEmoji) = (Host.Get<IGlyphSource>().OpenColorEmoji(), true);
        return colorEmoji;
    }

    /// <summary>A font of the system's for a visible character; the system is asked once a character.</summary>
    static ITypeface? SystemFontFor(Rune character)
    {
        var kind = Rune.GetUnicodeCategory(character);
        if (kind is UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
            || Rune.IsWhiteSpace(character))
            return null;
        foreach (var font in systemFonts)
        {
            if (font.HasGlyph(character.Value))
                return font;
        }
        if (notInSystemFonts.Contains(character.Value))
            return null;
        if (Host.Get<IGlyphSource>().OpenFontFor(character.Value) is { } found && found.HasGlyph(character.Value))
        {
            systemFonts.Add(found);
            return found;
        }
        notInSystemFonts.Add(character.Value);
        return null;
    }

    static ITypeface Open(string file)
    {
        if (!typefaces.TryGetValue(file, out var typeface))
            typefaces[file] = typeface = Host.Get<IGlyphSource>().Open(Application.AssetPath($"Fonts/{file}.ttf"));
        return typeface;
    }
}
