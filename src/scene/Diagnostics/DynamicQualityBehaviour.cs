namespace Tamu;

/// <summary>The measuring half of <see cref="DynamicQuality"/>: a sliding mean of frame times that leaves out spikes.</summary>
public sealed class DynamicQualityBehaviour : Component
{
    const int Window = 20;
    const int JudgedFrameRate = 60;
    const double FastEnough = 55;
    const double TooSlow = 15;

    /// <summary>Seconds; a frame this long means the app stood still, not that it is slow.</summary>
    const double LongestFrame = 50;

    readonly Queue<double> frameTimes = new(Window);
    double previousFrameTime;

    /// <summary>0 until enough steady frames have passed.</summary>
    public double FPS { get; private set; }

    public void Reset()
    {
        frameTimes.Clear();
        FPS = 0;
    }

    protected override void Update()
    {
        Measure(Time.Delta);
        if (FPS is 0 or (>= TooSlow and <= FastEnough) || Application.TargetFrameRate != JudgedFrameRate)
            return;
        DynamicQuality.Instance.Suggest(FPS > FastEnough ? 1 : -1);
        Reset();
    }

    void Measure(double frameTime)
    {
        if (frameTime is > 0 and < LongestFrame && frameTime / previousFrameTime is > 0.6 and < 1.6)
            frameTimes.Enqueue(frameTime);
        previousFrameTime = frameTime;
        if (frameTimes.Count < Window)
            return;

        double total = 0;
        foreach (double time in frameTimes)
            total += time;
        FPS = Window / total;
        frameTimes.Dequeue();
    }
}
