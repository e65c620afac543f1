namespace Tamu.Interface;

public sealed partial class SearchIndex
{
    /// <summary>One character of the trie. Its children are a linked list, in the order in which they were added.</summary>
    public sealed class TrieNode(char character = '\0')
    {
        TrieNode? child;
        TrieNode? sibling;

        /// <summary>A node for a character; the prefix that leads to it is not kept.</summary>
        public TrieNode(char aCharacter, string aPrefix)
            : this(aCharacter)
        {
        }

        public char getCharacter() => character;

        public TrieNode? getSibling() => sibling;

        public void setSibling(TrieNode? s) => sibling = s;

        public TrieNode? getChild() => child;

        public TrieNode? getChild(char wanted)
        {
            var node = child;
            while (node is not null && node.getCharacter() != wanted)
                node = node.sibling;
            return node;
        }

        /// <summary>The child with that character, which is appended when there is none.</summary>
        public TrieNode addChild(char aCharacter)
        {
            ref var link = ref child;
            while (link is not null && link.getCharacter() != aCharacter)
                link = ref link.sibling;
            return link ??= new TrieNode(aCharacter);
        }

        /// <summary>Visits all below this node, depth first, the children being at depth 1.</summary>
        /// <param name="visit">Answers whether to go on into the node's children.</param>
        internal void Walk(Func<TrieNode, int, bool> visit)
        {
            var pending = new Stack<(TrieNode? Node, int Depth)>([(child, 1)]);
            while (pending.TryPop(out var next))
            {
                if (next.Node is not { } node)
                    continue;
                pending.Push((node.sibling, next.Depth));
                if (visit(node, next.Depth))
                    pending.Push((node.child, next.Depth + 1));
            }
        }
    }
}
