namespace Tamu.Desktop;

/// <summary>Spaces frames evenly where the display does not. Times are in seconds.</summary>
public sealed class FrameLimiter
{
    double due = double.NegativeInfinity;

    /// <summary>How long to wait before the next frame. A late frame is made up for by one frame at most.</summary>
    /// <param name="framesPerSecond">Zero or less for no limit.</param>
    public double WaitAfterFrame(double now, int framesPerSecond)
    {
        double period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        due = Math.Clamp(due + period, now - period, now + period);
        return Math.Max(due - now, 0);
    }
}
