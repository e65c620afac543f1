namespace Tamu.MathLib;

/// <summary>
/// A lighter <see cref="SplineD"/> in single precision: always adaptive, to 1 % of the distance, storing values only.
/// </summary>
public class Spline
{
    const int HashLimit = 5000;
    const int MaxStepLevel = 5;
    const float ShortestStep = 0.01f;
    const float Tolerance = 0.01f;

    /// <summary>The exact position at a Julian date.</summary>
    public Func<double, Vector3> CalcVal = _ => throw new InvalidOperationException("The spline has no exact function.");

    /// <summary>For the owner's diagnostics.</summary>
    public Func<string>? GetName;

    readonly Dictionary<SplineKey, Vector3> nodes = [];

    // The segment in use; its tangents are in units a segment.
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

    /// <summary>The position at a Julian date, interpolated between the nearest nodes.</summary>
    public Vector3 GetValue(double jd)
    {
        if (Step == 0)
            return Node(0);

        if (index != (long)Math.Floor(jd / spacing))
            ChooseSegment(jd);
        return Blend((float)(jd / spacing - Math.Floor(jd / spacing)));
    }

    void ChooseSegment(double jd)
    {
        for ((level, spacing) = (1, Step); ; (level, spacing) = (level + 1, spacing / 2))
        {
            long first = (long)Math.Floor(jd / spacing);
            (start, end, index) = (Point(first), Point(first + 1), first);
            Vector3 exact = CalcVal((first + 0.5) * spacing);
            bool canRefine = level < MaxStepLevel || (spacing / 2 >= ShortestStep && double.IsFinite(spacing));
            if (!canRefine || (Blend(0.5f) - exact).Magnitude / (exact.Magnitude + 5e-6f) < Tolerance)
                return;
        }
    }

    Vector3 Blend(float fraction) => (Vector3)SplineD.GetHermiteInternal(start, end, fraction, 1);

    SplinePointD Point(long i) => new(Node(i), (Node(i + 1) - Node(i - 1)) * 0.5f);

    Vector3 Node(long i)
    {
        if (nodes.TryGetValue(new(i, level), out Vector3 known))
            return known;

        if (nodes.Count > HashLimit)
            nodes.Clear();
        return nodes[new(i, level)] = CalcVal(spacing * i);
    }
}
