namespace Tamu.Metrics;

/// <summary>
/// The usual filter: skips nothing, and names the parts of its own events for the back ends that take parameters.
/// </summary>
public abstract class ParameterFilter : IAnalyticsFilter
{
    public bool ShouldSkipEvent(AnalyticsComponentType componentType, string eventCategory, string eventAction) => false;

    public void TuneParameters(AnalyticsComponentType componentType, string eventCategory, string eventAction, string? eventLabel,
        ref string newEventCategory, ref Dictionary<string, string>? parameters)
    {
        newEventCategory = eventCategory;
        bool takesParameters = componentType is AnalyticsComponentType.Flurry or AnalyticsComponentType.Debug;
        parameters = takesParameters ? Parameters(ref newEventCategory, eventAction, eventLabel ?? "") : null;
    }

    public void Destroy()
    {
    }

    /// <summary>"Key" is the action, and "Value" the label if there is one.</summary>
    protected static Dictionary<string, string> KeyAndValue(string action, string label) =>
        label.Length == 0 ? new() { ["Key"] = action } : new() { ["Key"] = action, ["Value"] = label };

    /// <returns>Null for an event of some other service.</returns>
    protected abstract Dictionary<string, string>? Parameters(ref string category, string action, string label);
}
