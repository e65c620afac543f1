using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop.Tests;

public sealed unsafe class EventWakerTests : IDisposable
{
    readonly TestHost host = new TestHost().WithGraphics();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_wake_from_another_thread_ends_the_wait_for_events_with_one_event_until_it_is_taken()
    {
        var waker = new EventWaker();
        Assert.NotEqual(0u, (uint)waker.EventType);
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);

        var thread = new Thread(() =>
        {
            waker.Wake();
            waker.Wake();
        });
        thread.Start();
        thread.Join();

        Assert.Equal(1, SDL_PeepEvents(null, 10, SDL_EventAction.SDL_PEEKEVENT, (uint)waker.EventType, (uint)waker.EventType));
        SDL_Event next;
        while (SDL_WaitEventTimeout(&next, 10_000) && next.Type != waker.EventType)
        {
        }
        Assert.Equal(waker.EventType, next.Type);
        waker.Taken();
        waker.Wake();
        Assert.Equal(1, SDL_PeepEvents(null, 10, SDL_EventAction.SDL_PEEKEVENT, (uint)waker.EventType, (uint)waker.EventType));
        SDL_FlushEvent((uint)waker.EventType);
    }

    [Fact]
    public void A_rest_without_a_window_system_sleeps_until_its_time_or_a_wake()
    {
        Assert.Equal("offscreen", SDL_GetCurrentVideoDriver());
        var waker = new EventWaker();
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);

        // A look for events every millisecond would wake the thread about three hundred times.
        long before = TimesAsleep();
        waker.WaitForEvent(300);
        Assert.InRange(TimesAsleep() - before, 1, 20);

        // However the wake falls against the start of the wait, it ends the wait, and its event stays for the loop.
        var thread = new Thread(waker.Wake);
        thread.Start();
        Assert.True(SecondsWaited(waker, 60_000) < 30);
        thread.Join();
        Assert.Equal(1, SDL_PeepEvents(null, 10, SDL_EventAction.SDL_PEEKEVENT, (uint)waker.EventType, (uint)waker.EventType));
        Assert.True(SecondsWaited(waker, 60_000) < 30);
        SDL_FlushEvent((uint)waker.EventType);
        waker.Taken();
    }

    static double SecondsWaited(EventWaker waker, int milliseconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        waker.WaitForEvent(milliseconds);
        return clock.Elapsed.TotalSeconds;
    }

    // The times the calling thread has given up the processor of its own accord, as it does each time it goes to sleep.
    static long TimesAsleep() => long.Parse(File.ReadLines("/proc/thread-self/status")
        .First(line => line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal))
        .Split(':')[1].Trim(), System.Globalization.CultureInfo.InvariantCulture);
}
