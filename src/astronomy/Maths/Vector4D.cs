using System.Globalization;

namespace Tamu.MathLib;

/// <summary>A double-precision vector of four components, with the same tolerant equality as <see cref="Vector3D"/>.</summary>
public struct Vector4D(double x, double y, double z, double w)
{
    public double x = x;
    public double y = y;
    public double z = z;
    public double w = w;

    public Vector4D(Vector3D v, double w) : this(v.x, v.y, v.z, w)
    {
    }

    public static Vector4D zero => default;
    public static Vector4D one => new(1, 1, 1, 1);

    public readonly double magnitude => Math.Sqrt(sqrMagnitude);
    public readonly double sqrMagnitude => Dot(this, this);
    public readonly Vector4D normalized => Normalize(this);

    public static double Dot(Vector4D a, Vector4D b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static double Magnitude(Vector4D a) => a.magnitude;
    public static double SqrMagnitude(Vector4D a) => a.sqrMagnitude;
    public static double Distance(Vector4D a, Vector4D b) => (a - b).magnitude;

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

    public static Vector4D operator +(Vector4D a, Vector4D b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4D operator -(Vector4D a, Vector4D b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4D operator -(Vector4D a) => new(-a.x, -a.y, -a.z, -a.w);
    public static Vector4D operator *(Vector4D a, double d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static Vector4D operator *(double d, Vector4D a) => a * d;
    public static Vector4D operator /(Vector4D a, double d) => a * (1 / d);
    public static bool operator ==(Vector4D a, Vector4D b) => (a - b).sqrMagnitude < Vector3D.SqrTolerance;
    public static bool operator !=(Vector4D a, Vector4D b) => !(a == b);

    public static implicit operator Vector4D(Vector3D v) => new(v, 0);
    public static implicit operator Vector4D(Vector3 v) => new(v.x, v.y, v.z, 0);
    public static implicit operator Vector4D(Vector2 v) => new(v.x, v.y, 0, 0);
    public static explicit operator Vector3D(Vector4D v) => new(v.x, v.y, v.z);
    public static explicit operator Vector3(Vector4D v) => new((float)v.x, (float)v.y, (float)v.z);

    public override readonly bool Equals(object? obj) => obj is Vector4D other && this == other;
    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode() ^ w.GetHashCode();
    public override readonly string ToString() => ToString("F4");

    public readonly string ToString(string format)
    {
        var culture = CultureInfo.CurrentCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)}, {z.ToString(format, culture)}, "
            + $"{w.ToString(format, culture)})";
    }
}
