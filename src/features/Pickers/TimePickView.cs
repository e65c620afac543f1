/*
 * Lets the user choose a date, a time or both on a row of drums. Start and each change of the mode
 * run ArrangeDrums, which shows the drums needed, places them from left to right and centres the
 * row. The confirm button gives the chosen time to TimeSelected together with a callback that runs
 * SettingTime; without a listener SettingTime runs at once.
 */
namespace Tamu.Interface.Alerts;

/// <summary>A row of drums for a date, a time or both, with a button that hands the choice to a listener.</summary>
public class TimePickView : Control
{
    const float DateGap = 20, DrumGap = 4;

    public SpriteText? _warningText;
    public DrumTimePicker timePicker = null!;
    public Button confirmButton = null!;

    /// <summary>Runs at the end of a confirmation.</summary>
    public Func<bool>? SettingTime;

    DrumMode _drumMode;

    /// <param name="completion">For the listener to call when it has applied the time.</param>
    public delegate void TimeSelectedDelegate((int Year, int Month, int Day, int Hour, int Minute) time, Action completion);

    public event TimeSelectedDelegate? TimeSelected;

    public enum DrumMode
    {
        DateAndTime,
        Date,
        Time,
    }

    public string FormatText => field ??= Localization.Localize("TIME_LIMITED_FOR_OBJECT");

    public DrumMode Mode
    {
        get => _drumMode;
        set
        {
            _drumMode = value;
            ArrangeDrums();
        }
    }

    float Width => get_expected_size(get_parent(), in_points: true).x;

    /// <summary>Places the drums of the time, after those of the date if that is shown.</summary>
    public virtual void SetTimeBorder(bool showDate, bool showTime)
    {
        // Each place is reckoned from the right edge of an earlier drum, so the order of these
        // lines matters. With the date hidden and an hour drum 40 wide, the colon goes to 39 and
        // the minutes to 44.
        timePicker.Hour.BorderMin.x = showDate ? RightOf(timePicker.Day) + DateGap : 0;
        timePicker.Colon.BorderMin.x = RightOf(timePicker.Hour) - 1;
        timePicker.Minute.BorderMin.x = RightOf(timePicker.Hour) + DrumGap;
        timePicker.Am.BorderMin.x = RightOf(timePicker.Minute) + DrumGap;
    }

    public override void OnLayout()
    {
        // The last drum shown sets the width of the row: a row of 200 in a view of 320 starts at
        // 60.
        TextDrum last = Mode == DrumMode.Date ? timePicker.Day : timePicker.AmPm ? timePicker.Am : timePicker.Minute;
        timePicker.DesignSize.x = RightOf(last);
        timePicker.BorderMin.x = WholePixel((Width - RightOf(last)) / 2);
    }

    protected override void OnCreate() => confirmButton.OnButtonClick = _ => Confirm();

    protected override void Start()
    {
        ArrangeDrums();
        if (_warningText is not null)
            StartRoutine(SizeWarning(_warningText));
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            FollowClockSetting();
    }

    static float RightOf(Control control) => control.BorderMin.x + control.DesignSize.x;

    void ArrangeDrums()
    {
        bool showDate = Mode != DrumMode.Time, showTime = Mode != DrumMode.Date;
        timePicker.SetActive(false);
        foreach (Control part in (Control[])[timePicker.Year, timePicker.Month, timePicker.Day])
            part.SetActive(showDate);
        foreach (Control part in (Control[])[timePicker.Hour, timePicker.Colon, timePicker.Minute])
            part.SetActive(showTime);
        // The layout must come last: it reads AmPm to find the last drum, and that drum's edge to
        // centre the row.
        FollowClockSetting();
        SetTimeBorder(showDate, showTime);
        OnLayout();
        timePicker.SetActive(true);
    }

    void FollowClockSetting() => timePicker.AmPm = Device.Is12HourFormat && Mode != DrumMode.Date;

    IEnumerator<Wait> SizeWarning(SpriteText warning)
    {
        yield return Wait.EndOfFrame;
        Vector2 line = warning.GetTextSizeSimple(warning.Text);
        // An estimate from the measured width of the text: 500 in a room of 200 gives 3 lines. The
        // floor of 1 keeps the divisor positive when the margins use up the width.
        float lines = MathF.Ceiling(line.x / MathF.Max(Width - warning.BorderMin.x - warning.BorderMax.x, 1));
        warning.DesignSize.y = MathF.Truncate(line.y * 1.5f * lines);
    }

    void Confirm()
    {
        if (TimeSelected is null)
            Complete();
        else
            TimeSelected(timePicker.Time, Complete);

        void Complete() => SettingTime?.Invoke();
    }
}
