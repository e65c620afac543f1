namespace Tamu.Engine;

/// <summary>A point or direction in left-handed space: x right, y up, z forward.</summary>
/// <remarks>Equality is exact; <see cref="Approximately"/> forgives rounding.</remarks>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    public float x = x;
    public float y = y;
    public float z = z;

    public Vector3(float x, float y) : this(x, y, 0) { }

    public static Vector3 Zero => new(0, 0, 0);
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    /// <summary>The length, summed in double so that astronomical vectors do not overflow.</summary>
    public readonly float Magnitude => (float)Math.Sqrt((double)x * x + (double)y * y + (double)z * z);

    public readonly float SqrMagnitude => Dot(this, this);

    /// <summary>The same direction at length one, or zero for a vector shorter than 1e-5.</summary>
    public readonly Vector3 Normalized => Magnitude is > 1e-5f and var length ? this / length : Zero;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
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
                default:
                    throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float k) => new(a.x * k, a.y * k, a.z * k);
    public static Vector3 operator *(float k, Vector3 a) => a * k;
    public static Vector3 operator /(Vector3 a, float k) => new(a.x / k, a.y / k, a.z / k);
    public static bool operator ==(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Scalar.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 ClampMagnitude(Vector3 v, float limit) => v.Magnitude > limit ? v * (limit / v.Magnitude) : v;
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Distance(from, to) <= step ? to : from + ClampMagnitude(to - from, step);
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    /// <summary>The unsigned angle between two directions, in degrees; zero if either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        a = a.Direction();
        b = b.Direction();
        return MathF.Atan2(Cross(a, b).Magnitude, Dot(a, b) + 0f) * Scalar.Rad2Deg;
    }

    /// <summary>The angle between two directions in degrees, negative when the turn runs against the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Scalar.Sign(Dot(axis, Cross(from.Direction(), to.Direction())));

    /// <summary>Turns the direction and blends the length.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        if (a == Zero || b == Zero)
            return Lerp(a, b, t);
        var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromToRotation(a, b), t);
        return turn * a.Direction() * Scalar.Lerp(a.Magnitude, b.Magnitude, t);
    }

    /// <summary>The unit vector of any vector but zero, however short.</summary>
    public readonly Vector3 Direction() => Magnitude is > 0 and var length ? this / length : Zero;

    /// <summary>True when the squared distance between the two is below 1e-10.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < 1e-10f;

    public void Normalize() => this = Normalized;

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
