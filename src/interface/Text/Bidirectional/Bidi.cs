/// <summary>
/// The embedding levels of one paragraph by the Unicode Bidirectional Algorithm (UAX #9, Unicode 6.3), resolved on
/// construction. Rule names in the comments are the annex's.
/// </summary>
public sealed partial class Bidi : BidiClasses
{
    /// <summary>As a paragraph level: find the direction from the text.</summary>
    public const sbyte implicitEmbeddingLevel = 2;

    /// <summary>
    /// The highest explicit level. Implicit rules can still raise 124 by 2 or 125 by 1, so a final
    /// level reaches at most 126, which fits an sbyte.
    /// </summary>
    public const int MAX_DEPTH = 125;

    /// <summary>
    /// Stays as given, while resultTypes is rewritten by overrides and the later rules. Tests for
    /// what a unit was, such as an initiator or a removed code, must read this one.
    /// </summary>
    readonly sbyte[] initialTypes;
    readonly sbyte[] pairTypes;
    readonly int[] pairValues;
    readonly sbyte paragraphEmbeddingLevel;
    readonly sbyte[] resultTypes;
    readonly sbyte[] resultLevels;
    /// <summary>
    /// For an initiator the index of its PDI, or the text length if it has none; -1 for other
    /// units.
    /// </summary>
    readonly int[] matchingPDI;
    /// <summary>
    /// For a matched PDI the index of its initiator, otherwise -1.
    /// </summary>
    readonly int[] matchingIsolateInitiator;
    readonly int textLength;

    /// <param name="types">The class of each unit; a paragraph separator may only come last.</param>
    /// <param name="pairTypes">The bracket type of each unit.</param>
    /// <param name="pairValues">Equal for an opening bracket and the brackets that may close it.</param>
    /// <param name="paragraphEmbeddingLevel">0 for left to right, 1 for right to left.</param>
    public Bidi(sbyte[] types, sbyte[] pairTypes, int[] pairValues, sbyte paragraphEmbeddingLevel = implicitEmbeddingLevel)
    {
        validateTypes(types);
        validatePbTypes(pairTypes);
        validatePbValues(pairValues, pairTypes);
        validateParagraphEmbeddingLevel(paragraphEmbeddingLevel);

        initialTypes = [.. types];
        resultTypes = [.. types];
        // The bracket arrays are kept by reference, unlike the classes, which are copied.
        this.pairTypes = pairTypes;
        this.pairValues = pairValues;
        textLength = types.Length;
        resultLevels = new sbyte[textLength];
        matchingPDI = new int[textLength];
        matchingIsolateInitiator = new int[textLength];

        // Comes first because LevelOfFirstStrong jumps over isolates by means of matchingPDI, both
        // for the paragraph level here and for each FSI later.
        MatchIsolates();
        this.paragraphEmbeddingLevel =
            paragraphEmbeddingLevel == implicitEmbeddingLevel ? LevelOfFirstStrong(0, textLength) : paragraphEmbeddingLevel;
        ResolveExplicitLevels();
        foreach (var sequence in FindIsolatingRunSequences())
            sequence.Resolve();
        RestoreRemovedUnits();
    }

    public static Bidi analyzeInput(sbyte[] types, sbyte[] pairTypes, int[] pairValues, sbyte paragraphEmbeddingLevel) =>
        new(types, pairTypes, pairValues, paragraphEmbeddingLevel);

    public sbyte[] getResultTypes() => [.. resultTypes];

    public sbyte getBaseLevel() => paragraphEmbeddingLevel;

    // BD9
    void MatchIsolates()
    {
        Array.Fill(matchingPDI, -1);
        Array.Fill(matchingIsolateInitiator, -1);
        Stack<int> open = [];
        for (int i = 0; i < textLength; i++)
        {
            if (IsIsolateInitiator(initialTypes[i]))
            {
                open.Push(i);
                // Holds until a PDI takes this initiator off the stack. In LRI L LRI L PDI, the
                // PDI at 4 closes the initiator at 2, and the one at 0 keeps 5.
                matchingPDI[i] = textLength;
            }
            else if (initialTypes[i] == PDI && open.TryPop(out int initiator))
            {
                matchingPDI[initiator] = i;
                matchingIsolateInitiator[i] = initiator;
            }
        }
    }

    // P2, P3
    sbyte LevelOfFirstStrong(int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            if (initialTypes[i] is L or R or AL)
                return (sbyte)(initialTypes[i] == L ? 0 : 1);
            // Strong letters inside an isolate do not count. The loop resumes after the matching
            // PDI, or ends if there is none.
            if (IsIsolateInitiator(initialTypes[i]))
                i = matchingPDI[i];
        }
        return 0;
    }

    // X1 to X8
    void ResolveExplicitLevels()
    {
        var embeddings = new Embeddings(paragraphEmbeddingLevel);
        for (int i = 0; i < textLength; i++)
        {
            sbyte type = initialTypes[i];
            // A PDI closes its isolate before its level is read, while openers act after theirs is
            // read, so an initiator and its PDI both get the level outside the isolate.
            if (type == PDI)
                embeddings.CloseIsolate();
            else if (type == B)
                embeddings = new Embeddings(paragraphEmbeddingLevel);

            resultLevels[i] = embeddings.Level;
            // An override also replaces the class of isolate initiators and PDIs, though not of
            // the codes X9 removes.
            if (embeddings.Override != ON && !isRemovedByX9(type))
                resultTypes[i] = embeddings.Override;

            if (type == PDF)
                embeddings.CloseEmbedding();
            else if (type == FSI)
                embeddings.Open(LevelOfFirstStrong(i + 1, matchingPDI[i]) == 1 ? RLI : LRI);
            else if (type is LRE or RLE or LRO or RLO or LRI or RLI)
                embeddings.Open(type);
        }
    }

    // BD7, BD13, X9, X10
    List<IsolatingRunSequence> FindIsolatingRunSequences()
    {
        List<List<int>> sequences = [];
        // Sequences that a change of level has interrupted, by the index of their last unit. If
        // that unit is an initiator, its PDI looks the sequence up and continues it.
        Dictionary<int, List<int>> awaitingPDI = [];
        List<int>? current = null;
        for (int i = 0; i < textLength; i++)
        {
            if (isRemovedByX9(initialTypes[i]))
                continue;
            if (current is null || resultLevels[i] != resultLevels[current[^1]])
            {
                if (current is not null)
                    awaitingPDI[current[^1]] = current;
                // For L RLI R PDI L in a left-to-right paragraph the levels are 0 0 1 0 0. The PDI
                // at 3 finds the sequence that ended at 1, which gives {0, 1, 3, 4} and {2}. The
                // -1 of other units is never a key, so they start a new sequence.
                if (!awaitingPDI.Remove(matchingIsolateInitiator[i], out current))
                    sequences.Add(current = []);
            }
            current.Add(i);
        }
        // All sequences are built before the first is resolved. Their constructors read
        // neighbouring levels for sos and eos, which must still be the explicit ones and not those
        // raised by ApplyImplicitLevels.
        return sequences.ConvertAll(indexes => new IsolatingRunSequence(this, [.. indexes]));
    }

    void RestoreRemovedUnits()
    {
        // Going forward, a row of removed codes takes the final level of the last kept unit before
        // it, so the codes do not split a run when a line is reordered.
        for (int i = 0; i < textLength; i++)
        {
            if (isRemovedByX9(initialTypes[i]))
                resultLevels[i] = i == 0 ? paragraphEmbeddingLevel : resultLevels[i - 1];
        }
    }
}
