using Tamu.Metrics;

namespace Tamu;

/// <summary>Copies every console line into a file and into the crash reporter's breadcrumbs.</summary>
public class FileLogger : Singleton<FileLogger>
{
    readonly Lock gate = new();
    StreamWriter? stream;
    int count;

    public string LogPath => Path.Combine(Paths.PersistentDataPath, "current_log.txt");

    public string PrevLogPath => Path.Combine(Paths.PersistentDataPath, "prev_log.txt");

    /// <summary>Begins a new file; the last one, if there is one, becomes the previous log.</summary>
    public void StartLog()
    {
        StopLog();
        if (!Utils.MoveFileSafe(LogPath, PrevLogPath))
            Utils.DeleteFileSafe(PrevLogPath);

#pragma warning disable RS0030 // A log grows by the line, so it cannot be written whole.
        stream = File.CreateText(LogPath);
#pragma warning restore RS0030
        Log.MessageReceived += HandleLog;
    }

    /// <summary>Runs on whatever thread logged.</summary>
    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        string line;
        lock (gate)
        {
            line = $"{count++}: {(type == LogLevel.Info ? "Log" : type)}: {logString} stack: {stackTrace}";
            stream?.WriteLine(line);
        }
        CrashlyticsHelper.Log(line);
    }

    public void Flush()
    {
        lock (gate)
            stream?.Flush();
    }

    public void StopLog()
    {
        Log.MessageReceived -= HandleLog;
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopLog();
    }
}
