/*
 * Turns the action and label of a failed request into named parameters; the category stays as it
 * is, and any other category yields null.
 */
using Tamu.Metrics;

namespace Tamu.Network;

/// <summary>Names the parts of the events about failed requests.</summary>
public sealed class AnalyticsFilter : ParameterFilter
{
    protected override Dictionary<string, string>? Parameters(ref string category, string action, string label) => category switch
    {
        "RequestError" => new() { ["Domain"] = action, ["ErrorCode"] = label },
        "RequestParseError" => new() { ["QueryName"] = action, ["Error"] = label },
        _ => null,
    };
}
