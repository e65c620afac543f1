namespace Tamu.Engine;

/// <summary>The frame clock, in seconds since the engine started.</summary>
public static class Time
{
    /// <summary>
    /// A longer frame counts as this long, so that a stall does not skip an animation. The time that the host rested before a
    /// frame counts in full on top of it, so that frame time keeps pace with the clock however long the rest.
    /// </summary>
    public const float MaxDelta = 1f / 3;

    static double origin;
    static double lastFrame;

    /// <summary>The length of the last frame, at most <see cref="MaxDelta"/> more than the rest before it.</summary>
    public static float Delta { get; private set; }

    public static float UnclampedDelta { get; private set; }

    /// <summary>The sum of every <see cref="Delta"/> so far; the same all through a frame.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Read from the host's clock at each call; it goes on while the app is paused.</summary>
    public static double Realtime => Host.Clock.Seconds - origin;

    public static int FrameCount { get; private set; }

    internal static void Start()
    {
        origin = Host.Clock.Seconds;
        lastFrame = Elapsed = 0;
        Delta = UnclampedDelta = 0;
        FrameCount = 0;
    }

    /// <param name="rested">How long the host rested since the last frame, in seconds.</param>
    internal static void Advance(double rested)
    {
        double now = Realtime;
        UnclampedDelta = (float)(now - lastFrame);
        Delta = (float)Math.Min(UnclampedDelta, MaxDelta + Math.Max(rested, 0));
        Elapsed += Delta;
        lastFrame = now;
        FrameCount++;
    }
}
