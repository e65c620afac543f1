/*
 * Tests how interstitial ads are chosen, loaded, delayed and shown, with a scripted ad network and
 * a scripted remote configuration. Rules and Units deliver placements as JSON, AdCenter applies
 * their delays and skips, and InterstitialsController keeps the network loading the units they
 * name. Start finishes the network's initialisation before it makes a controller, so loads can
 * begin at once; the tests then deliver, fail or close ads by hand and look at the network, the
 * events and the errors.
 */
namespace Tamu.Service.Ads.Tests;

public sealed class InterstitialTests : IDisposable
{
    const string Place = "Interstitial";

    readonly TestHost app = new();
    readonly Witness witness = new();
    readonly ScriptedConfig config = new();
    readonly ScriptedAdNetwork network = new();

    public InterstitialTests()
    {
        Dispatcher.Instance.Ensure();
        // Has to come before a test calls Rules, since the rules reach the code under test through
        // this configuration.
        RemoteConfig.Instance.Init(config);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A probability of 0.7 skips three of each ten attempts, and coef moves the three within the
    /// window: 0 puts them last, 1000 first. Probabilities above 1 skip nothing, and those below 0
    /// skip everything.
    /// </summary>
    [Theory]
    [InlineData("""  "adProbability": 0.7, "coef": 0  """, ".......xxx.......xxx")]
    [InlineData("""  "adProbability": 0.7, "coef": 1000  """, "xxx.......xxx.......")]
    [InlineData("""  "adProbability": 1.5  """, "....................")]
    [InlineData("""  "adProbability": -0.2, "coef": 1  """, "xxxxxxxxxxxxxxxxxxxx")]
    public void Each_window_of_ten_attempts_skips_its_share(string rule, string skipped)
    {
        Rules($$"""[{ "adID": "a", {{rule}} }]""");
        var center = new AdCenter(60);
        // The expected text only sets the number of attempts, 20, which covers two windows and
        // shows that the pattern repeats.
        Assert.Equal(skipped, string.Concat(skipped.Select(_ => center.ShouldIgnoreAd("a") ? 'x' : '.')));
    }

    [Fact]
    public void Delays_hold_and_a_bad_placement_ends_the_reading()
    {
        // Half of the centre's 60 seconds delays "a" by 30, and "b" waits 40. The second "a" ends
        // the reading, so "c" never gets its 99 seconds.
        Rules("""
            [{ "adID": "a", "adDelayInPercents": 0.5 }, { "adID": "b", "adDelayInSeconds": 40 },
             { "adID": "a" }, { "adID": "c", "adDelayInSeconds": 99 }]
            """);
        var center = new AdCenter(60);
        Assert.StartsWith("AdCenter.LoadAds: ", Assert.Single(app.Errors));

        app.Clock.Advance(29);
        Assert.Equal([true, true, false], Delayed());
        app.Clock.Advance(2);
        // At 31 seconds "a" is free and "b" is not. A value under another key must not start the
        // delays over.
        config.DeliverValue("something_else", "1");
        Assert.Equal([false, true, false], Delayed());

        bool[] Delayed() => [.. "abc".Select(id => center.ShouldDelayAd($"{id}"))];
    }

    [Fact]
    public void Without_rules_or_a_network_nothing_happens()
    {
        Host.Provide<IMobileAdsSdk>(null);
        var ads = Start();
        ads.TryToShowInterstitial(Place);

        Assert.False(network.Initializer.IsInitialized);
        Assert.True(ads.CanBeDestroyed);
        Assert.Empty(app.Errors);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Loads_wait_for_consent_also_across_a_change_of_rules(bool formFails, int formsLeft)
    {
        (network.FormsNeeded, network.FormError) = (3, formFails ? new AdError(1, "broken") : null);
        Units("one");
        _ = new InterstitialsController(new(() => true));
        // The rules change while consent is still open. Nothing may load yet, and afterwards the
        // units of the newer rules must be loaded.
        Units("one", "two");
        Assert.Empty(network.Loading);

        network.Initializer.Initialize();
        app.Step();
        // Three forms are due. Without an error all are worked off; with one, the first failure
        // stops the row at two left, and no ad is loaded.
        Assert.Equal(formsLeft, network.FormsNeeded);
        Assert.Equal(formFails ? [] : ["one", "two"], network.Loading);
    }

    [Fact]
    public void The_first_loaded_unit_is_shown_and_then_loaded_afresh()
    {
        Units("one", "two", "two", "three");
        var ads = Start();
        // "two" is listed twice but loaded once.
        Assert.Equal(["one", "two", "three"], network.Loading);
        Assert.False(ads.CanShowAd(Place));
        Assert.Contains("Ad Action=NotLoaded Ad=Interstitial", witness.Events);

        network.Deliver("three");
        // "three" arrived first, yet "two" is shown because it stands earlier in the list. "one"
        // stands before both but failed.
        var best = network.Deliver("two");
        network.Fail("one", error: null);
        ads.TryToShowInterstitial(Place);
        Assert.Same(best, network.OnScreen);
        Assert.True(ads.AdInProgress);

        best.Close();
        Assert.True(best.IsDestroyed);
        Assert.False(ads.AdInProgress);
        // Closing the ad asks again for the one shown and for the one that failed; "three" is
        // still loaded and is left alone.
        Assert.Equal(["one", "two"], network.Loading);
        Assert.False(ads.ShowInterstitialForced(Place, "one", immediately: true));
        // An empty unit is reported as an error, while "one", which is known but still loading, is
        // just not shown.
        Assert.False(ads.ShowInterstitialForced(Place, "", immediately: true));
        Assert.Contains("InterstitialsController: unknown ad info or ad unit passed!", app.Errors);
    }

    [Fact]
    public void New_rules_reload_reused_ads_and_leave_no_load_in_flight()
    {
        Units("one", "two");
        var ads = Start();
        int openings = 0;
        ads.OnAdOpening += () => openings++;
        network.Deliver("one");
        Units("one", "two");
        // The same rules again change nothing: the loaded "one" is kept, and "two" is not asked
        // for twice.
        Assert.Equal(["two"], network.Loading);

        Units("two", "one");
        // The changed order starts both loads afresh. The "two" that arrives here belongs to the
        // old rules, so it is destroyed at once.
        Assert.True(network.Deliver("two").IsDestroyed);
        network.Deliver("one");
        // The new load of "two" is still in flight, and the controller may not be destroyed until
        // it has ended, be it by failure.
        Assert.False(ads.CanBeDestroyed);
        network.Fail("two", new AdError(3, "no fill"));
        Assert.True(ads.CanBeDestroyed);
        ads.TryToShowInterstitial(Place);
        Assert.Equal(1, openings);
    }

    [Fact]
    public void New_rules_wait_for_the_ad_on_screen()
    {
        Units("one");
        var ads = Start();
        var ad = network.Deliver("one");
        ads.TryToShowInterstitial(Place);
        Units("two");
        // An ad that the user is looking at must not be destroyed by new rules; they take effect
        // when it closes.
        Assert.False(ad.IsDestroyed);

        ad.Close();
        Assert.Equal(["two"], network.Loading);
    }

    [Fact]
    public void Placements_share_a_unit_and_an_empty_list_keeps_them()
    {
        Rules("""
            [{ "adID": "a", "adUnits": [{ "type": "google", "value": "one" }] },
             { "adID": "b", "adUnits": [{ "type": "google", "value": "one" }] }]
            """);
        var ads = Start();
        Assert.Equal(["one"], network.Loading);
        network.Deliver("one");
        // One loaded ad serves both placements. Showing it for "a" uses it up for "b" as well,
        // which the end of the test checks.
        Assert.Equal("one", ads.LoadedAdUnit("b"));

        // An empty list is reported in an event and otherwise ignored, so the placements of the
        // rules before it still work.
        Rules("[]");
        Assert.Contains("Ad Action=Error Info=No infos", witness.Events);
        ads.TryToShowInterstitial("a");
        network.OnScreen!.Close();
        Assert.Null(ads.LoadedAdUnit("b"));
        Assert.Equal(["one"], network.Loading);
    }

    [Fact]
    public void Bad_units_are_skipped_by_name()
    {
        Host.Provide(new DeviceInfo { AndroidSdkLevel = 26 });
        // Each broken entry fails in its own way, and the good unit comes last, so one bad entry
        // must not end the reading of those after it.
        Rules("""
            [{ "adUnits": [] }, { "adID": "bare" }, { "adID": "Interstitial", "adUnits": [7, { "value": "x" },
              { "type": "0", "value": "x" }, { "type": "google" }, { "type": "Engine", "value": "x" },
              { "type": "google", "value": "x", "unitID": "ChartBoost 1" }, { "type": "google", "value": "good" }] }]
            """);
        Start();
        Assert.Equal(["good"], network.Loading);
        HashSet<string> expected =
            ["No Ad ID set", "Ad bare has no adUnits tag", "Unknown ad type: 0", "Interstitial: ad unit has no id"];
        // The named errors must be among those logged; others may stand beside them.
        Assert.Superset(expected, app.Errors.ToHashSet());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_timed_routine_always_ends(bool neverOpens)
    {
        List<string> steps = [];
        network.NeverOpens = neverOpens;
        Units("one");
        var ads = Start(new(() => true, () => steps.Add("before"), 1, () => steps.Add("after"), 0, Dispatcher.Instance));
        network.Deliver("one");
        ads.TryToShowInterstitial(Place);
        // The routine waits one second between its first step and the ad, so at 0.9 seconds
        // nothing is on screen.
        app.Run(0.9);
        Assert.Null(network.OnScreen);

        app.Run(10);
        // An ad that never opens cannot be closed, so the routine must give up by itself within
        // these ten seconds. With an ad on screen, the last step has to wait for the close below.
        Assert.Equal(neverOpens, steps.Contains("after"));
        network.OnScreen?.Close();
        app.Step();
        Assert.Equal(["before", "after"], steps);
    }

    [Fact]
    public void An_attempt_within_the_delay_is_delayed_and_leaves_the_skipping_to_the_attempts_after_it()
    {
        Rules($$"""
            [{ "adID": "{{Place}}", "adDelayInSeconds": 40, "adProbability": 0.7, "coef": 1000,
               "adUnits": [{ "type": "google", "value": "one" }] }]
            """);
        var ads = Start();
        for (int i = 0; i < 3; i++)
            Assert.False(ads.CanShowAd(Place));
        Assert.Equal(3, witness.Events.Count(e => e == "Ad Action=Delay Ad=Interstitial"));
        // If delayed attempts counted towards the window of ten, these three would have used up
        // its skips.
        Assert.DoesNotContain("Ad Action=Ignore Ad=Interstitial", witness.Events);

        // Past the delay, the window of ten begins with its three skipped attempts.
        app.Clock.Advance(41);
        // Asking counts as an attempt. Of these four the first three are skipped and the fourth is
        // not.
        for (int i = 0; i < 4; i++)
            ads.CanShowAd(Place);
        Assert.Equal(3, witness.Events.Count(e => e == "Ad Action=Ignore Ad=Interstitial"));
    }

    [Fact]
    public void A_run_counts_for_a_sixth_of_the_mean_session()
    {
        var ads = new InterstitialsController(null);
        app.Clock.Advance(300);
        ads.Destroy();
        // The result fits a starting mean of 60 seconds: 60 × 5/6 + 300 / 6 = 100. The mean is
        // written when the controller is destroyed.
        Assert.Equal(100, PreferencesEx.GetFloat("MediumSession"), 0.01);
    }

    InterstitialsController Start(InterstitialsController.Settings? settings = null)
    {
        network.Initializer.Initialize();
        app.Step();
        return new InterstitialsController(settings ?? new(() => true));
    }

    void Rules(string json) => config.DeliverValue("ads_config_json", json);

    /// <summary>
    /// The order of the ids is the order of preference, and repeated ids are passed on as they are.
    /// </summary>
    void Units(params string[] ids)
    {
        string units = string.Join(',', ids.Select(id => $$"""{ "type": "google", "value": "{{id}}" }"""));
        Rules($$"""[{ "adID": "{{Place}}", "adUnits": [{{units}}] }]""");
    }
}
