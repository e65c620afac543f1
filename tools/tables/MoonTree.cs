/*
 * Packs the Moon's periodic terms into a compact program of bytes and a list of coefficients,
 * written to a binary file. Add files each term in a tree whose path from the root spells out its
 * argument, so that terms with a common beginning share nodes. Compile then walks the tree depth
 * first. It may run only after the last Add, because the numbering of the steps rests on the final
 * maxMultiples.
 */
namespace Tamu.Tables;

/// <summary>Folds the Moon's terms into the tree of arguments that <see cref="Elp82Series"/> walks.</summary>
sealed class MoonTree
{
    /// <summary>The order in which an argument is built up. Planets first gives the terms the most to share.</summary>
    static readonly int[] order = [9, 10, 11, 12, 13, 14, 15, 16, 4, 5, 6, 7, 8, 0, 1, 2, 3];

    /// <summary>D, l′, l and F at J2000, in radians.</summary>
    static readonly double[] delaunay = [5.198466741027443, -0.043125180208125, 2.355555898265799, 1.627905233371468];

    /// <summary>The constant part of each of the 17 angles.</summary>
    static readonly double[] atEpoch =
    [
        .. delaunay, Angle(218, 18, 59.95571), .. delaunay,
        Angle(252, 15, 3.25986), Angle(181, 58, 47.28305), Angle(100, 27, 59.22059), Angle(355, 25, 59.78866),
        Angle(34, 21, 5.34212), Angle(50, 4, 38.89694), Angle(314, 3, 18.01841), Angle(304, 20, 55.19575),
    ];

    readonly Node root = new();
    /// <summary>
    /// The largest size of each angle's multiple in the tree; EmitChildren lays out its step
    /// numbers by it.
    /// </summary>
    readonly int[] maxMultiples = new int[Elp82Series.AngleCount];
    readonly List<byte> instructions = [];
    readonly List<double> coefficients = [];

    public static void Write(PublishedMoon moon, string folder)
    {
        var tree = new MoonTree();
        moon.Terms.ForEach(tree.Add);
        using FileStream file = File.Create(Path.Combine(folder, "elp82b.bin"));
        tree.Compile().Write(file);
        Console.WriteLine(
            $"Moon: {tree.coefficients.Count / 2} pairs of coefficients, {tree.instructions.Count} bytes of instructions");
    }

    static double Angle(int degrees, int minutes, double seconds) =>
        (degrees * 3600 + minutes * 60 + seconds) * MathEx.ArcSec2Rad;

    void Add(MoonTerm term)
    {
        // An argument and its negative are the same node, with the sine's sign turned.
        int[] angles = [.. order.Where(angle => term.Multiples[angle] != 0)];
        // The first multiple on a path is made positive: −2 then 3 is filed as 2 then −3.
        int sign = angles.Length == 0 ? 1 : Math.Sign(term.Multiples[angles[0]]);
        Node node = root;
        foreach (int angle in angles)
        {
            maxMultiples[angle] = Math.Max(maxMultiples[angle], Math.Abs(term.Multiples[angle]));
            var step = (angle, sign * term.Multiples[angle]);
            node = node.Children.TryGetValue(step, out Node? child) ? child : node.Children[step] = new Node();
        }

        (double sin, double cos) =
            Math.SinCos(term.Phase + atEpoch.Zip(term.Multiples, (start, multiple) => start * multiple).Sum());
        // One number for power and variable, unique while Variable is 0 to 2: power 1 and variable
        // 2 give 5.
        int accumulator = 3 * term.Power + term.Variable;
        (double ofCos, double ofSin) = node.Terms.GetValueOrDefault(accumulator);
        // With p the phase at the epoch and x the moving part, A sin(p + x) = A sin p cos x + A
        // cos p sin x. Terms with the same argument and accumulator merge here.
        node.Terms[accumulator] = (ofCos + term.Amplitude * sin, ofSin + sign * term.Amplitude * cos);
    }

    Elp82Series Compile()
    {
        EmitChildren(root);
        instructions.Add(Elp82Series.End);
        // Terms without an argument end at the root, where the cosine is 1 and the sine 0, so only
        // OfCos matters.
        double[] constants =
            [.. Enumerable.Range(0, Elp82Series.AccumulatorCount).Select(i => root.Terms.GetValueOrDefault(i).OfCos)];
        return new Elp82Series(maxMultiples, constants, [.. instructions], [.. coefficients]);
    }

    void EmitChildren(Node parent)
    {
        foreach (((int angle, int multiple), Node node) in parent.Children)
        {
            // Each angle owns two numbers per multiple, plus and minus. If the first two maxima
            // are 3 and 2, angle 1 with multiple −2 gets 2 × (3 + 2 − 1) + 1 = 9.
            int index = 2 * (maxMultiples[..angle].Sum() + Math.Abs(multiple) - 1) + (multiple < 0 ? 1 : 0);
            // Four bits for the count of terms, twelve for the index, so at most 15 terms and an
            // index below 4096 fit. Two terms at index 300 give the bytes 33 and 44.
            instructions.AddRange([(byte)(node.Terms.Count << 4 | index >> 8), (byte)index]);
            foreach ((int accumulator, (double ofCos, double ofSin)) in node.Terms)
            {
                instructions.Add((byte)accumulator);
                coefficients.AddRange([ofCos, ofSin]);
            }

            EmitChildren(node);
            // Each step down is matched by one Pop, also after a node without terms of its own.
            instructions.Add(Elp82Series.Pop);
        }
    }

    sealed class Node
    {
        public SortedDictionary<(int Angle, int Multiple), Node> Children { get; } = [];

        /// <summary>By accumulator.</summary>
        public SortedDictionary<int, (double OfCos, double OfSin)> Terms { get; } = [];
    }
}
