namespace Tamu.Testing;

/// <summary>Stands in for the window's waker, and counts how often the resting loop would have been woken, from any thread.</summary>
public sealed class CountingWaker : IFrameWaker
{
    int wakes;

    public int Wakes => Volatile.Read(ref wakes);

    public void Wake() => Interlocked.Increment(ref wakes);
}
