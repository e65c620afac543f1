namespace Tamu.Formatters;

/// <summary>The date formatter of a system that has one of its own.</summary>
public interface IPlatformDatePatterns
{
    /// <summary>A Unicode (ICU) pattern for two <see cref="DateTimeFormatterStyle"/> numbers.</summary>
    string GetPattern(int dateStyle, int timeStyle);
}
