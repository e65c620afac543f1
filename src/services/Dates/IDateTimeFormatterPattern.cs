namespace Tamu.Formatters;

/// <summary>A source of custom date and time format strings, such as "MMM d, yyyy".</summary>
public interface IDateTimeFormatterPattern
{
    string HourPattern { get; }

    string YearMonthPattern(DateTimeFormatterStyle monthStyle);

    string MonthDayPattern(DateTimeFormatterStyle monthStyle);

    string Pattern(DateTimeFormatterStyle dateStyle, DateTimeFormatterStyle timeStyle);

    string DatePattern(DateTimeFormatterStyle dateStyle);

    string TimePattern(DateTimeFormatterStyle timeStyle);
}
