namespace Tamu.Astronomy;

/// <summary>
/// A calendar moment of any year: Julian calendar before 15 October 1582, Gregorian from then on. Year 0 is 1 BC.
/// </summary>
public partial struct AstroDate(int year, int month, int day, int hour, int minute, double seconds)
{
    /// <summary>The day number of 15 October 1582.</summary>
    const long FirstGregorianDay = 2299161;

    /// <summary>The year; 0 is 1 BC.</summary>
    public int year = year;

    /// <summary>The month, 1 to 12.</summary>
    public int month = month;

    /// <summary>The day of the month, from 1.</summary>
    public int day = day;

    /// <summary>The hour, 0 to 23.</summary>
    public int hour = hour;

    /// <summary>The minute, 0 to 59.</summary>
    public int minute = minute;

    /// <summary>Reads 60 or more during a leap second.</summary>
    public double seconds = seconds;

    /// <summary>The day of the week, 0 for Sunday; known only to a date made from a Julian date.</summary>
    public int wday;

    /// <summary>Midnight at the start of the day.</summary>
    public AstroDate(int year, int month, int day) : this(year, month, day, 0, 0, 0)
    {
    }

    /// <summary>The fields of a date-time, whatever its kind.</summary>
    public AstroDate(DateTime dateTime)
        : this(dateTime.Year, dateTime.Month, dateTime.Day, dateTime.Hour, dateTime.Minute,
            dateTime.Second + dateTime.Millisecond / 1000.0)
    {
    }

    /// <summary>The fields of a Julian date on a clock <paramref name="localZone"/> hours ahead of UTC.</summary>
    public AstroDate(double jd, float localZone) : this(0, 0, 0)
    {
        long dayNumber = (long)Math.Floor(jd + localZone / 24.0 + 0.5);
        (year, month, day) = CalendarDay(dayNumber);
        wday = (int)MathEx.Remainder(dayNumber + 1.0, 7.0);

        double hours = Math.Max((jd + 0.5 - dayNumber) * 24 + localZone, 0);
        hour = (int)hours;
        double minutes = (hours - hour) * 60;
        minute = (int)minutes;
        seconds = (minutes - minute) * 60;
    }

    /// <summary>Always 0: the fields are universal time.</summary>
    public readonly int utc_offset => 0;

    /// <summary>Always "UTC".</summary>
    public readonly string tzname => "UTC";

    /// <summary>The Julian date of the fields. A day past the end of its month runs on into the next.</summary>
    public static explicit operator double(AstroDate date)
    {
        (int y, int m) = date.month <= 2 ? (date.year - 1, date.month + 12) : (date.year, date.month);
        bool isGregorian = (date.year, date.month, date.day).CompareTo((1582, 10, 14)) > 0;
        int centuryDays = isGregorian ? y / 400 - y / 100 : -2;
        return Math.Floor(365.25 * y) + Math.Floor(30.6001 * (m + 1)) + centuryDays + 1720996.5 + date.day
            + date.hour / 24.0 + date.minute / 1440.0 + date.seconds / SecondsPerDay;
    }

    /// <summary>The fields, in whole seconds, read as the device's local time and answered in universal time.</summary>
    public static explicit operator DateTime(AstroDate date) =>
        AstronomyTimeZoneInfo.Local.ToUniversalTime(date.ToDateTime(DateTimeKind.Unspecified));

    /// <summary>
    /// The same fields in whole seconds. A leap second reads as the second before it, and a Julian leap day that
    /// <see cref="DateTime"/> lacks as 1 March.
    /// </summary>
    internal readonly DateTime ToDateTime(DateTimeKind kind)
    {
        (int m, int d) = (month, day) == (2, 29) && !DateTime.IsLeapYear(year) ? (3, 1) : (month, day);
        return new DateTime(year, m, d, hour, minute, Math.Min((int)seconds, 59), kind);
    }

    // Meeus, Astronomical Algorithms, chapter 7.
    static (int Year, int Month, int Day) CalendarDay(long dayNumber)
    {
        double days = dayNumber + 1524;
        if (dayNumber >= FirstGregorianDay)
        {
            double centuries = Math.Floor((dayNumber - 1867216.25) / 36524.25);
            days += 1 + centuries - Math.Floor(centuries / 4);
        }

        int years = (int)Math.Floor((days - 122.1) / 365.25);
        days -= Math.Floor(365.25 * years);
        int months = (int)Math.Floor(days / 30.6001);
        int month = months < 14 ? months - 1 : months - 13;
        return (month > 2 ? years - 4716 : years - 4715, month, (int)(days - Math.Floor(30.6001 * months)));
    }
}
