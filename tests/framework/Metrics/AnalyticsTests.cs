/*
 * Checks how events are named, filtered and handed to the back ends, and how launches, days and
 * stale data are counted. Events go through the static Analytics class to one hub, and the tests
 * read what came out from Sdk.Events and the console lines. The usage counts are read from a fresh
 * AppAnalytics after each Restart.
 */
using Tamu.Initializer;
using Tamu.Metrics;

namespace Tamu.Tests;

public class AnalyticsTests : EngineTest
{
    [Fact]
    public void Events_get_their_names_and_parameters()
    {
        // This has to come before the events. Without it the RequestError below would come out as
        // "RequestError - host Label=404", not with Domain and ErrorCode.
        _ = new AnalyticsFiltersInitializer();
        Analytics.LogEvent("Menu", "Open");
        Analytics.LogEventWithValue("Menu", "Zoom", "", 5);
        Analytics.LogEvent("TextExperiment", "title", "");
        Analytics.LogScreen("Sky");
        // The label lets the value through here; with the empty label above, the 5 was dropped.
        Analytics.LogEvent("Menu", "Zoom", "In", 5);
        Analytics.LogEvent("RequestError", "host", "404");
        Analytics.LogError("oops", isFatal: false);
        Assert.Equal(
        [
            "Menu - Open", "Menu - Zoom", "TextExperiment Key=title", "Menu - Zoom Label=In Value=5 Screen=Sky",
            "RequestError Domain=host ErrorCode=404 Screen=Sky", "Error Message=oops IsFatal=False Screen=Sky",
        ], Sdk.Events);
    }

    [Fact]
    public void A_filter_hides_events_from_one_back_end_and_a_destroyed_hub_is_silent()
    {
        int raised = 0;
        Analytics.Instance.OnLogEvent += () => raised++;
        Analytics.Instance.AddAnalytics(new DebugAnalyticsComponent());
        Analytics.Instance.AddFilter(new HideSecretsFromConsole());
        Analytics.LogEvent("Secret", "A");
        Analytics.LogEvent("Menu", "B", "C");
        Analytics.Instance.DestroyNow();
        Analytics.LogEvent("Menu", "Late");

        Assert.Equal(["Analytics.event: category: Menu action: B label: C"], App.Lines);
        // Secret is held back from the console alone, so the Sdk still gets two events and
        // OnLogEvent is raised twice. The late event, logged after the hub is gone, adds to
        // neither.
        Assert.Equal((2, 2), (Sdk.Events.Count, raised));
    }

    [Fact]
    public void Launches_and_days_are_counted_since_the_install_and_since_the_update()
    {
        (int, int, int, int) Launch(string version, int day)
        {
            Ship("versions.json", $$"""{"version": "{{version}}"}""");
            Restart();
            // Restart puts the clock back to its start, so each day is an offset from the install
            // and not from the launch before.
            App.Clock.UtcNow += TimeSpan.FromDays(day);
            var usage = Spawn(new AppAnalytics());
            return (usage.LaunchesAfterInstall, usage.LaunchesAfterLastUpdate, usage.DaysAfterInstall, usage.DaysAfterLastUpdate);
        }

        // 1.2.0 counts as a new version after 1.2, so the third launch starts its update counts
        // again at 1 launch and 0 days.
        Assert.Equal([(1, 1, 0, 0), (2, 2, 3, 3), (3, 1, 5, 0)], [Launch("1.2", 0), Launch("1.2", 3), Launch("1.2.0", 5)]);
    }

    [Theory]
    [InlineData(3600, false)]
    [InlineData(3601, true)]
    public void Data_are_stale_after_more_than_an_hour(int seconds, bool expected)
    {
        bool stale = false;
        Spawn(new AppAnalytics()).NeedToRefreshData += () => stale = true;
        StayAway(TimeSpan.FromSeconds(seconds));
        Assert.Equal(expected, stale);
    }

    sealed class HideSecretsFromConsole : IAnalyticsFilter
    {
        public bool ShouldSkipEvent(AnalyticsComponentType componentType, string eventCategory, string eventAction) =>
            (componentType, eventCategory) is (AnalyticsComponentType.Debug, "Secret");

        public void TuneParameters(AnalyticsComponentType componentType, string eventCategory, string eventAction,
            string? eventLabel, ref string newEventCategory, ref Dictionary<string, string>? parameters)
        {
        }

        public void Destroy()
        {
        }
    }
}
