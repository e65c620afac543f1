/*
 * Pairs two floats with arithmetic that works on each component separately. Normalized, Distance,
 * ClampMagnitude and MoveTowards rest on Magnitude, which sums in double, whereas Dot,
 * SqrMagnitude and Approximately stay in single precision. Angles are left to Vector3, which the
 * implicit conversion reaches by adding a z of 0.
 */
namespace Tamu.Engine;

/// <summary>A point or direction in a plane, y up.</summary>
/// <remarks>Equality is exact; <see cref="Approximately"/> forgives rounding.</remarks>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float x = x;
    public float y = y;

    public static Vector2 Zero => new(0, 0);
    public static Vector2 One => new(1, 1);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Right => new(1, 0);

    /// <summary>The length, summed in double so that astronomical vectors do not overflow.</summary>
    public readonly float Magnitude => (float)Math.Sqrt((double)x * x + (double)y * y);

    /// <summary>
    /// Spares the square root when lengths are only compared, but is computed in float: a component
    /// beyond about 1.8e19 makes it infinite.
    /// </summary>
    public readonly float SqrMagnitude => Dot(this, this);

    /// <summary>The same direction at length one, or zero for a vector shorter than 1e-5.</summary>
    public readonly Vector2 Normalized => Magnitude is > 1e-5f and var length ? this / length : Zero;

    /// <summary>
    /// Index 0 is x and 1 is y; any other throws, for reading and writing alike.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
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
                default:
                    throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float k) => new(a.x * k, a.y * k);
    public static Vector2 operator *(float k, Vector2 a) => a * k;
    public static Vector2 operator /(Vector2 a, float k) => new(a.x / k, a.y / k);
    public static bool operator ==(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    /// <summary>
    /// Multiplies component by component; the scalar product is Dot.
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => Scale(a, b);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    /// <summary>
    /// Drops z without a cast, so a Vector3 passed where a Vector2 is expected loses its depth
    /// silently.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Scalar.Clamp01(t));
    /// <summary>
    /// Rounding in b - a can leave the result at t = 1 slightly off b.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    /// <summary>
    /// Scales by limit / length: (3, 4) with a limit of 2.5 is halved to (1.5, 2). For a limit of
    /// zero or more, a zero vector takes the other branch, so there is no division by zero.
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 v, float limit) => v.Magnitude > limit ? v * (limit / v.Magnitude) : v;
    /// <summary>
    /// Returns the target itself once it is within a step, so repeated calls arrive exactly and
    /// don't overshoot: from 0 to 10 by 3 goes 3, 6, 9, 10.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        Distance(from, to) <= step ? to : from + ClampMagnitude(to - from, step);

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector2 a, Vector2 b) => Vector3.Angle(a, b);

    /// <summary>The angle from one direction to another in degrees, positive anticlockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(from, to, Vector3.Forward);

    /// <summary>True when the squared distance between the two is below 1e-10.</summary>
    public static bool Approximately(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < 1e-10f;

    /// <summary>
    /// Changes the vector in place, so calling it on a value returned by a property alters only a
    /// temporary copy.
    /// </summary>
    public void Normalize() => this = Normalized;

    /// <summary>
    /// Differs from == for NaN: float.Equals finds NaN equal to itself, so such a vector can still
    /// be found as a key in a hash table.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    /// <summary>
    /// HashCode is seeded anew in each process, so the value must not be stored or sent elsewhere.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
