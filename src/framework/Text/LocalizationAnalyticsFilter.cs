/*
 * Turns the action and label of a "TextExperiment" event into parameters; other categories get
 * null.
 */
using Tamu.Metrics;

namespace Tamu;

public sealed class LocalizationAnalyticsFilter : ParameterFilter
{
    protected override Dictionary<string, string>? Parameters(ref string category, string action, string label) =>
        category == "TextExperiment" ? KeyAndValue(action, label) : null;
}
