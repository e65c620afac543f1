/*
 * Resolves a colour tag's value by trying the name table first and hex digits second; null tells
 * StyledText to keep the colour already in force.
 */
namespace Tamu.Engine;

/// <summary>Reads the value of a colour tag: #rgb, #rgba, #rrggbb, #rrggbbaa or a basic web colour's name.</summary>
static class MarkupColor
{
    /// <summary>
    /// The span lookup lets a slice of the source text be matched without allocating a string. It
    /// needs a comparer that supports spans, as OrdinalIgnoreCase does, which also makes "Red" and
    /// "RED" match.
    /// </summary>
    static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> Names =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["aqua"] = "00FFFF",
            ["black"] = "000000",
            ["blue"] = "0000FF",
            ["cyan"] = "00FFFF",
            ["fuchsia"] = "FF00FF",
            ["gray"] = "808080",
            ["green"] = "008000",
            ["grey"] = "808080",
            ["lime"] = "00FF00",
            ["magenta"] = "FF00FF",
            ["maroon"] = "800000",
            ["navy"] = "000080",
            ["olive"] = "808000",
            ["orange"] = "FFA500",
            ["purple"] = "800080",
            ["red"] = "FF0000",
            ["silver"] = "C0C0C0",
            ["teal"] = "008080",
            ["white"] = "FFFFFF",
            ["yellow"] = "FFFF00",
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    public static Color? Parse(ReadOnlySpan<char> value)
    {
        if (Names.TryGetValue(value, out string? digits))
            return Color.FromHex(digits);
        // The sign is required, so a bare "ff0000" gives null, as do an unknown name and an empty
        // value.
        return value.StartsWith('#') && Color.TryParseHex(value, out var color) ? color : null;
    }
}
