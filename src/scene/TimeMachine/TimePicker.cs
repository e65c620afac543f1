using Tamu.MathLib;

namespace Tamu.Interface;

/// <summary>A small clock that opens into the local date and time. The selected field is the unit of the time wheel.</summary>
public sealed class TimePicker : Control
{
    public delegate void OnButtonClickDelegate(TimePicker picker, string id);

    public delegate void OnModeChangedDelegate(TimePicker picker, int mode);

    /// <summary>The names of the fields; a unit's number is its place here.</summary>
    public static readonly string[] Units = ["year", "month", "day", "hour", "minute"];

    const int MinuteUnit = 4;
    const float TransitionSeconds = 0.5f;
    const float DegreesPerHour = 30, DegreesPerMinute = 6;

    /// <summary>100 BC: from there on the year needs a wider field.</summary>
    const int FirstLongYear = -99;

    /// <summary>Between two notes under the picker, in points.</summary>
    const float NoteGap = 6;

    public double JD;
    public bool AmPm;

    /// <summary>The id is the button's name, "now" or "clock".</summary>
    public OnButtonClickDelegate? OnButtonClick;

    public OnModeChangedDelegate? OnModeChanged;

    readonly AnimatedFloat nowAnimation = new(), openAnimation = new();
    Button Now = null!, Clock = null!;
    Transform HourArrow = null!, MinuteArrow = null!;

    /// <summary>A mark on the folded clock: the date shown is not the present.</summary>
    Control? Away;

    /// <summary>Names the calendar under the open clock while the date shown comes before the Gregorian reform.</summary>
    Control? CalendarNote;

    /// <summary>The calendar note's own distance from the picker's top, in points, before another note pushes it down.</summary>
    float calendarTop;

    TabControl? Switcher;
    CheckBox Year = null!;
    SpriteText YearText = null!, MonthText = null!, DayText = null!, HourText = null!, MinuteText = null!, AM = null!;
    TimeStruct? lastLocalTime;
    float yearLeft, yearWidth, spaceForBC;

    public string? SelectedMode
    {
        get => Switcher?.GetSelected()?.Name;
        set
        {
            if (value is not null && value != SelectedMode)
                Switcher?.SelectElement(value, animation: true);
        }
    }

    /// <summary>True from the moment it begins to open.</summary>
    public bool Opened
    {
        get => openAnimation.target == 1;
        set => Head(openAnimation, value, TransitionSeconds);
    }

    /// <summary>Whether the "now" button is offered.</summary>
    public bool NowOpened
    {
        get => nowAnimation.target == 1;
        set => Head(nowAnimation, value, TransitionSeconds);
    }

