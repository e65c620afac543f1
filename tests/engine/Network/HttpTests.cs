/*
 * Runs web requests against small servers on this machine to check connection limits, the wait
 * before a body is sent, and which redirects are followed with what. Simple cases script the
 * server by hand with a TcpListener and Answer; longer exchanges use Recorder, which serves in the
 * background and keeps what it was sent. Forwarder makes a remote https name reachable without a
 * network. Connection limits and the client given to Host are shared by the process, so tests use
 * separate addresses or put things back.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamu.Engine.Tests;

public sealed class HttpTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(20, 8)]
    public async Task A_host_gets_four_connections_at_once_unless_its_limit_is_raised(int raisedTo, int expected)
    {
        // Each test takes a host name of its own: a raised limit lasts for the process.
        string host = raisedTo > 0 ? "127.0.0.2" : "127.0.0.3";
        // Port 0 lets the system pick a free one, which LocalEndpoint tells after Start.
        using var server = new TcpListener(IPAddress.Parse(host), 0);
        server.Start();
        if (raisedTo > 0)
            Http.RaiseConnectionLimit(host, raisedTo);
        string address = $"http://{server.LocalEndpoint}/";

        // ToList makes the eight requests once; a lazy sequence would make new ones at each pass.
        var requests = Enumerable.Range(0, 8).Select(_ => new WebRequest(address)).ToList();
        var done = requests.Select(request => request.Completion).ToList();
        List<TcpClient> clients = [];
        // One second covers the whole loop, not each accept. With a limit of 4 the fifth accept
        // waits until it runs out; with 8 the loop ends by itself.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            // Nothing is answered, so each connection stays busy and can't be reused: the number
            // accepted is the number open at once.
            while (clients.Count < requests.Count)
                clients.Add(await server.AcceptTcpClientAsync(patience.Token));
        }
        catch (OperationCanceledException)
        {
        }

        Assert.Equal(expected, clients.Count);
        // The server will not answer, so without the aborts the wait below would not end. An
        // aborted request must still complete without throwing.
        requests.ForEach(request => request.Abort());
        await Task.WhenAll(done);
        clients.ForEach(client => client.Dispose());
    }

    [Fact]
    public async Task A_body_waits_for_the_server_to_accept_it()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var request = new WebRequest($"http://{server.LocalEndpoint}/") { Body = "{}"u8.ToArray() };
        var done = request.Completion;
        using (var client = await server.AcceptTcpClientAsync())
        {
            var stream = client.GetStream();
            byte[] head = new byte[4096];
            string received = Encoding.ASCII.GetString(head, 0, await stream.ReadAtLeastAsync(head, 1));
            Assert.Contains("Expect: 100-continue\r\n", received, StringComparison.Ordinal);
            // The blank line is the last thing received, which shows that the two bytes of the
            // body were held back.
            Assert.EndsWith("\r\n\r\n", received, StringComparison.Ordinal);

            await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray());
            // The body follows only now; the read waits for both of its bytes and reuses the
            // buffer of the head.
            Assert.Equal("{}", Encoding.ASCII.GetString(head, 0, await stream.ReadAtLeastAsync(head, 2)));
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());
        }

        await done;
        Assert.Equal(("ok", null), (request.Text, request.Error));
    }

    /// <summary>
    /// A server at <c>remote.example</c>, which is one on this machine in truth, redirects to a second one here; the
    /// requests are made through the app's own client, and a host that forwards the remote name to the first server.
    /// </summary>
    [Theory]
    [InlineData("https://remote.example/feed", "307 Temporary Redirect", "http://{here}/local-admin", false)]
    [InlineData("https://remote.example/feed", "302 Found", "https://{here}/local-admin", false)]
    [InlineData("https://remote.example/feed", "308 Permanent Redirect", "http://remote.example/next", false)]
    [InlineData("http://{there}/feed", "307 Temporary Redirect", "http://{here}/next", true)]
    [InlineData("http://{there}/feed", "302 Found", "https://remote.example/next", true)]
    public async Task A_redirect_leads_neither_from_https_to_http_nor_from_elsewhere_to_this_machine(
        string start, string status, string location, bool followed)
    {
        using var there = new TcpListener(IPAddress.Loopback, 0);
        using var here = new TcpListener(IPAddress.Loopback, 0);
        there.Start();
        here.Start();
        // Ports are known only once the listeners run, while attribute arguments are constants, so
        // the cases carry placeholders that are filled in here.
        string Fill(string address) => address.Replace("{here}", here.LocalEndpoint.ToString())
            .Replace("{there}", there.LocalEndpoint.ToString());
#pragma warning disable RS0030 // The host's own client, as a platform may give one.
        // Requests to remote.example reach the first listener through this client, whatever their
        // scheme; other addresses go out as they are.
        Host.Provide(new HttpMessageInvoker(new Forwarder($"http://{there.LocalEndpoint}")));
#pragma warning restore RS0030
        try
        {
            var request = new WebRequest(Fill(start)) { Body = "{}"u8.ToArray() };
            var done = request.Completion;
            await Answer(there, $"HTTP/1.1 {status}\r\nLocation: {Fill(location)}\r\nContent-Length: 0\r\n\r\n");
            // A redirect that should be followed gets ample time. One that should be refused is
            // shown by silence, so that wait is spent in full and kept short.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(followed ? 10 : 1));
            bool reached = true;
            try
            {
                // Only a location with {here} leads to the second server; remote.example is
                // forwarded to the first, as the start address was.
                await Answer(location.Contains("{here}") ? here : there, "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok", patience.Token);
            }
            catch (OperationCanceledException)
            {
                reached = false;
            }

            await done;
            // A refused redirect has to end as a failed request with empty text, not hand out the
            // redirect's own answer.
            Assert.Equal((followed, followed ? "ok" : ""), (reached, request.Text));
            Assert.True(followed == (request.Error is null), request.Error);
        }
        finally
        {
            // The client is shared by the process and points at a listener that is about to close,
            // so it is withdrawn even when an assertion fails.
            Host.Provide<HttpMessageInvoker>(null);
        }
    }

    /// <summary>A request with a body and credentials, redirected once by a server here, to itself or to a second one.</summary>
    [Theory]
    [InlineData("307 Temporary Redirect", false, "POST", true, true)]
    [InlineData("308 Permanent Redirect", false, "POST", true, true)]
    [InlineData("308 Permanent Redirect", true, "POST", true, false)]
    [InlineData("307 Temporary Redirect", true, "POST", true, false)]
    [InlineData("302 Found", true, "GET", false, false)]
    [InlineData("303 See Other", false, "GET", false, true)]
    public async Task A_redirect_keeps_the_method_and_body_by_its_status_and_the_credentials_only_on_the_same_origin(
        string status, bool elsewhere, string method, bool keepsBody, bool keepsCredentials)
    {
        using var second = new Recorder(_ => "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok");
        // Both servers share a host and differ only in port, which is enough to make another
        // origin. The relative address stays on the first.
        string next = elsewhere ? $"{second.Address}next" : "/next";
        using var server = new Recorder(request => request.Path == "/next"
            ? "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"
            : $"HTTP/1.1 {status}\r\nLocation: {next}\r\nContent-Length: 0\r\n\r\n");
        var request = new WebRequest($"{server.Address}feed") { Body = "{}"u8.ToArray(), Headers = { ["Authorization"] = "Bearer secret" } };

        await request.Completion;

        Assert.Equal(("ok", null), (request.Text, request.Error));
        // Single also fails if the redirected request was sent twice, or not to the expected
        // server.
        var redirected = Assert.Single((elsewhere ? second : server).Received, received => received.Path == "/next");
        Assert.Equal((method, keepsBody ? "{}" : "", keepsCredentials ? "Bearer secret" : null),
            (redirected.Method, redirected.Body, redirected.Authorization));
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public async Task Eight_redirects_are_followed_and_a_ninth_is_refused(int hops, bool followed)
    {
        // The path counts the redirects left: /2 leads to /1, then to /0, which answers with ok.
        using var server = new Recorder(request => int.Parse(request.Path.TrimStart('/'), CultureInfo.InvariantCulture) is > 0 and var left
            ? $"HTTP/1.1 302 Found\r\nLocation: /{left - 1}\r\nContent-Length: 0\r\n\r\n"
            : "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok");
        var request = new WebRequest($"{server.Address}{hops}");

        await request.Completion;

        Assert.Equal((followed ? "ok" : "", followed), (request.Text, request.Error is null));
        // Eight hops take nine requests, /8 down to /0. With nine, the requests run from /9 to /1,
        // and the redirect from /1 is refused before /0 is asked for: nine again.
        Assert.Equal(Math.Min(hops, 8) + 1, server.Received.Count);
    }

    /// <summary>A server on this machine that notes each request and answers it as told, one request a connection.</summary>
    sealed class Recorder : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();
        readonly Task serving;

        /// <summary>
        /// The listener starts before the constructor returns, so Address has its real port at once
        /// and early connections queue until Serve accepts them.
        /// </summary>
        public Recorder(Func<Received, string> answer)
        {
            listener.Start();
            serving = Task.Run(() => Serve(answer));
        }

        public string Address => $"http://{listener.LocalEndpoint}/";

        public List<Received> Received { get; } = [];

        /// <summary>
        /// Cancelling and stopping end the pending accept, which makes the serving task fail or
        /// cancel. The empty continuation absorbs that, so Wait doesn't throw. The token source
        /// goes last, as Serve uses it until then.
        /// </summary>
        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
            serving.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            stop.Dispose();
        }

        /// <summary>
        /// Connections are served one after another and closed after their answer, so each redirect
        /// arrives on a new one. An exception ends the loop, and later requests then get no answer.
        /// </summary>
        async Task Serve(Func<Received, string> answer)
        {
            while (!stop.IsCancellationRequested)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                string head = await ReadHead(stream);
                string[] lines = head.Split("\r\n");
                // Lines without a colon and space, such as the blank ones at the end, are dropped.
                // A header name sent twice would throw here.
                var headers = lines.Skip(1).Select(line => line.Split(": ", 2)).Where(pair => pair.Length == 2)
                    .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);
                // The client keeps the body back until it gets this go-ahead, so reading the body
                // first would leave both sides waiting.
                if (headers.GetValueOrDefault("Expect") == "100-continue")
                    await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray(), stop.Token);
                // Without a Content-Length the body is empty and the read below returns at once.
                byte[] body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
                await stream.ReadExactlyAsync(body, stop.Token);
                string[] requestLine = lines[0].Split(' ');
                var received = new Received(requestLine[0], requestLine[1], Encoding.UTF8.GetString(body),
                    headers.GetValueOrDefault("Authorization"));
                // Noted before the answer goes out, so a test whose request has completed finds it
                // in the list.
                lock (Received)
                    Received.Add(received);
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer(received)), stop.Token);
            }
        }

        /// <summary>
        /// Reads one byte at a time so as to stop exactly at the blank line; a larger read could
        /// swallow the start of the body, which Serve reads separately. If the client hangs up,
        /// what came so far is returned.
        /// </summary>
        static async Task<string> ReadHead(NetworkStream stream)
        {
            var head = new StringBuilder();
            byte[] one = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
                head.Append((char)one[0]);
            return head.ToString();
        }
    }

    sealed record Received(string Method, string Path, string Body, string? Authorization);

    /// <summary>
    /// Serves one connection with one fixed answer and closes it. A body is read only when the
    /// client asks leave to send it, and is taken to be at least two bytes, as {} is; a GET after a
    /// 302 skips that step.
    /// </summary>
    static async Task Answer(TcpListener server, string answer, CancellationToken cancel = default)
    {
        using var client = await server.AcceptTcpClientAsync(cancel);
        var stream = client.GetStream();
        byte[] head = new byte[4096];
        string received = Encoding.ASCII.GetString(head, 0, await stream.ReadAtLeastAsync(head, 1, cancellationToken: cancel));
        if (received.Contains("Expect: 100-continue", StringComparison.Ordinal))
        {
            await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray(), cancel);
            await stream.ReadAtLeastAsync(head, 2, cancellationToken: cancel);
        }
        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer), cancel);
    }

    /// <summary>Sends what is for <c>remote.example</c> to a server on this machine, as if the name led there.</summary>
    sealed class Forwarder(string remote) : DelegatingHandler(NewHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var address = request.RequestUri!;
            if (address.Host != "remote.example")
                return await base.SendAsync(request, cancel);

            // Only the method, the path with its query and the content are carried over; the
            // request's other headers are not.
            using var forwarded = new HttpRequestMessage(request.Method, remote + address.PathAndQuery) { Content = request.Content };
            var response = await base.SendAsync(forwarded, cancel);
            // The answer must seem to come from the address asked for; otherwise the caller would
            // see the local one it was forwarded to.
            response.RequestMessage = request;
            return response;
        }

#pragma warning disable RS0030 // A stand-in for the network between this machine and another.
        /// <summary>
        /// The handler would otherwise follow redirects itself, and the engine's own rules for them
        /// would not be put to the test.
        /// </summary>
        static SocketsHttpHandler NewHandler() => new() { AllowAutoRedirect = false, UseCookies = false };
#pragma warning restore RS0030
    }
}
