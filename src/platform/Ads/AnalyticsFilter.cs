/*
 * Gives "Ad" events their action plus the label, keyed "Info" for failures and "Ad" otherwise.
 */
using Tamu.Metrics;

namespace Tamu.Service.Ads;

public sealed class AnalyticsFilter : ParameterFilter
{
    protected override Dictionary<string, string>? Parameters(ref string category, string action, string label) =>
        category == "Ad" ? new() { ["Action"] = action, [action is "Error" or "FailedToLoad" ? "Info" : "Ad"] = label } : null;
}
