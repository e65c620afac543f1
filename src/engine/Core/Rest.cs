namespace Tamu.Engine;

/// <summary>
/// When a host that rests between frames must run the next one. A frame that shows nothing new may be followed by a rest
/// until an event comes; what is due at a known time says so here, and work on another thread that the main thread is to
/// take up ends the rest at once.
/// </summary>
public static class Rest
{
    static double due = double.PositiveInfinity, shownBy = double.PositiveInfinity;

    static Rest() => Runtime.OnReset(() => due = shownBy = double.PositiveInfinity);

    /// <summary>Has the next frame run by then, in seconds of <see cref="Time.Realtime"/>. Main thread; holds for one rest.</summary>
    public static void WakeBy(double realtime) => due = Math.Min(due, realtime);

    /// <summary>
    /// As <see cref="WakeBy"/>, for a change that only shows, such as the caret's turn: a host whose picture nobody can see
    /// rests on past it.
    /// </summary>
    public static void ShowBy(double realtime) => shownBy = Math.Min(shownBy, realtime);

    /// <summary>Ends the host's rest at once. Safe on any thread.</summary>
    public static void WakeNow() => Host.Find<IFrameWaker>()?.Wake();

    /// <summary>Ends the host's rest once the task is over, so that what waits for it is not kept waiting.</summary>
    public static void WakeWhenDone(Task task) => task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(WakeNow);

    /// <summary>When the next frame is due: the earliest time asked for since the last call, and no later than the latest.</summary>
    /// <param name="seen">Whether the host's picture can be seen, so that the times of changes that only show count.</param>
    /// <remarks>The times asked for are forgotten, since each frame asks again for what it still needs.</remarks>
    public static double TakeDue(double latest, bool seen = true)
    {
        double next = Math.Min(latest, Math.Min(due, RoutineRunner.NextDue()));
        if (seen)
            next = Math.Min(next, shownBy);
        due = shownBy = double.PositiveInfinity;
        return next;
    }
}

/// <summary>Ends a host's rest between frames. Safe on any thread.</summary>
public interface IFrameWaker
{
    void Wake();
}
