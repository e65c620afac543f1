using System.Runtime.CompilerServices;

namespace Tamu.Engine;

/// <summary>
/// Up to <see cref="Most"/> rectangles of whole pixels, no two of which share a pixel: the parts of a display that a frame
/// draws, such as a caret's cell and a marker's place far from it, without the space between them.
/// </summary>
/// <remarks>
/// A rectangle added over another is joined with it into the smallest rectangle that holds both, so that no pixel is drawn
/// twice by one frame; beyond <see cref="Most"/>, the two whose joining adds the fewest pixels are joined.
/// </remarks>
public readonly struct PixelRegion
{
    /// <summary>How many rectangles a region holds at most: each costs a frame drawn in part a draw of what lies in it.</summary>
    public const int Most = 4;

    readonly Rectangles parts;

    PixelRegion(in Rectangles parts, int count) => (this.parts, Count) = (parts, count);

    public int Count { get; }

    public bool IsEmpty => Count == 0;

    public PixelRect this[int index] => (uint)index < (uint)Count ? parts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The smallest rectangle that holds them all; empty for none.</summary>
    public PixelRect Bounds
    {
        get
        {
            var bounds = default(PixelRect);
            for (int i = 0; i < Count; i++)
                bounds = bounds.Union(parts[i]);
            return bounds;
        }
    }

    /// <summary>In pixels, of all the rectangles.</summary>
    public long Area
    {
        get
        {
            long pixels = 0;
            for (int i = 0; i < Count; i++)
                pixels += PixelsOf(parts[i]);
            return pixels;
        }
    }

    public static PixelRegion Of(PixelRect rect) => default(PixelRegion).With(rect);

    /// <summary>This region and a rectangle more; an empty one adds nothing.</summary>
    public PixelRegion With(PixelRect rect)
    {
        if (rect.IsEmpty)
            return this;
        var joined = parts;
        int count = Count;
        // A rectangle joined with one it overlaps may then overlap another.
        while (true)
        {
            int over = -1;
            for (int i = 0; i < count && over < 0; i++)
            {
                if (!joined[i].Intersect(rect).IsEmpty)
                    over = i;
            }
            if (over < 0)
                break;
            rect = rect.Union(joined[over]);
            joined[over] = joined[--count];
        }
        if (count < Most)
        {
            joined[count++] = rect;
            return new(joined, count);
        }
        // Too many: the cheapest pair of them all is joined, and the rest stand apart as before.
        Span<PixelRect> all = stackalloc PixelRect[Most + 1];
        for (int i = 0; i < Most; i++)
            all[i] = joined[i];
        all[Most] = rect;
        var (a, b) = CheapestPair(all);
        var kept = default(PixelRegion);
        for (int i = 0; i < all.Length; i++)
        {
            if (i != a && i != b)
                kept = kept.With(all[i]);
        }
        return kept.With(all[a].Union(all[b]));
    }

    /// <summary>This region and the rectangles of another.</summary>
    public PixelRegion With(in PixelRegion other)
    {
        var joined = this;
        for (int i = 0; i < other.Count; i++)
            joined = joined.With(other[i]);
        return joined;
    }

    /// <summary>Each rectangle cut to a rectangle, such as the display's bounds; what lies outside it goes.</summary>
    public PixelRegion Intersect(PixelRect bounds)
    {
        var cut = default(Rectangles);
        int count = 0;
        for (int i = 0; i < Count; i++)
        {
            var part = parts[i].Intersect(bounds);
            if (!part.IsEmpty)
                cut[count++] = part;
        }
        return new(cut, count);
    }

    /// <summary>The rectangles whose bits are set in a mask, the first rectangle's bit the lowest.</summary>
    public PixelRegion Only(int mask)
    {
        var chosen = default(Rectangles);
        int count = 0;
        for (int i = 0; i < Count; i++)
        {
            if ((mask >> i & 1) != 0)
                chosen[count++] = parts[i];
        }
        return new(chosen, count);
    }

    /// <summary>Whether every pixel of a rectangle lies in the region.</summary>
    public bool Covers(PixelRect rect)
    {
        long inside = 0;
        for (int i = 0; i < Count; i++)
            inside += PixelsOf(parts[i].Intersect(rect));
        return inside == PixelsOf(rect);
    }

    /// <summary>Each rectangle as its corner from the bottom left and its size, as "(10, 20) 30 x 40".</summary>
    public override string ToString()
    {
        var rects = new string[Count];
        for (int i = 0; i < Count; i++)
            rects[i] = FormattableString.Invariant($"({parts[i].X}, {parts[i].Y}) {parts[i].Width} x {parts[i].Height}");
        return string.Join("; ", rects);
    }

    static (int, int) CheapestPair(ReadOnlySpan<PixelRect> rects)
    {
        var (best, cost) = ((0, 1), long.MaxValue);
        for (int i = 0; i < rects.Length; i++)
        {
            for (int j = i + 1; j < rects.Length; j++)
            {
                var union = rects[i].Union(rects[j]);
                long added = PixelsOf(union) - PixelsOf(rects[i]) - PixelsOf(rects[j]);
                if (added < cost)
                    (best, cost) = ((i, j), added);
            }
        }
        return best;
    }

    static long PixelsOf(PixelRect rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;

    [InlineArray(Most)]
    struct Rectangles
    {
        PixelRect first;
    }
}
