/*
 * Keeps analytics events and crash reports in two log files under one folder. Events are appended
 * as they come, while custom keys and recent messages wait in memory until LogException writes
 * them below an exception. Both kinds of entry go through Append, which moves an overgrown file
 * aside first and stops all writing after the first failure. The state has no locks, so calls must
 * not overlap.
 */
using Tamu.Initializer;
using Tamu.Metrics;

namespace Tamu.Desktop;

/// <summary>
/// Analytics and crash reports as two text files of bounded size. Nothing leaves the machine. Main thread only.
/// </summary>
public sealed class LocalDiagnostics(string folder) : IAppPlatform, ICrashReporter, IAnalyticsSdk
{

    const int BreadcrumbsKept = 64;

    readonly Queue<string> breadcrumbs = [];
    readonly SortedDictionary<string, string> keys = [];
    bool cannotWrite;

    /// <summary>No service delivers such links to a desktop.</summary>
    public event Action<string>? DynamicLinkReceived
    {
        // Handlers are not stored, so subscribing and unsubscribing have no effect.
        add { }
        remove { }
    }

    public string EventsPath { get; } = Path.Join(folder, "events.log");

    public string CrashesPath { get; } = Path.Join(folder, "crashes.log");

    /// <summary>
    /// The callback runs before this method returns.
    /// </summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> report) => report(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => SetCustomKey("analyticsCollection", enabled.ToString());

    public void SetUserProperty(string name, string value) => SetCustomKey(name, value);

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void Log(string message)
    {
        // At 64 messages the oldest makes room, so a crash report shows the latest 64.
        if (breadcrumbs.Count == BreadcrumbsKept)
            breadcrumbs.Dequeue();
        breadcrumbs.Enqueue(message);
    }

    public void LogException(Exception exception)
    {
        // The exception comes first, then the keys on one line, then the messages from oldest to
        // newest, with an indent at each join. The messages are cleared afterwards even if nothing
        // could be written; the keys stay for the next report.
        Append(CrashesPath, string.Join("\n  ", [exception.ToString(), "keys:" + Describe(keys), .. breadcrumbs]));
        breadcrumbs.Clear();
    }

    public void Start(string key, AnalyticsSdkOptions options) => Append(EventsPath, "session of version " + options.VersionName);

    /// <summary>
    /// Line endings inside names or values become spaces, so that each event takes one line. The
    /// name open with from = menu gives "open [from: menu]".
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Append(EventsPath, (name + Describe(parameters)).ReplaceLineEndings(" "));

    public void BeginTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        LogEvent("begin " + name, parameters);

    public void EndTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        LogEvent("end " + name, parameters);

    static string Describe(IReadOnlyDictionary<string, string>? pairs) =>
        string.Concat(pairs?.Select(pair => $" [{pair.Key}: {pair.Value}]") ?? []);

    void Append(string path, string entry)
    {
        if (cannotWrite)
            return;

        try
        {
            Directory.CreateDirectory(folder);
            // Exists is tested before Length, which throws for a missing file and would end all
            // recording. The size is checked before the entry is added, so a file can pass the
            // limit by its last entry.
            if (new FileInfo(path) is { Exists: true, Length: > OutsideBytes.Diagnostics })
                AtomicFile.Move(path, path + ".old");
#pragma warning disable RS0030 // A log grows by the line, so it cannot be written whole.
            File.AppendAllText(path, $"{Host.UtcNow:u} {entry}\n");
#pragma warning restore RS0030
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Set before the message is logged, so a logger that called back into Append would
            // return at once.
            cannotWrite = true;
            string message = $"Diagnostics are not recorded: {failure.Message}";
            if (Engine.WritableFolders.Refuses(folder))
                Engine.Log.Info(message);
            else
                Engine.Log.Warning(message);
        }
    }
}
