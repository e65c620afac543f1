namespace Tamu;

/// <summary>A job that is handed a callback to call, from any thread, when it is done.</summary>
public sealed class AsyncWork(Action<Action> action) : ICancelable
{
    public Action<Action> Action { get; } = action;

    public bool IsCanceled { get; private set; }

    public void Cancel() => IsCanceled = true;
}

/// <summary>Starts jobs on the main thread, each when the one before has said that it is done. Main thread only.</summary>
public sealed class AsyncWorkQueue
{
    readonly Queue<AsyncWork> works = [];
    AsyncWork? running;

    static AsyncWorkQueue() => Runtime.OnReset(() => MainQueue = new());

    public static AsyncWorkQueue MainQueue { get; private set; } = new();

    /// <summary>Queues a job; an idle queue starts it inside this call.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(action))]
    public AsyncWork? EnqueueWork(Action<Action>? action)
    {
        var work = action is null ? null : new AsyncWork(action);
        if (work is not null)
            works.Enqueue(work);
        ProcessNextWork();
        return work;
    }

    /// <summary>Drops the jobs that have not started.</summary>
    public void Clear() => works.Clear();

    public bool IsProcessing() => running is not null;

    void ProcessNextWork()
    {
        while (running is null && works.TryDequeue(out var work))
        {
            if (!work.IsCanceled)
                Begin(work);
        }
    }

    void Begin(AsyncWork work)
    {
        running = work;
        try
        {
            work.Action(() => Dispatcher.Add(() => Finish(work)));
        }
        catch (Exception exception)
        {
            Log.Info($"AsyncWorkQueue.ProcessNextWork: action crash: {exception.Message}\n{exception.StackTrace}");
            running = null;
        }
    }

    void Finish(AsyncWork work)
    {
        if (running != work)
            return;
        running = null;
        ProcessNextWork();
    }
}
