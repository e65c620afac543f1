namespace Tamu.Engine;

/// <summary>
/// When a host that rests between frames must run the next one. A frame that shows nothing new may be followed by a rest
/// until an event comes; what is due at a known time says so here, and work on another thread that the main thread is to
/// take up ends the rest at once.
/// </summary>
public static class Rest
{
    static double due = double.PositiveInfinity;

    static Rest() => Runtime.OnReset(() => due = double.PositiveInfinity);

    /// <summary>Has the next frame run by then, in seconds of <see cref="Time.Realtime"/>. Main thread; holds for one rest.</summary>
    public static void WakeBy(double realtime) => due = Math.Min(due, realtime);

    /// <summary>Ends the host's rest at once. Safe on any thread.</summary>
    public static void WakeNow() => Host.Find<IFrameWaker>()?.Wake();

    /// <summary>Ends the host's rest once the task is over, so that what waits for it is not kept waiting.</summary>
    public static void WakeWhenDone(Task task) => task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(WakeNow);

    /// <summary>When the next frame is due: the earliest time asked for since the last call, and no later than the latest.</summary>
    /// <remarks>The times asked for are forgotten, since each frame asks again for what it still needs.</remarks>
    public static double TakeDue(double latest)
    {
        double next = Math.Min(latest, Math.Min(due, RoutineRunner.NextDue()));
        due = double.PositiveInfinity;
        return next;
    }
}

/// <summary>Ends a host's rest between frames. Safe on any thread.</summary>
public interface IFrameWaker
{
    void Wake();
}
