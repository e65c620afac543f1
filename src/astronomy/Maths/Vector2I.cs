using System.Globalization;

namespace Tamu.MathLib;

/// <summary>A pair of integers, such as a picture's size in pixels.</summary>
public struct Vector2I(int x, int y) : IEquatable<Vector2I>
{
    public int x = x;
    public int y = y;

    public static Vector2I zero => default;
    public static Vector2I one => new(1, 1);
    public static Vector2I right => new(1, 0);
    public static Vector2I left => new(-1, 0);
    public static Vector2I up => new(0, 1);
    public static Vector2I down => new(0, -1);

    public static Vector2I Scale(Vector2I a, Vector2I b) => new(a.x * b.x, a.y * b.y);

    public static Vector2I operator +(Vector2I a, Vector2I b) => new(a.x + b.x, a.y + b.y);
    public static Vector2I operator -(Vector2I a, Vector2I b) => new(a.x - b.x, a.y - b.y);
    public static Vector2I operator -(Vector2I a) => new(-a.x, -a.y);
    public static Vector2I operator *(Vector2I a, int d) => new(a.x * d, a.y * d);
    public static Vector2I operator *(int d, Vector2I a) => a * d;
    public static bool operator ==(Vector2I a, Vector2I b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2I a, Vector2I b) => !(a == b);

    public static implicit operator Vector2(Vector2I v) => new(v.x, v.y);
    public static explicit operator Vector2I(Vector2 v) => new((int)v.x, (int)v.y);
    public static explicit operator Vector2I(Vector3 v) => new((int)v.x, (int)v.y);

    public readonly bool Equals(Vector2I other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2I other && this == other;
    public override readonly int GetHashCode() => x ^ y;
    public override readonly string ToString() => $"({x}, {y})";
    public readonly string ToString(string format)
    {
        var culture = CultureInfo.CurrentCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)})";
    }
}
