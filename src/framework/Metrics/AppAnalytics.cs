/*
 * Keeps launch counters and day numbers in stored states and derives the ages in days from them.
 * OnCreate brings the states up to date once per launch, before the counts are read. OnPause
 * measures the time between returns to the foreground and raises NeedToRefreshData when it exceeds
 * MaxRefreshPeriod.
 */
using Tamu.States;

namespace Tamu.Metrics;

/// <summary>Counts launches and days since the install and since the last update.</summary>
public class AppAnalytics : Component
{
    /// <summary>Seconds between two returns to the foreground after which data count as stale.</summary>
    public const int MaxRefreshPeriod = 3600;

    readonly IntState installDay = new(Today, "InstallDay", "");
    readonly IntState launchesAfterInstall = new(0, "LaunchesAfterInstall", "");
    readonly IntState lastUpdateDay = new(Today, "LastUpdateDay", "");
    readonly IntState launchesAfterLastUpdate = new(0, "LaunchesAfterLastUpdate", "");
    /// <summary>
    /// Holds the moment of the last return to the foreground, not of leaving it.
    /// </summary>
    DateTime lastBackgroundDate = Host.UtcNow;

    public event Action? NeedToRefreshData;

    public int DaysAfterInstall => Today - installDay.Value;

    public int DaysAfterLastUpdate => Today - lastUpdateDay.Value;

    public int LaunchesAfterInstall => launchesAfterInstall.Value;

    public int LaunchesAfterLastUpdate => launchesAfterLastUpdate.Value;

    public float TimeSinceStartup => (float)Time.Realtime;

    /// <summary>Seconds since the last return to the foreground, or since the launch.</summary>
    public float TimeSinceBackground => (float)(Host.UtcNow - lastBackgroundDate).TotalSeconds;

    /// <summary>
    /// Days are counted by UTC date, not in spans of 24 hours: from 23:50 to 00:10 UTC is already
    /// one day.
    /// </summary>
    static int Today => DateOnly.FromDateTime(Host.UtcNow).DayNumber;

    public void PrintCurrentStates() => Log.Info(
        $"DaysAfterInstall: {DaysAfterInstall}\nLaunchesAfterInstall: {LaunchesAfterInstall}\n" +
        $"DaysAfterLastUpdate: {DaysAfterLastUpdate}\nLaunchesAfterLastUpdate: {LaunchesAfterLastUpdate}\n" +
        $"TimeSinceStartup: {TimeSinceStartup}\nTimeSinceBackground: {TimeSinceBackground}");

    protected override void OnCreate()
    {
        // Writes the day down on the first launch; a mere default of Today would move along and
        // keep the age at zero.
        if (!PreferencesEx.HasKey(installDay.PrefsKey))
            installDay.Value = Today;

        if (Versions.IsNewVersionLaunch)
        {
            lastUpdateDay.Value = Today;
            // Reset before the increment below, so the first launch of a new version counts as 1.
            launchesAfterLastUpdate.Value = 0;
        }

        launchesAfterInstall.Value++;
        launchesAfterLastUpdate.Value++;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;

        // Must be read before lastBackgroundDate is overwritten. Returns at 10:00 and 11:30 are
        // 5400 seconds apart and raise the event; returns at 10:00 and 10:40 do not, and the
        // period then starts again at 10:40.
        bool isStale = TimeSinceBackground > MaxRefreshPeriod;
        lastBackgroundDate = Host.UtcNow;
        if (isStale)
            NeedToRefreshData?.Invoke();
    }
}
