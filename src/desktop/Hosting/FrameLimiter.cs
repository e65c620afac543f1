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

    /// <summary>
    /// A frame starts now after a rest, which is no lateness to make up for: the next frame comes a whole period after it, so
    /// that the frames that look for a motion after a lone picture are spread over the time they are meant to cover.
    /// </summary>
    public void StartAt(double now) => due = now;
}
