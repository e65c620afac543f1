using System.Globalization;
using System.Text;

namespace Tamu.MathLib;

/// <summary>A directed graph as a list of vertices and a list of arcs. The lists it is given are used, not copied.</summary>
public class Graph<T>(List<T> vertices, List<(T Tail, T Head)> arcs)
{
    /// <summary>The vertices, in the order they were added.</summary>
    public readonly List<T> vertices = vertices;

    /// <summary>The arcs, each from its tail to its head.</summary>
    public readonly List<(T Tail, T Head)> arcs = arcs;

    /// <summary>An empty graph with room for <paramref name="n"/> vertices.</summary>
    public Graph(int n) : this(new List<T>(n), [])
    {
    }

    /// <summary>A graph of these vertices and no arcs.</summary>
    public Graph(List<T> vertices) : this(vertices, [])
    {
    }

    /// <summary>The graph of these arcs, its vertices in the order of their first appearance.</summary>
    public Graph(List<(T Tail, T Head)> arcs) : this([.. arcs.SelectMany(arc => new[] { arc.Tail, arc.Head }).Distinct()], arcs)
    {
    }

    /// <summary>
    /// The far ends of the arcs that leave a vertex (a positive direction), enter it (negative) or both (0), in arc order.
    /// </summary>
    public List<T> Neighbour(T vertex, int directionTo)
    {
        List<T> neighbours = [];
        foreach ((T tail, T head) in arcs)
        {
            if (directionTo >= 0 && EqualityComparer<T>.Default.Equals(tail, vertex))
                neighbours.Add(head);
            if (directionTo <= 0 && EqualityComparer<T>.Default.Equals(head, vertex))
                neighbours.Add(tail);
        }

        return neighbours;
    }

    /// <inheritdoc/>
    public override string ToString()
    {
        var text = new StringBuilder("[Graph]\nvertices:\n");
        foreach (T vertex in vertices)
            text.Append(CultureInfo.CurrentCulture, $"{vertex}\n");
        text.Append("arcs:\n");
        foreach ((T tail, T head) in arcs)
            text.Append(CultureInfo.CurrentCulture, $"{tail} <-> {head}\n");
        return text.ToString();
    }
}
