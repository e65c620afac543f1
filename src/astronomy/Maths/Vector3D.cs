using System.Globalization;

namespace Tamu.MathLib;

/// <summary>A double-precision vector: the position type of every orbit and body model.</summary>
/// <remarks>Equality has a tolerance, so two equal vectors may hash differently; don't use them as keys.</remarks>
public struct Vector3D(double x, double y, double z) : IEquatable<Vector3D>
{
    /// <summary>Vectors whose squared distance is below this are equal.</summary>
    internal const double SqrTolerance = 1e-10f;

    /// <summary>The x component.</summary>
    public double x = x;

    /// <summary>The y component, up in the scene's axes.</summary>
    public double y = y;

    /// <summary>The z component.</summary>
    public double z = z;

    /// <summary>(0, 0, 0).</summary>
    public static Vector3D zero => default;

    /// <summary>(1, 1, 1).</summary>
    public static Vector3D one => new(1, 1, 1);

    /// <summary>(1, 0, 0).</summary>
    public static Vector3D right => new(1, 0, 0);

    /// <summary>(−1, 0, 0).</summary>
    public static Vector3D left => new(-1, 0, 0);

    /// <summary>(0, 1, 0).</summary>
    public static Vector3D up => new(0, 1, 0);

    /// <summary>(0, −1, 0).</summary>
    public static Vector3D down => new(0, -1, 0);

    /// <summary>(0, 0, 1).</summary>
    public static Vector3D forward => new(0, 0, 1);

    /// <summary>(0, 0, −1).</summary>
    public static Vector3D back => new(0, 0, -1);

    /// <summary>The length.</summary>
    public readonly double magnitude => Math.Sqrt(sqrMagnitude);

    /// <summary>The squared length.</summary>
    public readonly double sqrMagnitude => x * x + y * y + z * z;

    /// <summary>The unit vector of the same direction; the zero vector stays zero.</summary>
    public readonly Vector3D normalized
    {
        get
        {
            double length = magnitude;
            return length > 0 ? new(x / length, y / length, z / length) : this;
        }
    }

    /// <summary>Some vector at right angles to this one; not of unit length, and zero along (1, −1, 1).</summary>
    public readonly Vector3D orthogonal => new(y + z, z - x, -x - y);

    /// <summary>The length.</summary>
    public static double Magnitude(Vector3D a) => a.magnitude;

    /// <summary>The squared length.</summary>
    public static double SqrMagnitude(Vector3D a) => a.sqrMagnitude;

    /// <summary>The vector at unit length; the zero vector stays zero.</summary>
    public static Vector3D Normalize(Vector3D value)
    {
        double length = value.magnitude;
        return length > 0 ? value / length : value;
    }

    /// <summary>The dot product.</summary>
    public static double Dot(Vector3D lhs, Vector3D rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    /// <summary>The cross product.</summary>
    public static Vector3D Cross(Vector3D lhs, Vector3D rhs) =>
        new(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x);

    /// <summary>The product, component by component.</summary>
    public static Vector3D Scale(Vector3D a, Vector3D b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>The squared distance between two points.</summary>
    public static double SqrDistance(Vector3D a, Vector3D b) => (a - b).sqrMagnitude;

    /// <summary>The squared distance between two points.</summary>
    public static double SqrDistance(ref Vector3D a, ref Vector3D b) => SqrDistance(a, b);

    /// <summary>The distance between two points.</summary>
    public static double Distance(Vector3D a, Vector3D b) => (a - b).magnitude;

    /// <summary>The distance between two points.</summary>
    public static double Distance(ref Vector3D a, ref Vector3D b) => Distance(a, b);

    /// <summary>The angle in radians, in [0, π]; 0 when either vector is zero.</summary>
    public static double Angle(Vector3D from, Vector3D to) => Vector4D.Angle(from, to);

    /// <summary>The angle in radians, negative when the turn is against <paramref name="axis"/>.</summary>
    public static double SignedAngle(Vector3D from, Vector3D to, Vector3D axis) =>
        Angle(from, to) * ((float)Dot(axis, Cross(from, to)) >= 0 ? 1 : -1);

    /// <summary>The distance from the point <paramref name="vert"/> to the segment between the other two.</summary>
    public static double DistanceToSegment(Vector3D vert, Vector3D vert1, Vector3D vert2) =>
        Vector4D.DistanceToSegment(vert, vert1, vert2);

    /// <summary>The sum.</summary>
    public static Vector3D operator +(Vector3D a, Vector3D b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    /// <summary>The difference.</summary>
    public static Vector3D operator -(Vector3D a, Vector3D b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    /// <summary>The opposite vector.</summary>
    public static Vector3D operator -(Vector3D a) => new(-a.x, -a.y, -a.z);

    /// <summary>Each component times a number.</summary>
    public static Vector3D operator *(Vector3D a, double d) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Each component times a number.</summary>
    public static Vector3D operator *(double d, Vector3D a) => a * d;

    /// <summary>Each component divided by a number.</summary>
    public static Vector3D operator /(Vector3D a, double d) => a * (1 / d);

    /// <summary>Rotates the vector. A quaternion that is not of unit length also scales it, by its squared length.</summary>
    public static Vector3D operator *(QuaternionD q, Vector3D v)
    {
        double tx = q.w * v.x + q.y * v.z - q.z * v.y;
        double ty = q.w * v.y + q.z * v.x - q.x * v.z;
        double tz = q.w * v.z + q.x * v.y - q.y * v.x;
        double tw = -(q.x * v.x + q.y * v.y + q.z * v.z);
        return new(
            q.w * tx - q.x * tw - q.z * ty + q.y * tz,
            q.w * ty - q.y * tw - q.x * tz + q.z * tx,
            q.w * tz - q.z * tw - q.y * tx + q.x * ty);
    }

    /// <summary>The same as <c>q * v</c>, not the inverse rotation.</summary>
    public static Vector3D operator *(Vector3D v, QuaternionD q) => q * v;

    /// <summary>Equal within a squared distance of 1e-10.</summary>
    public static bool operator ==(Vector3D a, Vector3D b) => SqrDistance(a, b) < SqrTolerance;

    /// <summary>Not equal within a squared distance of 1e-10.</summary>
    public static bool operator !=(Vector3D a, Vector3D b) => !(a == b);

    /// <summary>The same vector in double precision.</summary>
    public static implicit operator Vector3D(Vector3 v) => new(v.x, v.y, v.z);

    /// <summary>The vector in the xy-plane, z 0.</summary>
    public static implicit operator Vector3D(Vector2 v) => new(v.x, v.y, 0);

    /// <summary>The same vector in single precision.</summary>
    public static explicit operator Vector3(Vector3D v) => new((float)v.x, (float)v.y, (float)v.z);

    /// <summary>The x and y components in single precision.</summary>
    public static explicit operator Vector2(Vector3D v) => new((float)v.x, (float)v.y);

    /// <summary>Equal within a squared distance of 1e-10.</summary>
    public readonly bool Equals(Vector3D other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3D other && this == other;

    /// <inheritdoc/>
    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode();

    /// <inheritdoc/>
    public override readonly string ToString() => ToString("F4");

    /// <summary>The three components in the numeric format given.</summary>
    public readonly string ToString(string format)
    {
        var culture = CultureInfo.CurrentCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)}, {z.ToString(format, culture)})";
    }
}
