/*
 * Checks the date the app shows: its limits, now mode, local time with old calendars and clock
 * changes, and the timing of the next redraw. Dates are Julian days, counted from noon. The tests
 * share a host with a settable clock, and those on the time machine first create a
 * RecordingInterface, because TimeMachineManager works through the current interface. The last two
 * let the loop rest and check that it wakes on time.
 */
using System.Globalization;
using Tamu.Astronomy;

namespace Tamu.Marovia.Tests;

public sealed class TimeManagerTests : IDisposable
{
    /// <summary>
    /// Noon UT on 21 June 2025, the moment at which the test's clock starts.
    /// </summary>
    const double Present = 2460848;

    /// <summary>
    /// The test framework makes a new instance for each case, so no case sees another's clock or
    /// interface.
    /// </summary>
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_an_interface_it_is_always_now()
    {
        // The interface is created and destroyed at once. The writes below then have no effect,
        // and reads give the defaults.
        RecordingInterface.Create().SceneObject.DestroyNow();

        (TimeMachineManager.Now, TimeMachineManager.JD, TimeMachineManager.MaxJDPerSec) = (false, 2451545, 3);

        Assert.Equal((true, Present, -1), (TimeMachineManager.Now, TimeMachineManager.JD, TimeMachineManager.MaxJDPerSec));
        Assert.False(TimeMachineManager.ClampJD(0));
    }

    /// <summary>
    /// A limit of -1 means none of one's own, which leaves the built-in range from 999 BC to the
    /// year 6000. A date exactly on a limit already counts as clamped, while 0.1 days inside does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0, 1356538.5, true)]
    [InlineData(-1, -1, 1356538.6, 1356538.6, false)]
    [InlineData(-1, -1, 3912514.5, 3912514.5, true)]
    [InlineData(2451545, 2451546, 2451547, 2451546, true)]
    public void A_date_at_or_beyond_a_limit_counts_as_clamped(double min, double max, double asked, double shown, bool clamped)
    {
        RecordingInterface.Create();
        TimeMachineManager.SetDateLimits(min, max);

        // ClampJD also sets the date, so it has to be evaluated before JD is read, as the tuple's
        // order ensures.
        Assert.Equal((clamped, shown), (TimeMachineManager.ClampJD(asked), TimeMachineManager.JD));
    }

    [Fact]
    public void Limits_that_exclude_the_present_end_now_mode_and_keep_it_off()
    {
        RecordingInterface.Create();

        TimeMachineManager.SetDateLimits(2451545, 2451546);
        host.Step();
        // The present lies after the upper limit, so the date stops there.
        Assert.Equal((false, false, 2451546), (TimeMachineManager.Now, States.isNow, Math.Round(TimeMachineManager.JD, 4)));
        // The request is refused without an exception, and it works again once the limits are
        // lifted.
        TimeMachineManager.Now = true;
        Assert.Equal((false, 2451546), (TimeMachineManager.Now, TimeMachineManager.JD));

        TimeMachineManager.SetDateLimits(-1, -1);
        TimeMachineManager.Now = true;
        Assert.Equal(Present, TimeMachineManager.JD, 1e-4);
    }

    /// <summary>
    /// Dates up to 4 October 1582 use the Julian calendar. The case 0.4 seconds before the year
    /// 1000 rounds to the nearest second and so shows the new year already.
    /// </summary>
    [Theory]
    [InlineData(2451545.0, "UTC", false, "2000.01.01 12:00")]
    [InlineData(2451545.0, "Asia/Kolkata", true, "2000.01.01 05:30PM")]
    [InlineData(2460764.55, "America/New_York", true, "2025.03.29 09:12PM")]
    [InlineData(2460743.8, "America/New_York", false, "2025.03.09 03:12")]
    [InlineData(2451544.5, "UTC", true, "2000.01.01 12:00AM")]
    [InlineData(2299160.0, "UTC", false, "1582.10.04 12:00")]
    [InlineData(2086308.0, "UTC", false, "1000.01.01 12:00")]
    [InlineData(2086307.5, "UTC", false, "1000.01.01 00:00")]
    [InlineData(2086307.5 - 0.4 / 86400, "UTC", false, "1000.01.01 00:00")]
    [InlineData(1705426.0, "UTC", false, "44BC.03.15 12:00")]
    [InlineData(1356538.5, "UTC", false, "999BC.01.01 00:00")]
    [InlineData(3912514.5, "UTC", false, "6000.01.01 00:00")]
    public void A_date_shows_as_local_time_and_comes_back_to_its_minute(double jd, string zone, bool amPm, string text)
    {
        // The zone must be set before a TimeStruct is made, since its fields hold local time.
        host.Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);

        var local = new TimeStruct(jd);

