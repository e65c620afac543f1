using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Tamu.Stub;

/// <summary>An answer, and how well it is delivered. The methods return changed copies.</summary>
public sealed record StubResponse(int Status, byte[] Body)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>How many bytes of the body are really sent; null for all that the headers promise.</summary>
    int? DeliveredBytes { get; init; }

    bool Stalls { get; init; }

    /// <summary>While set, the body goes out one byte at a time with this pause before each.</summary>
    TimeSpan? Pace { get; init; }

    /// <summary>The length the headers give, when it is not the body's.</summary>
    long? AnnouncedBytes { get; init; }

    /// <summary>Sends chunks for ever, never the last one.</summary>
    bool Endless { get; init; }

    public static StubResponse Empty(int status) => new(status, []);

    public static StubResponse Bytes(byte[] body, string contentType = "application/octet-stream") =>
        new StubResponse(200, body).WithHeader("Content-Type", contentType);

    public static StubResponse Text(string body, string contentType = "text/plain; charset=utf-8") =>
        Bytes(Encoding.UTF8.GetBytes(body), contentType);

    public static StubResponse Json(string body) => Text(body, "application/json");

    public static StubResponse Json(JsonNode body) => Json(body.ToJsonString());

    public StubResponse WithHeader(string name, string value) => this with
    {
        Headers = new Dictionary<string, string>(Headers, StringComparer.OrdinalIgnoreCase) { [name] = value },
    };

    /// <summary>Adds an entity tag made from the body; the server then answers 304 to a client that has it.</summary>
    public StubResponse WithEntityTag() => WithHeader("ETag", $"\"{Convert.ToHexStringLower(SHA256.HashData(Body))[..16]}\"");

    public StubResponse Gzipped()
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Body);
        return WithHeader("Content-Encoding", "gzip") with { Body = packed.ToArray() };
    }

    /// <summary>Closes the connection after that many bytes of the body.</summary>
    public StubResponse CutAfter(int bytes) => this with { DeliveredBytes = bytes };

    /// <summary>Goes silent after that many bytes of the body, with the connection open until the server stops.</summary>
    public StubResponse StallAfter(int bytes) => this with { DeliveredBytes = bytes, Stalls = true };

    /// <summary>
    /// Headers at once, announcing that many bytes, then the body one byte after each pause, padded with spaces for as
    /// long as the client listens.
    /// </summary>
    public StubResponse Trickle(TimeSpan pace, long announced) => this with { Pace = pace, AnnouncedBytes = announced };

    /// <summary>A chunked body that never ends: a chunk of one byte after each pause.</summary>
    public StubResponse EndlessChunks(TimeSpan pace) => this with { Pace = pace, Endless = true };

    internal async Task Write(Stream stream, bool headOnly, CancellationToken stop)
    {
        var head = new StringBuilder($"HTTP/1.1 {Status} {(HttpStatusCode)Status}\r\n");
        foreach (var (name, value) in Headers)
            head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
        head.Append(Endless ? "Transfer-Encoding: chunked\r\n"
            : string.Create(CultureInfo.InvariantCulture, $"Content-Length: {AnnouncedBytes ?? Body.Length}\r\n"));
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head.ToString()), stop);
        await stream.FlushAsync(stop);
        if (headOnly)
            return;

        if (Pace is { } pace)
        {
            await Dribble(stream, pace, stop);
            return;
        }

        await stream.WriteAsync(Body.AsMemory(0, Math.Min(DeliveredBytes ?? Body.Length, Body.Length)), stop);
        if (Stalls)
            await Task.Delay(Timeout.Infinite, stop);
    }

    async Task Dribble(Stream stream, TimeSpan pace, CancellationToken stop)
    {
        for (long sent = 0; Endless || sent < AnnouncedBytes; sent++)
        {
            await Task.Delay(pace, stop);
            byte next = sent < Body.Length ? Body[sent] : (byte)' ';
            byte[] piece = Endless ? [(byte)'1', 13, 10, next, 13, 10] : [next];
            await stream.WriteAsync(piece, stop);
            await stream.FlushAsync(stop);
        }
    }
}
