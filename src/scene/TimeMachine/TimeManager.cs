using Tamu.Astronomy;
using Tamu.Initializer;
using Tamu.Interface;
using Tamu.Metrics;

namespace Tamu.Marovia;

/// <summary>Holds the Julian date that the scene shows, and connects the time wheel and the time picker to it.</summary>
public sealed class TimeManager : Component, IValueProvider
{
    public delegate void OnTimePickerClickDelegate(TimePicker picker, string id);

    /// <summary>1 January 999 BC and 1 January 6000: the limits for a body that has none of its own.</summary>
    public const double FromJD = 1356538.5, ToJD = 3912514.5;

    /// <summary>In place of a date limit or a speed limit: none.</summary>
    public const int NoLimit = -1;

    /// <summary>How far the wheel turns for one of the picker's units, in its texture's pixels.</summary>
    public const float SLIDER_SCALE_MONTH = 10;

    const int MinuteUnit = 4;

    /// <summary>Year, month, day, hour and minute, each as so many to a day.</summary>
    static readonly float[] unitsPerDay = [1f / 384, 1f / 32, 1, 24, 1440];

    /// <summary>How long the note at a date limit stays, fading over its last half second.</summary>
    const float LimitNoteSeconds = 3, LimitNoteFade = 0.5f;

    public TimePicker timePicker = null!;
    public OriginalSpinner timeSpinner = null!;

    /// <summary>Says that the date can go no further, or that what it showed is gone; shown when the wheel reaches a limit.</summary>
    public Control? limitNote;

    public OnTimePickerClickDelegate? OnTimePickerClick;

    bool atLimit;
    float limitNoteLeft;

    // The day and clock time that the last step of a date field was asked to keep, and the date it gave. An hour that the
    // clocks skip shows as the hour beside it, and a day that the month lacks as its last, and the next step goes on from
    // what was asked for, not what is shown: 29 December, two months on, is 28 February, and two months back the 29th
    // again. A day step keeps no day of its own.
    (double JD, int? Day, int Hour, int Minute)? asked;

    /// <summary>Raised by every set of <see cref="Now"/>, changed or not.</summary>
    public event Action? NowChanged;

    /// <summary>Setting it does not apply the limits.</summary>
    public double JD
    {
        get;
        set => field = timePicker.JD = value;
    }

    /// <summary>The date follows the clock. It stays off while the limits exclude the present.</summary>
    public bool Now
    {
        get;
        set
        {
            double present = TimeUtils.GetNowJD();
            field = value && present >= MinJD && present <= MaxJD;
            NowChanged?.Invoke();
            if (value)
                ClampJD(present);
            States.isNow = field;
            timePicker.NowOpened = !field;
            timeSpinner.TurnNowMode(field);
            if (!field)
                timeSpinner.UpdateSliderScale(SliderScale(timePicker.GetSelectedMode()));
        }
    }

    public double MinValidDate { get; private set; } = NoLimit;

    public double MaxValidDate { get; private set; } = NoLimit;

    // A body valid at every date has infinite limits, which are no limits either: no theory holds for ever.
    public double MinJD => MinValidDate == NoLimit || double.IsInfinity(MinValidDate) ? FromJD : MinValidDate;

    public double MaxJD => MaxValidDate == NoLimit || double.IsInfinity(MaxValidDate) ? ToJD : MaxValidDate;

    /// <summary>The fastest the wheel may run, in days per second.</summary>
    public float MaxJDPerSecond { get; set; } = NoLimit;

    public bool PickerOpened
    {
        get => timePicker.Opened;
        set => timePicker.OpenImmediately(value);
    }

    /// <summary>Starts at the present or at the saved date, as the settings say.</summary>
    public void Init()
    {
        timeSpinner.valueProvider = this;
        timeSpinner.UpdateSliderScale(SliderScale(MinuteUnit));
        timeSpinner.OnChanged = OnWheelTaken;
        timeSpinner.Notched = Step;
        timePicker.OnModeChanged = OnTimePickerModeChanged;
        timePicker.OnButtonClick = OnTimePickerButtonClick;

        Now = States.isNow;
        if (!Now)
            JD = States.LoadJD();
    }

    /// <summary>Sets the date, within the limits.</summary>
    /// <returns>Whether it was at or beyond one.</returns>
    public bool ClampJD(double newJD)
    {
        JD = Math.Min(Math.Max(newJD, MinJD), MaxJD);
        return newJD <= MinJD || newJD >= MaxJD;
    }

    public void SetDateLimits(double minDate, double maxDate)
    {
        (MinValidDate, MaxValidDate) = (minDate, maxDate);
        if (ClampJD(JD) && Now)
            Now = false;
    }

    /// <summary>Moves the date by so many of the picked field, at the same clock time, and stops the wheel.</summary>
    /// <remarks>A step that would leave the limits stops at one, and the note under the clock says so.</remarks>
    public void Step(int count)
    {
        OnWheelTaken();
        timeSpinner.SliderSpeed = 0;
        int unit = timePicker.GetSelectedMode();
        var start = new TimeStruct(JD);
        if (asked is { } last && last.JD == JD)
        {
            int day = unit < 2 && last.Day is { } picked ? picked : start.Day;
            start = start with { Day = day, Hour = last.Hour, Minute = last.Minute };
        }
        UpdateValue(Stepped(JD, start, unit, count));
        asked = unit < 3 ? (JD, unit < 2 ? start.Day : null, start.Hour, start.Minute) : null;
    }

