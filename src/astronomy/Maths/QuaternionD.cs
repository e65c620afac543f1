namespace Tamu.MathLib;

/// <summary>A double-precision rotation. Angles are radians unless a name says degrees.</summary>
/// <remarks>
/// Nothing keeps it normalized. Euler angles are (pitch, yaw, roll) about (x, y, z), applied roll first, then pitch, then yaw.
/// </remarks>
public struct QuaternionD(double x, double y, double z, double w)
{
    /// <summary>The x component of the vector part.</summary>
    public double x = x;

    /// <summary>The y component of the vector part.</summary>
    public double y = y;

    /// <summary>The z component of the vector part.</summary>
    public double z = z;

    /// <summary>The scalar part.</summary>
    public double w = w;

    /// <summary>No rotation.</summary>
    public static QuaternionD identity => new(0, 0, 0, 1);

    /// <summary>The same rotation at unit length.</summary>
    public readonly QuaternionD normalized => this * (1 / Math.Sqrt(Dot(this, this)));

    /// <summary>Euler angles in degrees, in [0, 360), at the engine's single precision.</summary>
    public Vector3D eulerAngles
    {
        readonly get => ((Quaternion)this).EulerAngles;
        set => this = Quaternion.Euler((Vector3)value);
    }

    /// <summary>Euler angles in degrees: pitch in [−90, 90], yaw and roll in (−180, 180].</summary>
    public Vector3D eulerAnglesD
    {
        readonly get => MathEx.Rad2Deg * new Vector3D(
            Math.Asin(MathEx.clamp(2 * (x * w - z * y), -1, 1)),
            Math.Atan2(2 * (z * x + y * w), 1 - 2 * (x * x + y * y)),
            Math.Atan2(2 * (x * y + z * w), 1 - 2 * (z * z + x * x)));
        set => this = EulerDeg(value.x, value.y, value.z);
    }

