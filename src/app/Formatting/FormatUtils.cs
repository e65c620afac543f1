using Tamu;
using Tamu.Astronomy;

/// <summary>Astronomical quantities as short texts, with translated units and the current culture's numbers.</summary>
public static class FormatUtils
{
    /// <summary>Light years in a parsec.</summary>
    public const double PC2LY = 3.26163344;

    const double DaysPerJulianYear = 365.25;

    static string Hour => Word("TIME_HOUR_SHORT");

    static string Minute => Word("TIME_MINUTE_SHORT");

    static string Second => Word("TIME_SECOND_SHORT");

    static string Kilometre => Word("DISTANCE_KMETER_SHORT");

    public static string HourToString(double v)
    {
        var (hours, minutes, seconds) = Sexagesimal(Math.Abs(v));
        return $"{(v < 0 ? "-" : "")}{hours}{Hour} {minutes:00}{Minute} {seconds:00}{Second}";
    }

    public static string DegreeToString(double v, bool withPlus)
    {
        // Rounded before it is split, so that 59.999 seconds carry into the minutes.
        long hundredths = (long)Math.Round(Math.Abs(v) * 360_000);
        string sign = v < 0 ? "-" : withPlus ? "+" : "";
        return $"{sign}{hundredths / 360_000}° {hundredths / 6000 % 60:00}' {hundredths % 6000 / 100.0:0.00}\"";
    }

    public static string FormatDistancePC(double v) => v switch
    {
        < 1e3 => $"{v:0.##} {Word("DISTANCE_PARSEC_SHORT")}",
        < 1e6 => $"{v / 1e3:0.##} {Word("DISTANCE_KPARSEC_SHORT")}",
        _ => $"{v / 1e6:0.##} {Word("DISTANCE_MPARSEC_SHORT")}",
    };

    public static string FormatDistanceLY(double v) => $"{v:0.###} {Word("DISTANCE_LIGHTYEAR_SHORT")}";

    public static string FormatDistanceAU(double v) => $"{v:0.##} {Word("DISTANCE_ASTRONOMICALUNIT_SHORT")}";

    public static string FormatKM(double v) => $"{v:0.##} {Kilometre}";

    public static string FormatValue(double v) => $"{v:0.##}";

    /// <param name="v">Kilometres a second.</param>
    public static string FormatSpeed(double v) => $"{v} {Kilometre}/{Second}";

    public static string FormatYears(double v) => $"{v:0.##} {Word("TIME_JULIANYEAR")}";

    /// <param name="v">Days.</param>
    public static string FormatPeriod(double v) =>
        v > 365 ? FormatYears(v / DaysPerJulianYear) : v * 24 > 1 ? $"{v * 24:0.##} {Hour}" : $"{v * 1440:0.###} {Minute}";

    /// <param name="positive">The word for north or east.</param>
    /// <param name="sign">1 for degrees only, 2 for degrees and minutes; anything else adds the seconds.</param>
    public static string FormatLonLat(double v, string positive, string negative, int sign)
    {
        double angle = Math.Abs(v);
        string side = v < 0 || angle > 180 ? negative : positive;
        var (degrees, minutes, seconds) = Sexagesimal(angle > 180 ? 360 - angle : angle);
        return sign switch
        {
            1 => $"{degrees}°{side}",
            2 => $"{degrees}° {minutes:00}'{side}",
            _ => $"{degrees}° {minutes:00}' {seconds:00}\"{side}",
        };
    }

    /// <param name="day">Of the present year; 0 is 1 January.</param>
    public static string FormatDay(int day) => $"{new DateTime(Host.UtcNow.Year, 1, 1).AddDays(day):d MMMM}";

    /// <summary>The local time of day; a dash for 0, which stands for no date.</summary>
    public static string FormatTime(double JD) => JD == 0 ? "-" : TimeUtils.LocalDate(JD).ToShortTimeString();

    /// <summary>Local, on a 12-hour clock; "errorJD" outside the years 1 to 9999.</summary>
    public static string FormatDateAndTime(double JD) =>
        JD is >= 1721426.5 and < 5373483.5 ? $"{TimeUtils.LocalDate(JD):yyyy-MMM-dd hh:mm:ss}" : "errorJD";

    static string Word(string key) => Localization.Localize("COMMON_" + key, "common");

    /// <summary>Cuts off the fraction of a second, but not a whole one that is short only by rounding.</summary>
    static (long Whole, long Minutes, long Seconds) Sexagesimal(double value)
    {
        long seconds = (long)(value * 3600 + 1e-6);
        return (seconds / 3600, seconds / 60 % 60, seconds % 60);
    }
}
