/*
 * Checks the text that FormatUtils writes for quantities and the conversion between calendar dates
 * and Julian dates, in both directions.
 */
using System.Globalization;
using Tamu.Astronomy;
using static FormatUtils;

namespace Tamu.App.Tests;

public class FormattingTests
{
    /// <summary>
    /// Several cases pin rounding. 10.9999999° is 10° 59' 59.9996", which must carry to 11° and not
    /// show 60 seconds, while 51.4779° is 51° 28.67' and is cut to 28'. FormatDay counts from zero
    /// in a common year: 31 + 28 = 59 is 1 March.
    /// </summary>
    [Fact]
    public void Quantities_are_written_with_their_units()
    {
        using var host = new TestHost();
        // The expected texts have a decimal point, which another culture could write as a comma.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        (string Expected, string Written)[] cases =
        [
            ("5h 30min 00s", HourToString(5.5)),
            ("-0h 30min 00s", HourToString(-0.5)),
            ("2h 18min 00s", HourToString(2.3)),
            ("-12° 30' 0.00\"", DegreeToString(-12.5, withPlus: true)),
            ("+11° 00' 0.00\"", DegreeToString(10.9999999, withPlus: true)),
            ("999 pc", FormatDistancePC(999)),
            ("1 kpc", FormatDistancePC(1000)),
            ("2.5 Mpc", FormatDistancePC(2.5e6)),
            ("4.247 ly", FormatDistanceLY(4.2468)),
            ("5.2 au", FormatDistanceAU(5.2026)),
            ("29.78 km/s", FormatSpeed(29.78)),
            ("36 min", FormatPeriod(0.025)),
            ("48 h", FormatPeriod(2)),
            ("11.86 years", FormatPeriod(4332.59)),
            ("170°W", FormatLonLat(190, "E", "W", 1)),
            ("51° 28'N", FormatLonLat(51.4779, "N", "S", 2)),
            ("33° 51' 36\"S", FormatLonLat(-33.86, "N", "S", 0)),
            ("1 March", FormatDay(59)),
            ("-", FormatTime(0)),
            ("errorJD", FormatDateAndTime(double.NaN)),
        ];

        Assert.All(cases, it => Assert.Equal(it.Expected, it.Written));
    }

    // From Meeus, Astronomical Algorithms, chapter 7: the Julian calendar before 15 October 1582, the Gregorian after.
    [Theory]
    [InlineData(2000, 1, 1, 12, 2451545.0)]
    [InlineData(1600, 12, 31, 0, 2305812.5)]
    [InlineData(1582, 10, 15, 0, 2299160.5)]
    [InlineData(1582, 10, 4, 0, 2299159.5)]
    [InlineData(333, 1, 27, 12, 1842713.0)]
    [InlineData(-1000, 2, 29, 0, 1355866.5)]
    [InlineData(-4712, 1, 1, 12, 0)]
    public void Calendar_dates_are_the_published_Julian_dates(int year, int month, int day, int hour, double jd)
    {
        var date = new AstroDate(year, month, day, hour, 0, 0);
        var back = new AstroDate(jd, 0);

        // Exact equality works because whole and half days have exact binary values.
        Assert.Equal(jd, (double)date);
        Assert.Equal((year, month, day, hour, 0), (back.year, back.month, back.day, back.hour, back.minute));
        Assert.Equal(0, back.seconds, 1e-6);
    }

    [Fact]
    public void Both_calendars_hold_through_the_centuries_on_either_side_of_the_reform()
    {
        // Julian date of midnight on 1 January of year 1 in the Gregorian calendar carried
        // backwards, which is DateTime.MinValue.
        const double FirstDay = 1721425.5;
        const double Reform = 2299160.5;
        var julian = new JulianCalendar();
        for (int day = 0; day < 2100 * 365; day += 11)
        {
            var known = DateTime.MinValue.AddDays(day);
            double jd = FirstDay + day;
            // DateTime counts in Gregorian dates throughout, so days before the reform are read
            // through JulianCalendar: day 0 is 3 January of year 1 there.
            var expected = jd < Reform
                ? (julian.GetYear(known), julian.GetMonth(known), julian.GetDayOfMonth(known))
                : (known.Year, known.Month, known.Day);
            var (year, month, dayOfMonth) = expected;
            var date = new AstroDate(jd, 0);
            // One comparison covers both directions, Julian date to calendar date and back.
            Assert.Equal((expected, jd), ((date.year, date.month, date.day), (double)new AstroDate(year, month, dayOfMonth)));
        }
    }
}
