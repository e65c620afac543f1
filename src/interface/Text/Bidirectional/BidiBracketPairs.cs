using static BidiClasses;

/// <summary>Gives both brackets of a pair the same direction (UAX #9, BD16 and N0).</summary>
/// <param name="codesIsolatedRun">The classes of one isolating run sequence, changed in place.</param>
/// <param name="indexes">The place of each of them in the paragraph.</param>
/// <param name="sos">The direction before the sequence.</param>
public sealed class BidiBracketPairs(sbyte[] codesIsolatedRun, int[] indexes, sbyte sos)
{
    /// <summary>Not a bracket.</summary>
    public const sbyte n = 0;

    /// <summary>An opening bracket.</summary>
    public const sbyte o = 1;

    /// <summary>A closing bracket.</summary>
    public const sbyte c = 2;

    readonly List<BracketPair> pairPositions = [];

    /// <summary>Positions within the sequence.</summary>
    public readonly record struct BracketPair(int Opener, int Closer);

    /// <summary>Finds the pairs, given the bracket types and pair values of the whole paragraph.</summary>
    public void locateBrackets(sbyte[] pairTypes, int[] pairValues)
    {
        List<int> openers = [];
        for (int position = 0; position < indexes.Length; position++)
        {
            sbyte type = pairTypes[indexes[position]];
            if (type == o)
                openers.Add(position);
            else if (type == c)
                Close(openers, position, pairValues);
        }
        pairPositions.Sort((a, b) => a.Opener.CompareTo(b.Opener));
    }

    public void resolveBrackets(sbyte dirEmbed)
    {
        foreach (var pair in pairPositions)
        {
            sbyte inside = DirectionInside(pair, dirEmbed);
            if (inside == ON)
                continue;
            sbyte direction = inside == dirEmbed ? dirEmbed : DirectionBefore(pair.Opener);
            codesIsolatedRun[pair.Opener] = direction;
            codesIsolatedRun[pair.Closer] = direction;
        }
    }

    void Close(List<int> openers, int closer, int[] pairValues)
    {
        int match = openers.FindLastIndex(opener => pairValues[indexes[opener]] == pairValues[indexes[closer]]);
        if (match < 0)
            return;
        pairPositions.Add(new BracketPair(openers[match], closer));
        openers.RemoveRange(match, openers.Count - match);
    }

    sbyte DirectionInside(BracketPair pair, sbyte preferred)
    {
        sbyte found = ON;
        for (int i = pair.Opener + 1; i < pair.Closer && found != preferred; i++)
        {
            if (StrongDirection(codesIsolatedRun[i]) is not ON and var direction)
                found = direction;
        }
        return found;
    }

    sbyte DirectionBefore(int position)
    {
        while (--position >= 0)
        {
            if (StrongDirection(codesIsolatedRun[position]) is not ON and var direction)
                return direction;
        }
        return sos;
    }
}
