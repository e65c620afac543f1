/*
 * Checks how long a host may rest between frames and what ends a rest: waiting routines, times
 * asked for through Rest, and finished web requests. The tests move the host's clock by Step, Run
 * and Rest and compare the times that come out; only the request test waits on a real socket. The
 * Waker is provided to the host in the constructor, before a test can start anything that would
 * call it.
 */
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
        // One frame lets the routines reach their waits. The third waits for a condition and so
        // has no time to offer.
        host.Step();

        Assert.Equal(start + 0.5, Rest.TakeDue(start + 10), 6);
        Rest.WakeBy(start + 0.1);
        Assert.Equal(start + 0.1, Rest.TakeDue(start + 10), 6);
        // The time given to WakeBy is gone once taken, while the routine still waiting for 0.5 s
        // is reported again.
        Assert.Equal(start + 0.5, Rest.TakeDue(start + 10), 6);

        host.Run(1);
        Assert.Equal(start + 2, Rest.TakeDue(start + 10), 3);
        host.Run(1.1);
        // After 2.1 s both timed waits are over, so only the limit passed in comes back.
        Assert.Equal(start + 10, Rest.TakeDue(start + 10));
    }

    [Fact]
    public void A_host_whose_picture_nobody_sees_rests_past_a_change_that_only_shows()
    {
        double start = Time.Realtime;
        Rest.ShowBy(start + 0.5);
        Rest.WakeBy(start + 2);
        // Unseen, the change at 0.5 s that only shows is passed over in favour of the wake at 2 s.
        Assert.Equal(start + 2, Rest.TakeDue(start + 10, seen: false));

        Rest.ShowBy(start + 0.5);
        Assert.Equal(start + 0.5, Rest.TakeDue(start + 10));
        Assert.Equal(start + 10, Rest.TakeDue(start + 10));
    }

    // A host that rests ten seconds at most, after a rest of its own that frame time has to keep pace with.
    [Theory]
    [InlineData("seconds of frame time")]
    [InlineData("seconds of the clock")]
    [InlineData("a delayed call")]
    public void A_routine_that_waits_for_a_time_goes_on_at_that_time_while_the_host_rests(string what)
    {
        host.Step();
        Assert.Equal(10, host.Rest(longest: 10), 6);
        // NaN fails the comparison below if the callback never runs.
        double started = Time.Realtime, wentOn = double.NaN;
        Action then = () => wentOn = Time.Realtime;
        _ = what switch
        {
            "seconds of frame time" => owner.StartRoutine(Then(Wait.Seconds(0.7), then)),
            "seconds of the clock" => owner.StartRoutine(Then(Wait.RealSeconds(0.7), then)),
            _ => owner.StartAfter(0.7f, then),
        };
        host.Step();

        // Were the wait not known to the rest, this would last the full 10 s and miss the mark by
        // over 9 s.
        host.Rest(longest: 10);

        Assert.True(Math.Abs(wentOn - (started + 0.7)) <= TestHost.FrameTime, $"{what}: went on after {wentOn - started} s");
    }

    [Fact]
    public void A_frame_after_a_rest_takes_the_whole_rest_and_a_stall_without_one_counts_as_a_third_of_a_second()
    {
        host.Step();
        // Elapsed may already trail the real clock. The rest must leave this gap as it is, which
        // means that frame time took in all 5 s.
        double behind = Time.Realtime - Time.Elapsed;

        host.Rest(longest: 5);
        Assert.Equal(5, Time.Delta, 5);
        Assert.Equal(behind, Time.Realtime - Time.Elapsed, 5);

        host.Step(1, frameTime: 5);
        Assert.Equal(Time.MaxDelta, Time.Delta);
    }

    [Fact]
    public async Task A_request_wakes_the_host_once_it_can_be_seen_to_be_done()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var request = new WebRequest($"http://{server.LocalEndpoint}/");
        // Set before the server answers, so the request cannot finish before the waker is watching
        // it.
        waker.Seen = () => request.IsDone;
        var done = request.Completion;
        using (var client = await server.AcceptTcpClientAsync())
        {
            await client.GetStream().ReadAtLeastAsync(new byte[4096], 1);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"));
        }
        await done;
        // A wake that never comes ends in a timeout instead of a hanging test.
        await waker.Woken.Task.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(waker.SawDone, "The host was woken before the request could be seen to be done.");
    }

    static IEnumerator<Wait> Waiting(Wait wait)
    {
        yield return wait;
    }

    static IEnumerator<Wait> Then(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    sealed class Waker : IFrameWaker
    {
        public Func<bool>? Seen;
        public bool SawDone;
        /// <summary>
        /// Continuations run asynchronously, so the test does not go on inside Wake, on the thread
        /// of its caller.
        /// </summary>
        public readonly TaskCompletionSource Woken = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Wake()
        {
            if (Seen is { } seen)
            {
                // Stored before the task completes, since the test reads it straight after.
                // TrySetResult accepts further wakes.
                SawDone = seen();
                Woken.TrySetResult();
            }
        }
    }
}
