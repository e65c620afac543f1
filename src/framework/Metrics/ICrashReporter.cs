namespace Tamu.Metrics;

/// <summary>The host's crash reporter. It is called on the main thread, and only once the app platform is ready.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);

    void Log(string message);

    void LogException(Exception exception);
}
