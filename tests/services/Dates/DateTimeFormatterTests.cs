/*
 * Checks the texts that DateTimeFormatter makes from dates, times and single date fields, and how
 * it turns a locale's pattern into a .NET format string. The language and the device's clock
 * setting are global to the running host, so each test gets a new TestHost.
 */
using static Tamu.Formatters.DateTimeFormatter;
using static Tamu.Formatters.DateTimeFormatterStyle;

namespace Tamu.Formatters.Tests;

public sealed class DateTimeFormatterTests : IDisposable
{
    /// <summary>
    /// Month, day, minute and second have one digit, so padding shows, and the hour differs between
    /// the two clocks.
    /// </summary>
    static readonly DateTime Afternoon = new(2024, 9, 5, 15, 4, 9);

    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dates_lose_the_day_of_the_week_and_the_fields_that_are_not_asked_for()
    {
        Assert.Equal("Sep 5, 2024", FormatDate(Afternoon, Medium));
        Assert.Equal("September 5, 2024 15:04", Format(Afternoon, Long, Short));
        Assert.Equal("9/2024", FormatYearMonth(Afternoon, Short));
        Assert.Equal("9/5", FormatMonthDay(Afternoon, Short));
        Assert.Equal("", Format(Afternoon, None, None));
    }

    /// <summary>English puts the designator last, after a narrow space; Korean puts it first.</summary>
    [Theory]
    [InlineData("en", true, "15:04:09", "15")]
    [InlineData("en", false, "3:04:09 PM", "3 PM")]
    [InlineData("ko", true, "15:04:09", "15")]
    public void Times_follow_the_devices_clock(string language, bool is24Hours, string time, string hour)
    {
        Localization.activeLanguage = language;
        Host.Provide(new DeviceInfo { Is24HourClock = is24Hours });
        Assert.Equal((time, hour), (FormatTime(Afternoon, Long).Replace('\u202F', ' '), FormatHour(Afternoon)));
    }

    /// <summary>
    /// Separators left over at either end go. Outside quotes LLL becomes MMM, y and YY become yyyy,
    /// K becomes h and a becomes tt; the quoted 'y' and 'at' keep their letters.
    /// </summary>
    [Theory]
    [InlineData(".MM.yyyy", "MM.yyyy")]
    [InlineData("dd.MM.", "dd.MM")]
    [InlineData("d LLL y 'y'", "d MMM yyyy 'y'")]
    [InlineData("K:mm a 'at' YY", "h:mm tt 'at' yyyy")]
    public void Patterns_are_converted_and_tidied_outside_their_quotes(string pattern, string expected) =>
        Assert.Equal(expected, Helper.ClearPattern(pattern));

    [Fact]
    public void The_pieces_of_a_date_name_their_era_and_wrap_around_the_year()
    {
        // Year 0 is 1 BC, so -43 gives 1 + 43 = 44 BC. Years from 1 to 99 carry AD, as a bare 99
        // could be taken for a short year.
        Assert.Equal(["44 BC", "1 BC", "99 AD", "100"], new[] { -43, 0, 99, 100 }.Select(FormatYear));
        Assert.Equal(["44 BC", "79 AD", "2024"], new[] { -43, 79, 2024 }.Select(FormatYearInDate));
        // Month 0 is the December before and 13 the January after, so a caller can pass a
        // neighbouring month without wrapping it.
        Assert.Equal(["Dec", "Jan", "Jan"], new[] { 0, 1, 13 }.Select(FormatMonthInDate));
        Assert.Equal("05", FormatDayInDate(5));
    }
}
