using System.Globalization;

namespace Tamu.Baker;

/// <summary>The stars of art/sky/stars.csv, the brightest first.</summary>
sealed class StarCatalogue
{
    const float LightYearsAtOneMilliarcsecond = 3261.56f;
    const float FaintestNamed = 2.9f;

    /// <summary>Fainter stars that are well known, or among the Sun's nearest neighbours.</summary>
    static readonly string[] AlsoNamed =
        ["Albireo", "Megrez", "Meissa", "Thuban", "Ran", "Keid", "Achird", "Alsafi", "Chara", "Tabit", "Errai", "Bessel's Star"];

    /// <summary>A companion that shares its star's place, and names that hardly anyone uses.</summary>
    static readonly string[] NotNamed = ["Toliman", "Men", "Mula", "Saik", "KeKouan", "Choo"];

    public StarCatalogue(Oven oven)
    {
        var all = oven.ReadText("sky/stars.csv", text => Rows(text).Select(Parse).ToList());
        Named = [.. all.Where(IsNamed).DistinctBy(star => star.Name)];
        Others = [.. all.Except(Named)];
    }

    /// <summary>Those that get a label, an article and a body. The app counts them from 1, after the Sun.</summary>
    public List<Star> Named { get; }

    public List<Star> Others { get; }

    public static IEnumerable<string[]> Rows(string table) =>
        table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Skip(1)
            .Select(line => line.Split(','));

    static bool IsNamed(Star star) => star is { Name: not "", Distance: not null }
        && (star.Magnitude < FaintestNamed ? !NotNamed.Contains(star.Name) : AlsoNamed.Contains(star.Name));

    static Star Parse(string[] row) => new(
        GalacticAxes.FromEquatorial(GalacticAxes.Direction(Number(row[0]), Number(row[1]))),
        Number(row[2]),
        row[3] == "" ? 0.6f : Number(row[3]),
        row[4] == "" ? null : LightYearsAtOneMilliarcsecond / Number(row[4]),
        row[5], row[6], row[7])
    {
        ProperMotion = row.Length > 9 && row[8] != "" ? (Number(row[8]), Number(row[9])) : default,
        RadialVelocity = row.Length > 10 && row[10] != "" ? Number(row[10]) : 0,
    };

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
