using Tamu.Metrics;

namespace Tamu.Testing;

/// <summary>Notes what leaves the running app: links, visits to the system's settings, and analytics events.</summary>
public sealed class Witness : ISystemOpener
{
    readonly RecordingSdk analytics = new();

    public Witness()
    {
        Host.Provide<ISystemOpener>(this);
        Host.Provide<IAnalyticsSdk>(analytics);
    }

    public List<string> Opened { get; } = [];

    /// <inheritdoc cref="RecordingSdk.Events"/>
    public List<string> Events => analytics.Events;

    public bool OpenLink(string url)
    {
        Opened.Add(url);
        return true;
    }

    public bool OpenSettings() => OpenLink("settings");
}
