using Tamu.Metrics;

namespace Tamu.Testing;

/// <summary>An analytics service that only keeps what it is sent. Whoever makes one provides it.</summary>
public sealed class RecordingSdk : IAnalyticsSdk
{
    /// <summary>Each as "name key=value key=value".</summary>
    public List<string> Events { get; } = [];

    public void Start(string key, AnalyticsSdkOptions options)
    {
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Events.Add(name + string.Concat(parameters?.Select(pair => $" {pair.Key}={pair.Value}") ?? []));

    public void BeginTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters) => LogEvent(name, parameters);

    public void EndTimedEvent(string name, IReadOnlyDictionary<string, string>? parameters) => LogEvent(name, parameters);
}
