using System.Text.RegularExpressions;

namespace Tamu.Tables;

/// <summary>
/// tⁿ × amplitude × sin(phase + the multiples of the 17 angles), in longitude (0), latitude (1) or distance (2).
/// </summary>
sealed record MoonTerm(int Table, int Variable, int Power, int[] Multiples, double Amplitude, double Phase);

/// <summary>The 36 tables of ELP2000-82B, read from a C file that lists them as arrays named elp1 to elp36.</summary>
sealed partial class PublishedMoon
{
    const int PublishedCount = 37872;

    // Which of the series' angles each column of a table multiplies.
    static readonly int[] mainColumns = [0, 1, 2, 3];
    static readonly int[] figureColumns = [4, 5, 6, 7, 8];
    static readonly int[] firstPlanetaryColumns = [9, 10, 11, 12, 13, 14, 15, 16, 5, 7, 8];
    static readonly int[] secondPlanetaryColumns = [9, 10, 11, 12, 13, 14, 15, 5, 6, 7, 8];

    public PublishedMoon(string path)
    {
        foreach (Match table in Table().Matches(File.ReadAllText(path)))
        {
            int number = int.Parse(table.Groups["number"].Value);
            foreach (string line in table.Groups["rows"].Value.Split('\n').Where(line => line.Contains('{')))
                Terms.Add(Term(number, [.. Number().Matches(line).Select(n => double.Parse(n.Value))]));
        }

        if (Terms.Count != PublishedCount)
            throw new InvalidDataException($"{path} holds {Terms.Count} lunar terms, not {PublishedCount}.");
    }

    public List<MoonTerm> Terms { get; } = [];

    static MoonTerm Term(int table, double[] row)
    {
        (int variable, int group) = ((table - 1) % 3, (table - 1) / 3);
        int[] columns = group switch
        {
            0 => mainColumns,
            3 or 4 => firstPlanetaryColumns,
            5 or 6 => secondPlanetaryColumns,
            _ => figureColumns,
        };
        int power = group switch { 2 or 4 or 6 or 8 => 1, 11 => 2, _ => 0 };
        int[] multiples = new int[Elp82Series.AngleCount];
        foreach ((int angle, double multiple) in columns.Zip(row))
            multiples[angle] = (int)multiple;

        // The main problem is a sine series, but for the distance; the perturbations carry their phases.
        double[] rest = row[columns.Length..];
        bool isDistance = variable == 2;
        return group == 0
            ? new(table, variable, power, multiples, FittedAmplitude(rest, isDistance), isDistance ? Math.PI / 2 : 0)
            : new(table, variable, power, multiples, rest[1], rest[0] * MathEx.Deg2Rad);
    }

    /// <summary>Corrects a main-problem amplitude, by its five derivatives, to the constants fitted to DE200.</summary>
    static double FittedAmplitude(double[] row, bool isDistance)
    {
        const double MoonRate = 1732559343.73604;
        const double RateRatio = 0.074801329518;
        const double AxisRatio = 0.002571881335;
        const double MoonRateChange = 0.55604 / MoonRate;
        const double SunRateChange = -0.06424 / MoonRate;

        double amplitude = isDistance ? row[0] * (1 - 2 * MoonRateChange / 3) : row[0];
        double byRates = row[1] + 2 * AxisRatio / (3 * RateRatio) * row[5];
        return amplitude + byRates * (SunRateChange - RateRatio * MoonRateChange)
            + (row[2] * -0.08066 + row[3] * 0.01789 + row[4] * -0.12879) * MathEx.ArcSec2Rad;
    }

    [GeneratedRegex(@"_elp(?<number>\d+) ?\[\w+\] =\s*\{(?<rows>[^;]*);")]
    private static partial Regex Table();

    [GeneratedRegex(@"-?[\d.]+")]
    private static partial Regex Number();
}
