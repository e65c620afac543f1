public sealed partial class Bidi
{
    /// <summary>Level runs joined across the isolates between them: the unit over which classes are resolved.</summary>
    sealed class IsolatingRunSequence
    {
        readonly Bidi paragraph;
        readonly int[] indexes;
        /// <summary>
        /// The working classes, by position in the sequence; indexes maps such a position to one in
        /// the paragraph. The paragraph sees the results only when ApplyImplicitLevels writes them
        /// back.
        /// </summary>
        readonly sbyte[] types;
        readonly sbyte level;
        readonly sbyte sos;
        readonly sbyte eos;

        public IsolatingRunSequence(Bidi paragraph, int[] indexes)
        {
            this.paragraph = paragraph;
            this.indexes = indexes;
            types = Array.ConvertAll(indexes, index => paragraph.resultTypes[index]);
            level = paragraph.resultLevels[indexes[0]];
            // An initiator can end a sequence only if no matching PDI continues it, so what
            // follows in the text lies inside the isolate, and the paragraph level is used
            // instead.
            bool endsInInitiator = IsIsolateInitiator(paragraph.initialTypes[indexes[^1]]);
            // The border takes the direction of the higher of the two levels that meet there:
            // level 0 beside level 1 gives R.
            sos = typeForLevel(Math.Max(level, NeighbourLevel(indexes[0], -1)));
            sbyte following = endsInInitiator ? paragraph.paragraphEmbeddingLevel : NeighbourLevel(indexes[^1], 1);
            eos = typeForLevel(Math.Max(level, following));
        }

        /// <summary>
        /// The order matters, since each step reads classes the previous ones left. ET must become
        /// EN before W7 can turn it into L, and neutrals come last because separators and
        /// unresolved brackets have joined them by then.
        /// </summary>
        public void Resolve()
        {
            AssertOnly(type => !isRemovedByX9(type));
            ResolveMarks();
            ResolveArabicContext();
            ResolveNumberPunctuation();
            ResolveLatinContext();
            ResolveBrackets();

            AssertOnly(type => type is L or R or EN or AN || IsNeutral(type));
            ResolveNeutrals();

            AssertOnly(type => type is L or R or EN or AN);
            ApplyImplicitLevels();
        }

        static bool IsNeutral(sbyte type) => type is B or S or WS or ON or LRI or RLI or FSI or PDI;

        sbyte NeighbourLevel(int index, int step)
        {
            // Units removed by X9 are skipped because their levels are not settled until
            // RestoreRemovedUnits. Past either end of the text the paragraph level counts.
            for (index += step; index >= 0 && index < paragraph.textLength; index += step)
            {
                if (!isRemovedByX9(paragraph.initialTypes[index]))
                    return paragraph.resultLevels[index];
            }
            return paragraph.paragraphEmbeddingLevel;
        }

        /// <summary>
        /// Lets rules look one place beyond either end: position -1 gives sos, and the position
        /// after the last gives eos.
        /// </summary>
        sbyte TypeAt(int position) => position < 0 ? sos : position < types.Length ? types[position] : eos;

        // W1
        void ResolveMarks()
        {
            // Going forward lets marks pass a class along: R NSM NSM becomes R R R. A mark at the
            // start takes sos.
            for (int i = 0; i < types.Length; i++)
            {
                if (types[i] == NSM)
                    types[i] = TypeAt(i - 1) is LRI or RLI or FSI or PDI ? ON : TypeAt(i - 1);
            }
        }

        // W2, W3
        void ResolveArabicContext()
        {
            // Must run before AL is replaced by R, or numbers after Arabic letters could no longer
            // be told from those after other R letters.
            RetypeNumbersAfter(AL, AN);
            types.AsSpan().Replace(AL, R);
        }

        // W7
        void ResolveLatinContext() => RetypeNumbersAfter(L, L);

        void RetypeNumbersAfter(sbyte strongType, sbyte newType)
        {
            // Numbers before the first strong class follow sos, so with sos L the second use, W7,
            // turns them into L.
            sbyte lastStrong = sos;
            foreach (ref sbyte type in types.AsSpan())
            {
                if (type is L or R or AL)
                    lastStrong = type;
                else if (type == EN && lastStrong == strongType)
                    type = newType;
            }
        }

        // W4 to W6
        void ResolveNumberPunctuation()
        {
            // The ends are left out because a separator needs a number on both sides, and sos and
            // eos are not numbers. EN CS EN becomes EN EN EN, while in EN CS CS EN both separators
            // stay and later become ON.
            for (int i = 1; i < types.Length - 1; i++)
            {
                if ((types[i - 1], types[i], types[i + 1]) is (EN, ES or CS, EN) or (AN, CS, AN))
                    types[i] = types[i - 1];
            }
            // One adjacent EN is enough for the whole run: ET ET EN becomes EN EN EN.
            RetypeRuns(type => type == ET, (before, after) => before == EN || after == EN ? EN : ON);
            types.AsSpan().Replace(ES, ON);
            types.AsSpan().Replace(CS, ON);
        }

        // N0
        void ResolveBrackets()
        {
            var brackets = new BidiBracketPairs(types, indexes, sos);
            brackets.locateBrackets(paragraph.pairTypes, paragraph.pairValues);
            brackets.resolveBrackets(typeForLevel(level));
        }

        // N1, N2
        void ResolveNeutrals() => RetypeRuns(
            IsNeutral,
            (before, after) => StrongDirection(before) == StrongDirection(after) ? StrongDirection(before) : typeForLevel(level));

        void RetypeRuns(Predicate<sbyte> inRun, Func<sbyte, sbyte, sbyte> typeBetween)
        {
            // The unit at end failed the test, so the next search starts after it. It is not
            // changed, so it also serves as the left neighbour of the next run.
            for (int start = 0, end; start < types.Length; start = end + 1)
            {
                end = start;
                while (end < types.Length && inRun(types[end]))
                    end++;
                if (end > start)
                    types.AsSpan(start..end).Fill(typeBetween(TypeAt(start - 1), TypeAt(end)));
            }
        }

        // I1, I2
        void ApplyImplicitLevels()
        {
            for (int i = 0; i < types.Length; i++)
            {
                // At an even level L stays, R rises by 1 and numbers by 2; at an odd level R stays
                // and the rest rise by 1.
                int rise = types[i] == typeForLevel(level) ? 0 : level % 2 == 0 && types[i] != R ? 2 : 1;
                paragraph.resultTypes[indexes[i]] = types[i];
                paragraph.resultLevels[indexes[i]] = (sbyte)(level + rise);
            }
        }

        void AssertOnly(Predicate<sbyte> allowed)
        {
            // The message gives the unit's index in the paragraph, not its position in the
            // sequence.
            int i = Array.FindIndex(types, type => !allowed(type));
            if (i >= 0)
            {
                throw new InvalidOperationException(
                    $"invalid bidi code {typenames[types[i]]} present in assertOnly at position {indexes[i]}");
            }
        }
    }
}
