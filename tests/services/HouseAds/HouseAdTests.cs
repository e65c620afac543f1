/*
 * Runs AdCoreCenter against a stub ad service, from fetching the ads through showing them to
 * reporting how they ended. The class is itself the IInterfaceProvider that the center calls:
 * ShowAd keeps the completion handler in leave, and a test calls that to end the ad. Start returns
 * once the "text" ad has arrived, and Posted looks up what was sent to the server. Time moves by
 * the host's clock, so delays, pauses and expiry need no real waiting.
 */
using System.Text.Json.Nodes;
using Tamu.Initializer;
using Tamu.Service.Media;
using Tamu.Stub;
using QueryDetails = Tamu.Service.AdCore.Utils.QueryDetails;

namespace Tamu.Service.AdCore.Tests;

public sealed class HouseAdTests : IDisposable, IInterfaceProvider
{
    readonly TestHost app = new();
    readonly Witness witness = new();
    readonly StubServer server = new();
    readonly StatesProvider states = new() { GetAdUnitIds = () => ["text", "picture", "empty"] };
    /// <summary>
    /// Null until ShowAd has run; an argument of null means that the user left without choosing an
    /// action.
    /// </summary>
    Action<AdAction?>? leave;

    public HouseAdTests()
    {
        new HouseAdsService().AddTo(server);
        AppSettings.Set("apiServer", server.ApiAddress);
    }

    /// <summary>
    /// Sent along with the request for ads, in this order.
    /// </summary>
    public AdType[] SupportedAdTypes => [AdType.TextAd, AdType.ImageAd];

    public bool ShowAd(IAd? ad, AdActionCompletionHandler completionHandler)
    {
        leave = action => completionHandler(ad!, action);
        return true;
    }

