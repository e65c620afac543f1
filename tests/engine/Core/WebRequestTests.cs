/*
 * Checks which web requests succeed, and how a failure is told. A one-shot server on the loopback
 * address sends raw answers, so that cut bodies and redirects arrive exactly as written; refused
 * addresses need no server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamu.Engine.Tests;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 2\r\n\r\nhi", false, false)]
    [InlineData("404 Not Found\r\nContent-Length: 0\r\n\r\n", false, true)]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", true, true)]
    [InlineData("302 Found\r\nLocation: http://example.invalid/\r\nContent-Length: 0\r\n\r\n", true, true)]
    [InlineData("302 Found\r\nLocation: file:///etc/hostname\r\nContent-Length: 0\r\n\r\n", true, true)]
    public async Task Only_a_whole_good_answer_from_an_allowed_address_succeeds(string answer, bool networkError, bool failed)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Local files are allowed here, yet a redirect from http to a file still has to fail.
        var request = new WebRequest($"http://{server.LocalEndpoint}/") { AllowLocalFiles = true };
        var done = request.Completion;
        using (var client = await server.AcceptTcpClientAsync())
        {
            await client.GetStream().ReadAtLeastAsync(new byte[4096], 1);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
        }

        await done;
        // The 404 arrives whole, so it is an error but no network error. The answer that promises
        // 9 bytes and sends 3 is both.
        Assert.Equal((networkError, failed), (request.IsNetworkError, request.Error is not null));
        Assert.Equal(failed ? "" : "hi", request.Text);
    }

    [Theory]
    [InlineData("", "no server address")]
    [InlineData("http://example.invalid/", "neither https")]
    [InlineData("file:///etc/hostname", "neither https")]
    public async Task An_address_that_is_not_allowed_fails_without_being_tried(string url, string reason)
    {
        var request = new WebRequest(url);
        // Completion ends normally for a refused address too; the reason is found in Error.
        await request.Completion;
        Assert.Contains(reason, request.Error);
    }
}
