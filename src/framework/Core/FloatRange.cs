namespace Tamu;

/// <summary>An interval kept as its start and its length, which may be negative.</summary>
public record struct FloatRange(float Low, float Length)
{
    public readonly float High => Low + Length;

    public static FloatRange CreateFromBounds(float low, float high) => new(low, high - low);

    /// <summary>Ranges that only touch intersect with length 0.</summary>
    public readonly bool Intersect(FloatRange range, out FloatRange res)
    {
        float low = Math.Max(Low, range.Low);
        float high = Math.Min(High, range.High);
        res = low > high ? default : CreateFromBounds(low, high);
        return low <= high;
    }

    public override readonly int GetHashCode() => Low.GetHashCode() ^ Length.GetHashCode();

    public override readonly string ToString() => $"({Low} ; {High})";
}
