/*
 * Chooses between two sources of patterns on each call. Pattern asks the host for its platform
 * service and passes the answer through Helper.ReplaceAll, or falls back to the default formatter.
 * The hour, year-month and month-day patterns come from the default formatter even when the host
 * has the service.
 */
namespace Tamu.Formatters;

/// <summary>Takes whole dates and times from the system's formatter, where the host has one; the rest from the region.</summary>
public sealed class AndroidDateTimeFormatterPattern : IDateTimeFormatterPattern
{
    readonly DefaultDateTimeFormatterPattern _defaultFormatter = new();

    public string HourPattern => _defaultFormatter.HourPattern;

    public string YearMonthPattern(DateTimeFormatterStyle monthStyle) => _defaultFormatter.YearMonthPattern(monthStyle);

    public string MonthDayPattern(DateTimeFormatterStyle monthStyle) => _defaultFormatter.MonthDayPattern(monthStyle);

    /// <summary>
    /// The styles cross to the platform as plain numbers, so renumbering the enum changes what is
    /// asked for.
    /// </summary>
    public string Pattern(DateTimeFormatterStyle dateStyle, DateTimeFormatterStyle timeStyle) =>
        Host.Find<IPlatformDatePatterns>() is { } platform
            ? Helper.ReplaceAll(platform.GetPattern((int)dateStyle, (int)timeStyle))
            : _defaultFormatter.Pattern(dateStyle, timeStyle);

    public string DatePattern(DateTimeFormatterStyle dateStyle) => Pattern(dateStyle, DateTimeFormatterStyle.None);

    public string TimePattern(DateTimeFormatterStyle timeStyle) => Pattern(DateTimeFormatterStyle.None, timeStyle);
}
