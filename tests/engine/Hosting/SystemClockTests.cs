using System.Runtime.CompilerServices;

namespace Tamu.Engine.Tests;

public sealed class SystemClockTests
{
    /// <summary>The value that the runtime makes of a computer's clock: ticks since AD 1, marked as universal time.</summary>
    static DateTime AsTheRuntimeReads(long unixSeconds)
    {
        ulong raw = unchecked((ulong)(unixSeconds * TimeSpan.TicksPerSecond + DateTime.UnixEpoch.Ticks) | 0x4000000000000000);
        return Unsafe.As<ulong, DateTime>(ref raw);
    }

    [Theory]
    [InlineData(-62200000000, "0001-01-01T00:00:00.0000000Z")] // 3 BC
    [InlineData(-62135596801, "0001-01-01T00:00:00.0000000Z")] // a second before AD 1
    [InlineData(-210000000000, "0001-01-01T00:00:00.0000000Z")] // 4700 BC, where the sum's ticks fall back into range
    [InlineData(-62135596800, "0001-01-01T00:00:00.0000000Z")]
    [InlineData(1798761600, "2027-01-01T00:00:00.0000000Z")]
    [InlineData(253402300800, "9999-12-31T23:59:59.9999999Z")] // AD 10000
    public void A_clock_beyond_the_years_a_date_holds_reads_as_the_nearest_moment_it_holds(long unixSeconds, string expected)
    {
        DateTime now = SystemClock.Readable(AsTheRuntimeReads(unixSeconds));

        Assert.Equal(expected, now.ToString("o", System.Globalization.CultureInfo.InvariantCulture));

        // What each frame asks of it: the day in a zone west of Greenwich.
        var zone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
        Assert.True(TimeZoneInfo.ConvertTimeFromUtc(now, zone).Date <= DateTime.MaxValue);
    }
}
