/*
 * Turns news events into statistics parameters, and returns null for another category or an action
 * that opens neither a link nor news. For link kinds it also rewrites the caller's category.
 */
using Tamu.Metrics;

namespace Tamu.Service.NewsFeed;

/// <summary>Counts the opening of links by their kind, with source and target as parameters.</summary>
public sealed class AnalyticsFilter : ParameterFilter
{
    public const string Category = "NewsFeed";

    const string OpenNews = "OpenNews";

    static readonly string[] LinkKinds = ["OpenExternalURL", "OpenInternalURL", "OpenMarket"];

    protected override Dictionary<string, string>? Parameters(ref string category, string action, string label)
    {
        string? kind = Array.Find(LinkKinds, start => action.StartsWith(start, StringComparison.Ordinal));
        if (category != Category || (kind is null && !action.StartsWith(OpenNews, StringComparison.Ordinal)))
            return null;

        var parameters = new Dictionary<string, string>();
        if (kind is not null)
        {
            // "OpenMarketButton" gives the category "NewsFeed - OpenMarket" and the source
            // "Button"; a bare "OpenMarket" gives no source.
            category += " - " + kind;
            if (action.Replace(kind, "") is { Length: > 0 } source)
                parameters["Source"] = source;
        }
        // Only the exact action "OpenNews" labels an ID; longer ones give a URL.
        if (label.Length > 0)
            parameters[action == OpenNews ? "ID" : "URL"] = label;
        return parameters;
    }
}
