namespace Tamu.MathLib;

/// <summary>A double-ended queue whose elements keep their indices while others come and go at both ends.</summary>
public class IndexedDeque<T>
{
    T[] ring = new T[4];
    int front;

    /// <summary>The index of the front element; setting it renumbers them all.</summary>
    public int FirstIndex { get; set; }

    /// <summary>
    /// The index of the back element; one less than <see cref="FirstIndex"/> when the deque is empty.
    /// </summary>
    public int LastIndex => FirstIndex + Count - 1;

    /// <summary>How many elements the deque holds.</summary>
    public int Count { get; private set; }

    /// <summary>The front element.</summary>
    public T First => this[FirstIndex];

    /// <summary>The back element.</summary>
    public T Last => this[LastIndex];

    /// <summary>The element of that index, from <see cref="FirstIndex"/> to <see cref="LastIndex"/>.</summary>
    public T this[int index] => ring[SlotOf(index)];

    /// <summary>Puts an item before the first. In an empty deque it takes <see cref="FirstIndex"/> itself.</summary>
    public void AddFirst(T item)
    {
        MakeRoom();
        if (Count > 0)
            FirstIndex--;
        front = (front + ring.Length - 1) % ring.Length;
        ring[front] = item;
        Count++;
    }

    /// <summary>Puts an item after the last.</summary>
    public void AddLast(T item)
    {
        MakeRoom();
        ring[(front + Count) % ring.Length] = item;
        Count++;
    }

    /// <summary>Drops the front element; the others keep their indices.</summary>
    public void RemoveFirst()
    {
        ring[SlotOf(FirstIndex)] = default!;
        front = (front + 1) % ring.Length;
        FirstIndex++;
        Count--;
    }

    /// <summary>Drops the back element.</summary>
    public void RemoveLast()
    {
        ring[SlotOf(LastIndex)] = default!;
        Count--;
    }

    /// <summary>Drops every element; the next one added takes index 0.</summary>
    public void Clear()
    {
        Array.Clear(ring);
        Count = 0;
        FirstIndex = 0;
    }

    int SlotOf(int index)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(index, FirstIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, LastIndex);
        return (front + index - FirstIndex) % ring.Length;
    }

    void MakeRoom()
    {
        if (Count < ring.Length)
            return;

        ring = [.. ring.AsSpan(front), .. ring.AsSpan(0, front), .. new T[Count]];
        front = 0;
    }
}