        Assert.Equal(text.Replace(" ", ""), local.Format(amPm).Replace(" ", ""));
        // The fields must lead back to a date that shows the same, even where seconds were
        // rounded.
        Assert.Equal(local, new TimeStruct(local.JD));
    }

    /// <summary>
    /// The clocks of New York go from 02:00 to 03:00 at 07:00 UT on 2025-03-09 and back from 02:00 to 01:00 at 06:00 UT on
    /// 2025-11-02; London's from 01:00 to 02:00 at 01:00 UT on 2025-03-30 and back at 01:00 UT on 2025-10-26; Sydney's from
    /// 02:00 to 03:00 at 16:00 UT on 2025-10-04 and back from 03:00 to 02:00 at 16:00 UT on 2025-04-05. A skipped reading
    /// is taken at the offset from before the change, and a doubled one is the first of the two.
    /// </summary>
    [Theory]
    [InlineData("America/New_York", "2025-03-09 02:30", "2025-03-09 07:30")]
    [InlineData("Europe/London", "2025-03-30 01:30", "2025-03-30 01:30")]
    [InlineData("Australia/Sydney", "2025-10-05 02:30", "2025-10-04 16:30")]
    [InlineData("America/New_York", "2025-11-02 01:30", "2025-11-02 05:30")]
    [InlineData("Europe/London", "2025-10-26 01:30", "2025-10-26 00:30")]
    [InlineData("Australia/Sydney", "2025-04-06 02:30", "2025-04-05 15:30")]
    [InlineData("America/New_York", "2025-03-09 03:30", "2025-03-09 07:30")]
    [InlineData("Australia/Sydney", "2025-04-06 03:30", "2025-04-05 17:30")]
    public void A_reading_near_a_change_of_clocks_is_one_rule_in_every_zone(string zone, string local, string universal)
    {
        host.Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        var reading = DateTime.Parse(local, CultureInfo.InvariantCulture);

        // In New York 02:30 on 9 March is skipped and read at five hours behind, giving 07:30. On
        // 2 November 01:30 comes twice, and the first, at four hours behind, gives 05:30.
        double jd = new TimeStruct(reading).JD;

        Assert.Equal(TimeUtils.UTCtoJD(DateTime.Parse(universal, CultureInfo.InvariantCulture)), jd, 1e-6);
    }

    /// <summary>The fields read the local time to the nearest second, so a minute shows from half a second before it.</summary>
    [Theory]
    [InlineData("12:00:20", 1, 39.5)]
    [InlineData("12:00:20", -1, 20.5)]
    [InlineData("12:00:20", 60, 39.5 / 60)]
    [InlineData("12:00:59.6", 1, 59.9)]
    [InlineData("12:00:20", 0, double.PositiveInfinity)]
    public void The_clock_knows_when_it_next_shows_another_minute(string utc, double secondsASecond, double seconds)
    {
        double jd = TimeUtils.UTCtoJD(DateTime.Parse($"2025-06-21 {utc}Z", CultureInfo.InvariantCulture).ToUniversalTime());

        // The rate is in days a second and has its sign turned: a negative rate moves the date
        // forward. From 12:00:20 the next minute shows at 12:00:59.5, after 39.5 seconds, and
        // going back the previous one shows after 20.5. A rate of zero never gets there.
        double next = TimeManager.SecondsToNextMinute(jd, -secondsASecond / 86400);

        Assert.Equal(seconds, next, 0.01);
    }

    [Fact]
    public void The_note_at_a_limit_starts_to_fade_on_time_while_the_loop_rests()
    {
        var time = RecordingInterface.Create().TimeManager;
        time.Tell("TIME_LIMIT_REACHED");
        host.Step();

        // Three seconds, the last half of them fading.
        Assert.Equal(2.5 - TestHost.FrameTime, host.Rest(longest: 10), 3);
        // The rest ends just as the fade is due, so the note is still fully opaque.
        Assert.True(time.limitNote!.alpha == 1 && time.limitNote.SceneObject.ActiveSelf);
        host.Run(0.1);
        // A tenth of a second into a fade of half a second leaves about 0.8.
        Assert.InRange(time.limitNote.alpha, 0.75f, 0.85f);
    }

    [Fact]
    public void At_the_present_the_next_minute_shows_on_time_while_the_loop_rests()
    {
        var time = RecordingInterface.Create().TimeManager;
        time.Now = true;
        host.Step();
        var start = host.Clock.UtcNow;

        // Compares a local minute with one in UT, which works for zones a whole number of hours
        // away.
        while (new TimeStruct(time.JD).Minute == start.Minute)
            host.Rest(longest: 10);

        // The new minute shows from half a second before it begins, and the loop may be late by
        // one frame at most.
        var due = new DateTime(start.Year, start.Month, start.Day, start.Hour, start.Minute, 59, 500, DateTimeKind.Utc);
        Assert.InRange((host.Clock.UtcNow - due).TotalSeconds, 0, TestHost.FrameTime);
    }
}
