/*
 * Turns a full 200 answer to GET or HEAD into a 304, 206 or 416 when the request's headers call
 * for it. The check for an unchanged file comes before the range, so a current copy gets a 304
 * even if a part was asked for.
 */
using System.Net.Http.Headers;

namespace Tamu.Stub;

/// <summary>What a request's entity tag, date and range make of a full answer (RFC 9110, sections 13 and 14).</summary>
static class Conditions
{
    public static StubResponse Apply(StubRequest request, StubResponse full)
    {
        if (full.Status != 200 || request.Method is not ("GET" or "HEAD"))
            return full;
        if (IsUnchanged(request, full))
            return full with { Status = 304, Body = [] };
        // A missing or unreadable Range gives the full answer; of several ranges, the first is
        // served.
        return RangeHeaderValue.TryParse(request.Header("Range"), out var range) ? Slice(full, range.Ranges.First()) : full;
    }

    static bool IsUnchanged(StubRequest request, StubResponse full)
    {
        // A tag decides alone, so the date isn't looked at even when the tags differ.
        if (request.Header("If-None-Match") is { } tag)
            return tag == full.Headers.GetValueOrDefault("ETag");

        return DateTimeOffset.TryParse(request.Header("If-Modified-Since"), out var known)
            && DateTimeOffset.TryParse(full.Headers.GetValueOrDefault("Last-Modified"), out var modified)
            && modified <= known;
    }

    static StubResponse Slice(StubResponse full, RangeItemHeaderValue range)
    {
        int length = full.Body.Length;
        // Without From, To is a count from the end: "bytes=-3" of 10 bytes gives 7 to 9. A count
        // above the length starts at 0.
        long first = range.From ?? Math.Max(0, length - range.To ?? 0);
        long last = range.From is null ? length - 1 : Math.Min(range.To ?? long.MaxValue, length - 1);
        if (first > last)
            return StubResponse.Empty(416).WithHeader("Content-Range", $"bytes */{length}");

        return full.WithHeader("Content-Range", $"bytes {first}-{last}/{length}") with
        {
            Status = 206,
            Body = full.Body[(int)first..((int)last + 1)],
        };
    }
}
