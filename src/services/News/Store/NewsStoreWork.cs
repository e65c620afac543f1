using System.Runtime.ExceptionServices;

namespace Tamu.Service.NewsFeed;

/// <summary>
/// Runs the work on the news store one job at a time, in order, on a pool thread, and hands each result to the main thread.
/// </summary>
/// <remarks>
/// The store can be large and another program can hold it for as long as it likes: the main thread never waits for it.
/// A job that is still running when the engine stops is waited for, so that no later run finds the file half used; what it
/// hands over then is dropped.
/// </remarks>
public static class NewsStoreWork
{
    static readonly Lock _gate = new();
    static Task _last = Task.CompletedTask;
    static int _run;

    static NewsStoreWork() => Runtime.OnReset(Stop);

    /// <summary>Whether the engine that queued a job has stopped since: a job that waits for the store then gives up.</summary>
    public static bool IsStopped(int run) => run != Volatile.Read(ref _run);

    /// <summary>The run to hand to <see cref="IsStopped"/>.</summary>
    public static int CurrentRun => Volatile.Read(ref _run);

    /// <summary>Ends this run's work: waits for the job that is running, and drops the rest.</summary>
    public static void Stop()
    {
        Interlocked.Increment(ref _run);
        Task last;
        lock (_gate)
            (last, _last) = (_last, Task.CompletedTask);
        last.Wait();
    }

    /// <summary>Queues the work; <paramref name="then"/> gets its result on the main thread in a later frame.</summary>
    /// <remarks>An exception of the work is thrown again on the main thread, where it is told as any other.</remarks>
    public static void Run<T>(Func<T> work, Action<T> then)
    {
        if (Runtime.IsMainThread)
        {
            Dispatcher.Instance.Ensure();

            // Opening the store asks whether this is a new version, which the preferences tell; they belong here.
            _ = Versions.IsNewVersionLaunch;
        }
        int run = CurrentRun;
        lock (_gate)
            _last = _last.ContinueWith(_ => Do(run, work, then), CancellationToken.None, TaskContinuationOptions.None,
                TaskScheduler.Default);
    }

    static void Do<T>(int run, Func<T> work, Action<T> then)
    {
        if (IsStopped(run))
            return;
        try
        {
            T result = work();
            Dispatcher.Add(() => Deliver(run, () => then(result)));
        }
        catch (Exception fault)
        {
            var thrown = ExceptionDispatchInfo.Capture(fault);
            Dispatcher.Add(() => Deliver(run, thrown.Throw));
        }
    }

    static void Deliver(int run, Action handOver)
    {
        if (!IsStopped(run))
            handOver();
    }
}
