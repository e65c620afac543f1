/*
 * Fans each event, screen and error out to the registered components. The static methods wrap the
 * call in a delegate; Send runs it on every component, and SendEvent also raises OnLogEvent once
 * afterwards, however many components there are. Plain events take a detour through SendFiltered,
 * where filters may drop or rewrite them separately for each component. Pausing and quitting are
 * passed on to the components, and destroying the hub destroys its filters.
 */
namespace Tamu.Metrics;

/// <summary>Hands what the user does to every back end. Main thread only; silent once the app is quitting.</summary>
public class Analytics : Singleton<Analytics>
{
    readonly List<IAnalyticsComponent> components = [];
    /// <summary>
    /// Order matters here: the first filter that supplies parameters decides what is sent.
    /// </summary>
    readonly List<IAnalyticsFilter> filters = [];

    /// <summary>Raised after every event, but not for screens and errors.</summary>
    public event Action? OnLogEvent;

    public static void LogEvent(string eventCategory, string eventAction, bool useScreenAsParameter = false) =>
        LogEvent(eventCategory, eventAction, null, useScreenAsParameter);

    /// <summary>The plain event, and the only kind that passes through the filters.</summary>
    public static void LogEvent(string eventCategory, string eventAction, string? eventLabel,
        bool useScreenAsParameter = false) =>
        SendEvent(component => Instance.SendFiltered(component, eventCategory, eventAction, eventLabel, useScreenAsParameter));

    /// <summary>
    /// The type of the fourth argument picks the overload: a number leads here and past the
    /// filters, a bool leads to the plain event above.
    /// </summary>
    public static void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value) =>
        LogEventWithValue(eventCategory, eventAction, eventLabel, value);

    public static void LogEventWithValue(string eventCategory, string eventAction, string? eventLabel, long value,
        bool useScreenAsParameter = false) =>
        SendEvent(component => component.LogEvent(eventCategory, eventAction, eventLabel, value, useScreenAsParameter));

    public static void LogEvent(string eventCategory, Dictionary<string, string>? parameters) =>
        SendEvent(component => component.LogEvent(eventCategory, parameters));

    public static void LogEventBegin(string eventCategory, Dictionary<string, string>? parameters) =>
        SendEvent(component => component.LogEventBegin(eventCategory, parameters));

    public static void LogEventEnd(string eventCategory, Dictionary<string, string>? parameters) =>
        SendEvent(component => component.LogEventEnd(eventCategory, parameters));

    public static void LogScreen(string name) => Send(component => component.LogScreen(name));

    public static void LogError(Exception exception, bool isFatal) => Send(component => component.LogError(exception, isFatal));

    public static void LogError(string message, bool isFatal) => Send(component => component.LogError(message, isFatal));

    public void AddAnalytics(IAnalyticsComponent component)
    {
        // Adding the same component twice has no effect, otherwise it would receive each event
        // twice.
        if (!components.Contains(component))
            components.Add(component);
    }

    public void AddFilter(IAnalyticsFilter filter) => filters.Add(filter);

    protected override void OnCreate()
    {
        AddFilter(new LocalizationAnalyticsFilter());
        // The constructor throws on a null or empty key, which ends OnCreate at this point.
        AddAnalytics(new FlurryAnalyticsComponent());
    }

    protected override void OnPause(bool paused) => components.ForEach(component => component.OnPauseChanged(paused));

    protected override void OnQuit() => components.ForEach(component => component.OnQuitting());

    protected override void OnDestroy()
    {
        filters.ForEach(filter => filter.Destroy());
        base.OnDestroy();
    }

    static void Send(Action<IAnalyticsComponent> send)
    {
        if (!IsDestroyed)
            Instance.components.ForEach(send);
    }

    static void SendEvent(Action<IAnalyticsComponent> send)
    {
        Send(send);
        // Checked again because Send does nothing once the hub is destroyed, and the event must
        // not be raised then either.
        if (HasInstance)
            Instance.OnLogEvent?.Invoke();
    }

    void SendFiltered(IAnalyticsComponent component, string category, string action, string? label, bool useScreenAsParameter)
    {
        // One filter's veto is enough, and it is asked before any rewriting. It concerns this
        // component only, so others may still get the event.
        if (filters.Exists(filter => filter.ShouldSkipEvent(component.ComponentType, category, action)))
            return;

        foreach (var filter in filters)
        {
            // Starts afresh for each filter, so a new category counts only if the same filter also
            // supplies parameters. If the first filter leaves them null and the second sets them,
            // the second's category and parameters are sent and a third is not asked. If none sets
            // them, the plain event goes out with its original category.
            string newCategory = category;
            Dictionary<string, string>? parameters = null;
            filter.TuneParameters(component.ComponentType, category, action, label, ref newCategory, ref parameters);
            if (parameters is not null)
            {
                component.LogEvent(newCategory, parameters);
                return;
            }
        }

        component.LogEvent(category, action, label, useScreenAsParameter);
    }
}
