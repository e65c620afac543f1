using System.Globalization;

namespace Tamu.MathLib;

/// <summary>A pair of integers, such as a picture's size in pixels.</summary>
public struct Vector2I(int x, int y) : IEquatable<Vector2I>
{
    /// <summary>The horizontal component.</summary>
    public int x = x;

    /// <summary>The vertical component.</summary>
    public int y = y;

    /// <summary>(0, 0).</summary>
    public static Vector2I zero => default;

    /// <summary>(1, 1).</summary>
    public static Vector2I one => new(1, 1);

    /// <summary>(1, 0).</summary>
    public static Vector2I right => new(1, 0);

    /// <summary>(−1, 0).</summary>
    public static Vector2I left => new(-1, 0);

    /// <summary>(0, 1).</summary>
    public static Vector2I up => new(0, 1);

    /// <summary>(0, −1).</summary>
    public static Vector2I down => new(0, -1);

    /// <summary>The product, component by component.</summary>
    public static Vector2I Scale(Vector2I a, Vector2I b) => new(a.x * b.x, a.y * b.y);

    /// <summary>The sum.</summary>
    public static Vector2I operator +(Vector2I a, Vector2I b) => new(a.x + b.x, a.y + b.y);

    /// <summary>The difference.</summary>
    public static Vector2I operator -(Vector2I a, Vector2I b) => new(a.x - b.x, a.y - b.y);

    /// <summary>The opposite vector.</summary>
    public static Vector2I operator -(Vector2I a) => new(-a.x, -a.y);

    /// <summary>Each component times a number.</summary>
    public static Vector2I operator *(Vector2I a, int d) => new(a.x * d, a.y * d);

    /// <summary>Each component times a number.</summary>
    public static Vector2I operator *(int d, Vector2I a) => a * d;

    /// <summary>Both components equal.</summary>
    public static bool operator ==(Vector2I a, Vector2I b) => a.x == b.x && a.y == b.y;

    /// <summary>A component differs.</summary>
    public static bool operator !=(Vector2I a, Vector2I b) => !(a == b);

    /// <summary>The same point in single precision.</summary>
    public static implicit operator Vector2(Vector2I v) => new(v.x, v.y);

    /// <summary>Each component truncated towards zero.</summary>
    public static explicit operator Vector2I(Vector2 v) => new((int)v.x, (int)v.y);

    /// <summary>The x and y components truncated towards zero.</summary>
    public static explicit operator Vector2I(Vector3 v) => new((int)v.x, (int)v.y);

    /// <summary>Both components equal.</summary>
    public readonly bool Equals(Vector2I other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector2I other && this == other;

    /// <inheritdoc/>
    public override readonly int GetHashCode() => x ^ y;

    /// <inheritdoc/>
    public override readonly string ToString() => $"({x}, {y})";

    /// <summary>The two components in the numeric format given.</summary>
    public readonly string ToString(string format)
    {
        var culture = CultureInfo.CurrentCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)})";
    }
}
