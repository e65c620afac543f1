/*
 * Drives a stack of nested step iterators as one procedure. Step runs the innermost one until it
 * yields a wait that has to be held, which stays in Waiting for RoutineRunner to test. When the
 * stack runs empty, or a step throws or stops the routine, IsDone is set and Stop disposes the
 * iterators that are left, innermost first.
 */
namespace Tamu.Engine;

/// <summary>A procedure spread over frames. An exception in a step is logged and ends it.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> calls = new();
    bool stepping;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        calls.Push(steps);
    }

    /// <summary>It has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal Wait Waiting { get; private set; }

    /// <summary>
    /// RoutineRunner passes over a routine that already stepped in the current frame, so a frame
    /// wait cannot end in the frame it began.
    /// </summary>
    internal int LastStepFrame { get; private set; }

    /// <summary>No further step runs; pending <c>finally</c> blocks do.</summary>
    public void Stop()
    {
        IsDone = true;
        // A running iterator cannot be disposed, so a stop from within a step only sets IsDone;
        // Step calls Stop again once the iterator has returned.
        if (stepping)
            return;
        while (calls.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal void Step(bool onlyIfWaitIsOver = false)
    {
        stepping = true;
        try
        {
            if (!onlyIfWaitIsOver || Waiting.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            IsDone = true;
        }

        stepping = false;
        if (IsDone)
            Stop();
    }

    void RunToNextWait()
    {
        LastStepFrame = Time.FrameCount;
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop().Dispose();
            }
            else if (steps.Current.Inner is { } inner)
            {
                calls.Push(inner);
            }
            else if (steps.Current.Awaited is not { IsDone: true })
            {
                Waiting = steps.Current;
                return;
            }
        }

        IsDone = true;
    }
}
