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

    public OrbitCache(string name, IBodyMath body, Func<double, Vector3D>? parentPos, bool regularOrbit, double accuracy)
    {
        this.body = body;
        GetParentPosition = parentPos;
        isRegular = regularOrbit;
        SetAccuracy(accuracy);
    }

    /// <summary>0 answers exact positions; larger values coarsen the spline.</summary>
    public double Accuracy { get; private set; }

    public double RotationPeriod => body.RotationPeriod;

    /// <summary>The middle of the body's valid range; its only finite end, or 0 when it has none.</summary>
    public double MidJD => (double.IsFinite(body.MinValidDate), double.IsFinite(body.MaxValidDate)) switch
    {
        (true, true) => (body.MinValidDate + body.MaxValidDate) / 2,
        (true, false) => body.MinValidDate,
        (false, true) => body.MaxValidDate,
        _ => 0,
    };

    public void SetBodyMath(IBodyMath body)
    {
        this.body = body;
        Recalculate();
    }

    /// <summary>Forgets every position, for a body whose path has changed.</summary>
    public void Recalculate() => SetAccuracy(Accuracy);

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

    /// <summary>The position relative to the body's own parent.</summary>
    public Vector3D GetPositionFromCache(double jd)
    {
        bool usesSpline = Accuracy > 0 && double.IsFinite(spline.Step);
        if (jd != lastJD)
            (lastPosition, lastJD) = (usesSpline ? spline.GetValue(jd) : body.GetPosition(jd), jd);
        return lastPosition;
    }

    /// <summary>The position from the shared origin.</summary>
    public Vector3D GetRealPositionFromCache(double jd) => GetPositionFromCache(jd) + (GetParentPosition?.Invoke(jd) ?? default);

    public Vector3D ParentPosition(double jd) =>
        GetParentPosition?.Invoke(jd) ?? throw new InvalidOperationException("This cache was not told where its parent is.");

    public Vector3D GetOriginalPosition(double jd) => body.GetPosition(jd);
    public bool IsValid(double jd) => body.Validate(jd);
    public double OrbitPeriod(double jd) => body.OrbitPeriod(jd);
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
