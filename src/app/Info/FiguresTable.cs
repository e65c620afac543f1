namespace Tamu.Marovia;

/// <summary>Makes a body's table of figures from the list of keys that is shipped for its kind.</summary>
public static class FiguresTable
{
    const string DistanceFrom = "AVERAGE_DISTANCE_FROM_";

    /// <summary>A key that ends in one of these stands for all three forms of its figure.</summary>
    static readonly string[] keyPostfix = ["RELATIVE", "METRIC", "IMPERIAL"];

    /// <summary>Replaces the content of both lists.</summary>
    public static void Read(IInfoObject? body, List<string> keys, List<string> values)
    {
        keys.Clear();
        values.Clear();
        if (body is null)
            return;

        string path = Application.AssetPath($"Info/Figures/figures_{body.GetFiguresKind()}.txt");
        foreach (var (key, value) in Rows(body, Utils.LoadTextFromReadOnlyAssets(path) ?? ""))
        {
            keys.Add(key);
            values.Add(value);
        }
    }

    /// <summary>The rows for which the body has a value, with the forms of a value on lines of their own.</summary>
    /// <param name="file">One key a line, up to the first empty line.</param>
    public static IEnumerable<(string Key, string Value)> Rows(IInfoObject body, string file) =>
        from line in file.Split(["\r\n", "\r", "\n"], StringSplitOptions.None).TakeWhile(line => line.Length > 0)
        let value = string.Join('\n', Forms(line).Select(key => ValueOf(body, key)).Where(form => !string.IsNullOrEmpty(form)))
        where value.Length > 0
        select (line.Replace(DistanceFrom + "PARENT", DistanceFrom + body.ParentName.ToUpperInvariant()), value);

    static IEnumerable<string> Forms(string line) =>
        Array.Find(keyPostfix, postfix => line.EndsWith(postfix, StringComparison.Ordinal)) is { } written
            ? keyPostfix.Select(postfix => line.Replace(written, postfix))
            : [line];

    static string? ValueOf(IInfoObject body, string key)
    {
        string? value = body.GetValueForKey(key);
        return key == "CONSTELLATION" ? Localization.TextOrNull("name_" + value, "name") ?? value : value;
    }
}
