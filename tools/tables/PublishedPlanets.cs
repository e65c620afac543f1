using System.Text.RegularExpressions;

namespace Tamu.Tables;

/// <summary>A cos(B + C t), with t in Julian millennia.</summary>
readonly record struct PlanetTerm(double A, double B, double C)
{
    public double[] Row => [A, B, C];
}

/// <summary>The complete series of VSOP87B, read from one file for each planet.</summary>
sealed partial class PublishedPlanets
{
    public static readonly string[] Names = ["mercury", "venus", "earth", "mars", "jupiter", "saturn", "uranus", "neptune"];

    readonly Dictionary<(string Planet, char Variable, int Power), List<PlanetTerm>> series = [];

    public PublishedPlanets(string folder)
    {
        foreach (string planet in Names)
            Read(planet, Path.Combine(folder, $"vsop87B{planet}.js"));
    }

    /// <summary>The terms of L, B or R at a power of time; none where the theory has no such power.</summary>
    public List<PlanetTerm> this[string planet, char variable, int power] =>
        series.GetValueOrDefault((planet, variable, power), []);

    /// <summary>The planet by the complete series.</summary>
    public Orbit Theory(string planet)
    {
        return new VSOP87Orbits.VSOP87Orbit(Powers('L'), Powers('B'), Powers('R'), 0, 0);

        VSOPSeries[] Powers(char variable) =>
            [.. Enumerable.Range(0, 6).Select(n => new VSOPSeries([.. this[planet, variable, n].SelectMany(term => term.Row)]))];
    }

    void Read(string planet, string path)
    {
        char variable = default;
        List<PlanetTerm> terms = [];
        foreach (Match match in Token().Matches(File.ReadAllText(path)))
        {
            if (match.Groups["variable"].Success)
                variable = match.Groups["variable"].Value[0];
            else if (match.Groups["power"].Success)
                series[(planet, variable, int.Parse(match.Groups["power"].Value))] = terms = [];
            else
                terms.Add(new(Number("a"), Number("b"), Number("c")));

            double Number(string group) => double.Parse(match.Groups[group].Value);
        }
    }

    [GeneratedRegex("""(?<variable>[LBR]): \{|"(?<power>\d)":|\[(?<a>[-\d.e]+), (?<b>[-\d.e]+), (?<c>[-\d.e]+)\]""")]
    private static partial Regex Token();
}