    /// <summary>The date so many of a unit, from 0 (year) to 4 (minute), away.</summary>
    public static double Stepped(double jd, int unit, int count) => Stepped(jd, new TimeStruct(jd), unit, count);

    /// <param name="time">The fields that <paramref name="jd"/> stands for, which may be a reading the clocks skipped.</param>
    static double Stepped(double jd, TimeStruct time, int unit, int count)
    {
        TimeStruct stepped = unit switch
        {
            0 => time.AddMonths(12 * count),
            1 => time.AddMonths(count),
            2 => time.AddDays(count),
            _ => time,
        };

        // The seconds under the minute, which the fields do not hold, stay as they were. A day asked for that the month
        // lacks stands for the month's last, which is the one shown.
        var shown = time with { Day = Math.Min(time.Day, TimeStruct.DaysInMonth(time.Year, time.Month)) };
        double moved = stepped.JD - shown.JD;
        return jd + moved + (unit == 3 ? count / 24.0 : unit == MinuteUnit ? count / 1440.0 : 0);
    }

    /// <summary>Gives the wheel a speed, and the scale of a unit from 0 (year) to 4 (minute).</summary>
    public void SetJDPerSec(double jdPerSec, int jdmode) => timeSpinner.setJDPerSec(jdPerSec, SliderScale(jdmode));

    public Material? GetSpinnerMaterial() => timeSpinner.GetComponent<MeshRenderer>()?.SharedMaterial;

    public double GetValue() => JD;

    public float GetMaxSpeed() => MaxJDPerSecond;

    public bool UpdateValue(double newValue)
    {
        bool clamped = ClampJD(newValue);
        if (clamped && !atLimit)
            Tell("TIME_LIMIT_REACHED");
        atLimit = clamped;
        return clamped;
    }

    /// <summary>Shows the note under the clock for a few seconds.</summary>
    /// <param name="key">The text's key in the main table.</param>
    public void Tell(string key)
    {
        limitNote?.GetChild<SpriteText>("Text")?.Text = Localization.Localize(key);
        limitNoteLeft = LimitNoteSeconds;
    }

    protected override void Update()
    {
        if (limitNote is not null && (limitNoteLeft > 0 || limitNote.SceneObject.ActiveSelf))
        {
            limitNoteLeft = Math.Max(0, limitNoteLeft - Time.Delta);
            limitNote.alpha = Math.Clamp(limitNoteLeft / LimitNoteFade, 0, 1);
            limitNote.SetActive(limitNoteLeft > 0);
            if (limitNoteLeft > LimitNoteFade)
                Rest.ShowBy(Time.Realtime + limitNoteLeft - LimitNoteFade);
        }
        timePicker.NoteBelowTaken = limitNote?.SceneObject.ActiveSelf == true;
        Rest.ShowBy(Time.Realtime + SecondsToNextMinute(JD, timeSpinner.getJDPerSec()));
    }

    /// <summary>When the clock's hands and fields next show another minute, in seconds; infinity while the date stands.</summary>
    /// <param name="jdPerSecond">Negative while the date runs forward, as the wheel says.</param>
    /// <remarks>The fields read the local time to the nearest second, so a minute shows half a second before it begins.</remarks>
    public static double SecondsToNextMinute(double jd, double jdPerSecond)
    {
        if (jdPerSecond == 0 || !double.IsFinite(jd))
            return double.PositiveInfinity;
        const double SecondsPerDay = 86400, Ahead = 0.5, Late = 0.001;
        double local = jd + TimeUtils.LocalZoneHour(jd) / 24.0;
        double second = (local + 0.5 - Math.Floor(local + 0.5)) * SecondsPerDay + Ahead;
        double minuteStart = Math.Floor(second / 60) * 60;
        double modelSeconds = jdPerSecond < 0 ? minuteStart + 60 - second : second - minuteStart;
        return (modelSeconds + Late) / (Math.Abs(jdPerSecond) * SecondsPerDay);
    }

    public void OnTimePickerModeChanged(TimePicker picker, int mode)
    {
        PlayClick();
        timeSpinner.UpdateSliderScale(SliderScale(mode));
    }

    public void OnTimePickerButtonClick(TimePicker picker, string id)
    {
        PlayClick();
        if (id == "now")
        {
            Analytics.LogEvent("Click", "TimeMachine", "Now", 1);
            Now = true;
        }
        else if (id == "clock")
        {
            Analytics.LogEvent("Click", "TimeMachine", "Clock", 1);
        }

        OnTimePickerClick?.Invoke(picker, id);
    }

    // A new turn against a limit says so again.
    void OnWheelTaken()
    {
        Now = false;
        atLimit = false;
    }

    // Negative, so that turning the wheel up runs the date forward.
    static float SliderScale(int unit) => -unitsPerDay[unit] * SLIDER_SCALE_MONTH;

    static void PlayClick() => ServiceInitializer.Instance<IAudio>()?.PlayClick();
}
