namespace Tamu.Baker;

/// <summary>Everything the information panel says of one body, as the fields of a section under art/articles.</summary>
sealed class Article(string tag)
{
    readonly List<(string Field, string Value)> lines = [];

    public string Tag { get; } = tag;

    /// <summary>The body it goes round, by its tag; null for the Sun's own.</summary>
    public Article? Parent { get; set; }

    public IEnumerable<string> Fields => lines.Select(line => line.Field);

    public string? this[string field] => All(field).FirstOrDefault();

    public IEnumerable<string> All(string field) => lines.Where(line => line.Field == field).Select(line => line.Value);

    public Article Add(string field, string value)
    {
        lines.Add((field, value));
        return this;
    }

    public static List<Article> Parse(string text)
    {
        var articles = new List<Article>();
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line is ['[', .. var tag, ']'])
                articles.Add(new Article(tag));
            else if (articles.Count > 0 && line.Split(": ", 2) is [var field, var value])
                articles[^1].Add(field, value);
            else
                throw new FormatException($"\"{line}\" is neither a heading nor a field.");
        }

        return articles;
    }
}
