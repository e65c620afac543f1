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
    int waiting;

    public SDL_EventType EventType { get; } = (SDL_EventType)SDL_RegisterEvents(1);

    public void Wake()
    {
        if (Interlocked.Exchange(ref waiting, 1) == 1)
            return;
        var wake = new SDL_Event { type = (uint)EventType };
        if (!SDL_PushEvent(&wake))
            Volatile.Write(ref waiting, 0);
    }

    /// <summary>The loop has the event: the next wake pushes another.</summary>
    public void Taken() => Volatile.Write(ref waiting, 0);
}
