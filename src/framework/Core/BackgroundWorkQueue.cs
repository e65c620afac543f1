namespace Tamu;

public sealed class BackgroundWork(Action action) : ICancelable
{
    volatile bool isCanceled;

    public Action Action { get; } = action;

    public bool IsCanceled => isCanceled;

    public void Cancel() => isCanceled = true;
}

/// <summary>Runs jobs on a pool thread, one at a time and in order. Safe on any thread.</summary>
/// <remarks>A job must not touch the scene or the preferences; it posts such steps to the <see cref="Dispatcher"/>.</remarks>
public sealed class BackgroundWorkQueue
{
    readonly Queue<BackgroundWork> works = [];
    volatile bool isDraining;

    static BackgroundWorkQueue() => Runtime.OnReset(MainQueue.Clear);

    public static BackgroundWorkQueue MainQueue { get; } = new();

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(action))]
    public BackgroundWork? EnqueueWork(Action? action)
    {
        if (action is null)
            return null;

        var work = new BackgroundWork(action);
        lock (works)
        {
            works.Enqueue(work);
            if (!isDraining)
            {
                isDraining = true;
                ThreadPool.QueueUserWorkItem(_ => Drain());
            }
        }
        return work;
    }

    /// <summary>Drops the jobs that have not started.</summary>
    public void Clear()
    {
        lock (works)
            works.Clear();
    }

    public bool IsProcessing() => isDraining;

    void Drain()
    {
        while (TakeNext() is { } work)
        {
            try
            {
                if (!work.IsCanceled)
                    work.Action();
            }
            catch (Exception exception)
            {
                Log.Error($"BackgroundWorkQueue: Exception in work: {exception.Message} IN {exception.StackTrace}");
            }
        }
    }

    BackgroundWork? TakeNext()
    {
        lock (works)
        {
            isDraining = works.TryDequeue(out var work);
            return work;
        }
    }
}
