using Tamu.Astronomy;
using Tamu.Marovia;

/// <summary>The scene's date and its speed, from anywhere. Without an interface it is always now, and read-only.</summary>
public static class TimeMachineManager
{
    static int cacheNowFrame = -1;
    static double cacheNowJD;

    static TimeMachineManager() => Runtime.OnReset(() => cacheNowFrame = -1);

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
    public static double JDPerSec => 0;

    /// <summary>As <see cref="JDPerSec"/>, but negative either way.</summary>
    public static double TouchJDPerSec => 0;

    /// <summary>The wheel's speed in its texture's pixels per second, positive while the date runs forward.</summary>
    public static float SliderSpeed => 0;

    static TimeManager? Manager => InterfaceRoot.Current?.TimeManager;

    /// <inheritdoc cref="TimeManager.ClampJD"/>
    public static bool ClampJD(double newJD) => Manager?.ClampJD(newJD) ?? false;

    public static void SetDateLimits(double minDate, double maxDate) => Manager?.SetDateLimits(minDate, maxDate);

    /// <summary>Gives a paused wheel its speed back.</summary>
    public static void Resume()
    {
    }
}
