using System.Globalization;

namespace Tamu.Astronomy;

/// <summary>A compiled-in file of numbers, written by <c>tools/tables</c>: rows under [headings], with # for comments.</summary>
sealed class CoefficientTable
{
    readonly Dictionary<string, List<double[]>> sections = [];

    public CoefficientTable(string name)
    {
        using var reader = new StreamReader(Open(name + ".txt"));
        List<double[]> rows = [];
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('['))
                sections[line.Trim('[', ']')] = rows = [];
            else if (line.Length > 0 && !line.StartsWith('#'))
                rows.Add(Array.ConvertAll(line.Split(' '), number => double.Parse(number, CultureInfo.InvariantCulture)));
        }
    }

    public double[][] this[string heading] => [.. sections[heading]];

    /// <summary>The rows under the first of a file's headings that is one of <paramref name="headings"/>, read without the rest.</summary>
    /// <exception cref="KeyNotFoundException">The file has none of them.</exception>
    public static (string Heading, double[][] Rows) Section(string name, params string[] headings)
    {
        using var reader = new StreamReader(Open(name + ".txt"));
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('[') || !headings.Contains(line.Trim('[', ']')))
                continue;
            List<double[]> rows = [];
            while (reader.ReadLine() is { } row && !row.StartsWith('['))
            {
                if (row.Length > 0 && !row.StartsWith('#'))
                    rows.Add(Array.ConvertAll(row.Split(' '), number => double.Parse(number, CultureInfo.InvariantCulture)));
            }

            return (line.Trim('[', ']'), [.. rows]);
        }

        throw new KeyNotFoundException($"The table {name} has no rows under [{string.Join("] or [", headings)}].");
    }

    public static Stream Open(string fileName) =>
        typeof(CoefficientTable).Assembly.GetManifestResourceStream(fileName)
        ?? throw new FileNotFoundException($"The table {fileName} is not compiled in.");

    public bool Has(string heading) => sections.ContainsKey(heading);
}
