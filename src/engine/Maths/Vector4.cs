/*
 * Holds four floats as a mutable value type, with the arithmetic, comparison and conversion around
 * them. The operators and static methods return new values and leave their operands alone; writing
 * a field or the indexer, or calling Normalize, changes the variable itself. Dot is the base of
 * SqrMagnitude and through it of Approximately, while Distance and Normalized go through the
 * double-precision Magnitude.
 */
namespace Tamu.Engine;

/// <summary>Four numbers: a homogeneous point, a tangent or a shader value.</summary>
/// <remarks>Equality is exact; <see cref="Approximately"/> forgives rounding.</remarks>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static Vector4 Zero => new(0, 0, 0, 0);
    public static Vector4 One => new(1, 1, 1, 1);

    /// <summary>The length, summed in double so that astronomical vectors do not overflow.</summary>
    public readonly float Magnitude => (float)Math.Sqrt((double)x * x + (double)y * y + (double)z * z + (double)w * w);

    /// <summary>
    /// Summed in float and without a root, so it is cheaper than Magnitude but overflows sooner: a
    /// component of 1e20 gives infinity here, while Magnitude still gives about 1e20.
    /// </summary>
    public readonly float SqrMagnitude => Dot(this, this);

    /// <summary>The same direction at length one, or zero for a vector shorter than 1e-5.</summary>
    public readonly Vector4 Normalized => Magnitude is > 1e-5f and var length ? this / length : Zero;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        set
        {
            switch (index)
            {
                case 0:
                    x = value;
                    break;
                case 1:
                    y = value;
                    break;
                case 2:
                    z = value;
                    break;
                case 3:
                    w = value;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static Vector4 operator *(Vector4 a, float k) => new(a.x * k, a.y * k, a.z * k, a.w * k);
    public static Vector4 operator *(float k, Vector4 a) => a * k;
    /// <summary>
    /// A zero divisor does not throw: by the float rules it gives infinities, or NaN where the
    /// component is zero too.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float k) => new(a.x / k, a.y / k, a.z / k, a.w / k);
    /// <summary>
    /// Follows the float operators, so a vector that holds NaN is unequal even to itself; Equals
    /// differs there.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);
    /// <summary>
    /// The added w is 0, so a caller that wants a homogeneous point must set w to 1 itself.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0);
    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0, 0);
    /// <summary>
    /// Drops w without dividing by it: (2, 4, 6, 2) becomes (2, 4, 6), not (1, 2, 3).
    /// </summary>
    public static explicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Scalar.Clamp01(t));
    /// <summary>
    /// Takes t as it is, so values outside 0 to 1 go past the ends: from 0 to 10, a t of 1.5 gives
    /// 15.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    /// <summary>True when the squared distance between the two is below 1e-10.</summary>
    public static bool Approximately(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < 1e-10f;

    public void Normalize() => this = Normalized;

    /// <summary>
    /// Uses float.Equals, which takes NaN as equal to NaN, so a vector with a NaN can still be
    /// found again as a dictionary key.
    /// </summary>
    public readonly bool Equals(Vector4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
