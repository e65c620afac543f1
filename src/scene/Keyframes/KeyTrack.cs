namespace Liba;

/// <summary>What a track does before its first key and after its last.</summary>
public enum Behavior
{
    CONSTANT,
    LINEAR,
    REPEAT,
    OSCILLATE,

    /// <summary>Repeats, each cycle going on from the value at which the last one ended.</summary>
    OFFSET,
}

/// <summary>Keys in the order of their times, and how a time outside them is brought back among them.</summary>
public abstract class KeyTrack<TKey>(List<TKey>? keys)
{
    public List<TKey> Keys { get; set; } = keys ?? [];

    public Behavior PreBehave { get; set; }

    public Behavior PostBehave { get; set; }

    public float Length => Keys.Count == 0 ? 0 : TimeOf(Keys[^1]);

    protected abstract float TimeOf(TKey key);

    /// <summary>The behaviour that applies at a time, and the key it starts from; null between the keys.</summary>
    protected (Behavior Behavior, TKey Key)? Outside(float time) =>
        time < TimeOf(Keys[0]) ? (PreBehave, Keys[0]) : time >= Length ? (PostBehave, Keys[^1]) : null;

    protected float Wrap(float time, Behavior behavior, out int cycles)
    {
        float first = TimeOf(Keys[0]);
        time = Helper.Range(time, first, Length, out cycles);
        return behavior == Behavior.OSCILLATE && cycles % 2 != 0 ? first + Length - time : time;
    }

    /// <summary>The index of the key that begins the time's segment. A key's own time belongs to the segment before it.</summary>
    protected int SegmentAt(float time)
    {
        int i = 0;
        while (i + 2 < Keys.Count && TimeOf(Keys[i + 1]) < time)
            i++;
        return i;
    }
}