    /// <summary>The four-dimensional dot product.</summary>
    public static double Dot(QuaternionD a, QuaternionD b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The angle of the shortest turn from one rotation to the other, in [0, π].</summary>
    public static double Angle(QuaternionD a, QuaternionD b) => 2 * Math.Acos(Math.Min(Math.Abs(Dot(a, b)), 1));

    /// <summary>A turn by <paramref name="angle"/> radians about an axis of any length; the identity for a zero axis.</summary>
    public static QuaternionD AngleAxis(double angle, Vector3D axis)
    {
        if (!(axis.magnitude > 0))
            return identity;

        (double sin, double cos) = Math.SinCos(angle * 0.5);
        Vector3D v = axis.normalized * sin;
        return new(v.x, v.y, v.z, cos);
    }

    /// <summary>A turn about the x-axis by an angle in radians.</summary>
    public static QuaternionD XRotation(double radians) => new(Math.Sin(radians * 0.5), 0, 0, Math.Cos(radians * 0.5));

    /// <summary>A turn about the y-axis by an angle in radians.</summary>
    public static QuaternionD YRotation(double radians) => new(0, Math.Sin(radians * 0.5), 0, Math.Cos(radians * 0.5));

    /// <summary>A turn about the z-axis by an angle in radians.</summary>
    public static QuaternionD ZRotation(double radians) => new(0, 0, Math.Sin(radians * 0.5), Math.Cos(radians * 0.5));

    /// <summary>A turn by roll about z, then pitch about x, then yaw about y, all in radians.</summary>
    public static QuaternionD EulerRad(double pitch, double yaw, double roll) =>
        (YRotation(yaw) * XRotation(pitch) * ZRotation(roll)).normalized;

    /// <summary>A turn by roll about z, then pitch about x, then yaw about y, all in degrees.</summary>
    public static QuaternionD EulerDeg(double pitch, double yaw, double roll) =>
        EulerRad(pitch * MathEx.Deg2Rad, yaw * MathEx.Deg2Rad, roll * MathEx.Deg2Rad);

    /// <summary>The unit axis and the angle, in (−π, π], of this rotation.</summary>
    public readonly void GetAxisAngle(ref Vector3D axis, ref double angle)
    {
        var vector = new Vector3D(x, y, z);
        bool turns = vector.sqrMagnitude > 0;
        axis = turns ? Vector3D.Normalize(vector) : Vector3D.forward;
        angle = !turns || Math.Abs(w) >= 1 ? 0 : MathEx.toPI(2 * Math.Acos(w));
    }

    /// <summary>As <see cref="GetAxisAngle"/>, with the axis chosen so that the angle is not negative.</summary>
    public readonly void GetAxisAngleAbs(ref Vector3D axis, ref double angle)
    {
        GetAxisAngle(ref axis, ref angle);
        if (angle < 0)
            (axis, angle) = (-axis, -angle);
    }

    /// <summary>Turns +z onto the unit vector <paramref name="forward"/>, and +y towards the world's up.</summary>
    public static QuaternionD LookRotation(Vector3D forward) => LookRotation(forward, Vector3D.up);

    /// <summary>Turns +z onto the unit vector <paramref name="forward"/>, and +y towards <paramref name="up"/>.</summary>
    public static QuaternionD LookRotation(Vector3D forward, Vector3D up)
    {
        Vector3D f = forward;
        Vector3D r = Vector3D.Cross(up, f).normalized;
        Vector3D u = Vector3D.Cross(f, r);

        // Each branch divides by the largest component, which keeps the result accurate.
        if (r.x + u.y + f.z > 0)
        {
            double square = r.x + u.y + f.z + 1;
            return new QuaternionD(u.z - f.y, f.x - r.z, r.y - u.x, square) * (0.5 / Math.Sqrt(square));
        }

        if (r.x >= f.z && r.x >= u.y)
        {
            double square = 1 + r.x - u.y - f.z;
            return new QuaternionD(square, r.y + u.x, f.x + r.z, u.z - f.y) * (0.5 / Math.Sqrt(square));
        }

        if (u.y > f.z)
        {
            double square = 1 + u.y - r.x - f.z;
            return new QuaternionD(u.x + r.y, square, f.y + u.z, f.x - r.z) * (0.5 / Math.Sqrt(square));
        }

        double last = 1 + f.z - r.x - u.y;
        return new QuaternionD(f.x + r.z, f.y + u.z, last, r.y - u.x) * (0.5 / Math.Sqrt(last));
    }

    /// <summary>The shortest turn of one unit vector onto another; the identity when they are opposite.</summary>
    public static QuaternionD FromToRotation(Vector3D u, Vector3D v)
    {
        Vector3D axis = Vector3D.Cross(u, v);
        var halfWay = new QuaternionD(axis.x, axis.y, axis.z, Vector3D.Dot(u, v) + 1);
        return Dot(halfWay, halfWay) > 0 ? halfWay.normalized : identity;
    }

    /// <summary>Spherical interpolation along the shorter arc; <paramref name="t"/> is not clamped.</summary>
    public static QuaternionD Slerp(QuaternionD from, QuaternionD to, double t)
    {
        double cos = Dot(from, to);
        if (cos < 0)
            (to, cos) = (to * -1, -cos);

        if (!(1 - cos > 1e-6))
            return from * (1 - t) + to * t;

        double angle = Math.Acos(cos);
        double sin = Math.Sin(angle);
        return from * (Math.Sin((1 - t) * angle) / sin) + to * (Math.Sin(t * angle) / sin);
    }

    /// <summary>The shorter way between two rotations at a constant angular rate.</summary>
    public static QuaternionD SlerpAbs(QuaternionD qa, QuaternionD qb, double t)
    {
        Vector3D axis = default;
        double angle = 0;
        (Conjugate(qa) * qb).GetAxisAngleAbs(ref axis, ref angle);
        return qa * AngleAxis(angle * t, axis);
    }

    /// <summary>The inverse of a unit rotation.</summary>
    public static QuaternionD Conjugate(QuaternionD q) => new(-q.x, -q.y, -q.z, q.w);

    /// <summary>The inverse of a unit quaternion.</summary>
    public static QuaternionD Inverse(QuaternionD q) => Conjugate(q);

    /// <summary>The inverse of a quaternion of any length.</summary>
    public readonly QuaternionD Inverse() => Conjugate(this) * (1 / Dot(this, this));

    /// <summary>A right-handed rotation in the scene's left-handed axes, by way of single-precision Euler angles.</summary>
    public static QuaternionD Rh2Lh(QuaternionD q) => Mathfx.Rh2Lh((Quaternion)q);

    /// <summary>A right-handed rotation in the scene's left-handed axes, exactly.</summary>
    public static QuaternionD Rh2Lh2(QuaternionD q) => new(q.x, -q.y, -q.z, q.w);

    /// <summary>
    /// Rolls <paramref name="q"/> about its forward axis until its up axis lies along the vertical, either way.
    /// </summary>
    public static QuaternionD SetVertical(QuaternionD q, Vector3D UP)
    {
        Vector3D up = q * Vector3D.up;
        Vector3D forward = q * Vector3D.forward;
        Vector3D vertical = (UP - forward * Vector3D.Dot(UP, forward)).normalized;
        return FromToRotation(Vector3D.Dot(up, vertical) > 0 ? up : -up, vertical) * q;
    }

    /// <summary>Keeps the forward axis and takes a new up.</summary>
    public static QuaternionD SetUp(QuaternionD q, Vector3D up) => LookRotation(q * Vector3D.forward, up);

    /// <summary>The rotation <paramref name="b"/> followed by <paramref name="a"/>.</summary>
    public static QuaternionD operator *(QuaternionD a, QuaternionD b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>The sum, component by component.</summary>
    public static QuaternionD operator +(QuaternionD a, QuaternionD b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    /// <summary>The difference, component by component.</summary>
    public static QuaternionD operator -(QuaternionD a, QuaternionD b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    /// <summary>Each component times a number.</summary>
    public static QuaternionD operator *(QuaternionD a, double d) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    /// <summary>Each component times a number.</summary>
    public static QuaternionD operator *(double d, QuaternionD a) => a * d;

    /// <summary>The single-precision vector turned by this rotation, in double precision.</summary>
    public static Vector3D operator *(QuaternionD q, Vector3 v) => q * (Vector3D)v;

    /// <summary>The same rotation in double precision.</summary>
    public static implicit operator QuaternionD(Quaternion q) => new(q.x, q.y, q.z, q.w);

    /// <summary>The same rotation in single precision.</summary>
    public static explicit operator Quaternion(QuaternionD q) => new((float)q.x, (float)q.y, (float)q.z, (float)q.w);

    /// <inheritdoc/>
    public override readonly string ToString() => ToString("F4");

    /// <summary>The four components in the numeric format given.</summary>
    public readonly string ToString(string format) => new Vector4D(x, y, z, w).ToString(format);
}
