namespace Tamu;

/// <summary>A small animation that its owner advances; animators compose in sequence and side by side.</summary>
public abstract class Animator
{
    public abstract bool HasEnded { get; }

    public static SingleAnimator Single(Action action) => new(action);

    /// <param name="speed">Units of the value per second.</param>
    public static LerpAnimator Lerp(float x0, float x1, float speed, Action<float> action) => new(x0, x1, speed, action);

    public static QueueAnimator Queue(params Animator[] animators) => new(animators);

    public static ParallelAnimator Parallel(params Animator[] animators) => new(animators);

    public void Update(float deltaTime)
    {
        if (!HasEnded)
            UpdateImpl(deltaTime);
    }

    protected abstract void UpdateImpl(float deltaTime);
}

/// <summary>Runs an action at its first update.</summary>
public sealed class SingleAnimator(Action action) : Animator
{
    bool hasEnded;

    public override bool HasEnded => hasEnded;

    protected override void UpdateImpl(float deltaTime)
    {
        hasEnded = true;
        action();
    }
}

/// <summary>Moves a number at a constant speed; the last value reported is exactly the end.</summary>
public sealed class LerpAnimator(float x0, float x1, float speed, Action<float> action) : Animator
{
    readonly float duration = x0 == x1 ? 0 : Math.Abs(x0 - x1) / speed;
    float currentTime;

    public override bool HasEnded => currentTime >= duration;

    protected override void UpdateImpl(float deltaTime)
    {
        currentTime += deltaTime;
        action(HasEnded ? x1 : x0 + (x1 - x0) * Math.Clamp(currentTime / duration, 0, 1));
    }
}

/// <summary>Runs animators one after another; each begins at the update after the one that ended the last.</summary>
public sealed class QueueAnimator(Animator[] animators) : Animator
{
    int current;

    public override bool HasEnded => current >= animators.Length;

    protected override void UpdateImpl(float deltaTime)
    {
        animators[current].Update(deltaTime);
        if (animators[current].HasEnded)
            current++;
    }
}

/// <summary>Runs animators side by side until all have ended.</summary>
public sealed class ParallelAnimator(Animator[] animators) : Animator
{
    public override bool HasEnded => Array.TrueForAll(animators, static animator => animator.HasEnded);

    protected override void UpdateImpl(float deltaTime)
    {
        foreach (var animator in animators)
            animator.Update(deltaTime);
    }
}
