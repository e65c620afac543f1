namespace Tamu;

/// <summary>Replaces some of the shipped texts, for experiments.</summary>
public interface ILocalizationModifier
{
    event Action? OnMappingUpdated;

    /// <summary>Whether another key stands in for this one in that table.</summary>
    bool MapTag(string tag, string table, ref string? mappedTag);

    /// <summary>The modifier's own text; without one null if <paramref name="nullIfFail"/>, else the key.</summary>
    string? Localize(string tag, string table, string language, bool nullIfFail);
}
