/*
 * Drives the engine's clock and frames by hand and checks which application events UpdateManager,
 * InternetChecker, Orientation and ApplicationExtensions raise. The base constructor launches the
 * engine before this one spawns the manager, so handlers are subscribed on a live component. Most
 * tests append a word to the shared heard list from each handler, move time with Step, Rest or
 * StayAway, then compare the list, which checks order as well as count.
 */
using Tamu.Network;
using Tamu.Service;

namespace Tamu.Tests;

public class LifecycleTests : EngineTest
{
    readonly UpdateManager manager;
    readonly List<string> heard = [];

    public LifecycleTests() => manager = Spawn(new UpdateManager());

    [Fact]
    public void A_night_away_calls_each_handler_once_and_past_one_that_throws()
    {
        void Refresh() => heard.Add("refresh");
        manager.HourPassed += () => throw new InvalidOperationException("broken");
        manager.HourPassed += Refresh;
        manager.DayPassed += Refresh;
        manager.BackgroundEntered += () => heard.Add("background");

        // Thirteen hours cross many hour marks, yet Refresh, subscribed to both the hour and the
        // day, must be heard once, and the handler that throws must leave one error without
        // stopping those after it.
        StayAway(TimeSpan.FromHours(13));
        App.Step();
        Assert.Equal(["refresh", "background"], heard);
        Assert.Contains("broken", Assert.Single(App.Errors));
    }

    [Fact]
    public void Hours_count_from_the_start_and_days_from_local_midnight()
    {
        App.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10.5), null, null);
        manager.HourPassed += () => heard.Add($"hour {Host.LocalNow:HH:mm}");
        manager.DayPassed += () => heard.Add($"day {Host.LocalNow:HH:mm}");
        // Fifteen frames of 600 seconds make two and a half hours. The local clock starts at
        // 22:30, so the hours fall at 23:30 and 00:30, counted from the start, while the day falls
        // at 00:00.
        App.Step(15, frameTime: 600);
        Assert.Equal(["hour 23:30", "day 00:00", "hour 00:30"], heard);
    }

    [Fact]
    public void A_resting_loop_hears_the_hour_and_the_day_on_time()
    {
        App.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10.5), null, null);
        manager.HourPassed += () => heard.Add($"hour {Host.LocalNow:HH:mm:ss}");
        manager.DayPassed += () => heard.Add($"day {Host.LocalNow:HH:mm:ss}");
        // Off the minute, as the other things that wake the loop are.
        App.Step(1, frameTime: 7);

        // The bound of 1000 rests makes a missed event fail the comparison below instead of
        // looping forever.
        for (int rest = 0; rest < 1000 && heard.Count < 3; rest++)
            App.Rest(longest: 10000);

        Assert.Equal(["hour 23:30:00", "day 00:00:00", "hour 00:30:00"], heard);
    }

    /// <summary>
    /// Four minutes meet the custom threshold of two but not the default one, which six minutes do
    /// meet. The 30-minute handler must stay silent in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1, "back")]
    [InlineData(4, "back 2")]
    [InlineData(6, "back default 2")]
    public void A_return_is_told_to_those_whose_threshold_it_meets(int minutes, string expected)
    {
        manager.ForegroundEnteredDefault += () => heard.Add("back");
        manager.ForegroundEnteredAfterDefaultDeltaTime += () => heard.Add("default");
        manager.SubscribeToForegroundEnteredAfterCustomDeltaTime(() => heard.Add("2"), TimeSpan.FromMinutes(2));
        manager.SubscribeToForegroundEnteredAfterCustomDeltaTime(() => heard.Add("30"), TimeSpan.FromMinutes(30));
        StayAway(TimeSpan.FromMinutes(minutes));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_internet_is_probed_each_minute_and_announced_each_ten()
    {
        var network = new Network();
        Host.Provide<INetworkStatus>(network);
        manager.NetworkAvailable += () => heard.Add("online");
        App.Step(5);
        // With no ping address set, frames alone must not start a probe.
        Assert.Equal(0, network.Pings);

        AppSettings.Set("pingAddress", "192.0.2.1");
        InternetChecker.Instance.ForceCheck();
        // 4 × 9 × 60 frames of a quarter second are nine minutes: nine probes, but a single
        // announcement.
        App.Step(4 * 9 * 60, frameTime: 0.25);
        Assert.Equal((9, 1), (network.Pings, heard.Count));
        // Two more minutes pass the ten-minute mark, which brings the second announcement and
        // raises the probes to eleven.
        App.Step(4 * 2 * 60, frameTime: 0.25);
        Assert.Equal(2, heard.Count);

        network.Reachability = NetworkReachability.NotReachable;
        // The count stays at 9 + 2 = 11, because an unreachable network is not probed even after a
        // minute away.
        StayAway(TimeSpan.FromMinutes(1));
        Assert.Equal(11, network.Pings);
    }

    [Fact]
    public void A_resize_is_announced_once()
    {
        Orientation.Instance.OrientationChanged += () => heard.Add("resized");
        App.Step(2);
        Screen.Set(720, 1280, 1);
        App.Step(2);
        Assert.Equal(["resized"], heard);
    }

    [Fact]
    public void One_check_can_veto_quitting()
    {
        // A named function gives equal delegates at both uses, so the removal finds the check that
        // was added; two separate lambdas would not match.
        static bool Veto() => false;
        ApplicationExtensions.AddCanQuitCheck(Veto);
        ApplicationExtensions.Quit();
        Assert.Null(Application.ExitCode);

        ApplicationExtensions.RemoveCanQuitCheck(Veto);
        ApplicationExtensions.Quit();
        Assert.Equal(0, Application.ExitCode);
    }

    sealed class Network : INetworkStatus
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalNetwork;

        public int Pings { get; private set; }

        /// <summary>
        /// The counter is raised before the comparison, so each probe is counted and answered with
        /// success at once.
        /// </summary>
        public Task<bool> Ping(string address, TimeSpan timeout) => Task.FromResult(++Pings > 0);
    }
}
