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

    public DateTime UtcNow => Readable(DateTime.UtcNow);

    /// <summary>The computer's timers, for work that must end within real time.</summary>
    public static TimeProvider Timers => TimeProvider.System;
#pragma warning restore RS0030

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    /// <summary>
    /// A computer's clock set before AD 1 or after 9999 reads as a value that no date can hold, and that every sum or
    /// conversion refuses: it is taken as the first or the last moment that a date holds.
    /// </summary>
    /// <remarks>Before AD 1 the runtime's sum runs below zero, into the bits that name the kind of the date.</remarks>
    internal static DateTime Readable(DateTime read)
    {
        if (read.Kind != DateTimeKind.Utc)
            return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        return read.Ticks > DateTime.MaxValue.Ticks ? DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) : read;
    }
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
