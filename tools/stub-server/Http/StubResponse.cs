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

    internal async Task Write(Stream stream, bool headOnly, CancellationToken stop)
    {
        var head = new StringBuilder($"HTTP/1.1 {Status} {(HttpStatusCode)Status}\r\n");
        foreach (var (name, value) in Headers)
            head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {Body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head.ToString()), stop);
        if (headOnly)
            return;

        await stream.WriteAsync(Body.AsMemory(0, Math.Min(DeliveredBytes ?? Body.Length, Body.Length)), stop);
        if (Stalls)
            await Task.Delay(Timeout.Infinite, stop);
    }
}
