public sealed partial class Bidi
{
    /// <summary>The levels once the paragraph is broken into lines (L1).</summary>
    /// <param name="linebreaks">The end of each line, ascending; the last is the text's length.</param>
    public sbyte[] getLevels(int[] linebreaks)
    {
        validateLineBreaks(linebreaks, textLength);
        sbyte[] levels = [.. resultLevels];
        bool trailing = false;
        for (int i = textLength - 1; i >= 0; i--)
        {
            trailing |= Array.BinarySearch(linebreaks, i + 1) >= 0;
            trailing = initialTypes[i] is B or S || (trailing && isWhitespace(initialTypes[i]));
            if (trailing)
                levels[i] = paragraphEmbeddingLevel;
        }
        return levels;
    }

    /// <summary>For each place from the left, the index of the unit drawn there.</summary>
    public int[] getReordering(int[] linebreaks) => computeMultilineReordering(getLevels(linebreaks), linebreaks);

    public static int[] computeMultilineReordering(sbyte[] levels, int[] linebreaks)
    {
        List<int> order = [];
        foreach (int end in linebreaks)
        {
            int start = order.Count;
            order.AddRange(computeReordering(levels[start..end]).Select(index => start + index));
        }
        return [.. order];
    }

    /// <summary>The drawing order of one line (L2).</summary>
    public static int[] computeReordering(sbyte[] levels)
    {
        int[] order = [.. Enumerable.Range(0, levels.Length)];
        if (levels.Length == 0)
            return order;

        int lowestOdd = levels.Min() | 1;
        for (int level = levels.Max(); level >= lowestOdd; level--)
        {
            for (int start = 0, end; start < levels.Length; start = end + 1)
            {
                end = start;
                while (end < levels.Length && levels[end] >= level)
                    end++;
                order.AsSpan(start..end).Reverse();
            }
        }
        return order;
    }

    public static void setLevels(sbyte[] levels, int start, int limit, sbyte level) => levels.AsSpan(start..limit).Fill(level);
}
