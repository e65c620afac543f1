namespace Tamu.Interface;

/// <summary>The font of a label and the material that draws it. Definitions of the same font are equal.</summary>
public sealed class SpriteFontDefinition(Font? font, Material? material = null)
{
    readonly Material? _material = material;

    public static SpriteFontDefinition Light { get; } = new(Font.Light);

    public static SpriteFontDefinition Regular { get; } = new(Font.Default);

    public static SpriteFontDefinition Medium { get; } = new(Font.Medium);

    public static SpriteFontDefinition SemiBold { get; } = new(Font.SemiBold);

    /// <summary>With digits of one width, for clocks and columns of numbers.</summary>
    public static SpriteFontDefinition Tabular { get; } = new(Font.Default.Tabular);

    public Font? font { get; } = font;

    public Material? material => _material ?? font?.Material;

    public override bool Equals(object? obj) => obj is SpriteFontDefinition other && other.font == font;

    public override int GetHashCode() => font is null ? 1 : 31 + font.GetHashCode();
}
