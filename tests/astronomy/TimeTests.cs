/*
 * Pins how calendar moments, Julian dates, time zones and the atomic time scales turn into one
 * another. Tests write their expected values as text, which Moment parses, or as Julian dates in
 * days, and compare them with what TimeUtils and AstroDate return. Tests that need a current time,
 * an error log or a device zone first create a TestHost, since the static Host is what the code
 * under test reads; the others pass a zone made by Zone or none.
 */
using System.Globalization;
using Tamu.Testing;

namespace Tamu.Astronomy.Tests;

/// <summary>
/// Host is static state, so the tests that install a TestHost must not overlap; xUnit runs the
/// tests of one collection one after another.
/// </summary>
[Collection(EngineCollection)]
public class TimeTests
{
    const double Second = 1 / 86400.0;

    static readonly AstronomyTimeZoneInfo newfoundland = Zone(-3.5);

    // Meeus, Astronomical Algorithms, chapter 7.
    [Theory]
    [InlineData("2000-01-01 12:00:00", 2451545.0)]
    [InlineData("1957-10-04 19:26:24", 2436116.31)]
    [InlineData("1600-12-31 00:00:00", 2305812.5)]
    [InlineData("1582-10-15 00:00:00", 2299160.5)]
    [InlineData("1582-10-04 00:00:00", 2299159.5)]
    [InlineData("0837-04-10 07:12:00", 2026871.8)]
    public void Moments_and_Julian_dates_convert_both_ways(string moment, double jd)
    {
        // 4 and 15 October 1582 are neighbours, 2299159.5 and 2299160.5, so earlier moments are
        // read in the Julian calendar although DateTime itself is Gregorian throughout. The way
        // back is compared exactly and must land on whole seconds.
        Assert.Equal(jd, TimeUtils.UTCtoJD(Moment(moment)), 1e-8);
        Assert.Equal(Moment(moment), TimeUtils.JDToUTC(jd));
    }

    /// <summary>
    /// Results are rounded to the second before the calendar is split, so 0.4 s before midnight is
    /// already the next day. 2268991.5 is 29 February 1500 in the Julian calendar, a day DateTime
    /// lacks, hence 1 March.
    /// </summary>
    [Theory]
    [InlineData(2451544.5 - 0.4 * Second, "2000-01-01 00:00:00")]
    [InlineData(2451544.5 - 0.6 * Second, "1999-12-31 23:59:59")]
    [InlineData(2451544.5 + 1.0 / 256, "2000-01-01 00:05:37")] // exactly 337.5 s: a half second rounds down
    [InlineData(2299160.5 - 0.4 * Second, "1582-10-15 00:00:00")]
    [InlineData(2268991.5, "1500-03-01 00:00:00")]
    [InlineData(1538433.0, "0500-01-01 11:59:17")]
    public void Awkward_dates_still_give_a_calendar_moment(double jd, string moment) =>
        Assert.Equal(Moment(moment), TimeUtils.JDToUTC(jd));

    [Fact]
    public void The_days_that_never_were_are_reported()
    {
        using var host = new TestHost();
        // DateTime accepts 10 October 1582, so UTCtoJD has to detect the gap itself; it answers 0
        // and logs one error instead of throwing.
        Assert.Equal(0, TimeUtils.UTCtoJD(new DateTime(1582, 10, 10)));
        Assert.Contains("do not exist", Assert.Single(host.Errors));
    }

    [Fact]
    public void Now_comes_from_the_hosts_clock()
    {
        using var host = new TestHost();
        Assert.Equal(2460848.0, TimeUtils.GetNowJD());
        // 69.184 s is 37 leap seconds plus the fixed 32.184 s from atomic to terrestrial time.
        Assert.Equal(69.184, (TimeUtils.GetNowJD_Old() - TimeUtils.GetNowJD()) / Second, 0.002);
        Assert.Equal(Host.UtcNow, TimeUtils.ConvertFromUnixTimestamp(1750507200));
        // The added half second keeps the whole-second result clear of rounding in the double.
        Assert.Equal(1750507200, AstroDate.JD2Timestamp(TimeUtils.GetNowJD_Old() + Second / 2));
    }

    [Fact]
    public void Local_days_and_hours_begin_on_the_zones_clock()
    {
        // 02:15 UTC on 1 January is 22:45 on 31 December at −3:30. That local day began at 03:30
        // UTC, and the local hour 45 minutes ago, not 15 as on a UTC clock.
        const double Jd = 2451544.5 + 2.25 / 24;
        Assert.Equal(Moment("1999-12-31 22:45:00"), TimeUtils.LocalDate(Jd, newfoundland));
        Assert.Equal(2451543.5 + 3.5 / 24, TimeUtils.StartOfDay(Jd, newfoundland), Second);
        // This overload takes the offset in days, not hours.
        Assert.Equal(2451543.5 + 3.5 / 24, TimeUtils.StartOfDay(Jd, -3.5 / 24), Second);
        Assert.Equal(Jd - 0.75 / 24, TimeUtils.StartOfHour(Jd, newfoundland), Second);

        // Fourteen hours ahead, 22:48 UTC is already past noon of the next local day, which began at 10:00 UTC.
        const double LateEvening = 2451544.5 + 22.8 / 24;
        Assert.Equal(2451544.5 + 10.0 / 24, TimeUtils.StartOfDay(LateEvening, 14.0 / 24), Second);
        Assert.Equal(2451544.5 + 10.0 / 24, TimeUtils.StartOfDay(LateEvening, Zone(14)), Second);
    }

