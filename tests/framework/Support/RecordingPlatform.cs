/*
 * Offers one object under two interfaces, so analytics settings and crash logs land in the same
 * Received list in call order. Each call becomes one string, such as name=value.
 */
using Tamu.Initializer;
using Tamu.Metrics;

namespace Tamu.Tests;

/// <summary>An app platform that is ready when the test says so, and keeps what it is sent. Making one provides it.</summary>
public sealed class RecordingPlatform : IAppPlatform, ICrashReporter
{
    public RecordingPlatform()
    {
        Host.Provide<IAppPlatform>(this);
        Host.Provide<ICrashReporter>(this);
    }

    public event Action<string>? DynamicLinkReceived;

    /// <summary>
    /// Until a dependency check is requested, calling this fails the test; CheckAndFixDependencies
    /// then replaces it with the caller's callback.
    /// </summary>
    public Action<DependencyStatus> Report { get; private set; } = _ => Assert.Fail("No check was started.");

    public List<string> Received { get; } = [];

    public void SendLink(string link) => DynamicLinkReceived?.Invoke(link);

    public void CheckAndFixDependencies(Action<DependencyStatus> report) => Report = report;

    public void SetAnalyticsCollectionEnabled(bool enabled) => Received.Add($"collect {enabled}");

    public void SetUserProperty(string name, string value) => Received.Add($"{name}={value}");

    public void SetCustomKey(string key, string value) => Received.Add($"{key}={value}");

    public void Log(string message) => Received.Add(message);

    /// <summary>
    /// Keeps the message alone, without type or stack.
    /// </summary>
    public void LogException(Exception exception) => Received.Add(exception.Message);
}
