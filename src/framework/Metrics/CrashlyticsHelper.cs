using Tamu.Initializer;

namespace Tamu.Metrics;

/// <summary>Breadcrumbs, handled exceptions and keys for the crash reporter, from any thread and at any time.</summary>
/// <remarks>Until the app platform is ready the newest <see cref="MaxHeldBack"/> of each kind are held back.</remarks>
public static class CrashlyticsHelper
{
    public const int MaxHeldBack = 256;

    static readonly Queue<string> Messages = [];
    static readonly Queue<Exception> Exceptions = [];
    static readonly Queue<(string Key, string Value)> CustomKeys = [];

    static CrashlyticsHelper() => Runtime.OnReset(() =>
    {
        Messages.Clear();
        Exceptions.Clear();
        CustomKeys.Clear();
    });

    public static void Log(string message) => Post(Messages, message);

    public static void LogException(Exception exception) => Post(Exceptions, exception);

    public static void SetCustomKey(string key, string value) => Post(CustomKeys, (key, value));

    /// <summary>Sends what was held back if the platform is ready: keys, then messages, then exceptions.</summary>
    public static void CheckLogs()
    {
        if (FirebaseInitializer.IsDestroyed)
            return;

        var platform = FirebaseInitializer.Instance;
        platform.DependenciesResolved -= CheckLogs;
        if (platform.IsDependenciesResolved)
            Flush(Host.Find<ICrashReporter>());
        else if (Messages.Count > 0)
            platform.DependenciesResolved += CheckLogs;
    }

    static void Post<T>(Queue<T> buffer, T item)
    {
        if (Runtime.IsMainThread && !Dispatcher.IsDestroyed)
            Dispatcher.Instance.Ensure();

        // A complaint about a missing dispatcher would come straight back here through the file logger.
        if (!Dispatcher.HasInstance)
            return;

        Dispatcher.Add(() =>
        {
            if (buffer.Count == MaxHeldBack)
                buffer.Dequeue();
            buffer.Enqueue(item);
            CheckLogs();
        });
    }

    static void Flush(ICrashReporter? reporter)
    {
        Send(CustomKeys, pair => reporter?.SetCustomKey(pair.Key, pair.Value));
        Send(Messages, message => reporter?.Log(message));
        Send(Exceptions, exception => reporter?.LogException(exception));
    }

    static void Send<T>(Queue<T> buffer, Action<T> send)
    {
        foreach (var item in buffer)
            send(item);
        buffer.Clear();
    }
}