    // On the device's clock, as the time machine asks: 00:00 UTC on the first day of the local month or year.
    [Theory]
    [InlineData(2451619.0, 0, 2451604.5, 2451544.5)] // 15 March 2000
    [InlineData(2451604.5 + 2.0 / 24, -3.5, 2451575.5, 2451544.5)] // 1 March 2000 02:00 UTC, still 29 February there
    [InlineData(2451544.5 + 2.0 / 24, -3.5, 2451513.5, 2451179.5)] // still 31 December 1999
    [InlineData(2460675.5 + 12.0 / 24, 14, 2460676.5, 2460676.5)] // 31 December 2024 noon UTC, already 2025 there
    public void Months_and_years_begin_on_their_first_local_day(double jd, double zone, double month, double year)
    {
        using var host = new TestHost();
        host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zone), null, null);
        // A null zone means the one on the host's clock, set above so that the machine's own zone
        // has no say.
        Assert.Equal((month, year), (TimeUtils.StartOfMonth(jd, null), TimeUtils.StartOfYear(jd, null)));
    }

    /// <summary>
    /// Milliseconds are cut towards zero: −1234 gives −1 s, not −2.
    /// </summary>
    [Theory]
    [InlineData(-12_600_000, -3, -30, 0)]
    [InlineData(19_800_999, 5, 30, 0)]
    [InlineData(20_700_000, 5, 45, 0)]
    [InlineData(-1_234, 0, 0, -1)]
    public void An_offset_in_milliseconds_keeps_its_whole_seconds(int milliseconds, int hours, int minutes, int seconds) =>
        Assert.Equal(new TimeSpan(hours, minutes, seconds), AstronomyTimeZoneInfo.ConvertOffset(milliseconds));

    [Fact]
    public void A_zone_cannot_push_a_date_off_the_calendar()
    {
        // Both dates lie within hours of DateTime's limits, so adding the offset would overflow;
        // the result is clamped instead.
        Assert.Equal(DateTime.MinValue, TimeUtils.LocalDate(1721423.5, newfoundland));
        Assert.Equal(DateTime.MaxValue, TimeUtils.LocalDate(5373484.4, Zone(14)));
    }

    [Theory]
    [InlineData(2451545.0, 3, 2000, 1, 1, 15, 6)]
    [InlineData(2451545.25, 9, 2000, 1, 2, 3, 0)]
    [InlineData(1356001.0, 0, -1000, 7, 12, 12, 4)]
    public void A_date_of_any_year_has_its_fields(double jd, float zone, int year, int month, int day, int hour, int weekday)
    {
        var date = new AstroDate(jd, zone);
        Assert.Equal((year, month, day, hour, weekday), (date.year, date.month, date.day, date.hour, date.wday));
        // The number held is the local date, already shifted by the zone, and not the UTC date
        // passed in.
        Assert.Equal(jd + zone / 24.0, (double)date, 1e-8);
    }

    /// <summary>
    /// 2451940.75 is 31 January 2001, 06:00. One month on is 31 February, which runs over into 3
    /// March instead of stopping at the 28th.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "2001-03-03 06:00:00")]
    [InlineData(2, -13, "2001-12-31 06:00:00")]
    public void Months_are_added_by_the_calendar(int years, int months, string moment) =>
        Assert.Equal(Moment(moment), TimeUtils.JDToUTC(TimeUtils.AddRoundInterval(2451940.75, years, months)));

    /// <summary>
    /// Years before the leap seconds began get 10, and years after the last known one keep 37.
    /// </summary>
    [Theory]
    [InlineData(1960, 10)]
    [InlineData(1999, 32)]
    [InlineData(2010, 34)]
    [InlineData(2030, 37)]
    public void Atomic_time_runs_ahead_by_the_leap_seconds(int year, int seconds) =>
        Assert.Equal(seconds, (AstroDate.UTCtoTAI(new DateTime(year, 1, 1)) - AstroConstants.YearToJD(year)) / Second, 1e-3);

    [Fact]
    public void A_leap_second_reads_sixty()
    {
        // The offset was 33 s until the end of 2008 and 34 s after it, so 33.5 s past midnight in
        // atomic time falls inside the leap second.
        double tai = 2454832.5 + 33.5 * Second;
        AstroDate date = AstroDate.TAItoUTC(tai);
        Assert.Equal((2008, 12, 31, 23, 59), (date.year, date.month, date.day, date.hour, date.minute));
        Assert.Equal(60.5, date.seconds, 1e-3);
        // DateTime has no second 60, so the same instant reads 59 here.
        Assert.Equal(Moment("2008-12-31 23:59:59"), TimeUtils.UtcTime(AstroDate.TTtoTDB(AstroDate.TAItoTT(tai))));
    }

    static DateTime Moment(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    static AstronomyTimeZoneInfo Zone(double hours) =>
        new(TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hours), null, null));
}
