/*
 * Checks how the catalogue of sibling apps is read and then used for schemes, offers and links.
 * The constructor ships the version, settings and catalogue files and describes the device before
 * it registers ConfigInitializer, which reads them, so that order must be kept. All tests share
 * this one catalogue: the running app, two editions of one product, an app that is not installed,
 * one for another platform and one broken record.
 */
using Tamu.Initializer;
using Tamu.Service.Apps;

namespace Tamu.Tests;

public class AppCatalogTests : EngineTest
{
    public AppCatalogTests()
    {
        Ship("versions.json", """{"bundleId": "com.tamu.self"}""");
        Ship("settings.json", """{"marketHosts": ["store.example"]}""");
        Ship("reserve_apps.json", $$"""
            [
                {"name": "nameless bundle", "platform": "android"},
                {"name": "me", "bundleId": "com.tamu.self", "platform": "android", "scheme": "mine"},
                {{Record("starspro", "stars")}}, {{Record("stars", "stars")}}, {{Record("tides", "tides")}},
                {{Record("desk", "desk", "wsa")}}
            ]
            """);
        // The package is written with capitals and the record without, yet starspro must count as
        // installed.
        Host.Provide(new DeviceInfo { InstalledPackages = ["com.tamu.StarsPro"] });
        ServiceInitializer.RegisterInstance(new ConfigInitializer());
    }

    [Fact]
    public void Lookups_see_the_good_records_of_this_platform()
    {
        Assert.Equal(["mine", "starspro", "stars", "tides"], AppIds.Instance.SupportedSchemes);
        Assert.Equal(["AppCenter.LoadConfig: can't parse app: Bundle identifier is empty"], App.Errors);
        Assert.Equal("mine://news/1", AppIds.Instance.ReplaceSelfScheme("self://news/1"));
        // Tides is known but not installed, and the last entry lacks the "://" that makes it a
        // link.
        Assert.Equal([true, false, false], new[] { "starspro://", "tides://", "starspro" }.Select(OpenURLManager.CanOpenURL));
    }

    [Fact]
    public void No_edition_of_an_installed_product_is_offered()
    {
        // Stars has the same baseScheme as the installed starspro and is passed over with it,
        // which leaves tides alone.
        Assert.Equal("tides", OurApps.GetAppInfo(0)?.Name);
        Assert.Equal(["x64"], OurApps.GetAppInfo(0)!.Icon.Sizes);
        Assert.Null(OurApps.GetAppInfo(1));
    }

    /// <summary>
    /// Only the leading scheme is exchanged, so the second "stars:" in the path survives. Desk
    /// belongs to another platform, so its link becomes its market address. An id in a link counts
    /// only on a host listed in marketHosts.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/?id=id.starspro", "starspro", "https://store.example/?id=id.starspro", true)]
    [InlineData("stars://show/stars:1", "starspro", "starspro://show/stars:1", false)]
    [InlineData("desk://open", "desk", "market://desk", true)]
    [InlineData("self://news/1", "me", "mine://news/1", false)]
    [InlineData("https://example.org/id.stars", null, "https://example.org/id.stars", false)]
    [InlineData("stars", null, "stars", false)]
    public void A_link_leads_into_an_installed_app_or_else_to_its_store_page(string url, string? app, string target, bool store)
    {
        var found = AppIds.Instance.AnalyzeURL(url, out string updated, out bool isMarketLink);
        Assert.Equal((app, target, store), (found?.Name, updated, isMarketLink));
    }

    /// <summary>
    /// The space between the last two braces is needed: two in a row would be read as the end of an
    /// interpolation.
    /// </summary>
    static string Record(string name, string product, string platform = "android") => $$"""
        {"name": "{{name}}", "bundleId": "com.tamu.{{name}}", "platform": "{{platform}}", "scheme": "{{name}}",
         "baseScheme": "{{product}}", "marketId": "id.{{name}}", "marketUrl": "market://{{name}}",
         "icon": {"id": 1, "sourceUrl": "https://example.org/icon", "sizes": ["x64"]} }
        """;
}
