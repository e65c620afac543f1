/*
 * Checks the two caches, the deque with lasting indices and the graph, each through a small
 * example whose results show what was recomputed, moved or linked.
 */
namespace Tamu.Astronomy.Tests;

public class CollectionTests
{
    [Fact]
    public void A_new_or_invalidated_cache_computes_even_for_the_default_parameter()
    {
        int calls = 0;
        // The count shows when the function ran: the parameter alone decides, so "b" with 0 gets
        // the answer of "a", and 5 computes anew.
        var cache = new Cache<string, int, int>((_, _) => ++calls);
        Assert.Equal((1, 1, 2), (cache.CachedData("a", 0), cache.CachedData("b", 0), cache.CachedData("a", 5)));
        cache.Invalidate();
        Assert.Equal(3, cache.CachedData("a", 5));
    }

    [Fact]
    public void A_cache_of_many_forgets_all_when_the_parameter_changes()
    {
        int version = 1;
        var cache = new CacheEx<string, int, string>((name, _) => name + version);
        cache.CachedData("a", 0);
        version = 2;
        // "a" keeps its old answer, "b" is computed beside it under the same parameter, and
        // parameter 1 discards both.
        Assert.Equal(("a1", "b2", "a2"), (cache.CachedData("a", 0), cache.CachedData("b", 0), cache.CachedData("a", 1)));
        version = 3;
        // IsNew is true once, even though CachedData has already served this pair; asking makes
        // the next answer false.
        Assert.Equal((true, false), (cache.IsNew("a", 1), cache.IsNew("a", 1)));
    }

    [Fact]
    public void Elements_of_a_deque_keep_their_indices_as_it_grows_at_both_ends()
    {
        var deque = new IndexedDeque<int>();
        deque.AddFirst(0);
        for (int i = 1; i <= 9; i++)
        {
            deque.AddLast(i);
            deque.AddFirst(-i);
        }

        deque.RemoveFirst();
        deque.RemoveLast();
        Assert.Equal((-8, 8, -8, 8), (deque.FirstIndex, deque.LastIndex, deque.First, deque.Last));
        // Indices ran from −9 to 9; losing one at each end leaves 17, each element still under its
        // own number.
        Assert.All(Enumerable.Range(-8, 17), i => Assert.Equal(i, deque[i]));
        Assert.Throws<ArgumentOutOfRangeException>(() => deque[9]);

        deque.Clear();
        Assert.Throws<ArgumentOutOfRangeException>(deque.RemoveFirst);
        // Clear resets the first index, and the failed removal must not have shifted it or the
        // count.
        Assert.Equal((0, 0), (deque.FirstIndex, deque.Count));
    }

    [Fact]
    public void A_graph_finds_its_vertices_and_neighbours_in_its_arcs()
    {
        var graph = new Graph<int>([(2, 1), (1, 3)]);
        // Direction 1 follows the arcs, −1 goes against them and 0 takes both.
        Assert.Equal([[3], [2], [2, 3]], new[] { 1, -1, 0 }.Select(direction => graph.Neighbour(1, direction)));
        Assert.Equal("[Graph]\nvertices:\n2\n1\n3\narcs:\n2 <-> 1\n1 <-> 3\n", graph.ToString());
    }
}
