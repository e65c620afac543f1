namespace Tamu.Desktop.Tests;

/// <summary>A test that is skipped, saying why, where no font of the system's has each of the characters.</summary>
sealed class NeedsSystemFontAttribute : FactAttribute
{
    public NeedsSystemFontAttribute(string characters)
    {
        var fonts = new SkiaGlyphSource();
        if (characters.EnumerateRunes().Any(character => fonts.OpenFontFor(character.Value) is null))
            Skip = $"No font of the system's has {characters} (on Debian: fonts-droid-fallback)";
    }
}
