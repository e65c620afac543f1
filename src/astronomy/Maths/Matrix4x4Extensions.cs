namespace Tamu.MathLib;

/// <summary>Takes the engine's matrices apart and builds special ones. Elements are named m, row, column.</summary>
public static class Matrix4x4Extensions
{
    /// <summary>The rotation of an unscaled matrix that turns by less than half a circle.</summary>
    public static Quaternion CalcRotation(this Matrix4x4 m)
    {
        float w = MathF.Sqrt(m.m00 + 1 + m.m11 + m.m22) * 0.5f;
        return new((m.m21 - m.m12) / (4 * w), (m.m02 - m.m20) / (4 * w), (m.m10 - m.m01) / (4 * w), w);
    }

    /// <summary>The translation of the matrix.</summary>
    public static Vector3 CalcPosition(this Matrix4x4 m) => new(m.m03, m.m13, m.m23);

    /// <summary>The lengths of the first three rows.</summary>
    public static Vector3 CalcScale(this Matrix4x4 m) => new(
        new Vector3(m.m00, m.m01, m.m02).Magnitude,
        new Vector3(m.m10, m.m11, m.m12).Magnitude,
        new Vector3(m.m20, m.m21, m.m22).Magnitude);

    /// <summary>An off-centre perspective frustum with depth mapped to [−1, 1].</summary>
    public static Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near, float far) => new()
    {
        m00 = 2 * near / (right - left),
        m02 = (left + right) / (right - left),
        m11 = 2 * near / (top - bottom),
        m12 = (bottom + top) / (top - bottom),
        m22 = -(near + far) / (far - near),
        m23 = far * -2 * near / (far - near),
        m32 = -1,
    };

    /// <summary>The matrix of a rotation.</summary>
    public static Matrix4x4 Rotation(Quaternion q) => Matrix4x4.TRS(Vector3.Zero, q, Vector3.One);

    /// <summary>The matrix of a translation.</summary>
    public static Matrix4x4 Translation(Vector3 xyz) => Matrix4x4.Identity with { m03 = xyz.x, m13 = xyz.y, m23 = xyz.z };

    /// <summary>The matrix of a uniform scale.</summary>
    public static Matrix4x4 Scaling(float xyz) => Scaling(new Vector3(xyz, xyz, xyz));

    /// <summary>The matrix of a scale along each axis.</summary>
    public static Matrix4x4 Scaling(Vector3 xyz) => Matrix4x4.Identity with { m00 = xyz.x, m11 = xyz.y, m22 = xyz.z };

    /// <summary>Adds the given multiples of a point's x and y to its z.</summary>
    public static Matrix4x4 ShearingZ(float x, float y) => Matrix4x4.Identity with { m20 = x, m21 = y };
}
