namespace Tamu.Astronomy;

// The chain of time scales UTC → TAI → TT → TDB and back. Every argument and result of type double is a Julian date.
public partial struct AstroDate
{
    /// <summary>TT − TAI, in seconds.</summary>
    public const double dTA = 32.184;

    const double SecondsPerDay = 86400;

    // TDB − TT follows the Earth's orbit: its amplitude in seconds, the eccentricity, the mean anomaly and its rate a second.
    const double K = 0.001657;
    const double EB = 0.01671;
    const double M0 = 6.239996;
    const double M1 = 1.99096871e-7;

    /// <summary>1970 January 1, 00:00, the start of Unix time.</summary>
    public static readonly DateTime unixDate = new(1970, 1, 1);

    /// <summary>
    /// TAI − UTC in seconds from each UTC Julian date on, as the IERS announced them (Bulletin C, to no. 52 of 2016). Dates
    /// before the first row use the first, dates after the last use the last.
    /// </summary>
    public static readonly IReadOnlyList<LeapSecondRecord> LeapSeconds =
    [
        new(10, 2441317.5), // 1972-01-01
        new(11, 2441499.5), // 1972-07-01
        new(12, 2441683.5), // 1973-01-01
        new(13, 2442048.5), // 1974-01-01
        new(14, 2442413.5), // 1975-01-01
        new(15, 2442778.5), // 1976-01-01
        new(16, 2443144.5), // 1977-01-01
        new(17, 2443509.5), // 1978-01-01
        new(18, 2443874.5), // 1979-01-01
        new(19, 2444239.5), // 1980-01-01
        new(20, 2444786.5), // 1981-07-01
        new(21, 2445151.5), // 1982-07-01
        new(22, 2445516.5), // 1983-07-01
        new(23, 2446247.5), // 1985-07-01
        new(24, 2447161.5), // 1988-01-01
        new(25, 2447892.5), // 1990-01-01
        new(26, 2448257.5), // 1991-01-01
        new(27, 2448804.5), // 1992-07-01
        new(28, 2449169.5), // 1993-07-01
        new(29, 2449534.5), // 1994-07-01
        new(30, 2450083.5), // 1996-01-01
        new(31, 2450630.5), // 1997-07-01
        new(32, 2451179.5), // 1999-01-01
        new(33, 2453736.5), // 2006-01-01
        new(34, 2454832.5), // 2009-01-01
        new(35, 2456109.5), // 2012-07-01
        new(36, 2457204.5), // 2015-07-01
        new(37, 2457754.5), // 2017-01-01
    ];

    /// <summary>The device zone's present offset from UTC, in days.</summary>
    public static double JDShiftFromUTCToLocal => Host.TimeZone.GetUtcOffset(Host.UtcNow).TotalDays;

    /// <summary>Days in so many seconds.</summary>
    public static double secsToDays(double s) => s * (1 / SecondsPerDay);

    /// <summary>Seconds in so many days.</summary>
    public static double daysToSecs(double d) => d * SecondsPerDay;

    /// <summary>TAI of a UTC moment, as a Julian date.</summary>
    public static double UTCtoTAI(DateTime utc)
    {
        double midnight = (double)new AstroDate(utc.Year, utc.Month, utc.Day);
        double secondOfDay = utc.Hour * 3600 + utc.Minute * 60 + utc.Second + utc.Millisecond / 1000.0;
        return midnight + secsToDays(secondOfDay + LeapSecondsAt(midnight));
    }

    /// <summary>TAI of a UTC Julian date.</summary>
    public static double JDtoTAI(double jd) => jd + secsToDays(LeapSecondsAt(jd));

    /// <summary>TT of a TAI Julian date.</summary>
    public static double TAItoTT(double tai) => tai + secsToDays(dTA);

    /// <summary>TAI of a TT Julian date.</summary>
    public static double TTtoTAI(double tt) => tt - secsToDays(dTA);

    /// <summary>TDB of a TT Julian date.</summary>
    public static double TTtoTDB(double tt) => tt + secsToDays(TDBcorrection(tt));

    /// <summary>TT of a TDB Julian date.</summary>
    public static double TDBtoTT(double tdb) => tdb - secsToDays(TDBcorrection(tdb));

    /// <summary>TDB of a UTC moment, as a Julian date.</summary>
    public static double UTCtoTDB(DateTime utc) => TTtoTDB(TAItoTT(UTCtoTAI(utc)));

    /// <summary>TDB of a UTC Julian date.</summary>
    public static double JDtoTBD(double jd) => TTtoTDB(TAItoTT(JDtoTAI(jd)));

    /// <summary>The UTC calendar moment of a TDB Julian date; a leap second reads 60 seconds and more.</summary>
    public static AstroDate TDBtoUTC(double tdb) => TAItoUTC(TTtoTAI(TDBtoTT(tdb)));

    /// <summary>TDB − TT, in seconds.</summary>
    public static double TDBcorrection(double tdb)
    {
        double meanAnomaly = M0 + M1 * daysToSecs(tdb - AstroConstants.J2000);
        return K * Math.Sin(meanAnomaly + EB * Math.Sin(meanAnomaly));
    }

    /// <summary>The UTC calendar moment of a TAI Julian date; a leap second reads 60 seconds and more.</summary>
    public static AstroDate TAItoUTC(double tai)
    {
        int row = LeapSeconds.Count - 1;
        while (row > 0 && LeapSeconds[row].t > tai - secsToDays(LeapSeconds[row - 1].seconds))
            row--;

        double utc = tai - secsToDays(LeapSeconds[row].seconds);
        var date = new AstroDate(utc, 0);
        bool isInLeapSecond = row > 0 && utc < LeapSeconds[row].t;
        if (isInLeapSecond)
            date.seconds += LeapSeconds[row].seconds - LeapSeconds[row - 1].seconds;
        return date;
    }

    /// <summary>The Unix time, in whole seconds, of a TDB date.</summary>
    public static long JD2Timestamp(double jd) =>
        (long)((DateTime)TDBtoUTC(jd + JDShiftFromUTCToLocal) - unixDate).TotalSeconds;

    /// <summary>TAI − UTC in whole seconds at a UTC Julian date.</summary>
    internal static int LeapSecondsAt(double jd)
    {
        int row = LeapSeconds.Count - 1;
        while (row > 0 && LeapSeconds[row].t > jd)
            row--;
        return LeapSeconds[row].seconds;
    }

    /// <summary>TAI − UTC in whole <paramref name="seconds"/>, from the UTC midnight <paramref name="t"/> on.</summary>
    public readonly record struct LeapSecondRecord(int seconds, double t);
}
