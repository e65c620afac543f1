namespace Tamu.MathLib;

/// <summary>A double-ended queue whose elements keep their indices while others come and go at both ends.</summary>
public class IndexedDeque<T>
{
    T[] ring = new T[4];
    int front;

    /// <summary>The index of the front element; setting it renumbers them all.</summary>
    public int FirstIndex { get; set; }

    public int LastIndex => FirstIndex + Count - 1;
    public int Count { get; private set; }
    public T First => this[FirstIndex];
    public T Last => this[LastIndex];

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

    public void AddLast(T item)
    {
        MakeRoom();
        ring[(front + Count) % ring.Length] = item;
        Count++;
    }

    public void RemoveFirst()
    {
        ring[SlotOf(FirstIndex)] = default!;
        front = (front + 1) % ring.Length;
        FirstIndex++;
        Count--;
    }

    public void RemoveLast()
    {
        ring[SlotOf(LastIndex)] = default!;
        Count--;
    }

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
