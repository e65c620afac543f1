using Tamu.Astronomy;
using Tamu.Marovia;

/// <summary>The scene's date and its speed, from anywhere. Without an interface it is always now, and read-only.</summary>
public static class TimeMachineManager
{
    static int cacheNowFrame = -1;
    static double cacheNowJD;

    static TimeMachineManager() => Runtime.OnReset(() => (cacheNowFrame, cacheNowJD) = (-1, 0));

    /// <summary>The Julian date shown. Setting it does not apply the limits.</summary>
    public static double JD
    {
        get => Manager?.JD ?? TimeUtils.GetNowJD();
        set => Manager?.JD = value;
    }

    /// <summary>The present moment; the same all through a frame.</summary>
    public static double NowJD
    {
        get
        {
            if (cacheNowFrame != Time.FrameCount)
                (cacheNowFrame, cacheNowJD) = (Time.FrameCount, TimeUtils.GetNowJD());
            return cacheNowJD;
        }
    }

    public static bool Now
    {
        get => Manager?.Now ?? true;
        set => Manager?.Now = value;
    }

    /// <summary>In days per second; -1 for no limit.</summary>
    public static float MaxJDPerSec
    {
        get => Manager?.MaxJDPerSecond ?? TimeManager.NoLimit;
        set => Manager?.MaxJDPerSecond = value;
    }

    /// <summary>The wheel's speed in days per second, negative while the date runs forward.</summary>
    public static double JDPerSec => Manager?.timeSpinner.getJDPerSec() ?? 0;

    /// <summary>As <see cref="JDPerSec"/>, but negative either way.</summary>
    public static double TouchJDPerSec => Manager?.timeSpinner.getTouchJDPerSec() ?? 0;

    /// <summary>The wheel's speed in its texture's pixels per second, positive while the date runs forward.</summary>
    public static float SliderSpeed
    {
        get => Manager?.timeSpinner.SliderSpeed ?? 0;
        set => Manager?.timeSpinner.SliderSpeed = value;
    }

    /// <summary>The picker's unit, from 0 (year) to 4 (minute).</summary>
    public static int SelectedTimeUnit
    {
        get => Manager?.timePicker.GetSelectedMode() ?? 0;
        set => Manager?.timePicker.SetSelectedMode(value);
    }

    /// <inheritdoc cref="SelectedTimeUnit"/>
    public static int JDMode => SelectedTimeUnit;

    static TimeManager? Manager => InterfaceRoot.Current?.TimeManager;

    /// <inheritdoc cref="TimeManager.ClampJD"/>
    public static bool ClampJD(double newJD) => Manager?.ClampJD(newJD) ?? false;

    public static void SetDateLimits(double minDate, double maxDate) => Manager?.SetDateLimits(minDate, maxDate);

    /// <summary>Whether the clock is open, with its fields and its wheel.</summary>
    public static bool PickerOpened => Manager?.PickerOpened ?? false;

    /// <inheritdoc cref="TimeManager.Tell"/>
    public static void Tell(string key) => Manager?.Tell(key);

    /// <inheritdoc cref="TimeManager.SetJDPerSec"/>
    public static void SetJDSpeedAndMode(double jdPerSec, int jdmode) => Manager?.SetJDPerSec(jdPerSec, jdmode);

    /// <summary>Stops the wheel until <see cref="Resume"/> gives it its speed back.</summary>
    public static void Pause() => Manager?.timeSpinner.Pause();

    public static void Resume() => Manager?.timeSpinner.Resume();
}
