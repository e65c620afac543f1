/*
 * Builds .NET custom format strings from the active region's own patterns. Short dates start from
 * the region's short date pattern, Medium and Long ones from its patterns with a month name.
 * Helper cuts out unwanted fields, and times are adapted to the device clock. Nothing is kept here
 * between calls.
 */
using System.Globalization;
using static Tamu.Formatters.DateTimeFormatterStyle;

namespace Tamu.Formatters;

/// <summary>The patterns of the active region, without the day of the week and on the device's 12- or 24-hour clock.</summary>
public sealed class DefaultDateTimeFormatterPattern : IDateTimeFormatterPattern
{
    public const string Hour12 = "%h tt";
    /// <summary>
    /// A lone "H" would be taken for a standard format and throw; the percent sign makes it a
    /// custom one.
    /// </summary>
    public const string Hour24 = "%H";

    public string HourPattern => Device.Is12HourFormat ? Hour12 : Hour24;

    static DateTimeFormatInfo Region => Localization.RegionCultureInfo.DateTimeFormat;

    /// <summary>
    /// For Short, "M/d/yyyy" loses its day, becomes "M//yyyy", and is tidied to "M/yyyy".
    /// </summary>
    public string YearMonthPattern(DateTimeFormatterStyle monthStyle) => monthStyle == Short
        ? Helper.ClearPattern(Region.ShortDatePattern.Replace("d", ""))
        : WithMonthName(Region.YearMonthPattern, monthStyle);

    public string MonthDayPattern(DateTimeFormatterStyle monthStyle) => monthStyle == Short
        ? Helper.ClearPattern(Region.ShortDatePattern.Replace("yyyy", ""))
        : WithMonthName(Region.MonthDayPattern, monthStyle);

    /// <summary>
    /// With None for both, the first case applies and the result is empty.
    /// </summary>
    public string Pattern(DateTimeFormatterStyle dateStyle, DateTimeFormatterStyle timeStyle) => (dateStyle, timeStyle) switch
    {
        (None, _) => TimePattern(timeStyle),
        (_, None) => DatePattern(dateStyle),
        _ => $"{DatePattern(dateStyle)} {TimePattern(timeStyle)}",
    };

    public string DatePattern(DateTimeFormatterStyle dateStyle) => dateStyle == Short
        ? Region.ShortDatePattern
        : Helper.RemoveDayOfWeek(WithMonthName(Region.LongDatePattern, dateStyle));

    public string TimePattern(DateTimeFormatterStyle timeStyle) => timeStyle switch
    {
        None => "",
        Short => OnDeviceClock(Region.ShortTimePattern),
        _ => OnDeviceClock(Region.LongTimePattern),
    };

    /// <summary>
    /// Callers handle Short themselves, so the last case serves None.
    /// </summary>
    static string WithMonthName(string pattern, DateTimeFormatterStyle style) => style switch
    {
        Medium => pattern.Replace("MMMM", "MMM"),
        Long => pattern,
        _ => "",
    };

    /// <summary>
    /// On a 12-hour device "HH:mm" becomes "hh:mm tt"; on a 24-hour one "h:mm tt" becomes "H:mm".
    /// </summary>
    static string OnDeviceClock(string pattern) => (Device.Is12HourFormat, pattern.Contains("tt")) switch
    {
        (true, false) => Helper.SafeReplace(pattern, "H", "h") + " tt",

        // The designator may lead, and the space beside it may be a narrow one.
        (false, true) => Helper.SafeReplace(Helper.SafeReplace(pattern, "h", "H"), @"\s*tt", "").Trim(),
        _ => pattern,
    };
}
