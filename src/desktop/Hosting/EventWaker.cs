using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>Ends the frame loop's wait for events from any thread, with an event of the app's own in SDL's queue.</summary>
/// <remarks>
/// Made once SDL's video has started. One such event at a time is enough: until the loop has taken it, further wakes add
/// nothing.
/// </remarks>
sealed unsafe class EventWaker : IFrameWaker
{
    // Without a window system, SDL's wait for events looks for them every millisecond, which keeps a resting loop awake a
    // thousand times a second. There no event comes from outside, and the app's own come through here.
    readonly bool windowless = Window.NoScreen;
    readonly object gate = new();
    bool woken;
    int waiting;

    public SDL_EventType EventType { get; } = (SDL_EventType)SDL_RegisterEvents(1);

    public void Wake()
    {
        if (Interlocked.Exchange(ref waiting, 1) == 1)
            return;
        var wake = new SDL_Event { type = (uint)EventType };
        if (!SDL_PushEvent(&wake))
            Volatile.Write(ref waiting, 0);
        lock (gate)
        {
            woken = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The loop has the event: the next wake pushes another.</summary>
    public void Taken() => Volatile.Write(ref waiting, 0);

    /// <summary>Waits until an event is in SDL's queue or the time is up, asleep all the while.</summary>
    public void WaitForEvent(int milliseconds)
    {
        if (!windowless)
        {
            SDL_WaitEventTimeout(null, milliseconds);
            return;
        }
        // A wake before this has left its event in the queue already; one after it ends the wait.
        lock (gate)
            woken = false;
        if (SDL_PeepEvents(null, 1, SDL_EventAction.SDL_PEEKEVENT, (uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST) > 0)
            return;
        lock (gate)
        {
            if (!woken)
                Monitor.Wait(gate, milliseconds);
        }
    }
}
