/*
 * Turns the star catalogue and the table of constellations into a lazy series of articles, so
 * nothing is read until a caller enumerates it. The Sun comes first as star0, with no figures; the
 * named stars follow in catalogue order as star1 onwards. For each star a designation is settled
 * first, since several fields derive from it, and small helpers then word its colour, rank and
 * brightness.
 */
using System.Globalization;

namespace Tamu.Baker;

/// <summary>Composes an article on each named star from its figures.</summary>
static class StarArticles
{
    /// <summary>
    /// Runs parallel to LetterNames: the position of a letter here is the index of its name there,
    /// so both must keep the same order.
    /// </summary>
    const string GreekLetters = "αβγδεζηθικλμνξοπρστυφχψω";
    const float SunAbsoluteMagnitude = 4.83f;

    static readonly string[] LetterNames =
    [
        "Alpha", "Beta", "Gamma", "Delta", "Epsilon", "Zeta", "Eta", "Theta", "Iota", "Kappa", "Lambda", "Mu",
        "Nu", "Xi", "Omicron", "Pi", "Rho", "Sigma", "Tau", "Upsilon", "Phi", "Chi", "Psi", "Omega",
    ];

    static readonly Dictionary<string, string> OtherDesignations = new()
    {
        ["Bessel's Star"] = "61 Cygni A",
        ["Rigil Kentaurus"] = "Alpha Centauri A",
        ["Keid"] = "40 Eridani",
        ["Tabit"] = "Pi3 Orionis",
    };

    public static IEnumerable<Article> Write(Oven oven)
    {
        var constellations = oven.ReadText("sky/constellations.csv", StarCatalogue.Rows).ToDictionary(row => row[0]);
        yield return new Article("star0").Add("name", "Sun").Add("wiki", "Sun")
            .Add("about", "The Sun is the star that the Earth goes round.");

        // The index serves both as the article's number and as the star's rank, so Named must
        // yield the brightest star first, and a change of order renumbers the articles.
        foreach (var (index, star) in new StarCatalogue(oven).Named.Index())
        {
            string[] constellation = constellations[star.Constellation];
            // Only the first character of Letter is looked up, and one that is not in GreekLetters
            // gives -1, which throws. Stars that need a number or another form of name must
            // therefore be in OtherDesignations, spelled with column 2 of their constellation, or
            // the replacement for "find" changes nothing.
            string designation = OtherDesignations.GetValueOrDefault(star.Name)
                ?? $"{LetterNames[GreekLetters.IndexOf(star.Letter[0])]} {constellation[2]}";
            yield return new Article($"star{index + 1}")
                .Add("name", star.Name)
                .Add("also", designation)
                .Add("find", designation.Replace(constellation[2], constellation[0]))
                .Add("constellation", constellation[1])
                .Add("remoteness", $"{Rounded(star.Distance!.Value, 3).Replace(",", "")} ly")
                .Add("magnitude", star.Magnitude.ToString(CultureInfo.InvariantCulture))
                .Add("wiki", designation.Replace(' ', '_'))
                .Add("about", $"{star.Name}, or {designation}, is {Hue(star)} star in the constellation {constellation[1]}."
                    + Rank(index, star))
                .Add("about", $"Its light takes about {Rounded(star.Distance.Value, 2)} years to reach us. {Brilliance(star)}");
        }
    }

    static string Hue(Star star) => star.ColourIndex switch
    {
        < 0 => "a blue-white",
        < 0.3f => "a white",
        < 0.58f => "a yellow-white",
        < 0.85f => "a yellow",
        < 1.49f => "an orange",
        _ => "an orange-red",
    };

    static string Rank(int index, Star star) =>
        index == 0 ? " It is the brightest star of the night sky."
        // The twentieth brightest, Deneb and Mimosa, shine at 1.25; the next, Regulus, at 1.35.
        : star.Magnitude < 1.3f ? " It is one of the twenty brightest stars of the night sky."
        : star.Magnitude < 2.5f ? " It is one of the hundred brightest stars of the night sky."
        : "";

    static string Brilliance(Star star)
    {
        // Five magnitudes are a factor of 100, and lower is brighter: an absolute magnitude of
        // 1.43 gives 10^(0.4 × 3.4), about 22.9, written "23 times"; 5.83 gives 0.398, written "40
        // per cent".
        float suns = MathF.Pow(10, 0.4f * (SunAbsoluteMagnitude - star.AbsoluteMagnitude));
        string share = suns < 1 ? $"{Rounded(100 * suns, 1)} per cent" : $"{Rounded(suns, 2)} times";
        return $"Seen from the same distance, it would look roughly {share} as bright as the Sun.";
    }

    /// <summary>
    /// G may answer in powers of ten, so the text is parsed again before the final format: 1234 to
    /// three digits goes through "1.23E+03" to "1,230".
    /// </summary>
    static string Rounded(float value, int digits) => double
        .Parse(value.ToString($"G{digits}", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)
        .ToString("#,0.##", CultureInfo.InvariantCulture);
}
