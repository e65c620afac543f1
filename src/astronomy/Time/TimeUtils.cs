namespace Tamu.Astronomy;

/// <summary>Between calendar moments and Julian dates on the UTC clock. A null zone means the device's.</summary>
/// <remarks>The fields of a <see cref="DateTime"/> before 15 October 1582 are those of the Julian calendar.</remarks>
public static class TimeUtils
{
    /// <summary>1970 January 1, 00:00 UTC, the start of Unix time.</summary>
    public static readonly DateTime ReferenceTime1970 = DateTime.UnixEpoch;

    /// <summary>The identifier of the device's zone.</summary>
    public static string CurrentTimeZoneName => AstronomyTimeZoneInfo.Local.Id;

    /// <summary>The present moment, with no time-scale correction.</summary>
    public static double GetNowJD() => UTCtoJD(Host.UtcNow);

    /// <summary>The present moment in TDB.</summary>
    public static double GetNowJD_Old() => AstroDate.UTCtoTDB(Host.UtcNow);

    /// <summary>
    /// The Julian date of the fields, whatever their kind; 0 for the ten days that the calendar reform left out.
    /// </summary>
    public static double UTCtoJD(DateTime utc)
    {
        if (utc is { Year: 1582, Month: 10, Day: >= 5 and <= 14 })
        {
            Log.Error("The dates 5 through 14 October, 1582, do not exist in the Gregorian system!");
            return 0;
        }

        return (double)new AstroDate(utc.Year, utc.Month, utc.Day) + Math.Floor(utc.TimeOfDay.TotalMilliseconds) / 86_400_000;
    }

    /// <summary>The calendar moment, to the nearest second. Years before 1 are answered by <see cref="UtcTime"/>.</summary>
    public static DateTime JDToUTC(double jd)
    {
        // Rounding comes before the calendar, so that the second before midnight carries into the right next day.
        double dayNumber = Math.Floor(jd + 0.5);
        double second = Math.Ceiling(AstroDate.daysToSecs(jd + 0.5 - dayNumber) - 0.5);
        if (second == 86400)
            (dayNumber, second) = (dayNumber + 1, 0);

        var day = new AstroDate(dayNumber - 0.5, 0);
        return day.year is >= 1 and <= 9999 ? day.ToDateTime(DateTimeKind.Utc).AddSeconds(second) : UtcTime(jd);
    }

    /// <summary>
    /// The UTC moment of a TDB date. A year before 1 loses its sign; year 0 becomes 4, a leap year like itself.
    /// </summary>
    public static DateTime UtcTime(double JD)
    {
        AstroDate date = AstroDate.TDBtoUTC(JD);
        date.year = date.year == 0 ? 4 : Math.Abs(date.year);
        return date.ToDateTime(DateTimeKind.Utc);
    }

    /// <summary>The zone's offset from UTC at that moment, in hours, to whole minutes.</summary>
    public static float LocalZoneHour(double JD, AstronomyTimeZoneInfo? info = null)
    {
        TimeSpan offset = (info ?? AstronomyTimeZoneInfo.Local).GetUtcOffset(JDToUTC(JD));
        return offset.Hours + offset.Minutes / 60f;
    }

    /// <summary>The zone's wall-clock fields at that moment; the kind stays UTC.</summary>
    public static DateTime LocalDate(double JD, AstronomyTimeZoneInfo? info = null) =>
        Shift(JDToUTC(JD), LocalZoneHour(JD, info));

    /// <summary>The device's wall-clock fields at a TDB date.</summary>
    public static DateTime LocalDate_Old(double JD) => Shift(UtcTime(JD), LocalZoneHour(JD));

    /// <summary>The local midnight that begins the day, to within half a second.</summary>
    public static double StartOfDay(double JD, AstronomyTimeZoneInfo? info) => JD - LocalDate(JD, info).TimeOfDay.TotalDays;

    /// <summary>The midnight that begins the day on a clock <paramref name="timeShift"/> days ahead of UTC.</summary>
    public static double StartOfDay(double JD, double timeShift) => Math.Floor(JD + 0.5 + timeShift) - 0.5 - timeShift;

    /// <summary>The start of the hour on the zone's clock (the device's when null), as a Julian date.</summary>
    public static double StartOfHour(double JD, AstronomyTimeZoneInfo? info)
    {
        DateTime local = LocalDate(JD, info);
        return JD - AstroDate.secsToDays(local.Minute * 60 + local.Second);
    }

    /// <summary>The midnight that began today on the device's clock, as a Julian date.</summary>
    public static double StartOfToday() => StartOfDay(GetNowJD(), null);

    /// <summary>The hour on the device's clock.</summary>
    public static int GetNowHour() => LocalDate(GetNowJD()).Hour;

    /// <summary>For the device's zone: 00:00 UTC on the first day of the local month.</summary>
    public static double StartOfMonth(double JD, AstronomyTimeZoneInfo? info)
    {
        DateTime local = LocalDate(JD, info);
        return FirstOfMonth(local.Year, local.Month, info);
    }

    /// <summary>For the device's zone: 00:00 UTC on 1 January of the local year.</summary>
    public static double StartOfYear(double JD, AstronomyTimeZoneInfo? info) => FirstOfMonth(LocalDate(JD, info).Year, 1, info);

    /// <summary>The same day and time some years and months on. A day past the end of its month runs on into the next.</summary>
    public static double AddRoundInterval(double jd, int years, int months)
    {
        var date = new AstroDate(jd, 0);
        int monthsFromJanuary = date.month - 1 + months;
        date.month = MathEx.Remainder(monthsFromJanuary, 12) + 1;
        date.year += years + (monthsFromJanuary - date.month + 1) / 12;
        return (double)date;
    }

    /// <summary>Whole seconds of Unix time of a date-time read on the device's clock.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor((AstronomyTimeZoneInfo.Local.ToUniversalTime(date) - ReferenceTime1970).TotalSeconds);

    /// <summary>The UTC moment of a Unix time in seconds, to the millisecond.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp) =>
        ReferenceTime1970.AddMilliseconds(Math.Round(timestamp * 1000));

    static double FirstOfMonth(int year, int month, AstronomyTimeZoneInfo? info)
    {
        DateTime utc = AstronomyTimeZoneInfo.Local.ToUniversalTime(new DateTime(year, month, 1));
        return UTCtoJD(Shift(utc, LocalZoneHour(UTCtoJD(utc), info)));
    }

    static DateTime Shift(DateTime moment, float hours) =>
        AstronomyTimeZoneInfo.Shift(moment, TimeSpan.FromMinutes(MathF.Round(hours * 60)));
}
