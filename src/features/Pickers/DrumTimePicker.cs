using Tamu.Formatters;
using Tamu.MathLib;

namespace Tamu.Interface.Alerts;

/// <summary>Six drums that make a date and a time. Their indices are its only state, and all but the years go round.</summary>
public sealed class DrumTimePicker : Control
{
    const int Months = 12, Days = 31, Hours = 24, Minutes = 60, Noon = 12;

    /// <summary>A span of years after which the leap years repeat.</summary>
    const int LeapCycle = 2000;

    public TextDrum Year = null!, Month = null!, Day = null!, Hour = null!, Minute = null!, Am = null!;
    public SpriteText Colon = null!;

    /// <summary>The band behind the chosen row.</summary>
    public Sprite9? Line;

    /// <summary>Shows a 12-hour clock.</summary>
    public bool AmPm;

    /// <summary>The years run from its negative to it, and 0 is the year before 1.</summary>
    public int MaxYear = DateTime.MaxValue.Year - 1000;

    /// <summary>Raised when a change has come to rest.</summary>
    public TimeChangedHandler? TimeChanged;

    public delegate void TimeChangedHandler();

    public static string AMstring => Localization.Localize("COMMON_HOUR_AM", "common");

    public static string PMstring => Localization.Localize("COMMON_HOUR_PM", "common");

    /// <summary>Setting it raises no event. While a drum still turns, the day may be one that the month lacks.</summary>
    public (int Year, int Month, int Day, int Hour, int Minute) Time
    {
        get => (YearByIndex(Year.CurrentIndex), FromOne(Month.CurrentIndex, Months), FromOne(Day.CurrentIndex, Days),
            MathEx.Remainder(Hour.CurrentIndex, Hours), MathEx.Remainder(Minute.CurrentIndex, Minutes));
        set
        {
            Year.CurrentIndex = IndexByYear(value.Year);
            (_, Month.CurrentIndex, Day.CurrentIndex, Hour.CurrentIndex, Minute.CurrentIndex) = value;
            Am.CurrentIndex = AmIndexByHourIndex(value.Hour);
        }
    }

    public bool IsBadDay => CheckBadDay(Year.CurrentIndex, Month.CurrentIndex, Day.CurrentIndex, 0, scroll: false);

    public bool IsAnimating => Array.Exists(Drums, static drum => drum.IsScrolling);

    public bool IsMoving => Array.Exists(Drums, static drum => drum.IsMoving);

    TextDrum[] Drums => field ??= [Year, Month, Day, Hour, Minute, Am];

    public static int YearByIndex(int index) => index;

    public static int IndexByYear(int year) => year;

    /// <summary>0 from midnight and 1 from noon.</summary>
    public static int AmIndexByHourIndex(int hourIndex) => MathEx.Remainder(hourIndex, Hours) / Noon;

    /// <summary>Whether a date does not exist. A year out of range is always turned back.</summary>
    /// <param name="direction">Above 0 a missing day goes on to the 1st; else back to the month's last.</param>
    /// <param name="scroll">Whether to turn the day's drum.</param>
    public bool CheckBadDay(int yearIndex, int monthIndex, int dayIndex, int direction, bool scroll)
    {
        if (yearIndex > MaxYear || yearIndex < -MaxYear)
        {
            Year.ScrollToIndex(Math.Clamp(yearIndex, -MaxYear, MaxYear));
            return true;
        }
        int days = DateTime.DaysInMonth(FromOne(yearIndex, LeapCycle), FromOne(monthIndex, Months));
        int day = FromOne(dayIndex, Days);
        if (day > days && scroll)
            Day.ScrollToIndex(dayIndex - day + (direction > 0 ? Days + 1 : days));
        return day > days;
    }

    public void Stop() => Array.ForEach(Drums, static drum => drum.Stop());

    public void StopScrolling() => Array.ForEach(Drums, static drum => drum.StopScrolling());

    public override void OnLayout()
    {
        if (Am.SceneObject.ActiveSelf == AmPm)
            return;
        Hour.Invalidate();
        Am.CurrentIndex = AmIndexByHourIndex(Hour.CurrentIndex);
        Am.SetActive(AmPm);
    }

    protected override void OnCreate()
    {
        AmPm = Device.Is12HourFormat;
        Am.SetActive(AmPm);

        Year.GetString = DateTimeFormatter.FormatYearInDate;
        Month.GetString = index => DateTimeFormatter.FormatMonthInDate(MathEx.Remainder(index, Months));
        Day.GetString = index => DateTimeFormatter.FormatDayInDate(FromOne(index, Days));
        Hour.GetString = index => $"{(AmPm ? FromOne(index, Noon) : MathEx.Remainder(index, Hours)):00}";
        Minute.GetString = index => $"{MathEx.Remainder(index, Minutes):00}";
        Am.GetString = index => index switch { 0 => AMstring.Trim(), 1 => PMstring.Trim(), _ => "" };

        Year.OnIndexChanged = Month.OnIndexChanged = (_, _) => DateChanged(direction: 0);
        Day.OnIndexChanged = (index, previous) => DateChanged(index - previous);
        Hour.OnIndexChanged = HourChanged;
        Minute.OnIndexChanged = (_, _) => TimeChanged?.Invoke();
        Am.OnIndexChanged = HalfOfDayChanged;
    }

    /// <summary>An index as a number from 1 to the count.</summary>
    static int FromOne(int index, int count) => MathEx.Remainder(index - 1, count) + 1;

    void DateChanged(int direction)
    {
        CheckBadDay(Year.CurrentIndex, Month.CurrentIndex, Day.CurrentIndex, direction, scroll: true);
        if (!Day.IsScrolling)
            TimeChanged?.Invoke();
    }

    void HourChanged(int index, int previous)
    {
        Am.ScrollToIndex(AmIndexByHourIndex(index));
        TimeChanged?.Invoke();
    }

    /// <summary>A drum that only followed the hour agrees with it. One that disagrees was turned by the user.</summary>
    void HalfOfDayChanged(int index, int previous)
    {
        if (index != previous && index != AmIndexByHourIndex(Hour.CurrentIndex) && !Hour.IsScrolling && !Hour.IsMoving)
            Hour.CurrentIndex += Noon * Math.Sign(index - previous);
        TimeChanged?.Invoke();
    }
}
