using Tamu.Astronomy;

/// <summary>A local calendar date and time, to the minute. Years are astronomical: 0 is 1 BC.</summary>
public record struct TimeStruct(int Year, int Month, int Day, int Hour, int Minute)
{
    const int FirstWholeGregorianYear = 1583;

    static readonly string[] two = [.. Enumerable.Range(0, 60).Select(value => $"{value:00}")];

    /// <summary>Takes the fields as they are, whatever the zone.</summary>
    public TimeStruct(DateTime moment) : this(moment.Year, moment.Month, moment.Day, moment.Hour, moment.Minute)
    {
    }

    /// <remarks>The clock keeps universal time, so a date before 1583 is read in the astronomical calendar as it stands.</remarks>
    public TimeStruct(double JD) : this(0, 0, 0, 0, 0)
    {
        float zone = TimeUtils.LocalZoneHour(JD);
        double local = JD + zone / 24.0;
        if (new AstroDate(JD, zone).year >= FirstWholeGregorianYear)
        {
            this = new TimeStruct(TimeUtils.JDToUTC(local));
            return;
        }

        // To the nearest second first, as the Gregorian branch does, so that 11:59:59.9999 reads as the noon it is.
        double dayNumber = Math.Floor(local + 0.5);
        int second = (int)Math.Ceiling(AstroDate.daysToSecs(local + 0.5 - dayNumber) - 0.5);
        if (second == 86400)
            (dayNumber, second) = (dayNumber + 1, 0);
        var day = new AstroDate(dayNumber - 0.5, 0);
        this = new TimeStruct(day.year, day.month, day.day, second / 3600, second % 3600 / 60);
    }

    /// <summary>The Julian date of these fields, read as local time.</summary>
    public readonly double JD => Year >= FirstWholeGregorianYear
        ? FromLocal(TimeUtils.UTCtoJD(new DateTime(Year, Month, Day, Hour, Minute, 0, DateTimeKind.Utc)))
        : FromLocal((double)new AstroDate(Year, Month, Day, Hour, Minute, 0));

    /// <summary>The same clock time so many calendar months on; a day that the new month lacks becomes its last.</summary>
    public readonly TimeStruct AddMonths(int months)
    {
        int count = Year * 12 + Month - 1 + months;
        int year = (int)Math.Floor(count / 12.0), month = count - year * 12 + 1;
        return this with { Year = year, Month = month, Day = Math.Min(Day, DaysInMonth(year, month)) };
    }

    /// <summary>The same clock time so many days on, whatever changes of the clocks lie between.</summary>
    public readonly TimeStruct AddDays(int days)
    {
        var noon = new TimeStruct((this with { Hour = 12, Minute = 0 }).JD + days);
        return noon with { Hour = Hour, Minute = Minute };
    }

    /// <summary>
    /// The number of the month's last day, in the calendar that the clock reads for that month: Julian before
    /// 15 October 1582, Gregorian from then on. October 1582, which lacks the 5th to the 14th, still ends on the 31st.
    /// </summary>
    public static int DaysInMonth(int year, int month)
    {
        if (year >= FirstWholeGregorianYear)
            return DateTime.DaysInMonth(year, month);
        var next = new AstroDate(year + month / 12, month % 12 + 1, 1);
        return new AstroDate((double)next - 1, 0).day;
    }

    /// <summary>Years up to 100 carry their era.</summary>
    public static string FormatYear(int year) => year switch
    {
        > 100 => $"{year}",
        >= 1 => year + Localization.Localize("COMMON_YEAR_AD", "common"),
        _ => 1 - year + Localization.Localize("COMMON_YEAR_BC", "common"),
    };

    /// <param name="value">0 to 59.</param>
    public static string TwoDigit(int value) => two[value];

    public readonly string GetYearString() => FormatYear(Year);

    public readonly string GetMonthString() => TwoDigit(Month);

    public readonly string GetDayString() => TwoDigit(Day);

    public readonly string GetHourString(bool useAmPm) => TwoDigit(useAmPm ? (Hour + 11) % 12 + 1 : Hour);

    public readonly string GetMinuteString() => TwoDigit(Minute);

    public readonly string GetAmPmSuffix(bool useAmPm) =>
        useAmPm ? Localization.Localize(Hour > 11 ? "COMMON_HOUR_PM" : "COMMON_HOUR_AM", "common") ?? "" : "";

    /// <summary>Such as "2013.04.18 14:05".</summary>
    public readonly string Format(bool amPm) =>
        $"{GetYearString()}.{Month:00}.{Day:00} {GetHourString(amPm)}:{Minute:00}{GetAmPmSuffix(amPm)}";

    public override readonly string ToString() => $"{Day}/{Month}/{Year} {Hour}:{Minute}";

    /// <summary>
    /// The moment at which the zone's clocks read <paramref name="local"/>. A reading that the clocks pass twice is the first
    /// of the two, and one that they skip is read with the offset from before the change, so that it shows as the hour after;
    /// east and west of Greenwich, north and south alike.
    /// </summary>
    static double FromLocal(double local)
    {
        float before = TimeUtils.LocalZoneHour(local - 1), after = TimeUtils.LocalZoneHour(local + 1);
        double early = local - before / 24.0;
        if (before == after || TimeUtils.LocalZoneHour(early) == before)
            return early;
        double late = local - after / 24.0;
        return TimeUtils.LocalZoneHour(late) == after ? late : early;
    }
}
