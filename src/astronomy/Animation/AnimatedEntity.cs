namespace Tamu.MathLib;

/// <summary>A value that moves from a source to a target along an easing curve, stepped by its owner.</summary>
public abstract class AnimatedEntity<T> where T : struct
{
    /// <summary>Where the animation ends.</summary>
    public T target;

    /// <summary>Where the animation began.</summary>
    public T src;

    /// <summary>The value now.</summary>
    public T current;

    /// <summary>The eased position: 0 at the start, 1 at the end.</summary>
    public float progress;

    /// <summary>An animation is under way, or has arrived and not yet called <see cref="OnFinish"/>.</summary>
    public bool processing;

    /// <summary>Runs once for each animation: at the update after it arrives, or when it is stopped.</summary>
    public Action? OnFinish;

    float wholeTime = 1;
    Curve curve;

    /// <inheritdoc cref="processing"/>
    public bool Processing => processing;

    /// <inheritdoc cref="current"/>
    public T Current => current;

    /// <inheritdoc cref="progress"/>
    public float Progress => progress;

    /// <summary>The share of the time still to run: 1 at the start, 0 at the end.</summary>
    public float PartLeft { get; private set; }

    /// <summary>The share of the time run: 0 at the start, 1 at the end.</summary>
    public float PartElapsed => 1 - PartLeft;

    /// <summary>The eased position for a share of the time in [0, 1].</summary>
    public static float ProgressCurveValue(float t, Curve curve) => curve switch
    {
        Curve.NonLinear => 0.5f + 0.5f * MathF.Cos((1 - t) * MathF.PI),
        Curve.InOutQuad => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1,
        Curve.InOutCubic => t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1,
        Curve.InQuad => t * t,
        Curve.OutQuad => (2 - t) * t,
        Curve.InCubic => t * t * t,
        Curve.OutCubic => (t - 1) * (t - 1) * (t - 1) + 1,
        _ => t,
    };

    /// <summary>Starts anew, target first. With a time of 0 it arrives and finishes inside this call.</summary>
    public void StartAnimation(T targetEntity, T srcEntity, Curve animationCurve, float animationTime)
    {
        src = current = srcEntity;
        target = targetEntity;
        wholeTime = animationTime;
        curve = animationCurve;
        PartLeft = 1;
        progress = 0;
        processing = true;
        if (animationTime == 0)
        {
            Arrive();
            StopAnimation();
        }
    }

    /// <summary>Advances the animation and answers the current value.</summary>
    public T Update(float deltaTime)
    {
        // The callback may start another animation, which then advances in this same call.
        if (PartLeft == 0)
            StopAnimation();
        if (PartLeft == 0)
            return current = target;

        PartLeft = wholeTime > 0 ? MathF.Max(PartLeft - deltaTime / wholeTime, 0) : 0;
        if (PartLeft > 0)
        {
            progress = ProgressCurveValue(1 - PartLeft, curve);
            current = Interpolate(src, target, 1 - progress, progress);
        }
        else
        {
            Arrive();
        }

        return current;
    }

    /// <summary>Finishes where the value stands. Further updates still move it on, without finishing again.</summary>
    public void StopAnimation()
    {
        if (!processing)
            return;

        processing = false;
        OnFinish?.Invoke();
    }

    /// <summary>Blends two values by weights that add up to 1.</summary>
    protected abstract T Interpolate(T x1, T x2, float alpha1, float alpha2);

    void Arrive()
    {
        current = target;
        PartLeft = 0;
        progress = 1;
    }
}
