namespace Tamu;

/// <summary>Takes actions from any thread and runs them on the main thread, once a frame, in the order of posting.</summary>
public class Dispatcher : Singleton<Dispatcher>
{
    const string NotCreated =
        "Instance of Dispatcher hasn't been created. Call Dispatcher.Instance.Ensure() in main thread to use Add method";

    static readonly List<Action> Posted = [];

    readonly List<Action> batch = [];

    static Dispatcher() => Runtime.OnReset(() =>
    {
        CurrentThreadId = null;
        lock (Posted)
            Posted.Clear();
    });

    /// <summary>The managed id of the main thread; null until the dispatcher has been created.</summary>
    public static int? CurrentThreadId { get; private set; }

    /// <summary>Posts an action for the next frame. Without a dispatcher it is dropped.</summary>
    public static void Add(Action action)
    {
        if (!Exists())
            return;
        lock (Posted)
            Posted.Add(action);
        Rest.WakeNow();
    }

    /// <summary>Starts a routine on the dispatcher's own component in the next frame.</summary>
    public static void Add(IEnumerator<Wait> routine) => Add(() => Instance.StartRoutine(routine));

    protected override void OnCreate() => CurrentThreadId = Environment.CurrentManagedThreadId;

    protected override void Update()
    {
        lock (Posted)
        {
            batch.AddRange(Posted);
            Posted.Clear();
        }

        foreach (var action in batch)
            Run(action);
        batch.Clear();
    }

    static bool Exists()
    {
        if (HasInstance)
            return true;
        if (!IsDestroyed)
            Log.Error(NotCreated);
        return false;
    }

    static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