    /// <summary>Shows or hides the picker; either leaves it closed.</summary>
    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (value == Active)
                return;
            openAnimation.StartAnimation(0, 0, Curve.Linear, 0);
            UpdateState();
            SetActive(value);
        }
    }

    public static string date_int(int i) => i is >= 0 and < 60 ? TimeStruct.TwoDigit(i) : $"{i}";

    /// <inheritdoc cref="TimeStruct.FormatYear"/>
    public static string format_year(int y) => TimeStruct.FormatYear(y);

    /// <summary>From 0 (year) to 4 (minute).</summary>
    public int GetSelectedMode() => Array.IndexOf(Units, SelectedMode) is >= 0 and var unit ? unit : MinuteUnit;

    public void SetSelectedMode(int mode)
    {
        string unit = Units[mode is >= 0 and < MinuteUnit ? mode : MinuteUnit];
        if (unit == SelectedMode)
            return;
        SelectedMode = unit;
        OnModeChanged?.Invoke(this, GetSelectedMode());
    }

    public void OpenImmediately(bool opened) => Head(openAnimation, opened, 0);

    /// <summary>Turns the hands to <see cref="JD"/> and, while open, writes the fields. A bad date changes nothing.</summary>
    public void UpdateTime()
    {
        if (!IsDate(JD))
            return;
        var time = new TimeStruct(JD);
        HourArrow.LocalRotation = Quaternion.AngleAxis(-DegreesPerHour * time.Hour, Vector3.Forward);
        MinuteArrow.LocalRotation = Quaternion.AngleAxis(-DegreesPerMinute * time.Minute, Vector3.Forward);
        if (!Opened || time == lastLocalTime)
            return;

        if (time.Year != lastLocalTime?.Year)
            ShowYear(time.Year);
        MonthText.Text = date_int(time.Month);
        DayText.Text = date_int(time.Day);
        HourText.Text = time.GetHourString(AmPm);
        MinuteText.Text = date_int(time.Minute);
        AM.Text = time.Hour < 12 ? "AM" : "PM";
        lastLocalTime = time;
    }

    /// <summary>Sizes the picker and its "now" button by how far each has opened.</summary>
    public void UpdateState()
    {
        if (Switcher is null)
            return;
        float opening = openAnimation.Current, offer = nowAnimation.Current;
        Now.DesignSize.x = offer * DesignSize.y;
        Now.BorderMin.x = (1 - offer) * DesignSize.y / 2;
        Switcher.BorderMin.x = spaceForBC + Switcher.BorderMax.x - (1 - offer) * Switcher.DesignSize.y;

        float fields = Switcher.get_sufficient_size(self_include: false, in_points: true).x;
        DesignSize.x = Scalar.Lerp(Clock.DesignSize.x, fields + Switcher.BorderMin.x + Switcher.BorderMax.x, opening);
    }

    public override void OnLayout()
    {
        if (Switcher is null)
            return;
        float width = size.x / PixelScale;
        float besideClock = width - Clock.DesignSize.x;
        AM.SetActive(AmPm);
        Now.alpha = nowAnimation.Current * Scalar.Clamp01(besideClock / DesignSize.y);
        Now.SetActive(Now.DesignSize.x > 0 && besideClock > 0);
        if (Away is not null)
        {
            Away.alpha = nowAnimation.Current * (1 - Scalar.Clamp01(besideClock / DesignSize.y));
            Away.SetActive(Away.alpha > 0);
        }

        // The fields come out from under the clock, and each fades in as it gets room.
        float room = width - Switcher.BorderMin.x - Switcher.BorderMax.x;
        for (int i = 0; i < Switcher.Transform.ChildCount; i++)
        {
            if (GetComponent(Switcher.Transform.GetChild(i)) is { } field)
                field.alpha = Scalar.Clamp01((room - field.BorderMin.x) / field.DesignSize.x);
        }
    }

    protected override void OnCreate()
    {
        (Now, Clock) = (Part<Button>("now"), Part<Button>("clock"));
        (HourArrow, MinuteArrow) = (Part<Control>("clock/hourArrow").Transform, Part<Control>("clock/minuteArrow").Transform);
        (YearText, MonthText, DayText) = (Field("year"), Field("month"), Field("day"));
        (HourText, MinuteText, AM) = (Field("hour"), Field("minute"), Part<SpriteText>("switcher/am"));
        Year = Part<CheckBox>("switcher/year");
        Away = this.GetChild<Control>("clock/away");
        CalendarNote = this.GetChild<Control>("calendarNote");
        calendarTop = CalendarNote?.BorderMax.y ?? 0;
        (yearLeft, yearWidth) = (Year.BorderMin.x, Year.DesignSize.x);
        AmPm = Device.Is12HourFormat;

        Now.OnButtonClick = OnNowClick;
        Clock.OnButtonClick = OnClockClick;
        Switcher = Part<TabControl>("switcher");
        Switcher.SelectElement(Units[MinuteUnit], animation: true);
        Switcher.OnElementSelected = (_, _) => OnModeChanged?.Invoke(this, GetSelectedMode());

        T Part<T>(string path) where T : class =>
            this.GetChild<T>(path) ?? throw new InvalidOperationException($"The time picker has no \"{path}\".");

        SpriteText Field(string unit) => Part<SpriteText>($"switcher/{unit}/text");
    }

    protected override void Update()
    {
        UpdateTime();
        openAnimation.Update(Time.Delta);
        nowAnimation.Update(Time.Delta);
        UpdateState();
        ShowCalendar();
    }

    /// <summary>While true, another note of the same size stands where the calendar's would, which then hangs under it.</summary>
    public bool NoteBelowTaken { get; set; }

    // The fields read Julian-calendar dates up to 4 October 1582, and Gregorian ones from 15 October on.
    void ShowCalendar()
    {
        if (CalendarNote is null)
            return;
        bool julian = lastLocalTime is { } shown && (shown.Year, shown.Month, shown.Day).CompareTo((1582, 10, 15)) < 0;
        CalendarNote.alpha = openAnimation.Current;
        CalendarNote.SetActive(julian && openAnimation.Current > 0);
        float top = calendarTop + (NoteBelowTaken ? CalendarNote.DesignSize.y + NoteGap : 0);
        if (CalendarNote.BorderMax.y != top)
            CalendarNote.BorderMax.y = top;
    }

    // The system's clock format may have changed meanwhile.
    protected override void OnPause(bool paused)
    {
        if (!paused)
            (AmPm, lastLocalTime) = (Device.Is12HourFormat, null);
    }

    /// <summary>From the start of the Julian period to the end of the year 9999.</summary>
    static bool IsDate(double jd) => jd is >= 0 and < 5373483;

    static void Head(AnimatedFloat animation, bool open, float seconds)
    {
        float target = open ? 1 : 0;
        if (animation.target != target)
            animation.StartAnimation(target, animation.Current, Curve.Linear, seconds);
    }

    void ShowYear(int year)
    {
        YearText.Text = format_year(year);
        spaceForBC = year <= FirstLongYear ? yearWidth / 2 : 0;
        Year.BorderMin.x = yearLeft - spaceForBC;
        Year.DesignSize.x = yearWidth + spaceForBC;
    }

    void OnNowClick(Button sender)
    {
        OnButtonClick?.Invoke(this, sender.Name);
        UpdateTime();
    }

    void OnClockClick(Button sender)
    {
        OnButtonClick?.Invoke(this, sender.Name);
        Opened = !Opened;
    }
}
