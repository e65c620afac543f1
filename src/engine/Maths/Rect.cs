namespace Tamu.Engine;

/// <summary>An upright rectangle from its lowest corner. Setting an edge leaves the opposite edge where it is.</summary>
public record struct Rect
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height) => (this.x, this.y, this.width, this.height) = (x, y, width, height);

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    public static Rect Zero => default;

    /// <summary>From (0, 0) to (1, 1): a whole texture or a whole screen.</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public float XMin { readonly get => x; set => (x, width) = (value, XMax - value); }
    public float YMin { readonly get => y; set => (y, height) = (value, YMax - value); }
    public float XMax { readonly get => x + width; set => width = value - x; }
    public float YMax { readonly get => y + height; set => height = value - y; }
    public Vector2 Position { readonly get => new(x, y); set => (x, y) = (value.x, value.y); }
    public Vector2 Size { readonly get => new(width, height); set => (width, height) = (value.x, value.y); }
    public Vector2 Center { readonly get => Position + Size / 2; set => Position = value - Size / 2; }
    public readonly Vector2 Min => new(x, y);
    public readonly Vector2 Max => new(XMax, YMax);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The low edges are inside, the high edges outside.</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width} x {height})");
}
