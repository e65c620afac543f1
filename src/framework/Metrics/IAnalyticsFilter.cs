namespace Tamu.Metrics;

/// <summary>A service's say in how its events reach one kind of back end.</summary>
public interface IAnalyticsFilter
{
    bool ShouldSkipEvent(AnalyticsComponentType componentType, string eventCategory, string eventAction);

    /// <summary>Takes the event over by setting <paramref name="parameters"/>; leaves them null otherwise.</summary>
    void TuneParameters(AnalyticsComponentType componentType, string eventCategory, string eventAction, string? eventLabel,
        ref string newEventCategory, ref Dictionary<string, string>? parameters);

    /// <summary>Called when the hub goes away.</summary>
    void Destroy();
}
