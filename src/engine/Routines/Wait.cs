namespace Tamu.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    enum Kind
    {
        Frame,
        EndOfFrame,
        Elapsed,
        Realtime,
        Condition,
        Routine,
    }

    readonly Kind kind;
    readonly double until;
    readonly object? subject;

    Wait(Kind kind, double until = 0, object? subject = null) => (this.kind, this.until, this.subject) = (kind, until, subject);

    /// <summary>After the updates of the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>After the cameras have drawn, while the picture can still be read back.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    internal Routine? Awaited => subject as Routine;

    internal IEnumerator<Wait>? Inner => subject as IEnumerator<Wait>;

    internal bool IsOver => kind switch
    {
        Kind.Frame => true,
        Kind.Elapsed => Time.Elapsed >= until,
        Kind.Realtime => Time.Realtime >= until,
        Kind.Condition => ((Func<bool>)subject!)(),
        Kind.Routine => Awaited!.IsDone,
        _ => false,
    };

    /// <summary>In seconds of <see cref="Time.Realtime"/>: when a wait for a time is over; infinity for any other wait.</summary>
    /// <remarks>Frame time keeps pace with the host's clock while frames are shorter than <see cref="Time.MaxDelta"/>.</remarks>
    internal double DueAt => kind switch
    {
        Kind.Elapsed => Time.Realtime + (until - Time.Elapsed),
        Kind.Realtime => until,
        _ => double.PositiveInfinity,
    };

    /// <summary>Seconds of frame time, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new(Kind.Elapsed, Time.Elapsed + seconds);

    /// <summary>Seconds on the host's clock, which goes on while the app is paused.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.Realtime, Time.Realtime + seconds);

    /// <summary>The condition is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    public static Wait For(Routine routine) => new(Kind.Routine, subject: routine);

    /// <summary>Runs other steps as a part of this routine, the first at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Routine, subject: steps);

    public static Wait For(Task task)
    {
        Rest.WakeWhenDone(task);
        return Until(() => task.IsCompleted);
    }
}
