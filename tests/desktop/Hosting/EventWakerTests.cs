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
}
