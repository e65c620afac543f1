namespace Tamu.Desktop.Tests;

/// <summary>A test that is skipped, saying why, where the system has no colour emoji font.</summary>
sealed class NeedsColorEmojiFontAttribute : FactAttribute
{
    public NeedsColorEmojiFontAttribute()
    {
        if (new SkiaGlyphSource().OpenColorEmoji() is null)
            Skip = "No colour emoji font is installed (on Debian: fonts-noto-color-emoji)";
    }
}
