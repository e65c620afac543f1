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

    public TimeStruct(double JD) : this(0, 0, 0, 0, 0)
    {
        float zone = TimeUtils.LocalZoneHour(JD);
        var local = new AstroDate(JD, zone);
        if (local.year >= FirstWholeGregorianYear)
        {
            this = new TimeStruct(TimeUtils.JDToUTC(JD + zone / 24.0));
            return;
        }

        var utc = AstroDate.TDBtoUTC((double)local);
        this = new TimeStruct(utc.year, utc.month, utc.day, utc.hour, utc.minute);
    }

    /// <summary>The Julian date of these fields, read as local time.</summary>
    public readonly double JD
    {
        get
        {
            if (Year >= FirstWholeGregorianYear)
                return FromLocal(TimeUtils.UTCtoJD(new DateTime(Year, Month, Day, Hour, Minute, 0, DateTimeKind.Utc)));

            // One second past the minute, so that rounding on the way back cannot fall into the minute before.
            double jd = FromLocal((double)new AstroDate(Year, Month, Day, Hour, Minute, 1.0));
            return jd - ((double)AstroDate.TDBtoUTC(jd) - jd);
        }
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

    // The zone's offset belongs to the moment itself, which near a change of clocks differs from that at the first guess.
    static double FromLocal(double local) =>
        local - TimeUtils.LocalZoneHour(local - TimeUtils.LocalZoneHour(local) / 24.0) / 24.0;
}
