using Tamu.Metrics;

namespace Tamu.Testing;

/// <summary>Notes what leaves the running app: links, visits to the system's settings, and analytics events.</summary>
public sealed class Witness : ISystemOpener, IAnalyticsSdk
{
    public Witness()
    {
        Host.Provide<ISystemOpener>(this);
        Host.Provide<IAnalyticsSdk>(this);
    }

    public List<string> Opened { get; } = [];

    /// <summary>Each as "name key=value key=value".</summary>
    public List<string> Events { get; } = [];

    public bool OpenLink(string url)
    {
        Opened.Add(url);
        return true;
    }

    public bool OpenSettings() => OpenLink("settings");

    public void Start(string key, AnalyticsSdkOptions options) { }

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Events.Add(name + string.Concat(parameters?.Select(pair => $" {pair.Key}={pair.Value}") ?? []));

    public void BeginTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters) => LogEvent(name, parameters);

    public void EndTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters) => LogEvent(name, parameters);
}
