/*
 * Parses an embedded text resource into rows of numbers grouped by heading, all in the
 * constructor, so later lookups touch only memory.
 */
using System.Globalization;

namespace Tamu.Astronomy;

/// <summary>A compiled-in file of numbers, written by <c>tools/tables</c>: rows under [headings], with # for comments.</summary>
sealed class CoefficientTable
{
    readonly Dictionary<string, List<double[]>> sections = [];

    public CoefficientTable(string name)
    {
        using var reader = new StreamReader(Open(name + ".txt"));
        // Rows ahead of the first heading land in this list, which no section holds, so they are
        // dropped.
        List<double[]> rows = [];
        while (reader.ReadLine() is { } line)
        {
            // A repeated heading replaces its earlier rows.
            if (line.StartsWith('['))
                sections[line.Trim('[', ']')] = rows = [];
            else if (line.Length > 0 && !line.StartsWith('#'))
                rows.Add(Array.ConvertAll(line.Split(' '), number => double.Parse(number, CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// Each call copies the outer array but shares the row arrays; an unknown heading throws, so
    /// ask Has first.
    /// </summary>
    public double[][] this[string heading] => [.. sections[heading]];

    /// <summary>Every heading of the file.</summary>
    public IEnumerable<string> Headings => sections.Keys;

    public static Stream Open(string fileName) =>
        typeof(CoefficientTable).Assembly.GetManifestResourceStream(fileName)
        ?? throw new FileNotFoundException($"The table {fileName} is not compiled in.");

    public bool Has(string heading) => sections.ContainsKey(heading);
}
