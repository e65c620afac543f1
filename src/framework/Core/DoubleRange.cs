namespace Tamu;

/// <summary>An interval kept as its start and its length, which may be negative.</summary>
public record struct DoubleRange(double Low, double Length)
{
    public readonly double High => Low + Length;

    public static DoubleRange CreateFromBounds(double low, double high) => new(low, high - low);

    /// <summary>Ranges that only touch intersect with length 0.</summary>
    public readonly bool Intersect(DoubleRange range, out DoubleRange res)
    {
        double low = Math.Max(Low, range.Low);
        double high = Math.Min(High, range.High);
        res = low > high ? default : CreateFromBounds(low, high);
        return low <= high;
    }

    public override readonly int GetHashCode() => Low.GetHashCode() ^ Length.GetHashCode();

    public override readonly string ToString() => $"({Low} ; {High})";
}
