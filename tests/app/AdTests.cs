/*
 * Runs the whole app against scripted ads and a temporary home folder to check when ads are
 * offered and how session length is saved.
 */
using Tamu.Service;

namespace Tamu.App.Tests;

public class AdTests
{
    [Fact]
    public void A_closing_panel_brings_on_the_offer_of_an_ad_whose_own_closing_brings_on_none()
    {
        ScriptedAdNetwork network = null!;
        using var app = new RunningApp(prepare: _ => network = new ScriptedAdNetwork());
        app.ExpectsErrors = true; // The network's start is logged at that level.
        var config = new ScriptedConfig();
        RemoteConfig.Instance.Init(config);
        config.DeliverValue("ads_config_json", """
            [{ "adID": "Interstitial", "adUnits": [{ "type": "google", "value": "a", "usePanel": true },
                                                   { "type": "google", "value": "b", "usePanel": true }] }]
            """);

        app.Click("MenuButton").Escape();
        var ad = network.Deliver("a");
        network.Deliver("b");
        app.Click("MenuButton").Escape().Escape().Click("ShowAdButton");
        Assert.Same(ad, network.OnScreen);

        // Unit b has been delivered and not shown, so an offer made on this closing would still
        // have an ad behind it.
        ad.Close();
        Assert.False(app.Settle().UI.panelManager.IsAnyOpened);
        Assert.All(app.Host.Errors, error => Assert.StartsWith("GoogleMobileAdsInitializer.", error));
    }

    [Fact]
    public void A_run_is_blended_into_the_mean_session_twice()
    {
        using var home = new TempFolder();
        // Subtracting the time already elapsed makes the run exactly 300 seconds long. The app is
        // disposed before the next host opens the same home.
        using (var app = new RunningApp(home: home.Path))
            app.Host.Clock.Advance(300 - Time.Realtime);

        using var next = new TestHost(home: home.Path);
        // The expected value is a single blend, 100 weighted five times and 300 once: 133.33.
        // Blending 300 in again would give 161.11, far outside the tolerance.
        Assert.Equal((100 * 5 + 300) / 6.0, PreferencesEx.GetFloat("MediumSession"), 0.01);
    }
}
