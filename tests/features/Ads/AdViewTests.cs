/*
 * Covers the ways an advertisement reaches the user: the panel that announces an interstitial and
 * counts down, and house ads shown as alerts. OfferAd plays the whole route with a scripted
 * configuration and network, from the delivered settings through a loaded ad to an open panel. The
 * stage's clock then moves the countdown, and the tests look at the panel's caption, its closing
 * and what the network has on screen.
 */
using System.Text.Json.Nodes;
using Tamu.Service;
using Tamu.Service.AdCore;
using Tamu.Service.Ads;
using Tamu.Service.Media;

namespace Tamu.Interface.Alerts.Tests;

public sealed class AdViewTests : IDisposable
{
    readonly AlertStage stage = new();
    readonly ScriptedAdNetwork network = new();
    readonly ScriptedConfig config = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_panel_counts_down_whatever_the_back_key_does()
    {
        AdsPanel panel = OfferAd();
        bool told = false;
        panel.DontShowAds = () => told = true;
        stage.App.Run(1);
        stage.Panels.OnBackButtonPressed();
        stage.App.Run(1);
        // Of the 10 seconds that OfferAd sets, two have run. The back key pressed between them
        // neither closed the panel nor restarted the count.
        Assert.Equal("Watch a short ad, or go on in 8 s", panel.caption!.Text);

        // Half a second more than the remaining eight leaves time for the panel to finish closing.
        stage.App.Run(8.5);
        Assert.True(panel.IsClosed && told);
        Assert.Null(network.OnScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_its_button_the_panel_closes_with_the_ad_or_when_none_opens(bool neverOpens)
    {
        network.NeverOpens = neverOpens;
        AdsPanel panel = OfferAd();
        stage.Click(panel.showAdButton);
        Assert.Equal("Opening the ad…", panel.caption!.Text);
        // Twelve seconds is longer than the countdown of ten: with an ad on screen the panel must
        // outlast it, and only when none opens does it close by itself.
        stage.App.Run(12);
        Assert.Equal(neverOpens, panel.IsClosed);

        // Nothing is on screen in the case where no ad opens, hence the conditional call.
        network.OnScreen?.Close();
        stage.Settle();
        Assert.True(panel.IsClosed);
    }

    [Theory]
    [InlineData("text", 2, "ButtonCancel", "later")]
    [InlineData("text", 1, "ButtonOk", "open")]
    [InlineData("text", 2, null, "none")]
    [InlineData("text", 0, null, null)]
    [InlineData("picture", 2, "ButtonCancel", "later")]
    [InlineData("picture", 0, null, null)]
    public void A_house_ad_is_an_alert_whose_buttons_are_its_actions(string kind, int actions, string? button, string? expected)
    {
        JsonNode json = JsonNode.Parse(File.ReadAllText(Path.Combine(Stub.StubServer.FixtureFolder, "ads", "ads.json")))![kind]!;
        // Keeps the first actions of the fixture's two: for 1 it removes one entry from index 1,
        // for 0 both, and for 2 none.
        json["actions"]!.AsArray().RemoveRange(actions, 2 - actions);
        IAd ad = kind == "text" ? new TextAd(json) : new ImageAd(json);
        string? chosen = null;

        // The callback gets a null action when the alert is dismissed by the back key, recorded as
        // "none". If it isn't called at all, chosen stays null, which tells the two apart.
        bool shown = new TamuInterfaceProvider(stage.Alerts).ShowAd(ad, (_, action) => chosen = action?.Id ?? "none");
        if (button is null)
            stage.Alerts.OnBackButtonPressed();
        else
            stage.Click(stage.Root.GetComponentsInChildren<Button>().Find(candidate => candidate.Name == button));
        // An ad without actions isn't shown, so ShowAd returns false and nothing is chosen.
        Assert.Equal((expected is not null, expected), (shown, chosen));
    }

    [Fact]
    public void The_last_large_thumbnail_is_taken_or_else_the_first()
    {
        var provider = new TamuInterfaceProvider(stage.Alerts);
        // The wide 640 by 360 file comes last but is passed over, and 480 wins over 420 by its
        // later place.
        Assert.Equal(480, provider.AppropriateThumbnail([File(300, 300), File(420, 420), File(480, 480), File(640, 360)])!.Width);
        Assert.Equal(300, provider.AppropriateThumbnail([File(300, 300), File(200, 200)])!.Width);

        static MediaFile File(int width, int height) => new("name", "tag", width, height, 1, "image/png");
    }

    AdsPanel OfferAd()
    {
        RemoteConfig.Instance.Init(config);
        config.DeliverValue("ads_config_json",
            """[{ "adID": "a", "adUnits": [{ "type": "GOOGLE", "value": "u", "usePanel": true }] }]""");
        stage.Panels.RegisterPanel<AdsPanel>("AdsPanel");
        AdsPanel panel = stage.Panels.GetPanel<AdsPanel>();
        var ads = new InterstitialsController(new(() => true, (controller, id, unit) =>
        {
            (panel.interstitialsController, panel.adId, panel.adUnit) = (controller, id, unit);
            // The panel needs its controller, ad and unit before it opens, so they are assigned
            // first.
            panel.Open();
        }));
        network.Initializer.Initialize();
        stage.App.Step();
        // "u" is the unit named in the configuration above. Its ad has to be loaded, and the show
        // time delivered, before the interstitial is asked for.
        network.Deliver("u");
        config.DeliverValue("ads_panel_show_time", "10");
        ads.TryToShowInterstitial("a");
        return panel;
    }
}
