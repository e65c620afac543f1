/*
 * Sets out what a back end receives: events, either as category, action and label or as a category
 * with named parameters, besides errors and screens. The pause and quit hooks have empty bodies,
 * so a back end implements them only when it needs them.
 */
namespace Tamu.Metrics;

/// <summary>
/// ParameterFilter switches on this kind: Flurry and Debug can get named parameters, while Google
/// gets null.
/// </summary>
public enum AnalyticsComponentType
{
    Google,
    Flurry,
    Debug,
}

/// <summary>A back end of the analytics hub.</summary>
public interface IAnalyticsComponent
{
    AnalyticsComponentType ComponentType { get; }

    void LogEvent(string eventCategory, string eventAction, bool useScreenAsParameter);

    void LogEvent(string eventCategory, string eventAction, string? eventLabel, bool useScreenAsParameter);

    void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value, bool useScreenAsParameter);

    void LogEvent(string eventCategory, Dictionary<string, string>? parameters);

    void LogEventBegin(string eventCategory, Dictionary<string, string>? parameters);

    void LogEventEnd(string eventCategory, Dictionary<string, string>? parameters);

    void LogError(Exception exception, bool isFatal);

    void LogError(string message, bool isFatal);

    void LogScreen(string name);

    void OnPauseChanged(bool paused)
    {
    }

    void OnQuitting()
    {
    }
}
