/*
 * Gives events of the category "RemoteConfig" their action and label, a key and its drawn variant,
 * as a parameter; other categories get null.
 */
using Tamu.Metrics;

namespace Tamu.Service;

public sealed class RemoteConfigAnalyticsFilter : ParameterFilter
{
    protected override Dictionary<string, string>? Parameters(ref string category, string action, string label) =>
        category == "RemoteConfig" ? KeyAndValue(action, label) : null;
}
