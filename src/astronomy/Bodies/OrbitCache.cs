namespace Tamu.Astronomy;

/// <summary>Answers a body's positions from a spline over its exact ones, and knows where its parent is.</summary>
/// <remarks>Not thread-safe.</remarks>
public class OrbitCache
{
    /// <summary>Spline segments in one revolution of a regular orbit.</summary>
    public const int SEGMENTS = 256;

    /// <summary>Days.</summary>
    public const double MAX_ORBIT_PERIOD = 365250.0;

    /// <summary>The parent's position at a date, from whichever origin the caches of one tree share.</summary>
    public Func<double, Vector3D>? GetParentPosition;

    readonly bool isRegular;
    IBodyMath body;
    SplineD spline = new();
    Vector3D lastPosition;
    double? lastJD;

    /// <summary>A cache over <paramref name="body"/>, whose parent is at <paramref name="parentPos"/>.</summary>
    /// <param name="name">Not kept.</param>
    /// <param name="body">The model whose positions are cached.</param>
    /// <param name="parentPos">The parent's position from the shared origin, in scene units; null when there is none.</param>
    /// <param name="regularOrbit">The body comes round on a nearly periodic path, so a fixed spacing serves.</param>
    /// <param name="accuracy">0 answers exact positions; larger values coarsen the spline.</param>
    public OrbitCache(string name, IBodyMath body, Func<double, Vector3D>? parentPos, bool regularOrbit, double accuracy)
    {
        this.body = body;
        GetParentPosition = parentPos;
        isRegular = regularOrbit;
        SetAccuracy(accuracy);
    }

    /// <summary>0 answers exact positions; larger values coarsen the spline.</summary>
    public double Accuracy { get; private set; }

    /// <summary>The body's rotation period in days.</summary>
    public double RotationPeriod => body.RotationPeriod;

    /// <summary>The middle of the body's valid range; its only finite end, or 0 when it has none.</summary>
    public double MidJD => (double.IsFinite(body.MinValidDate), double.IsFinite(body.MaxValidDate)) switch
    {
        (true, true) => (body.MinValidDate + body.MaxValidDate) / 2,
        (true, false) => body.MinValidDate,
        (false, true) => body.MaxValidDate,
        _ => 0,
    };

    /// <summary>Caches another body model, forgetting every position.</summary>
    public void SetBodyMath(IBodyMath body)
    {
        this.body = body;
        Recalculate();
    }

    /// <summary>Forgets every position, for a body whose path has changed.</summary>
    public void Recalculate() => SetAccuracy(Accuracy);

    /// <summary>
    /// Sets the coarseness and rebuilds the spline: its step, its tolerance (0.001 times the value) and its node limit.
    /// </summary>
    public void SetAccuracy(double value)
    {
        Accuracy = value;
        double period = body.OrbitPeriod(MidJD);
        double irregularStep = (period > MAX_ORBIT_PERIOD ? MAX_ORBIT_PERIOD : period / 16) * value;
        double step = isRegular ? period / SEGMENTS : irregularStep;
        spline = new SplineD { CalcVal = GetOriginalPosition, Regular = isRegular, Step = step };
        spline.SetEpsilon(value * 0.001);
        spline.SetHashLimit(NodeLimit(period));
        ResetCache();
    }

    /// <summary>Forgets the last answer; the spline keeps its nodes.</summary>
    public void ResetCache() => lastJD = null;

    /// <summary>The position in scene units relative to the body's own parent.</summary>
    public Vector3D GetPositionFromCache(double jd)
    {
        bool usesSpline = Accuracy > 0 && double.IsFinite(spline.Step);
        if (jd != lastJD)
            (lastPosition, lastJD) = (usesSpline ? spline.GetValue(jd) : body.GetPosition(jd), jd);
        return lastPosition;
    }

    /// <summary>The position in scene units from the shared origin.</summary>
    public Vector3D GetRealPositionFromCache(double jd) => GetPositionFromCache(jd) + (GetParentPosition?.Invoke(jd) ?? default);

    /// <summary>The parent's position from the shared origin, in scene units.</summary>
    public Vector3D ParentPosition(double jd) =>
        GetParentPosition?.Invoke(jd) ?? throw new InvalidOperationException("This cache was not told where its parent is.");

    /// <summary>The body's exact position, in scene units relative to its parent, without the cache.</summary>
    public Vector3D GetOriginalPosition(double jd) => body.GetPosition(jd);

    /// <summary>Whether the body model holds at a Julian date.</summary>
    public bool IsValid(double jd) => body.Validate(jd);

    /// <summary>The body's orbital period in days at a Julian date.</summary>
    public double OrbitPeriod(double jd) => body.OrbitPeriod(jd);

    /// <summary>A radius that holds the body's orbit, in scene units.</summary>
    public double OrbitSize(double jd) => body.OrbitSize(jd);

    /// <summary>The body's rotation in the scene's axes.</summary>
    public QuaternionD GetLocalRotation(double jd) => body.HasRotation
        ? QuaternionD.Rh2Lh(QuaternionD.Conjugate(body.GetSpin(jd) * body.GetEquatorOrientation(jd)))
        : QuaternionD.identity;

    int NodeLimit(double period)
    {
        if (isRegular)
            return period == 0 || body is StationaryBodyMath ? 1 : 3 * SEGMENTS;
        return Accuracy == 0 ? 1 : 1000;
    }
}
