/*
 * Checks when a web request counts as failed and what it reports: bad or cut answers, forbidden
 * addresses, and answers that outlast their deadline. The servers are raw listeners that write
 * their answers byte for byte. A failure shows in the request's properties, not as an exception
 * from Completion. The deadline test swaps the host's timers and listens to the shared log, and
 * undoes both at its end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamu.Engine.Tests;

public sealed class WebRequestTests
{
    /// <summary>
    /// A 404 is a failure but no network error, as the server did answer. The third case promises 9
    /// bytes and sends 3.
    /// </summary>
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
        // Local files are allowed here, yet a redirect from a server to a file must still be
        // refused.
        var request = new WebRequest($"http://{server.LocalEndpoint}/") { AllowLocalFiles = true };
        var done = request.Completion;
        // Leaving this block closes the connection, which is what cuts the short answer off; the
        // wait for the request must come after it.
        using (var client = await server.AcceptTcpClientAsync())
        {
            await client.GetStream().ReadAtLeastAsync(new byte[4096], 1);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
        }

        await done;
        Assert.Equal((networkError, failed), (request.IsNetworkError, request.Error is not null));
        // The three bytes of the cut answer must not be handed out as text.
        Assert.Equal(failed ? "" : "hi", request.Text);
    }

    [Theory]
    [InlineData("Content-Length: 1048576\r\n", "x")]
    [InlineData("Transfer-Encoding: chunked\r\n", "1\r\nx\r\n")]
    public async Task An_answer_that_trickles_in_is_given_up_at_its_deadline_with_one_line(string framing, string piece)
    {
        var timers = new ManualTimers();
        // Set before the request is made, so that its deadline runs on time that moves only by
        // Advance.
        Host.Timers = timers;
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        string endpoint = server.LocalEndpoint.ToString()!;
        List<string> told = [];
        Log.MessageReceived += Tell;
        try
        {
            var request = new WebRequest($"http://{server.LocalEndpoint}/feed?key=secret") { Deadline = TimeSpan.FromMinutes(1) };
            var done = request.Completion;
            using var client = await server.AcceptTcpClientAsync();
            await client.GetStream().ReadAtLeastAsync(new byte[4096], 1);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{framing}\r\n"));
            using var stop = new CancellationTokenSource();
            // Bytes keep coming throughout, so a limit on silence alone would not trip; the
            // deadline has to cover the whole answer.
            var trickle = Trickle(client.GetStream(), Encoding.ASCII.GetBytes(piece), stop.Token);

            // Real time, for the request to take in the head before the manual clock moves.
            await Task.Delay(200);
            timers.Advance(TimeSpan.FromSeconds(59));
            await Task.Delay(200);
            Assert.False(done.IsCompleted);

            // 59 and 2 seconds make 61, just past the deadline of 60.
            timers.Advance(TimeSpan.FromSeconds(2));
            await done.WaitAsync(TimeSpan.FromSeconds(10));
            stop.Cancel();
            await trickle;

            Assert.Equal((true, true, false), (request.IsTooSlow, request.IsNetworkError, request.IsTooLarge));
            // The address is given without its query, which keeps the key out of the log.
            Assert.Equal($"http://{server.LocalEndpoint}/feed: the answer had not ended after 60 s, and was given up", request.Error);
            Assert.Equal([request.Error!], told);
        }
        finally
        {
            Log.MessageReceived -= Tell;
            Host.Timers = SystemClock.Timers;
        }

        // Other tests log beside this one.
        void Tell(string text, string stack, LogLevel level)
        {
            // Messages can come from several threads at once. The endpoint with its port picks out
            // those of this test.
            lock (told)
            {
                if (text.Contains(endpoint, StringComparison.Ordinal))
                    told.Add(text);
            }
        }
    }

    /// <summary>A piece every few milliseconds until stopped or hung up on.</summary>
    static async Task Trickle(Stream stream, byte[] piece, CancellationToken stop)
    {
        // Being stopped and being hung up on are both expected ends, so awaiting this task doesn't
        // throw for either.
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync(piece, stop);
                await Task.Delay(10, stop);
            }
        }
        catch (Exception hangUp) when (hangUp is IOException or OperationCanceledException)
        {
        }
    }

    [Theory]
    [InlineData("", "no server address")]
    [InlineData("http://example.invalid/", "neither https")]
    [InlineData("file:///etc/hostname", "neither https")]
    public async Task An_address_that_is_not_allowed_fails_without_being_tried(string url, string reason)
    {
        // No server is set up: the reason must come from the address alone.
        var request = new WebRequest(url);
        await request.Completion;
        Assert.Contains(reason, request.Error);
    }
}
