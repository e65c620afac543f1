/*
 * Writes one table for each planet, holding only the terms of largest amplitude from its published
 * series. The counts fix how many terms stay for each variable and power, and Largest picks them
 * or stops the run.
 */
namespace Tamu.Tables;

/// <summary>Cuts each planet's series down to its largest terms.</summary>
static class PlanetTables
{
    /// <summary>How many terms of L, B and R are kept, by power of time.</summary>
    static readonly Dictionary<string, int[][]> counts = new()
    {
        ["mercury"] = [[64, 47, 14, 9, 3, 0], [20, 15, 10, 8, 0, 0], [55, 12, 8, 6, 0]],
        ["venus"] = [[38, 23, 10, 3, 0, 0], [10, 5, 4, 3, 1, 0], [34, 4, 3, 1, 1]],
        ["earth"] = [[61, 41, 27, 5, 1, 0], [1, 4, 4], [72, 10, 6, 2, 1, 0]],
        ["mars"] = [[126, 152, 102, 26, 5, 3], [24, 30, 12, 6, 2, 0], [198, 119, 86, 8, 6, 2]],
        ["jupiter"] = [[105, 122, 130, 74, 25, 9], [34, 46, 43, 14, 2, 2], [297, 168, 186, 97, 45, 9]],
        ["saturn"] = [[179, 234, 201, 97, 34, 27], [45, 60, 58, 35, 14, 6], [777, 551, 338, 154, 65, 27]],
        ["uranus"] = [[162, 163, 99, 30, 2], [34, 27, 15, 1], [1387, 625, 249, 69, 12]],
        ["neptune"] = [[56, 33, 20, 4], [18, 11, 4, 1], [596, 251, 71, 23, 7]],
    };

    public static void Write(PublishedPlanets published, string folder)
    {
        foreach ((string planet, int[][] kept) in counts)
        {
            using var table = new TableWriter(
                folder, "vsop87-" + planet, "VSOP87B, the largest terms. A row is A, B, C of A cos(B + C t).");
            // The three lists of counts are matched to L, B and R by position, so their order
            // matters.
            foreach ((char variable, int[] byPower) in "LBR".Zip(kept))
            {
                // A count's position is its power of time. A count of 0 still writes an empty
                // section, while a power left off the list gets none.
                foreach ((int power, int count) in byPower.Index())
                    table.Section($"{variable}{power}", Largest(published[planet, variable, power], count));
            }
        }
    }

    public static IEnumerable<double[]> Largest(IEnumerable<PlanetTerm> terms, int count)
    {
        double[][] rows = [.. terms.OrderByDescending(term => Math.Abs(term.A)).Take(count).Select(term => term.Row)];
        // Take is content with a series that is too short, so the length is checked here.
        return rows.Length == count ? rows : throw new InvalidDataException($"A series has {rows.Length} terms, not {count}.");
    }
}
