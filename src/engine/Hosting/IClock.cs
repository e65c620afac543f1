using System.Diagnostics;

namespace Tamu.Engine;

public interface IClock
{
    /// <summary>Never runs backwards; its zero is arbitrary.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }
}

public sealed class SystemClock : IClock
{
    public double Seconds => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class SteppedClock(DateTime utcStart) : IClock
{
    public double Seconds { get; private set; }

    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(double seconds)
    {
        Seconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
