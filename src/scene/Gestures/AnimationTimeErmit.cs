/// <summary>
/// The timing of one gesture's motion: a progress curve of two Hermite segments that starts again, at the slope it has
/// reached, whenever the gesture adds to the motion. Times are seconds of the engine's clock.
/// </summary>
public struct AnimationTimeErmit(float delay, float tm, float endTm, float endDTm)
{
    /// <summary>The present motion's window; both 0 when idle.</summary>
    public double Start, End;

    /// <summary>When the newest increment arrived that has not been taken up; 0 for none.</summary>
    public double New;

    /// <summary>The curve's slope at <see cref="Start"/>, in progress per second.</summary>
    public float StartDT;

    /// <summary>The length of a window.</summary>
    public float Delay = delay;

    /// <summary>The share of the window that the first segment takes.</summary>
    public float Tm = tm;

    /// <summary>Kept with the timing; the curve does not use it.</summary>
    public float EndTm = endTm;

    /// <summary>Both the progress and the slope where the segments meet.</summary>
    public float EndDTm = endDTm;

    public readonly bool IsActive() => Start != End;

    public readonly bool IsUpdated() => New != 0;

    public void Reset() => Start = End = 0;

    /// <summary>The running motion's progress, 0 to 1. A new increment opens a new window afterwards.</summary>
    public float Step(double now)
    {
        if (IsUpdated() && IsActive())
        {
            (var reached, StartDT) = Evaluate(now);
            OpenWindow();
            return reached;
        }
        if (IsUpdated())
            OpenWindow();
        if (!IsActive())
            return 0;

        var (progress, _) = Evaluate(now);
        if (now >= End)
            Reset();
        return progress;
    }

    void OpenWindow() => (Start, End, New) = (New, New + Delay, 0);

    readonly (float Progress, float Slope) Evaluate(double now)
    {
        var length = (float)(End - Start);
        var share = (float)Math.Clamp((now - Start) / (End - Start), 0, 1);
        return share <= Tm
            ? Hermite(share / Tm, length * Tm, 0, EndDTm, StartDT, EndDTm)
            : Hermite((share - Tm) / (1 - Tm), length * (1 - Tm), EndDTm, 1, EndDTm, 0);
    }

    static (float Value, float Slope) Hermite(float f, float length, float p0, float p1, float m0, float m1)
    {
        var (f2, f3) = (f * f, f * f * f);
        var value = p0 + (3 * f2 - 2 * f3) * (p1 - p0) + length * ((f3 - 2 * f2 + f) * m0 + (f3 - f2) * m1);
        var slope = 6 * (f - f2) * (p1 - p0) / length + (3 * f2 - 4 * f + 1) * m0 + (3 * f2 - 2 * f) * m1;
        return (value, slope);
    }
}
