/*
 * Reads one HTTP request from a stream and offers its parts in decoded form. Read takes the head
 * up to the blank line, splits it into request line and headers, then reads as many body bytes as
 * Content-Length announces.
 */
using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Tamu.Stub;

/// <summary>A request as it arrived; <paramref name="Target"/> is the path and query, still percent-encoded.</summary>
public sealed record StubRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>
    /// Cut before decoding, so an encoded question mark stays in the path: "/a%3Fb?x=1" gives
    /// "/a?b".
    /// </summary>
    public string Path => Uri.UnescapeDataString(Target.Split('?')[0]);

    public NameValueCollection Query => HttpUtility.ParseQueryString(Target.Split('?', 2) is [_, var query] ? query : "");

    public string Text => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    internal static async Task<StubRequest> Read(Stream stream, CancellationToken stop)
    {
        string[] lines = (await ReadHead(stream, stop)).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        if (lines is not [var first, ..] || first.Split(' ') is not [var method, var target, _])
            throw new InvalidDataException("This is not an HTTP request");

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            // Only the first colon splits, so "Host: localhost:80" keeps its port. A repeated
            // header keeps its last value.
            if (line.Split(':', 2) is [var name, var value])
                headers[name] = value.Trim();
        }

        byte[] body = new byte[uint.TryParse(headers.GetValueOrDefault("Content-Length"), out uint length) ? length : 0];
        // Such a client may hold its body back until it gets this line, so it must go out before
        // the read.
        if (body.Length > 0 && headers.GetValueOrDefault("Expect")?.Equals("100-continue", StringComparison.OrdinalIgnoreCase) == true)
            await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray(), stop);
        if (body.Length > 0)
            await stream.ReadExactlyAsync(body, stop);
        return new StubRequest(method, target, headers, body);
    }

    static async Task<string> ReadHead(Stream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        byte[] next = new byte[1];
        while (head is not [.., (byte)'\r', (byte)'\n', (byte)'\r', (byte)'\n'])
        {
            // One byte at a time, so that nothing of the body is taken. A stream that ends early
            // throws EndOfStreamException.
            await stream.ReadExactlyAsync(next, stop);
            head.Add(next[0]);
        }
        return Encoding.UTF8.GetString([.. head]);
    }
}
