namespace Tamu;

/// <summary>
/// Moves <see cref="Device.DynamicQuality"/> between 0 and 10 by the frame rate of about the last twenty frames.
/// </summary>
public class DeviceFPSQuality : Component
{
    const int StartQuality = 6;
    const int BestQuality = 10;
    const int JudgedFrameRate = 60;
    const int FewestFrames = 5;
    const int WindowFrames = 20;
    const double FastRate = 55;
    const double SlowRate = 15;
    const double CrawlingRate = 5;

    /// <summary>0 or more pins the quality.</summary>
    public int testQuality = -1;

    double previousDelta;
    double deltaSum;
    int deltaCount;

    /// <summary>0 while there is no measurement.</summary>
    public double FPS { get; private set; }

    protected override void Start() => Device.DynamicQuality = StartQuality;

    protected override void Update()
    {
        Measure(Time.UnclampedDelta);
        if (testQuality >= 0)
            Device.DynamicQuality = testQuality;
        else if (FPS > 0 && Application.TargetFrameRate == JudgedFrameRate)
            Judge(Device.DynamicQuality);
    }

    void Measure(double delta)
    {
        // A frame much longer or shorter than the one before is a hiccup, not a trend.
        if (delta is > 0 and < 50 && previousDelta != 0 && delta / previousDelta is > 0.6 and < 1.6)
        {
            deltaSum += delta;
            deltaCount++;
        }

        previousDelta = delta;
        if (deltaCount < FewestFrames)
            return;

        double rate = deltaCount / deltaSum;
        if (deltaCount >= WindowFrames || rate < CrawlingRate)
            FPS = rate;
        if (deltaCount >= WindowFrames)
            deltaSum -= deltaSum / deltaCount--;
    }

    void Judge(int quality)
    {
        if (FPS > FastRate && quality < BestQuality)
            Change(quality + 1, "more");
        else if (FPS < SlowRate && quality > 0)
            Change(FPS < CrawlingRate ? 0 : quality - 1, "less");
    }

    void Change(int quality, string direction)
    {
        Device.DynamicQuality = quality;
        Log.Info($"DynamicQuality {direction} = {quality}");
        (deltaCount, deltaSum, FPS) = (0, 0, 0);
    }
}

/// <summary>Marks the object that shows the frame rate in a development build.</summary>
public class FPSMeter : Component;
