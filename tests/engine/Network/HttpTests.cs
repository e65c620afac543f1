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
        using var server = new TcpListener(IPAddress.Parse(host), 0);
        server.Start();
        if (raisedTo > 0)
            Http.RaiseConnectionLimit(host, raisedTo);
        string address = $"http://{server.LocalEndpoint}/";

        var requests = Enumerable.Range(0, 8).Select(_ => new WebRequest(address)).ToList();
        var done = requests.Select(request => request.Completion).ToList();
        List<TcpClient> clients = [];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            while (clients.Count < requests.Count)
                clients.Add(await server.AcceptTcpClientAsync(patience.Token));
        }
        catch (OperationCanceledException)
        {
        }

        Assert.Equal(expected, clients.Count);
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
            Assert.EndsWith("\r\n\r\n", received, StringComparison.Ordinal);

            await stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray());
            Assert.Equal("{}", Encoding.ASCII.GetString(head, 0, await stream.ReadAtLeastAsync(head, 2)));
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());
        }

        await done;
        Assert.Equal(("ok", null), (request.Text, request.Error));
    }
}
