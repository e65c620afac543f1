namespace Tamu.Engine;

/// <summary>A rotation. Angles are in degrees, positive clockwise when looking back along the axis.</summary>
/// <remarks>Euler angles apply roll (z) first, then pitch (x), then yaw (y). In <c>a * b</c>, b acts first.</remarks>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Normalized =>
        MathF.Sqrt(Dot(this, this)) is > 0 and var length ? new(x / length, y / length, z / length, w / length) : Identity;

    /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            double a = x, b = y, c = z, d = w;
            double norm = a * a + b * b + c * c + d * d;
            double sinPitch = norm > 0 ? 2 * (d * a - b * c) / norm : 0;

            // Straight up or down, yaw and roll share an axis: all of the turn is told as yaw.
            if (Math.Abs(sinPitch) > 1 - 1e-12)
                return new(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(b, d)), 0);
            return new(
                Degrees(Math.Asin(sinPitch)),
                Degrees(Math.Atan2(2 * (a * c + d * b), norm - 2 * (a * a + b * b))),
                Degrees(Math.Atan2(2 * (a * b + d * c), norm - 2 * (a * a + c * c))));
        }
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        double tx = 2 * ((double)q.y * v.z - (double)q.z * v.y);
        double ty = 2 * ((double)q.z * v.x - (double)q.x * v.z);
        double tz = 2 * ((double)q.x * v.y - (double)q.y * v.x);
        return new(
            (float)(v.x + q.w * tx + q.y * tz - q.z * ty),
            (float)(v.y + q.w * ty + q.z * tx - q.x * tz),
            (float)(v.z + q.w * tz + q.x * ty - q.y * tx));
    }

    public static bool operator ==(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);
    public static Quaternion Euler(Vector3 angles) => Euler(angles.x, angles.y, angles.z);
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        AngleAxis(yaw, Vector3.Up) * AngleAxis(pitch, Vector3.Right) * AngleAxis(roll, Vector3.Forward);

    /// <summary>True when the two turn alike, to within about a sixth of a degree.</summary>
    public static bool Approximately(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 1 - 1e-6f;

    /// <summary>The size of the turn that leads from one rotation to the other, 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Inverse(a) * b;
        return 2 * MathF.Atan2(new Vector3(turn.x, turn.y, turn.z).Magnitude, MathF.Abs(turn.w)) * Scalar.Rad2Deg;
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        if (axis == Vector3.Zero)
            return Identity;
        var (sin, cos) = Math.SinCos(degrees * Math.PI / 360);
        axis = axis.Direction() * (float)sin;
        return new(axis.x, axis.y, axis.z, (float)cos);
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.Direction();
        var axis = Vector3.Cross(from, to.Direction());
        if (axis.SqrMagnitude < 1e-14f)
            axis = Vector3.Cross(from, MathF.Abs(from.x) < 0.9f ? Vector3.Right : Vector3.Up);
        return AngleAxis(Vector3.Angle(from, to), axis);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>The rotation that points z along <paramref name="forward"/> and y as near as it can to up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Direction();
        var right = Vector3.Cross(up.Direction(), forward);
        if (right.SqrMagnitude < 1e-14f)
            return FromToRotation(Vector3.Forward, forward);
        right = right.Direction();
        return FromAxes(right, Vector3.Cross(forward, right), forward);
    }

    /// <summary>The rotation that takes x, y and z to three perpendicular unit vectors.</summary>
    public static Quaternion FromAxes(Vector3 right, Vector3 up, Vector3 forward)
    {
        // Shepperd's method: build on the largest of the four components.
        float trace = right.x + up.y + forward.z;
        Quaternion scaled;
        if (trace > 0)
            scaled = new(up.z - forward.y, forward.x - right.z, right.y - up.x, 1 + trace);
        else if (right.x >= up.y && right.x >= forward.z)
            scaled = new(1 + 2 * right.x - trace, right.y + up.x, right.z + forward.x, up.z - forward.y);
        else if (up.y > forward.z)
            scaled = new(right.y + up.x, 1 + 2 * up.y - trace, up.z + forward.y, forward.x - right.z);
        else
            scaled = new(right.z + forward.x, up.z + forward.y, 1 + 2 * forward.z - trace, right.y - up.x);
        return scaled.Normalized;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Mix(a, 1 - Scalar.Clamp01(t), b, Scalar.Clamp01(t));
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Scalar.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = MathF.Abs(Dot(a, b));
        if (cos > 0.9999f)
            return Mix(a, 1 - t, b, t);
        float angle = MathF.Acos(cos);
        return Mix(a, MathF.Sin((1 - t) * angle), b, MathF.Sin(t * angle));
    }

    /// <summary>The turn as an angle from 0 to 360 about a unit axis.</summary>
    public readonly void ToAngleAxis(out float degrees, out Vector3 axis)
    {
        var part = new Vector3(x, y, z);
        degrees = 2 * MathF.Atan2(part.Magnitude, w) * Scalar.Rad2Deg;
        axis = part == Vector3.Zero ? Vector3.Right : part.Direction();
    }

    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");

    // A weighted sum that takes the shorter way round.
    static Quaternion Mix(Quaternion a, float p, Quaternion b, float q)
    {
        q *= Scalar.Sign(Dot(a, b));
        return new Quaternion(a.x * p + b.x * q, a.y * p + b.y * q, a.z * p + b.z * q, a.w * p + b.w * q).Normalized;
    }

    static float Degrees(double radians) => (float)((double.RadiansToDegrees(radians) + 360) % 360) % 360;
}
