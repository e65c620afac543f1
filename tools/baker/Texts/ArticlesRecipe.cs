using System.Text;

namespace Tamu.Baker;

/// <summary>The English names, descriptions, figures and facts of the bodies.</summary>
sealed class ArticlesRecipe : Recipe
{
    const string Encyclopedia = "https://en.wikipedia.org/wiki/";

    static readonly string[] Sources = ["planets", "moons", "small-bodies", "satellites"];
    static readonly string[] TextFields = ["name", "short", "also", "find", "wiki", "about", "interior", "fact"];
    static readonly string[] FiguresKinds = ["earth", "moon", "sun", "satellite", "sso", "star", "planet", "planet_moons"];
    // Pluto and Charon both name Pluto as their parent, so a distance from the Sun is named so in the list of its kind.
    static readonly string[] AroundTheSun = ["earth", "planet", "sso"];
    static readonly string[] Parents = ["the Sun", "the Earth", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto"];

    public override void Bake(Oven oven)
    {
        List<Article> articles = [.. Sources.SelectMany(source => oven.ReadText($"articles/{source}.txt", Read))];
        articles.AddRange(StarArticles.Write(oven));
        string satelliteNote = articles.Single(article => article.Tag == "Satellites")["about"]!;
        foreach (var satellite in articles.Where(article => article["launched"] is not null))
            satellite.Add("about", satelliteNote);
        FindParents(articles);

        WriteTable(oven, "name", articles.SelectMany(Names));
        WriteTable(oven, "info", articles.SelectMany(article => Texts(article).Concat(Values(article))));
        WriteTable(oven, "facts", articles.SelectMany(Facts));
        WriteTable(oven, "infotags", Labels());

        // A row that a body has no value for is dropped, so one list serves every kind, but for whom the distance is from.
        foreach (string kind in FiguresKinds)
        {
            var keys = Figures.Rows.Select(row => AroundTheSun.Contains(kind) ? SunKey(row.Key) : row.Key);
            oven.WriteText($"Info/Figures/figures_{kind}.txt", string.Concat(keys.Select(key => key + "\n")));
        }
    }

    /// <summary>A moon names its planet in its class; a satellite goes round the Earth; the rest go round the Sun.</summary>
    static void FindParents(List<Article> articles)
    {
        var byTag = articles.ToDictionary(article => article.Tag);
        foreach (var article in articles)
        {
            string? parent = article["launched"] is not null ? "Earth"
                : article["class"] is ['M', 'o', 'o', 'n', ' ', 'o', 'f', ' ', .. var planet] ? planet.Replace("the ", "") : null;
            article.Parent = parent is null ? null : byTag[parent];
        }
    }

    /// <summary>Also works out every figure, so that a bad number fails with the name of its file.</summary>
    static List<Article> Read(string text)
    {
        var articles = Article.Parse(text);
        foreach (var article in articles)
        {
            if (article.Fields.Except(TextFields).Except(Figures.Fields).FirstOrDefault() is { } unknown)
                throw new FormatException($"{article.Tag} has the unknown field \"{unknown}\".");
            _ = Values(article).Count();
        }

        return articles;
    }

    static IEnumerable<(string, string?)> Names(Article article) =>
    [
        ($"name_{article.Tag}", article["name"]),
        ($"shortname_{article.Tag}", article["short"]),
        ($"syn_{article.Tag}", Synonyms(article)),
        ($"find_{article.Tag}", article["find"]),
    ];

    // Search shows a satellite under its short name, so its full one is a synonym too.
    static string? Synonyms(Article article) => article["short"] is { } caption
        ? string.Join(", ", new[] { article["name"], article["also"] }.Where(name => name is not null && name != caption))
        : article["also"];

    static IEnumerable<(string, string?)> Texts(Article article) =>
    [
        ($"info_{article.Tag}", string.Join("\n\n", article.All("about"))),
        ($"interior_{article.Tag}", string.Join("\n\n", article.All("interior"))),
        ($"wiki_{article.Tag}", article["wiki"] is { } title ? new Uri(Encyclopedia + title).AbsoluteUri : null),
    ];

    static IEnumerable<(string, string?)> Values(Article article)
    {
        foreach (var row in Figures.Rows)
        {
            if (row.Value(article) is not { } forms)
                continue;
            string key = article.Parent is null ? SunKey(row.Key) : row.Key;
            yield return ($"{key}_TAG_VALUE_{article.Tag}", forms.Metric);
            yield return ($"{key.Replace("METRIC", "IMPERIAL")}_TAG_VALUE_{article.Tag}", forms.Imperial);
            yield return ($"{key.Replace("METRIC", "RELATIVE")}_TAG_VALUE_{article.Tag}", forms.Relative);
        }
    }

    static IEnumerable<(string, string?)> Facts(Article article) =>
        article.All("fact").Select((fact, index) => ($"fact_{article.Tag}_{index + 1:00}", (string?)fact));

    static IEnumerable<(string, string?)> Labels()
    {
        foreach (var row in Figures.Rows)
            yield return ($"{row.Key}_TAG_NAME", row.Label);
        foreach (string parent in Parents)
            yield return (DistanceLabelKey(parent.Replace("the ", "")), $"Mean distance from {parent}");
    }

    static string SunKey(string key) => key == Figures.DistanceKey ? key.Replace("PARENT", "SUN") : key;

    static string DistanceLabelKey(string parent) => Figures.DistanceKey.Replace("PARENT", parent.ToUpperInvariant()) + "_TAG_NAME";

    static void WriteTable(Oven oven, string table, IEnumerable<(string Key, string? Value)> entries)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in entries.Where(entry => !string.IsNullOrEmpty(entry.Value)))
            text.Append($"\"{key}\" = \"{Typeset(value!).Replace("\n", "\\n")}\";\n");
        oven.WriteText($"Localization/en_{table}.strings", text.ToString());
    }

    /// <summary>Curls quotes and apostrophes, and ties a temperature to its unit. Addresses stay as they are.</summary>
    static string Typeset(string text) => text.StartsWith(Encyclopedia, StringComparison.Ordinal)
        ? text
        : text.Replace(" \"", " “").Replace('"', '”').Replace('\'', '’').Replace(" °", "\u00A0°");
}
