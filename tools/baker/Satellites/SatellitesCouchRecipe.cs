using System.Text.Json;

namespace Tamu.Baker;

/// <summary>The packaged copy of the satellites document, from element sets of three lines each.</summary>
sealed class SatellitesCouchRecipe : Recipe
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public override void Bake(Oven oven) =>
        oven.WriteText("Resources/SatellitesCouch.json", oven.ReadText("satellites/elements.txt", ToDocument));

    static string ToDocument(string elements)
    {
        var rows = elements.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Chunk(3)
            .Select(set => set is [['0', ' ', .. var name], ['1', ..] first, ['2', ..] second]
                ? new { doc = new { name, tle1 = Checked(first), tle2 = Checked(second) } }
                : throw new FormatException($"\"{set[0]}\" does not start a name line and two element lines."));
        return JsonSerializer.Serialize(new { rows }, Indented);
    }

    /// <summary>A line's last digit is the sum of the others, each minus sign counting as 1.</summary>
    static string Checked(string line)
    {
        int sum = line[..^1].Sum(character => char.IsAsciiDigit(character) ? character - '0' : character == '-' ? 1 : 0);
        return line.Length == 69 && line[^1] - '0' == sum % 10
            ? line
            : throw new FormatException($"\"{line}\" fails its checksum.");
    }
}
