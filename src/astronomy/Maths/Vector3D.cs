using System.Globalization;

namespace Tamu.MathLib;

/// <summary>A double-precision vector: the position type of every orbit and body model.</summary>
/// <remarks>Equality has a tolerance, so two equal vectors may hash differently; don't use them as keys.</remarks>
public struct Vector3D(double x, double y, double z) : IEquatable<Vector3D>
{
    /// <summary>Vectors whose squared distance is below this are equal.</summary>
    internal const double SqrTolerance = 1e-10f;

    public double x = x;
    public double y = y;
    public double z = z;

    public static Vector3D zero => default;
    public static Vector3D one => new(1, 1, 1);
    public static Vector3D right => new(1, 0, 0);
    public static Vector3D left => new(-1, 0, 0);
    public static Vector3D up => new(0, 1, 0);
    public static Vector3D down => new(0, -1, 0);
    public static Vector3D forward => new(0, 0, 1);
    public static Vector3D back => new(0, 0, -1);

    public readonly double magnitude => Math.Sqrt(sqrMagnitude);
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

    public static double Magnitude(Vector3D a) => a.magnitude;
    public static double SqrMagnitude(Vector3D a) => a.sqrMagnitude;

    public static Vector3D Normalize(Vector3D value)
    {
        double length = value.magnitude;
        return length > 0 ? value / length : value;
    }

    public static double Dot(Vector3D lhs, Vector3D rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    public static Vector3D Cross(Vector3D lhs, Vector3D rhs) =>
        new(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x);

    public static Vector3D Scale(Vector3D a, Vector3D b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static double SqrDistance(Vector3D a, Vector3D b) => (a - b).sqrMagnitude;
    public static double SqrDistance(ref Vector3D a, ref Vector3D b) => SqrDistance(a, b);
    public static double Distance(Vector3D a, Vector3D b) => (a - b).magnitude;
    public static double Distance(ref Vector3D a, ref Vector3D b) => Distance(a, b);

    /// <summary>The angle in radians, in [0, π]; 0 when either vector is zero.</summary>
    public static double Angle(Vector3D from, Vector3D to) => Vector4D.Angle(from, to);

    /// <summary>The angle in radians, negative when the turn is against <paramref name="axis"/>.</summary>
    public static double SignedAngle(Vector3D from, Vector3D to, Vector3D axis) =>
        Angle(from, to) * ((float)Dot(axis, Cross(from, to)) >= 0 ? 1 : -1);

    /// <summary>The distance from the point <paramref name="vert"/> to the segment between the other two.</summary>
    public static double DistanceToSegment(Vector3D vert, Vector3D vert1, Vector3D vert2) =>
        Vector4D.DistanceToSegment(vert, vert1, vert2);

    public static Vector3D operator +(Vector3D a, Vector3D b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3D operator -(Vector3D a, Vector3D b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3D operator -(Vector3D a) => new(-a.x, -a.y, -a.z);
    public static Vector3D operator *(Vector3D a, double d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3D operator *(double d, Vector3D a) => a * d;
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

    public static bool operator ==(Vector3D a, Vector3D b) => SqrDistance(a, b) < SqrTolerance;
    public static bool operator !=(Vector3D a, Vector3D b) => !(a == b);

    public static implicit operator Vector3D(Vector3 v) => new(v.x, v.y, v.z);
    public static implicit operator Vector3D(Vector2 v) => new(v.x, v.y, 0);
    public static explicit operator Vector3(Vector3D v) => new((float)v.x, (float)v.y, (float)v.z);
    public static explicit operator Vector2(Vector3D v) => new((float)v.x, (float)v.y);

    public readonly bool Equals(Vector3D other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3D other && this == other;
    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode();
    public override readonly string ToString() => ToString("F4");
    public readonly string ToString(string format)
    {
        var culture = CultureInfo.CurrentCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)}, {z.ToString(format, culture)})";
    }
}
