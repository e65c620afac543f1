using System.Net.Http.Headers;

namespace Tamu.Stub;

/// <summary>Spoils an answer on its way out.</summary>
public delegate StubResponse Fault(StubResponse healthy);

public static class Faults
{
    public static StubResponse ServerError(StubResponse healthy) => StubResponse.Empty(500);

    /// <summary>The right status and headers over a body that is nothing of the kind.</summary>
    public static StubResponse Rubbish(StubResponse healthy) => healthy with { Body = [.. "<}rubbish"u8, 0, 0xFF, 0xFE] };

    public static StubResponse CutShort(StubResponse healthy) => healthy.CutAfter(healthy.Body.Length / 2);

    public static StubResponse Stall(StubResponse healthy) => healthy.StallAfter(healthy.Body.Length / 2);

    /// <summary>Headers at once, a megabyte announced, then one byte a second.</summary>
    public static StubResponse Trickle(StubResponse healthy) => healthy.Trickle(TimeSpan.FromSeconds(1), 1 << 20);

    /// <summary>A chunked answer that never ends, a byte a second.</summary>
    public static StubResponse Endless(StubResponse healthy) => healthy.EndlessChunks(TimeSpan.FromSeconds(1));

    /// <summary>
    /// A part of a file that starts one byte later than was asked, and says so: right for that range, wrong for the asker,
    /// who would put its bytes after those it has.
    /// </summary>
    public static StubResponse Shifted(StubResponse healthy)
    {
        if (healthy.Status != 206 || healthy.Body.Length < 2
            || !ContentRangeHeaderValue.TryParse(healthy.Headers.GetValueOrDefault("Content-Range"), out var range)
            || range is not { From: { } first, To: { } last, Length: { } length })
            return healthy;
        return healthy.WithHeader("Content-Range", $"bytes {first + 1}-{last}/{length}") with { Body = healthy.Body[1..] };
    }
}
