namespace Tamu.Astronomy;

/// <summary>
/// ΔT = TT − UT, in seconds: how far the dynamical time of the theories runs ahead of the universal time of the clock.
/// </summary>
/// <remarks>
/// While the leap-second table holds, ΔT is TAI − UTC + 32.184 s (UT1 stays within 0.9 s of UTC). Outside it ΔT comes from
/// the polynomials of Espenak and Meeus (2006), fitted to the historical values of Morrison and Stephenson (2004) for a lunar
/// tidal acceleration of −26″/cy², with their long-term parabola before 500 BC and after 2150. ΔT is hours in antiquity
/// (4.8 h at 500 BC, 7.1 h at 999 BC) and its stated uncertainty grows from a second in 1900 to a minute at AD 1000, four
/// minutes at AD 1 and eleven at 999 BC; after 2150 it is a forecast whose models part by half an hour at AD 4000.
/// </remarks>
public static class DeltaT
{
    /// <summary>TAI − UTC has stood at 37 s since 2017-01-01; the table is used to the start of 2027, the polynomial after.</summary>
    public const double LeapSecondsHoldUntil = 2461406.5;

    /// <summary>
    /// Where the table ends the polynomial runs 6.5 s ahead of it; the gap closes evenly over these years, as Espenak and
    /// Meeus close theirs at 2150.
    /// </summary>
    public const double JoinYears = 5;

    const double DaysPerYear = 365.25;

    /// <summary>ΔT in seconds at a Julian date of universal time.</summary>
    public static double Seconds(double jd)
    {
        IReadOnlyList<AstroDate.LeapSecondRecord> table = AstroDate.LeapSeconds;
        if (jd >= table[0].t && jd < LeapSecondsHoldUntil)
            return AstroDate.LeapSecondsAt(jd) + AstroDate.dTA;
        double years = (jd - LeapSecondsHoldUntil) / DaysPerYear;
        if (years is >= 0 and < JoinYears)
            return Polynomial(Year(jd)) - TableGap * (1 - years / JoinYears);
        return Polynomial(Year(jd));
    }

    /// <summary>By how much the polynomial exceeds the table's last value where the table ends.</summary>
    static double TableGap =>
        Polynomial(Year(LeapSecondsHoldUntil)) - (AstroDate.LeapSecondsAt(LeapSecondsHoldUntil - 1) + AstroDate.dTA);

    static double Year(double jd) => 2000 + (jd - AstroConstants.J2000) / DaysPerYear;

    /// <summary>The dynamical time (TT) of a universal-time Julian date.</summary>
    public static double ToTT(double jd) => jd + AstroDate.secsToDays(Seconds(jd));

    /// <summary>The universal time of a dynamical-time (TT) Julian date; one correction step is exact to a microsecond.</summary>
    public static double ToUT(double tt)
    {
        double ut = tt - AstroDate.secsToDays(Seconds(tt));
        return tt - AstroDate.secsToDays(Seconds(ut));
    }

    /// <summary>The Espenak–Meeus expression for a decimal year (2000.5 is the middle of 2000).</summary>
    public static double Polynomial(double y) => y switch
    {
        < -500 => LongTerm(y),
        < 500 => MathEx.Polynomial(
            y / 100, 10583.6, -1014.41, 33.78311, -5.952053, -0.1798452, 0.022174192, 0.0090316521),
        < 1600 => MathEx.Polynomial(
            (y - 1000) / 100, 1574.2, -556.01, 71.23472, 0.319781, -0.8503463, -0.005050998, 0.0083572073),
        < 1700 => MathEx.Polynomial(y - 1600, 120, -0.9808, -0.01532, 1 / 7129.0),
        < 1800 => MathEx.Polynomial(y - 1700, 8.83, 0.1603, -0.0059285, 0.00013336, -1 / 1174000.0),
        < 1860 => MathEx.Polynomial(
            y - 1800, 13.72, -0.332447, 0.0068612, 0.0041116, -0.00037436, 0.0000121272, -0.0000001699, 0.000000000875),
        < 1900 => MathEx.Polynomial(y - 1860, 7.62, 0.5737, -0.251754, 0.01680668, -0.0004473624, 1 / 233174.0),
        < 1920 => MathEx.Polynomial(y - 1900, -2.79, 1.494119, -0.0598939, 0.0061966, -0.000197),
        < 1941 => MathEx.Polynomial(y - 1920, 21.20, 0.84493, -0.076100, 0.0020936),
        < 1961 => MathEx.Polynomial(y - 1950, 29.07, 0.407, -1 / 233.0, 1 / 2547.0),
        < 1986 => MathEx.Polynomial(y - 1975, 45.45, 1.067, -1 / 260.0, -1 / 718.0),
        < 2005 => MathEx.Polynomial(y - 2000, 63.86, 0.3345, -0.060374, 0.0017275, 0.000651814, 0.00002373599),
        < 2050 => MathEx.Polynomial(y - 2000, 62.92, 0.32217, 0.005589),
        < 2150 => LongTerm(y) - 0.5628 * (2150 - y),
        _ => LongTerm(y),
    };

    static double LongTerm(double y)
    {
        double u = (y - 1820) / 100;
        return -20 + 32 * u * u;
    }
}
