public sealed partial class Bidi
{
    public static void validateTypes(sbyte[]? types)
    {
        if (types is null)
            throw new ArgumentException("types is null");
        int illegal = types.AsSpan().IndexOfAnyExceptInRange(TYPE_MIN, TYPE_MAX);
        if (illegal >= 0)
            throw new ArgumentException($"illegal type value at {illegal}: {types[illegal]}");
        // This is 0 when there is no B. For L B it is 2, the length, and passes; for L B L it is 2
        // of 3 and throws. Checking the first B is enough, since a second would follow it.
        int afterSeparator = Array.IndexOf(types, B) + 1;
        if (afterSeparator > 0 && afterSeparator < types.Length)
            throw new ArgumentException($"B type before end of paragraph at index: {afterSeparator}");
    }

    public static void validatePbTypes(sbyte[]? pairTypes)
    {
        if (pairTypes is null)
            throw new ArgumentException("pairTypes is null");
        int illegal = pairTypes.AsSpan().IndexOfAnyExceptInRange(BidiBracketPairs.n, BidiBracketPairs.c);
        if (illegal >= 0)
            throw new ArgumentException($"illegal pairType value at {illegal}: {pairTypes[illegal]}");
    }

    /// <summary>
    /// Reads the length of pairTypes, so validatePbTypes has to reject null first, as the
    /// constructor's order ensures.
    /// </summary>
    public static void validatePbValues(int[]? pairValues, sbyte[] pairTypes)
    {
        if (pairValues is null)
            throw new ArgumentException("pairValues is null");
        if (pairValues.Length != pairTypes.Length)
            throw new ArgumentException("pairTypes is different length from pairValues");
    }

    public static void validateParagraphEmbeddingLevel(sbyte level)
    {
        // implicitEmbeddingLevel is accepted as a request; the constructor replaces it with 0 or
        // 1.
        if (level is not (0 or 1 or implicitEmbeddingLevel))
            throw new ArgumentException($"illegal paragraph embedding level: {level}");
    }

    public static void validateLineBreaks(int[] linebreaks, int textLength)
    {
        // Starting from 0 rejects a break at 0, and so an empty line. For length 5, {3, 5} passes,
        // {3, 3, 5} fails at index 1 and {3} fails the last check. An empty text takes no breaks
        // at all.
        int previous = 0;
        for (int i = 0; i < linebreaks.Length; i++)
        {
            if (linebreaks[i] <= previous)
                throw new ArgumentException($"bad linebreak: {linebreaks[i]} at index: {i}");
            previous = linebreaks[i];
        }
        if (previous != textLength)
            throw new ArgumentException($"last linebreak must be at {textLength}");
    }
}
