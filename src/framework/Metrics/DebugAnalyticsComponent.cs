/*
 * Formats analytics calls as text for NativeLog and keeps no state. The event methods end in
 * Write, which adds the common prefix and the category, while errors and screens are logged
 * directly. The useScreenAsParameter flag has no influence on the output.
 */
namespace Tamu.Metrics;

/// <summary>Writes every event as a line of the console.</summary>
public sealed class DebugAnalyticsComponent : IAnalyticsComponent
{
    public AnalyticsComponentType ComponentType => AnalyticsComponentType.Debug;

    public void LogEvent(string eventCategory, string eventAction, bool useScreenAsParameter) =>
        Write(eventCategory, $"action: {eventAction}");

    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, bool useScreenAsParameter) =>
        Write(eventCategory, $"action: {eventAction}" + (string.IsNullOrEmpty(eventLabel) ? "" : $" label: {eventLabel}"));

    /// <summary>
    /// The value travels inside the label, so it is printed only when there is one: action "win",
    /// label "level" and value 3 give "action: win label: level value: 3".
    /// </summary>
    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value, bool useScreenAsParameter) =>
        LogEvent(eventCategory, eventAction, string.IsNullOrEmpty(eventLabel) ? null : $"{eventLabel} value: {value}", false);

    /// <summary>
    /// Null parameters are treated as an empty list, which leaves just the heading.
    /// </summary>
    public void LogEvent(string eventCategory, Dictionary<string, string>? parameters) =>
        Write(eventCategory, "params: \n" + string.Concat((parameters ?? []).Select(pair => $"[{pair.Key} : {pair.Value}] ")));

    /// <summary>
    /// The beginning and the end of a timed event are written like plain events, without a
    /// duration.
    /// </summary>
    public void LogEventBegin(string eventCategory, Dictionary<string, string>? parameters) =>
        LogEvent(eventCategory, parameters);

    public void LogEventEnd(string eventCategory, Dictionary<string, string>? parameters) => LogEvent(eventCategory, parameters);

    public void LogError(Exception exception, bool isFatal) => LogError(exception.Message, isFatal);

    public void LogError(string message, bool isFatal) => NativeLog.Log($"Analytics.error: {message} isFatal: {isFatal}");

    public void LogScreen(string name) => NativeLog.Log($"Analytics.screen: {name}");

    static void Write(string category, string rest) => NativeLog.Log($"Analytics.event: category: {category} {rest}");
}
