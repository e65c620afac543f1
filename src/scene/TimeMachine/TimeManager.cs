using Tamu.Astronomy;

namespace Tamu.Marovia;

/// <summary>Holds the Julian date that the scene shows.</summary>
public sealed class TimeManager : Component
{
    /// <summary>1 January 999 BC and 1 January 6000: the limits for a body that has none of its own.</summary>
    public const double FromJD = 1356538.5, ToJD = 3912514.5;

    /// <summary>In place of a date limit or a speed limit: none.</summary>
    public const int NoLimit = -1;

    /// <summary>Raised by every set of <see cref="Now"/>, changed or not.</summary>
    public event Action? NowChanged;

    /// <summary>Setting it does not apply the limits.</summary>
    public double JD { get; set; }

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
        }
    }

    public double MinValidDate { get; private set; } = NoLimit;

    public double MaxValidDate { get; private set; } = NoLimit;

    public double MinJD => MinValidDate == NoLimit ? FromJD : MinValidDate;

    public double MaxJD => MaxValidDate == NoLimit ? ToJD : MaxValidDate;

    /// <summary>The fastest the wheel may run, in days per second.</summary>
    public float MaxJDPerSecond { get; set; } = NoLimit;

    /// <summary>Starts at the present or at the saved date, as the settings say.</summary>
    public void Init()
    {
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
}
