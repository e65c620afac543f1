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
#pragma warning disable RS0030 // The one place that reads the computer's clocks; everything else asks the host.
    public double Seconds => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>The computer's timers, for work that must end within real time.</summary>
    public static TimeProvider Timers => TimeProvider.System;
#pragma warning restore RS0030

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
