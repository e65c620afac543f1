using System.Collections.Frozen;

namespace Tamu.Astronomy;

/// <summary>
/// The rows of <c>small-bodies.txt</c> under each heading, read once: the small bodies' integrated ellipses and the
/// comets' integrated returns.
/// </summary>
static class SmallBodyRows
{
    static readonly FrozenDictionary<string, double[][]> rows = Read();

    /// <summary>The rows under the first of <paramref name="headings"/> that the table has, and that heading.</summary>
    /// <exception cref="KeyNotFoundException">The table has none of them.</exception>
    public static (string Heading, double[][] Rows) Under(params string[] headings)
    {
        foreach (string heading in headings)
        {
            if (rows.TryGetValue(heading, out double[][]? found))
                return (heading, found);
        }

        throw new KeyNotFoundException($"The table small-bodies has no rows under [{string.Join("] or [", headings)}].");
    }

    static FrozenDictionary<string, double[][]> Read()
    {
        var table = new CoefficientTable("small-bodies");
        return table.Headings.ToFrozenDictionary(heading => heading, heading => table[heading]);
    }
}
