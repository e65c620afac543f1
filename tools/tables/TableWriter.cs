namespace Tamu.Tables;

/// <summary>Writes one of the astronomy library's text tables: a comment, then rows of numbers under headings.</summary>
sealed class TableWriter : IDisposable
{
    readonly StreamWriter file;

    public TableWriter(string folder, string name, params string[] comment)
    {
        file = new StreamWriter(Path.Combine(folder, name + ".txt")) { NewLine = "\n" };
        foreach (string line in comment.Append("Written by tools/tables; do not edit."))
            file.WriteLine("# " + line);
    }

    public void Section(string heading, IEnumerable<double[]> rows, string format = "G15")
    {
        file.WriteLine($"[{heading}]");
        foreach (double[] row in rows)
            file.WriteLine(string.Join(' ', row.Select(number => (number + 0.0).ToString(format))));
    }

    public void Dispose() => file.Dispose();
}
