/*
 * Sends a link down one of three routes, chosen by NewsFeedFormatter, and logs the choice to
 * analytics before acting on it. Both news providers call Open with their own OpenInternalURL as
 * the callback, which comes back to OpenInternal with their redirect handler. UpdateSelfScheme
 * sets the shared prefix by which OpenInternal knows the app's own links.
 */
using Tamu.Metrics;
using Tamu.Service.Apps;

namespace Tamu.Service.NewsFeed;

/// <summary>Where a link of a news item goes: to the browser, into an installed app, or to its page in the store.</summary>
static class NewsLinks
{
    public const string Campaign = "newsfeed";

    public static void UpdateSelfScheme() => NewsFeedFormatter.selfScheme = AppIds.Instance.SelfScheme + "://";

    public static void Open(string url, string? source, string? linkIdentifier, string category, string campaignTag,
        Action<string> openInternal)
    {
        // An in-app link is tried before a store link; an internal address that yields neither is
        // neither opened nor counted.
        if (!NewsFeedFormatter.IsInternalUrl(url))
        {
            Count("OpenExternalURL", url);
            OpenExternal(url);
        }
        else if (NewsFeedFormatter.FormatInternalUrl(url) is { } link)
        {
            Count("OpenInternalURL", link);
            openInternal(link);
        }
        else if (NewsFeedFormatter.FormatInternalStoreParam(url) is { } app)
        {
            Count("OpenMarket", app);
            Market.OpenMarket(app, showInsideApp: true, AppIdentifier.ApplicationIdentifier, Join(campaignTag, linkIdentifier));
        }

        void Count(string action, string label) => Analytics.LogEvent(category, Join(action, source), label, false);
    }

    public static void OpenExternal(string url) => OpenURLManager.Instance.OpenURL(url);

    public static void OpenInternal(string url, OpenURLManager.OpenedByURLEventHandler? redirect)
    {
        // Without a handler or a scheme of its own to compare with, the address goes to
        // OpenURLManager.
        if (redirect is not null && NewsFeedFormatter.selfScheme is { Length: > 0 } own && NewsFeedFormatter.Begins(url, own))
            redirect(url);
        else
            OpenExternal(url);
    }

    /// <summary>
    /// "OpenMarket" with source "list" gives "OpenMarket-list"; a null or empty tail adds no dash.
    /// </summary>
    static string Join(string head, string? tail) => string.IsNullOrEmpty(tail) ? head : $"{head}-{tail}";
}
