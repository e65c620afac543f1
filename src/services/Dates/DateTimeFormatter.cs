/*
 * Produces date text in two ways. The methods that take a DateTime get a pattern from the shared
 * Formatter and pass it to Write, which applies the region's culture. The methods that take a bare
 * number look up texts by a composed key and, for the in-date forms, put the number or name in
 * place of a marker. Only the second way can express years before 1, which a DateTime cannot hold.
 */
using System.Globalization;
using Tamu.MathLib;

namespace Tamu.Formatters;

/// <summary>Dates and times as the user's region writes them. No time zone is converted.</summary>
/// <remarks>Years are astronomical: 0 is 1 BC.</remarks>
public static class DateTimeFormatter
{
    /// <summary>
    /// These are parts of text keys, not display names: month 1 becomes "COMMON_CALENDAR_JAN", so
    /// translating or reordering them breaks the lookup.
    /// </summary>
    public static readonly string[] MonthNames =
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    /// <summary>
    /// Made once, but the culture is read anew in Write, so a change of region reaches the next
    /// text written.
    /// </summary>
    public static IDateTimeFormatterPattern Formatter { get; } = new DefaultDateTimeFormatterPattern();

    public static string HourPattern => Formatter.HourPattern;

    public static string Pattern(DateTimeFormatterStyle dateStyle, DateTimeFormatterStyle timeStyle) =>
        Formatter.Pattern(dateStyle, timeStyle);

    public static string DatePattern(DateTimeFormatterStyle dateStyle) => Formatter.DatePattern(dateStyle);

    public static string TimePattern(DateTimeFormatterStyle timeStyle) => Formatter.TimePattern(timeStyle);

    public static string MonthDayPattern(DateTimeFormatterStyle monthStyle) => Formatter.MonthDayPattern(monthStyle);

    public static string YearMonthPattern(DateTimeFormatterStyle monthStyle) => Formatter.YearMonthPattern(monthStyle);

    public static string Format(DateTime date, DateTimeFormatterStyle dateStyle, DateTimeFormatterStyle timeStyle) =>
        Write(date, Pattern(dateStyle, timeStyle));

    public static string FormatDate(DateTime date, DateTimeFormatterStyle dateStyle) => Write(date, DatePattern(dateStyle));

    public static string FormatTime(DateTime date, DateTimeFormatterStyle timeStyle) => Write(date, TimePattern(timeStyle));

    public static string FormatMonthDay(DateTime date, DateTimeFormatterStyle monthStyle) =>
        Write(date, MonthDayPattern(monthStyle));

    public static string FormatYearMonth(DateTime date, DateTimeFormatterStyle monthStyle) =>
        Write(date, YearMonthPattern(monthStyle));

    public static string FormatHour(DateTime date) => Write(date, HourPattern);

    /// <summary>The era is named up to the year 99.</summary>
    public static string FormatYear(int year) => YearNumber(year) + (year < 100 ? Common("COMMON_YEAR" + Era(year)) : "");

    /// <summary>
    /// The era selects the whole template: year 0 looks up "COMMON_YEAR_BC_IN_DATE" and inserts 1,
    /// while 2013 looks up "COMMON_YEAR_IN_DATE".
    /// </summary>
    public static string FormatYearInDate(int year) =>
        Common($"COMMON_YEAR{Era(year)}_IN_DATE").Replace("%{RT_YEAR}", YearNumber(year));

    /// <summary>
    /// Asks for the name with inDate false, because true would give a bare number in Japanese.
    /// </summary>
    public static string FormatMonthInDate(int month) =>
        Common("COMMON_MONTH_IN_DATE").Replace("%{RT_MONTH}", FormatMonthName(month, inDate: false));

    /// <param name="month">1 is January; numbers beyond the year wrap around.</param>
    public static string FormatMonthName(int month, bool inDate) => inDate && Localization.activeLanguage == "ja"
        ? month.ToString(CultureInfo.InvariantCulture)
        : Common("COMMON_CALENDAR_" + MonthNames[MathEx.Remainder(month - 1, MonthNames.Length)].ToUpperInvariant());

    /// <summary>
    /// Padded to two digits, so 5 is inserted as "05".
    /// </summary>
    public static string FormatDayInDate(int day) =>
        Common("COMMON_DAY_IN_DATE").Replace("%{RT_DAY}", day.ToString("00", CultureInfo.InvariantCulture));

    // An empty pattern means nothing is asked for; the runtime would read it as its general pattern.
    static string Write(DateTime date, string pattern) =>
        pattern.Length == 0 ? "" : date.ToString(pattern, Localization.RegionCultureInfo);

    static string Common(string key) => Localization.Localize(key, "common");

    /// <summary>
    /// The bound of 100 must match the one in FormatYear; were that one raised alone, year 100
    /// would look up "COMMON_YEAR" with no era.
    /// </summary>
    static string Era(int year) => year switch { <= 0 => "_BC", < 100 => "_AD", _ => "" };

    /// <summary>
    /// There is no year zero in the written count, so 0 becomes 1 and -43 becomes 44; the era has
    /// to come from Era, since the sign is lost here.
    /// </summary>
    static string YearNumber(int year) => (year > 0 ? year : 1 - year).ToString(CultureInfo.InvariantCulture);
}
