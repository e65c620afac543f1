namespace Tamu;

public sealed class BackgroundWork(Action action) : ICancelable
{
    volatile bool isCanceled;

    public Action Action { get; } = action;

    public bool IsCanceled => isCanceled;

    public void Cancel() => isCanceled = true;
}

/// <summary>Runs jobs on a pool thread, one at a time and in order. Safe on any thread.</summary>
/// <remarks>
/// A job must not touch the scene or the preferences; it posts such steps to the <see cref="Dispatcher"/>. Jobs gathered
/// while a batch runs make the next batch, which the main thread starts in the next frame at the latest.
/// </remarks>
public sealed class BackgroundWorkQueue
{
    readonly Lock gate = new();
    Queue<BackgroundWork> preparing = [], processing = [];
    bool isDraining;

    static BackgroundWorkQueue() => Runtime.OnReset(MainQueue.Clear);

    public static BackgroundWorkQueue MainQueue { get; } = new();

    /// <summary>Adds a job, and starts a batch when none runs. With no job it only does the latter.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(action))]
    public BackgroundWork? EnqueueWork(Action? action)
    {
        var work = action is null ? null : new BackgroundWork(action);
        lock (gate)
        {
            if (work is not null)
                preparing.Enqueue(work);
            if (isDraining)
                return work;
            if (processing.Count == 0)
                (preparing, processing) = (processing, preparing);
            if (processing.Count == 0)
                return work;
            isDraining = true;
        }

        ThreadPool.QueueUserWorkItem(_ => Drain());
        return work;
    }

    /// <summary>Drops the jobs that have not started.</summary>
    public void Clear()
    {
        lock (gate)
        {
            preparing.Clear();
            processing.Clear();
        }
    }

    public bool IsProcessing()
    {
        lock (gate)
            return isDraining || preparing.Count > 0;
    }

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

        Dispatcher.Add(() => EnqueueWork(null));
    }

    /// <summary>The batch's next job; at its end the queue stops draining.</summary>
    BackgroundWork? TakeNext()
    {
        lock (gate)
        {
            isDraining = processing.TryDequeue(out var work);
            return work;
        }
    }
}
