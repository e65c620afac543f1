/*
 * Starts the analytics SDK in the constructor and then translates calls into its named events.
 * Labelled events are packed into a dictionary by LogLabelled and go on through the dictionary
 * overload of LogEvent, as errors do. That overload adds the current screen, which LogScreen
 * merely remembers. Timed events go straight to the SDK without the screen.
 */
using System.Globalization;

namespace Tamu.Metrics;

/// <summary>Turns the hub's events into the named events of the host's <see cref="IAnalyticsSdk"/>.</summary>
public sealed class FlurryAnalyticsComponent : IAnalyticsComponent
{
    /// <summary>
    /// Null when the host has no SDK; the calls then do nothing.
    /// </summary>
    readonly IAnalyticsSdk? sdk = Host.Find<IAnalyticsSdk>();
    string currentScreen = "";

    public FlurryAnalyticsComponent() : this(FlurryIdentifier.FlurryID)
    {
    }

    public FlurryAnalyticsComponent(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new InvalidOperationException(
                "FlurryAnalyticsComponent: Invalid Flurry ID. Disable Flurry analitycs or set valid FlurryID");
        }

        var version = Versions.Version;
        // Build is -1 when a version has only two parts, so 1.2 becomes "1.2.0".
        string name = $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
        sdk?.Start(key, new AnalyticsSdkOptions(name, CrashReporting: true, LocationReporting: true, VerboseLogging: true));
    }

    public AnalyticsComponentType ComponentType => AnalyticsComponentType.Flurry;

    public void LogEvent(string eventCategory, string eventAction, bool useScreenAsParameter) =>
        LogLabelled(eventCategory, eventAction, null, null);

    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, bool useScreenAsParameter) =>
        LogLabelled(eventCategory, eventAction, eventLabel, null);

    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value, bool useScreenAsParameter) =>
        LogLabelled(eventCategory, eventAction, eventLabel, value);

    public void LogEvent(string eventCategory, Dictionary<string, string>? parameters)
    {
        // Empty until the first LogScreen, and no screen is added until then. A dictionary is
        // created if the caller passed none.
        if (currentScreen.Length > 0)
            (parameters ??= [])["Screen"] = currentScreen;
        // An empty dictionary is sent as null, so an event without details carries no parameters
        // at all.
        sdk?.LogEvent(eventCategory, parameters is { Count: > 0 } ? parameters : null);
    }

    public void LogEventBegin(string eventCategory, Dictionary<string, string>? parameters) =>
        sdk?.BeginTimedEvent(eventCategory, parameters);

    public void LogEventEnd(string eventCategory, Dictionary<string, string>? parameters) =>
        sdk?.EndTimedEvent(eventCategory, parameters);

    public void LogError(Exception exception, bool isFatal) => LogError(exception.Message, isFatal);

    public void LogError(string message, bool isFatal) =>
        LogEvent("Error", new Dictionary<string, string> { ["Message"] = message, ["IsFatal"] = isFatal.ToString() });

    public void LogScreen(string name) => currentScreen = name;

    /// <summary>
    /// After LogScreen("Menu"), category "Shop", action "Buy", label "gem" and value 5 become the
    /// event "Shop - Buy" with Label "gem", Value "5" and Screen "Menu". The value is sent only
    /// along with a label.
    /// </summary>
    void LogLabelled(string category, string action, string? label, long? value)
    {
        var parameters = new Dictionary<string, string>();
        if (!string.IsNullOrEmpty(label))
        {
            parameters["Label"] = label;
            if (value is { } number)
                parameters["Value"] = number.ToString(CultureInfo.InvariantCulture);
        }
        LogEvent($"{category} - {action}", parameters);
    }
}
