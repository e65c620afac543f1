/*
 * Follows news links from OpenUrl to where they end: the app itself, the system's opener or the
 * store, and checks how the analytics filter names such events. A host must be running before
 * Connect registers the settings and the opener, and Connect must come before StartServices, which
 * begins a sync with them.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Metrics;

namespace Tamu.Service.NewsFeed.Tests;

public sealed class NewsLinkTests : NewsRig
{
    /// <summary>
    /// The app runs as the free edition, beside the sibling's free edition, whose scheme the desktop is never handed: the
    /// schemes that leave the app are a fixed few, whatever the catalogue lists.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", "system https://example.org/a")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("self://news/1", "app marovia2free://news/1")]
    [InlineData("marovia2://news/1", "app marovia2free://news/1")]
    [InlineData("nimbara2://sky/mars", "")]
    [InlineData("marovia2edu://news/1", "")]
    public void A_link_goes_to_the_edition_that_is_installed_or_to_the_system(string url, string expected)
    {
        using var assets = new TempFolder();
        File.WriteAllText(Path.Combine(assets.Path, "versions.json"), """{"bundleId": "com.tamutechnology.marovia2free"}""");
        string[] schemes = ["marovia2free", "nimbara2free"];
        File.WriteAllText(Path.Combine(assets.Path, "reserve_apps.json"), Json.Write(new JsonArray([.. schemes.Select(App)])));
        using var host = new TestHost(assets: assets.Path);
        // Both packages count as installed, so an empty result for the sibling's link is not due
        // to its absence.
        Host.Provide(new DeviceInfo { InstalledPackages = [.. schemes.Select(scheme => "com.tamutechnology." + scheme)] });
        ServiceInitializer.RegisterInstance(new ConfigInitializer());
        Connect();

        var news = StartServices();
        string taken = "";
        // The handler returns true to say that it took the link; the prefixes tell the app's links
        // from the system's in the joined result.
        news.RedirectInternalURL += link => (taken = "app " + link) != "";
        news.OpenUrl(url, "Button", "id");
        Assert.Equal(expected, taken + string.Concat(Opener.Links.Select(link => "system " + link)));
    }

    [Fact]
    public void A_link_to_an_app_that_is_not_there_is_counted_as_a_visit_to_the_store()
    {
        using var host = new TestHost();
        Connect();
        StartServices().OpenUrl("nimbara2://sky/mars", "Button", "id");
        // No package is installed here, so the link to the sibling becomes a store visit, named by
        // its free edition.
        Assert.Contains(host.Lines, line => line.Contains("NewsFeed - OpenMarket") && line.Contains("[URL : Nimbara2Free]"));
    }

    [Theory]
    [InlineData("OpenExternalURL-TextHref", "NewsFeed - OpenExternalURL Source=-TextHref URL=x")]
    [InlineData("OpenMarket", "NewsFeed - OpenMarket URL=x")]
    [InlineData("OpenNews", "NewsFeed ID=x")]
    [InlineData("OpenNewsAgain", "NewsFeed URL=x")]
    [InlineData("MarkAllAsRead", "NewsFeed")]
    public void Events_get_their_parameters(string action, string expected)
    {
        string category = "";
        Dictionary<string, string>? parameters = null;
        // The action is split at its first hyphen, which stays with the source:
        // "OpenExternalURL-TextHref" gives Source=-TextHref. The value "x" becomes a URL or an ID,
        // or is dropped, depending on the action.
        new AnalyticsFilter().TuneParameters(AnalyticsComponentType.Debug, "NewsFeed", action, "x", ref category, ref parameters);
        Assert.Equal(expected, category + string.Concat((parameters ?? []).Select(pair => $" {pair.Key}={pair.Value}")));
    }

    /// <summary>
    /// The package id alone carries the prefix, to match the installed packages above.
    /// </summary>
    static JsonObject App(string scheme) => new()
    {
        ["id"] = scheme,
        ["name"] = scheme,
        ["title"] = scheme,
        ["bundleId"] = "com.tamutechnology." + scheme,
        ["marketId"] = scheme,
        ["platform"] = "android",
        ["scheme"] = scheme,
        ["baseScheme"] = scheme,
    };
}