    public MediaFile? AppropriateThumbnail(MediaFile[] thumbnails) => thumbnails[0];

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(true, "open")]
    [InlineData(false, "back")]
    public void An_ad_waits_for_its_time_and_its_triggers_and_its_end_is_reported(bool chooses, string actionId)
    {
        var center = Start();
        Assert.Equal("""
            {"langCode":"en","imageLangCode":"en","tzOffset":"0","adUnitIds":["text","picture","empty"],
            "supportedAdTypes":["TextAd","ImageAd"]}
            """.ReplaceLineEndings(""), Posted("adUnits"));
        // Refused for different reasons: "text" has to wait, "unknown" was never requested, and
        // "picture" has no picture loaded.
        Assert.DoesNotContain(true, ((string[])["text", "text", "empty", "unknown", "picture"]).Select(center.TryToShowAd));

        app.Clock.Advance(60);
        // Time alone is not enough: after the minute two more tries are refused and the third
        // shows the ad. The order of the calls matters.
        Assert.Equal([false, false, true], Enumerable.Repeat("text", 3).Select(center.TryToShowAd));
        leave!(chooses ? center.Ad("text")!.Actions[0] : null);
        // Posted gives null until the request has arrived, so this waits for both reports.
        app.StepUntil(() => Posted("adImpressionStart") is not null && Posted("adImpressionFinish") is not null);

        Assert.Equal($$"""{"adId":"impression-1","actionId":"{{actionId}}"}""", Posted("adImpressionFinish"));
        Assert.Equal(chooses ? ["https://example.org/calendar"] : [], witness.Opened);
        Assert.Contains($"AdCoreFinishImpression Campaign=autumn Ad=calendar UnitId=text Action={actionId}", witness.Events);
    }

    [Theory]
    [InlineData("https://example.org/calendar", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_link_of_an_action_opens_only_when_it_is_safe_to_open(string target, bool opens)
    {
        // Answers with the fixture's ad, its delays set to 0 so that the first try shows it, and
        // only the link changed. It has to be in place before Start fetches the ads.
        server.GraphQL.Add("adUnits", _ =>
        {
            JsonNode ad = FixtureAd("text");
            (ad["sessionStartSecDelay"], ad["adUnitTriggerCountDelay"]) = (0, 0);
            ad["actions"]![0]!["targetUrl"] = target;
            return new JsonObject { ["adUnits"] = new JsonArray(new JsonObject { ["id"] = "text", ["ad"] = ad }) };
        });
        var center = Start();
        Assert.True(center.TryToShowAd("text"));
        leave!(center.Ad("text")!.Actions[0]);
        Assert.Equal(opens ? [target] : [], witness.Opened);
    }

    [Fact]
    public void An_image_ad_is_shown_once_its_picture_has_come_and_until_it_expires()
    {
        // Registered before the center is made, so that the picture can be fetched.
        ServiceInitializer.RegisterInstance<IMediaDataProvider>(new CacheMediaDataProvider());
        var center = Start();
        // Asks again frame after frame; the try that succeeds shows the ad.
        app.StepUntil(() => center.TryToShowAd("picture"));
        Assert.Equal(420, center.Ad<ImageAd>("picture")!.Texture!.Width);

        app.Clock.UtcNow = new DateTime(2100, 1, 1, 0, 0, 1, DateTimeKind.Utc);
        Assert.True(center.HasExpiredAds);
        Assert.False(center.TryToShowAd("picture"));
    }

    [Fact]
    public void A_long_pause_or_a_new_time_zone_fetches_again_and_a_failure_keeps_the_ads()
    {
        var center = Start();
        // The ads are already here; from now on a fetch fails and leaves an error line, which is
        // what Fetches counts.
        AppSettings.Set("apiServer", "");
        Assert.Equal(0, Fetches(() => Pause(10)));
        Assert.Equal(1, Fetches(() => Pause(120)));
        Assert.Equal(0, Fetches(states.Update));
        app.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("India", TimeSpan.FromHours(5.5), "India", "India");
        Assert.Equal(1, Fetches(states.Update));
        // 5.5 hours * 60 = 330 minutes.
        Assert.Equal(330, states.TimeZoneOffset);
        Assert.NotNull(center.Ad("text"));

        void Pause(int minutes)
        {
            center.HandleAppPause(true);
            app.Clock.Advance(minutes * 60);
            center.HandleAppPause(false);
        }

        int Fetches(Action cause)
        {
            int before = app.Errors.Length;
            cause();
            app.Step(3);
            return app.Errors[before..].Count(line => line == "AdLoader.FillAdUnits: ConnectionError");
        }
    }

    /// <summary>
    /// Each row spoils one field of a good ad. A value of the wrong type is reported as missing:
    /// "2" is a string where a number is needed.
    /// </summary>
    [Theory]
    [InlineData("__typename", "\"BannerAd\"", "Unsupported type of ad")]
    [InlineData("__typename", "\"VideoAd\"", "VideoURL is null")]
    [InlineData("campaignId", "\"\"", "CampaignId is null")]
    [InlineData("adUnitTriggerCountDelay", "\"2\"", "TriggerCountDelay is null")]
    [InlineData("actions", """[{ "id": "a" }]""", "Title is null")]
    public void A_unit_that_cannot_be_read_is_logged_and_skipped(string key, string value, string complaint)
    {
        JsonNode ad = FixtureAd("text");
        ad[key] = JsonNode.Parse(value);
        var units = AdParser.ParseAdUnits(JsonNode.Parse($$"""[{ "id": "bad", "ad": {{ad}} }, { "id": "none", "ad": null }]"""));

        // A unit whose ad is null is kept, and the unreadable one before it does not stop the
        // reading.
        Assert.Equal(["none"], units!.Keys);
        Assert.Equal(["Can't parse FillAdUnits: " + complaint], app.Errors);
    }

    /// <summary>
    /// A change of white space alone would change the hash of a query, so tabs and empty lines are
    /// compared as they are.
    /// </summary>
    [Fact]
    public void The_queries_keep_the_spacing_that_their_hashes_depend_on()
    {
        Assert.Equal("\n\t\t\tmutation adImpressionStart($adId: AdID!) {\n\t\t\t\tadImpressionStart(id: $adId)\n\t\t\t}",
            QueryDetails.ImpressionStart);
        Assert.Contains("}\n\t\t\t\n\t\t\tfragment videoAd", QueryDetails.ChannelDetails);
        Assert.Contains("}\n\n\t\t\t\n\t\t\tfragment mediaFile", QueryDetails.ChannelDetails);
        Assert.EndsWith("contentType\n\t\t\t}\n\t\t", QueryDetails.ChannelDetails);
    }

    /// <summary>
    /// A JsonNode can have only one parent, so the clone is what allows a test to put the ad into
    /// another document.
    /// </summary>
    static JsonNode FixtureAd(string unit) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(StubServer.FixtureFolder, "ads", "ads.json")))![unit]!.DeepClone();

    AdCoreCenter Start()
    {
        var center = new AdCoreCenter(states, this);
        // Frames of a millisecond, so that waiting for the answer hardly uses up the delay of an
        // ad.
        app.StepUntil(() => center.Ad("text") is not null, frameTime: 0.001);
        return center;
    }

    /// <summary>
    /// The variables of the first POST with this operation name, or null if there is none yet. It
    /// expects the body of a POST to be JSON.
    /// </summary>
    string? Posted(string operation) => server.Requests.Where(request => request.Method == "POST")
        .Select(request => JsonNode.Parse(request.Text)!)
        .FirstOrDefault(body => (string?)body["operationName"] == operation)?["variables"]?.ToJsonString();
}
