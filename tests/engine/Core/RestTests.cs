using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamu.Engine.Tests;

public sealed class RestTests : IDisposable
{
    readonly TestHost host = new();
    readonly Probe owner = new SceneObject("Owner").Add(new Probe());
    readonly Waker waker = new();

    public RestTests() => Host.Provide<IFrameWaker>(waker);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_rest_ends_by_the_first_time_that_a_routine_waits_for_and_forgets_it_once_taken()
    {
        double start = Time.Realtime;
        owner.StartRoutine(Waiting(Wait.Seconds(2)));
        owner.StartRoutine(Waiting(Wait.RealSeconds(0.5)));
        owner.StartRoutine(Waiting(Wait.Until(() => false)));
        host.Step();

        Assert.Equal(start + 0.5, Rest.TakeDue(start + 10), 6);
        Rest.WakeBy(start + 0.1);
        Assert.Equal(start + 0.1, Rest.TakeDue(start + 10), 6);
        Assert.Equal(start + 0.5, Rest.TakeDue(start + 10), 6);

        host.Run(1);
        Assert.Equal(start + 2, Rest.TakeDue(start + 10), 3);
        host.Run(1.1);
        Assert.Equal(start + 10, Rest.TakeDue(start + 10));
    }

    [Fact]
    public async Task A_request_wakes_the_host_once_it_can_be_seen_to_be_done()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var request = new WebRequest($"http://{server.LocalEndpoint}/");
        waker.Seen = () => request.IsDone;
        var done = request.Completion;
        using (var client = await server.AcceptTcpClientAsync())
        {
            await client.GetStream().ReadAtLeastAsync(new byte[4096], 1);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"));
        }
        await done;
        await waker.Woken.Task.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(waker.SawDone, "The host was woken before the request could be seen to be done.");
    }

    static IEnumerator<Wait> Waiting(Wait wait)
    {
        yield return wait;
    }

    sealed class Waker : IFrameWaker
    {
        public Func<bool>? Seen;
        public bool SawDone;
        public readonly TaskCompletionSource Woken = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Wake()
        {
            if (Seen is { } seen)
            {
                SawDone = seen();
                Woken.TrySetResult();
            }
        }
    }
}
