/*
 * Undoes the joining that AdCoreCenter does when it logs an impression, where two values share one
 * action or label. Events of other categories, and pairs without a colon, yield null.
 */
using Tamu.Metrics;

namespace Tamu.Service.AdCore.Utils;

/// <summary>Splits the "campaign:ad" and "unit:action" of impression events into named parameters.</summary>
public sealed class AnalyticsFilter : ParameterFilter
{
    internal const string StartCategory = "AdCoreStartImpression", FinishCategory = "AdCoreFinishImpression";

    protected override Dictionary<string, string>? Parameters(ref string category, string action, string label)
    {
        // The category is tested first, so Cut logs no error for unrelated events.
        if (category is not (StartCategory or FinishCategory) || Cut(action) is not (var campaign, var ad))
            return null;
        if (category == StartCategory)
            return new() { ["Campaign"] = campaign, ["Ad"] = ad, ["UnitId"] = label };
        return Cut(label) is (var unit, var choice)
            ? new() { ["Campaign"] = campaign, ["Ad"] = ad, ["UnitId"] = unit, ["Action"] = choice }
            : null;
    }

    static (string, string)? Cut(string pair)
    {
        // Only the first colon divides: "a:b:c" gives "a" and "b:c".
        if (pair.Split(':', 2) is [var first, var second])
            return (first, second);
        Log.Error($"Error in AnalyticsFilter: there is no colon in \"{pair}\"");
        return null;
    }
}
