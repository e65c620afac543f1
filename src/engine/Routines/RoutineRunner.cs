namespace Tamu.Engine;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
static class RoutineRunner
{
    static readonly List<Routine> running = [];

    static RoutineRunner() => Runtime.OnReset(running.Clear);

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            if (!Application.IsQuitting)
                Log.Error($"A routine cannot start on the inactive object {owner}.");
            routine.Stop();
            return routine;
        }

        owner.HasRoutines = true;
        running.Add(routine);
        routine.Step();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        owner.HasRoutines = false;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Owner == owner)
                running[i].Stop();
        }
    }

    public static void ResumeAfterUpdate()
    {
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.LastStepFrame != Time.FrameCount)
                routine.Step(onlyIfWaitIsOver: true);
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>Whether a routine waits for the end of the frame, which only a drawn frame has.</summary>
    public static bool AnyAwaitEndOfFrame
    {
        get
        {
            foreach (var routine in running)
            {
                if (routine is { IsDone: false, Waiting.IsEndOfFrame: true })
                    return true;
            }
            return false;
        }
    }

    /// <summary>The earliest time, in seconds of <see cref="Time.Realtime"/>, at which a routine's wait for a time is over.</summary>
    public static double NextDue()
    {
        double next = double.PositiveInfinity;
        foreach (var routine in running)
        {
            if (!routine.IsDone)
                next = Math.Min(next, routine.Waiting.DueAt);
        }
        return next;
    }

    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsDone: false, Waiting.IsEndOfFrame: true } routine)
                routine.Step();
        }
    }
}
