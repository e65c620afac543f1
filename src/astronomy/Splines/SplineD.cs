namespace Tamu.MathLib;

/// <summary>Stands in for a costly position function with cubic Hermite segments between exact nodes at even dates, each node
/// with the function's own tangent.</summary>
/// <remarks>
/// An irregular curve checks each segment at its midpoint and halves the spacing where the check fails. The answer depends on
/// the date alone, not on the order of the questions. Configure it before the first question. Not thread-safe.
/// </remarks>
public class SplineD
{
    /// <summary>Levels tried however short the segments get.</summary>
    const int MaxStepLevel = 5;

    /// <summary>Days. Deeper levels are tried only down to this spacing.</summary>
    const double ShortestStep = 0.01;

    /// <summary>
    /// Days. Nodes at most this far apart take their tangents from their neighbours, which then see every swing in the
    /// theories within a part in a thousand: the swiftest, the Earth's month about its common centre with the Moon, turns by a
    /// quarter of a circle over the four spacings they span.
    /// </summary>
    const double LongestStencilStep = 2;

    /// <summary>
    /// Farther apart, a node's tangent is the exact function's own rate of change, measured this share of the spacing to each
    /// side: short enough to be the derivative within a few parts in 10⁸ on a curve that turns by a sixteenth of a circle in a
    /// spacing, long enough that rounding in the function stays far below that.
    /// </summary>
    const double TangentReach = 1.0 / 1024;

    /// <summary>The exact position at a Julian date.</summary>
    public Func<double, Vector3D> CalcVal = _ => throw new InvalidOperationException("The spline has no exact function.");

    /// <summary>For the owner's diagnostics.</summary>
    public Func<string>? GetName;

    /// <summary>The relative error allowed at a segment's midpoint, on each axis.</summary>
    public double epsilon = 0.001;

    readonly Dictionary<SplineKey, SplinePointD> nodes = [];
    int hashLimit = 3000;

    // The segment in use.
    long? index;
    int level = 1;
    double spacing;
    SplinePointD start;
    SplinePointD end;

    /// <summary>The base spacing of the nodes in days; 0 makes the curve constant.</summary>
    public double Step
    {
        get;
        set => (field, spacing, level, index) = (value, value, 1, null);
    }

    /// <summary>A regular curve keeps the base spacing and checks nothing.</summary>
    public bool Regular { get; set; }

    /// <summary>The Hermite blend at the fraction <paramref name="t"/> between nodes <paramref name="dt"/> days apart.</summary>
    public static Vector3D GetHermiteInternal(SplinePointD t0, SplinePointD t1, double t, double dt)
    {
        double square = t * t;
        double cube = square * t;
        double towardsEnd = 3 * square - 2 * cube;
        return (1 - towardsEnd) * t0.val + towardsEnd * t1.val
            + (cube - 2 * square + t) * dt * t0.dir + (cube - square) * dt * t1.dir;
    }

    /// <summary>Sets the relative error allowed at a segment's midpoint.</summary>
    public void SetEpsilon(double value) => epsilon = value;

    /// <summary>Drops every node and sets how many may gather before all are dropped again; 0 keeps the limit.</summary>
    public void SetHashLimit(int limit)
    {
        if (limit != 0)
            hashLimit = limit;
        nodes.Clear();
        index = null;
    }

    /// <summary>The position at a Julian date, interpolated between the nodes of the segment around it.</summary>
    public Vector3D GetValue(double jd)
    {
        if (Step == 0)
            return FindSplinePoint(0).val;

        if (index != (long)Math.Floor(jd / spacing))
            ChooseSegment(jd);
        double place = jd / spacing;
        return GetHermiteInternal(start, end, place - Math.Floor(place), spacing);
    }

    /// <summary>
    /// The node of that index at the level in use, computed if it isn't held. A new node finding the table over its limit
    /// drops every node first.
    /// </summary>
    public SplinePointD FindSplinePoint(long ijd)
    {
        SplineKey key = new(ijd, level);
        if (!nodes.TryGetValue(key, out SplinePointD node))
        {
            if (nodes.Count > hashLimit)
                nodes.Clear();
            nodes[key] = node = new SplinePointD(CalcVal(spacing * ijd));
        }
        return node;
    }

    /// <summary>
    /// Sets the midpoint check's verdict on the segment that starts at node <paramref name="ijd"/>, if the node is
    /// held.
    /// </summary>
    public void SetNodeQuality(long ijd, NodeQuality v)
    {
        if (nodes.TryGetValue(new(ijd, level), out SplinePointD node))
            UpdateNode(ijd, node with { quality = v });
    }

    /// <summary>Stores a node at the level in use, adding or replacing.</summary>
    public void UpdateNode(long ijd, SplinePointD newValue) => UpdateNodeByKey(new(ijd, level), newValue);

    /// <summary>Stores a node, adding or replacing.</summary>
    public void UpdateNodeByKey(SplineKey key, SplinePointD newValue) => nodes[key] = newValue;

    void ChooseSegment(double jd)
    {
        (level, spacing) = (1, Step);
        while (true)
        {
            long first = (long)Math.Floor(jd / spacing);
            (start, end, index) = (NodeWithTangent(first), NodeWithTangent(first + 1), first);
            bool canRefine = level < MaxStepLevel || (spacing / 2 >= ShortestStep && double.IsFinite(spacing));
            if (Regular || !canRefine || IsAccurate(first))
                return;

            (level, spacing) = (level + 1, spacing / 2);
        }
    }

    /// <summary>
    /// The node with its tangent. Where the nodes are close, it is the rate that the nodes two to each side at the same spacing
    /// give: they are nodes anyway, so it asks nothing more of the function, and with a spacing of a thirty-second of a circle
    /// it falls short of the true rate by a part in 20,000.
    /// </summary>
    SplinePointD NodeWithTangent(long i)
    {
        SplinePointD node = FindSplinePoint(i);
        if (node.dirKnown)
            return node;

        if (spacing <= LongestStencilStep)
        {
            Vector3D near = FindSplinePoint(i + 1).val - FindSplinePoint(i - 1).val;
            Vector3D far = FindSplinePoint(i + 2).val - FindSplinePoint(i - 2).val;
            node.dir = (8 * near - far) * (1 / (12 * spacing));
        }
        else
        {
            double jd = spacing * i, reach = spacing * TangentReach;
            node.dir = (CalcVal(jd + reach) - CalcVal(jd - reach)) * (0.5 / reach);
        }

        node.dirKnown = true;
        UpdateNode(i, node);
        return node;
    }

    bool IsAccurate(long first)
    {
        if (start.quality == NodeQuality.Unknown)
        {
            Vector3D exact = CalcVal((first + 0.5) * spacing);
            Vector3D miss = exact - GetHermiteInternal(start, end, 0.5, spacing);
            bool isClose = IsClose(miss.x, exact.x) && IsClose(miss.y, exact.y) && IsClose(miss.z, exact.z);
            start.quality = isClose ? NodeQuality.Good : NodeQuality.Bad;
            UpdateNode(first, start);
        }

        return start.quality == NodeQuality.Good;
    }

    bool IsClose(double miss, double exact) => Math.Abs(miss) / (Math.Abs(exact) + epsilon * 0.001) < epsilon;
}
