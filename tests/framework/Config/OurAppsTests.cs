/*
 * Checks the order in which OurApps offers the apps of a catalogue. The five records differ in
 * baseScheme, so none hides another as an edition of the same product, and the featured one is
 * tried at three positions.
 */
using Tamu.Initializer;
using Tamu.Service.Apps;

namespace Tamu.Tests;

public class OurAppsTests : EngineTest
{
    /// <summary>A featured app goes before four that the catalogue marks as never to be put forward, at every draw.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_featured_app_is_offered_before_those_held_back(int featured)
    {
        string[] records = [.. Enumerable.Range(1, 5).Select(i => Record($"app{i}", i == featured ? 5 : -1))];
        Ship("versions.json", """{"bundleId": "com.tamu.self"}""");
        Ship("reserve_apps.json", $"[{string.Join(", ", records)}]");
        ServiceInitializer.RegisterInstance(new ConfigInitializer());

        Assert.Equal($"app{featured}", OurApps.GetAppInfo(0)?.Name);
        // Being held back means coming later, not being left out: all five are offered, and the
        // sixth index gives null.
        Assert.Equal(5, Enumerable.Range(0, 6).Count(index => OurApps.GetAppInfo(index) is not null));
    }

    static string Record(string name, int featureRate) => $$"""
        {"name": "{{name}}", "bundleId": "com.tamu.{{name}}", "platform": "android", "scheme": "{{name}}",
         "baseScheme": "{{name}}", "marketId": "id.{{name}}", "marketUrl": "market://{{name}}", "featureRate": {{featureRate}},
         "icon": {"id": 1, "sourceUrl": "https://example.org/icon", "sizes": ["x64"]} }
        """;
}
