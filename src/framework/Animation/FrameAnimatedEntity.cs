using Tamu.MathLib;

namespace Tamu;

/// <summary>An animated value that steps itself each frame, in a routine of its owner.</summary>
public class FrameAnimatedEntity<T, U> where T : struct where U : AnimatedEntity<T>, new()
{
    readonly U animation = new();
    readonly Action<T> animationUpdate;
    readonly Component owner;
    int animationId;

    /// <param name="animationUpdate">Receives every new value, the initial one before this returns.</param>
    public FrameAnimatedEntity(T initialValue, Action<T> animationUpdate, Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.animationUpdate = animationUpdate;
        this.owner = owner;
        Value = initialValue;
    }

    public T Value
    {
        get => animation.Current;
        set => ChangeValue(value, 0);
    }

    /// <summary>Where the latest change is heading. Writing it moves nothing.</summary>
    public T Target { get; set; }

    /// <param name="completion">Told true on arrival, false when a newer change has taken over.</param>
    public void ChangeValue(T targetValue, float animationDuration, Action<bool>? completion = null)
    {
        Target = targetValue;
        owner.StartRoutine(Animate(Value, targetValue, animationDuration, completion));
    }

    IEnumerator<Wait> Animate(T source, T target, float duration, Action<bool>? completion)
    {
        int id = ++animationId;
        animation.StartAnimation(target, source, Curve.NonLinear, duration);
        for (var value = source; animation.Processing; value = animation.Update(Time.Delta))
        {
            animationUpdate(value);
            yield return Wait.Frame;
            if (id != animationId)
            {
                completion?.Invoke(false);
                yield break;
            }
        }

        animationUpdate(target);
        completion?.Invoke(true);
    }
}
