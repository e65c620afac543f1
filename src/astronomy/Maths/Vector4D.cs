using System.Globalization;

namespace Tamu.MathLib;

/// <summary>A double-precision vector of four components, with the same tolerant equality as <see cref="Vector3D"/>.</summary>
public struct Vector4D(double x, double y, double z, double w)
{
    /// <summary>The x component.</summary>
    public double x = x;

    /// <summary>The y component.</summary>
    public double y = y;

    /// <summary>The z component.</summary>
    public double z = z;

    /// <summary>The w component.</summary>
    public double w = w;

    /// <summary>A three-dimensional vector with a fourth component.</summary>
    public Vector4D(Vector3D v, double w) : this(v.x, v.y, v.z, w)
    {
    }

    /// <summary>(0, 0, 0, 0).</summary>
    public static Vector4D zero => default;

    /// <summary>(1, 1, 1, 1).</summary>
    public static Vector4D one => new(1, 1, 1, 1);

    /// <summary>The length.</summary>
    public readonly double magnitude => Math.Sqrt(sqrMagnitude);

    /// <summary>The squared length.</summary>
    public readonly double sqrMagnitude => Dot(this, this);

    /// <summary>The vector at unit length.</summary>
    public readonly Vector4D normalized => Normalize(this);

    /// <summary>The dot product.</summary>
    public static double Dot(Vector4D a, Vector4D b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The length.</summary>
    public static double Magnitude(Vector4D a) => a.magnitude;

    /// <summary>The squared length.</summary>
    public static double SqrMagnitude(Vector4D a) => a.sqrMagnitude;

    /// <summary>The distance between two points.</summary>
    public static double Distance(Vector4D a, Vector4D b) => (a - b).magnitude;

    /// <summary>The vector at unit length; the zero vector stays zero.</summary>
    public static Vector4D Normalize(Vector4D value)
    {
        double length = value.magnitude;
        return length > 0 ? value / length : value;
    }

    /// <summary>The angle in radians, in [0, π]; 0 when either vector is zero.</summary>
    public static double Angle(Vector4D from, Vector4D to)
    {
        if (from.magnitude == 0 || to.magnitude == 0)
            return 0;

        from = from.normalized;
        to = to.normalized;

        // The arc cosine loses small angles; the chord keeps them.
        double chord = Distance(from, to);
        return chord < 0.5 ? 2 * Math.Asin(chord * 0.5) : Math.Acos(Math.Clamp(Dot(from, to), -1, 1));
    }

    /// <summary>The distance from the point <paramref name="vert"/> to the segment between the other two.</summary>
    public static double DistanceToSegment(Vector4D vert, Vector4D vert1, Vector4D vert2)
    {
        Vector4D segment = vert2 - vert1;
        Vector4D offset = vert - vert1;
        double along = Dot(offset, segment);
        double sqrLength = segment.sqrMagnitude;
        if (along >= sqrLength)
            return Distance(vert, vert2);
        return along <= 0 ? offset.magnitude : Distance(offset, segment * (along * (1 / sqrLength)));
    }

    /// <summary>The sum.</summary>
    public static Vector4D operator +(Vector4D a, Vector4D b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    /// <summary>The difference.</summary>
    public static Vector4D operator -(Vector4D a, Vector4D b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    /// <summary>The opposite vector.</summary>
    public static Vector4D operator -(Vector4D a) => new(-a.x, -a.y, -a.z, -a.w);

    /// <summary>Each component times a number.</summary>
    public static Vector4D operator *(Vector4D a, double d) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    /// <summary>Each component times a number.</summary>
    public static Vector4D operator *(double d, Vector4D a) => a * d;

    /// <summary>Each component divided by a number.</summary>
    public static Vector4D operator /(Vector4D a, double d) => a * (1 / d);

    /// <summary>Equal within a squared distance of 1e-10.</summary>
    public static bool operator ==(Vector4D a, Vector4D b) => (a - b).sqrMagnitude < Vector3D.SqrTolerance;

    /// <summary>Not equal within a squared distance of 1e-10.</summary>
    public static bool operator !=(Vector4D a, Vector4D b) => !(a == b);

    /// <summary>The vector with w 0.</summary>
    public static implicit operator Vector4D(Vector3D v) => new(v, 0);

    /// <summary>The vector in double precision with w 0.</summary>
    public static implicit operator Vector4D(Vector3 v) => new(v.x, v.y, v.z, 0);

    /// <summary>The vector in the xy-plane, z and w 0.</summary>
    public static implicit operator Vector4D(Vector2 v) => new(v.x, v.y, 0, 0);

    /// <summary>The first three components.</summary>
    public static explicit operator Vector3D(Vector4D v) => new(v.x, v.y, v.z);

    /// <summary>The first three components in single precision.</summary>
    public static explicit operator Vector3(Vector4D v) => new((float)v.x, (float)v.y, (float)v.z);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector4D other && this == other;

    /// <inheritdoc/>
    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode() ^ w.GetHashCode();

    /// <inheritdoc/>
    public override readonly string ToString() => ToString("F4");

    /// <summary>The four components in the numeric format given.</summary>
    public readonly string ToString(string format)
    {
        var culture = CultureInfo.CurrentCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)}, {z.ToString(format, culture)}, "
            + $"{w.ToString(format, culture)})";
    }
}
