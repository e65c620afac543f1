/*
 * Checks how Market turns a reference into a store address and how UriHelper splits an address. A
 * test that opens links builds a TestHost, then a RecordingOpener, and compares the links the
 * opener noted. The first test also needs an app list among the assets and a storeAddress setting
 * before it calls Market.
 */
using Tamu.Initializer;

namespace Tamu.Tests;

public sealed class LinkTests
{
    /// <summary>
    /// The referrer is escaped once as a whole, so the &amp; in the campaign sn-1&amp;x=2 becomes
    /// %26 and starts no new parameter. An empty campaign leaves the referrer out, even with a
    /// source.
    /// </summary>
    [Theory]
    [InlineData("%BUNDLE_ID%", "app", "sn-1&x=2", "details?id=own.id&referrer=utm_source%3Dapp%26utm_campaign%3Dsn-1%26x%3D2")]
    [InlineData("lite", "app", "", "details?id=own.id")]
    [InlineData("%TAMU_APPS%", null, null, "search?q=pub:Tamu%20Technology")]
    [InlineData("file:///x&y", null, null, "search?q=pub:file%3A%2F%2F%2Fx%26y")]
    public void A_reference_opens_a_page_of_the_store(string reference, string? source, string? campaign, string page)
    {
        using var assets = new TempFolder();
        File.WriteAllText(assets["reserve_apps.json"], """
            [{"id":"1","name":"lite","bundleId":"com.tamutechnology.marovialite","platform":"android","marketId":"own.id"}]
            """);
        using var app = new TestHost(assets: assets.Path);
        var opener = new RecordingOpener();
        Dispatcher.Instance.Ensure();
        ServiceInitializer.RegisterInstance(new ConfigInitializer());
        AppSettings.Set("storeAddress", "https://store.test/apps/");
        Assert.True(Market.OpenMarket(reference, false, source, campaign));
        Assert.Equal(["https://store.test/apps/" + page], opener.Links);
    }

    [Fact]
    public void Without_a_store_only_a_ready_link_opens()
    {
        using var app = new TestHost();
        var opener = new RecordingOpener();
        Assert.False(Market.OpenMarketToRate("%BUNDLE_ID%"));
        Assert.True(Market.OpenMarket("https://a.test/app"));
        Assert.Equal(["https://a.test/app"], opener.Links);
    }

    [Fact]
    public void Queries_and_paths_are_taken_as_written()
    {
        // Reading starts after the question mark, so z is null. The names a and A join to 1,4,
        // c=2=3 gives an empty value, and %20 stays undecoded.
        var query = UriHelper.ParseQueryString("z=0?a=1&b&c=2=3&A=4&d=%20");
        Assert.Equal(("1,4", "", "", "%20", null), (query["a"], query["b"], query["c"], query["d"], query["z"]));
        Assert.Equal("/a/../%41?q=%7e",
            UriHelper.ForceCanonicalPathAndQuery(new("https://a.test/a/../%41?q=%7e#f")).PathAndQuery);
    }
}
