using System.Diagnostics;

namespace Tamu;

/// <summary>Marks stretches of code worth timing. The marks do nothing in this build.</summary>
public sealed class TimeLogger
{
    public static TimeLogger Instance { get; } = new();

    public void Start(string tag, long maxCallCount)
    {
    }

    public void StartOnce(string tag)
    {
    }

    public void Stop(string tag)
    {
    }

    /// <summary>Adds up the time between starts and stops over a number of frames.</summary>
    public sealed class StopwatchInfo(long maxCallCount)
    {
        public readonly Stopwatch stopwatch = new();
        public readonly long maxCallCount = maxCallCount;
        public long startFrame = Time.FrameCount;

        public bool IsComplete => Time.FrameCount - startFrame >= maxCallCount - 1;

        public void Start() => stopwatch.Start();

        public void Stop(Action<StopwatchInfo>? completion = null)
        {
            stopwatch.Stop();
            if (!IsComplete)
                return;
            completion?.Invoke(this);
            Reset();
        }

        public void Reset()
        {
            stopwatch.Reset();
            startFrame = Time.FrameCount;
        }
    }
}
