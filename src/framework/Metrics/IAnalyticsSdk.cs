namespace Tamu.Metrics;

public sealed record AnalyticsSdkOptions(string VersionName, bool CrashReporting, bool LocationReporting, bool VerboseLogging);

/// <summary>The host's service for named events. Without one, events go nowhere.</summary>
public interface IAnalyticsSdk
{
    void Start(string key, AnalyticsSdkOptions options);

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void BeginTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void EndTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}
