/// <summary>
/// Blends a gesture's increments into one smooth motion. What is left of the motion and each new increment become the next
/// motion together, so nothing is lost and the speed never jumps.
/// </summary>
/// <typeparam name="T">A change that can be chained with another and taken in parts: a turn, a factor.</typeparam>
abstract class GestureMotion<T>(float seconds, T none)
{
    readonly T none = none;
    AnimationTimeErmit timing = new(seconds, tm: 0.7f, endTm: 0.8f, endDTm: 0.9f);
    T increment = none;
    T whole = none;
    float done;

    public bool IsActive => timing.IsActive();

    /// <summary>The change that is still to come.</summary>
    public T Remaining => Chain(Part(whole, 1 - done), increment);

    public void Add(T change)
    {
        increment = Chain(increment, change);
        timing.New = Time.Elapsed;
    }

    /// <summary>Gives this frame's part of the motion; false at rest.</summary>
    public bool TryStep(out T change)
    {
        var (active, updated) = (timing.IsActive(), timing.IsUpdated());
        var progress = SolarSystem.PhysicalCalc(ref timing);
        change = active ? Part(whole, progress - done) : none;
        if (active)
            done = progress;
        if (updated)
            (whole, increment, done) = (Remaining, none, 0);
        return active;
    }

    public void Stop()
    {
        timing.Reset();
        (timing.New, whole, increment, done) = (0, none, none, 0);
    }

    protected abstract T Chain(T first, T then);

    protected abstract T Part(T change, float share);
}
