public sealed partial class Bidi
{
    /// <summary>The embeddings, overrides and isolates in force, innermost last.</summary>
    public sealed class directionalStatusStack
    {
        /// <summary>
        /// Each entry that Embeddings pushes has a higher level than the one below it, and levels
        /// run from 0 to MAX_DEPTH, so 126 places are enough.
        /// </summary>
        readonly (sbyte Level, sbyte Override, bool Isolate)[] entries = new (sbyte, sbyte, bool)[MAX_DEPTH + 1];
        int stackCounter;

        /// <param name="level">The embedding level.</param>
        /// <param name="overrideStatus">L, R, or ON for no override.</param>
        /// <param name="isolateStatus">Whether an isolate initiator opened the entry.</param>
        public void push(sbyte level, sbyte overrideStatus, bool isolateStatus) =>
            entries[stackCounter++] = (level, overrideStatus, isolateStatus);

        public void pop() => stackCounter--;

        public void empty() => stackCounter = 0;

        public int depth() => stackCounter;

        /// <summary>
        /// The three readers of the top entry need a stack that is not empty. Embeddings ensures
        /// this with a base entry that it never pops.
        /// </summary>
        public sbyte lastEmbeddingLevel() => entries[stackCounter - 1].Level;

        public sbyte lastDirectionalOverrideStatus() => entries[stackCounter - 1].Override;

        public bool lastDirectionalIsolateStatus() => entries[stackCounter - 1].Isolate;
    }

    /// <summary>The status stack with the counts of what did not fit on it.</summary>
    sealed class Embeddings
    {
        readonly directionalStatusStack stack = new();
        int overflowIsolates;
        int overflowEmbeddings;
        /// <summary>
        /// The number of entries on the stack that an isolate opened; CloseIsolate relies on it to
        /// know that its search will find one.
        /// </summary>
        int validIsolates;

        public Embeddings(sbyte paragraphLevel) => stack.push(paragraphLevel, ON, isolateStatus: false);

        public sbyte Level => stack.lastEmbeddingLevel();

        public sbyte Override => stack.lastDirectionalOverrideStatus();

        // X2 to X5c
        public void Open(sbyte type)
        {
            bool isolate = IsIsolateInitiator(type);
            // The next higher odd level for right to left, the next higher even one for left to
            // right. From level 0 these are 1 and 2, from level 1 they are 3 and 2.
            int level = type is RLE or RLO or RLI ? (Level + 1) | 1 : (Level + 2) & ~1;
            // After one overflow, later openers are only counted, even if their level would fit.
            // At level 124 an LRE would need 126 and overflows; an RLE after it would fit at 125
            // but must not be pushed, or the closers would pair with the wrong openers.
            if (level <= MAX_DEPTH && overflowIsolates == 0 && overflowEmbeddings == 0)
            {
                stack.push((sbyte)level, type switch { LRO => L, RLO => R, _ => ON }, isolate);
                validIsolates += isolate ? 1 : 0;
            }
            else if (isolate)
                overflowIsolates++;
            else if (overflowIsolates == 0)
                overflowEmbeddings++;
        }

        // X6a
        public void CloseIsolate()
        {
            if (overflowIsolates > 0)
                overflowIsolates--;
            else if (validIsolates > 0)
            {
                // Closing an isolate also ends the embeddings left open inside it, both the
                // counted ones and, in the loop below, those on the stack.
                overflowEmbeddings = 0;
                while (!stack.lastDirectionalIsolateStatus())
                    stack.pop();
                stack.pop();
                validIsolates--;
            }
        }

        // X7
        public void CloseEmbedding()
        {
            // A PDF inside an isolate that overflowed cannot close anything opened outside it. For
            // the same reason an isolate entry on top of the stack stays, and the depth check
            // keeps the base entry.
            if (overflowIsolates > 0)
                return;
            if (overflowEmbeddings > 0)
                overflowEmbeddings--;
            else if (!stack.lastDirectionalIsolateStatus() && stack.depth() >= 2)
                stack.pop();
        }
    }
}
