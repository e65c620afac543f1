namespace Tamu.Engine;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static implicit operator Rect(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Moves each edge to the nearest pixel boundary.</summary>
    public static PixelRect Round(Rect rect)
    {
        int left = Nearest(rect.x), bottom = Nearest(rect.y);
        return new(left, bottom, Nearest(rect.XMax) - left, Nearest(rect.YMax) - bottom);
    }

    public PixelRect Intersect(PixelRect other)
    {
        int left = Math.Max(X, other.X), right = Math.Min(X + Width, other.X + other.Width);
        int bottom = Math.Max(Y, other.Y), top = Math.Min(Y + Height, other.Y + other.Height);
        return new(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    /// <summary>The smallest rectangle that holds both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty)
            return other.IsEmpty ? default : other;
        if (other.IsEmpty)
            return this;
        int left = Math.Min(X, other.X), right = Math.Max(X + Width, other.X + other.Width);
        int bottom = Math.Min(Y, other.Y), top = Math.Max(Y + Height, other.Y + other.Height);
        return new(left, bottom, right - left, top - bottom);
    }

    static int Nearest(float edge) => (int)MathF.Floor(edge + 0.501f);
}
