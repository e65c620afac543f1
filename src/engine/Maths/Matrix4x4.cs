/*
 * Holds sixteen floats whose order in memory is what both indexers count on. A product of matrices
 * is built from products of a matrix and a column, and the factories fill in fields directly or
 * pass columns to the constructor. Perspective takes its depth terms from Frustum. Inverse divides
 * signed minors from Cofactor by the determinant. MultiplyPoint suits projections, while
 * MultiplyPoint3x4 ignores the bottom row.
 */
using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>A transformation of column vectors: in <c>a * b</c>, b acts first. Field <c>mRC</c> is row R, column C.</summary>
/// <remarks>Stored column by column, as OpenGL reads it. Projections look down -z and map depth to -1..1.</remarks>
public record struct Matrix4x4
{
    /// <summary>
    /// The order of these declarations matters: the indexer lays a span of 16 floats over them from
    /// m00 on, so a field moved or put between them would shift the elements after it.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        SetColumn(0, column0);
        SetColumn(1, column1);
        SetColumn(2, column2);
        SetColumn(3, column3);
    }

    public static Matrix4x4 Zero => default;
    public static Matrix4x4 Identity => new() { m00 = 1, m11 = 1, m22 = 1, m33 = 1 };

    /// <summary>
    /// The constructor takes columns, so passing rows swaps the two.
    /// </summary>
    public readonly Matrix4x4 Transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    /// <summary>The inverse, worked out in double; zero if there is none.</summary>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            // Expanded along the top row: each element times its cofactor.
            double determinant = 0;
            for (int column = 0; column < 4; column++)
                determinant += this[0, column] * Cofactor(0, column);
            var inverse = Zero;
            // Flat index i is row i % 4, column i / 4, while the cofactor is asked for with the
            // two swapped, which is the transposition an inverse needs. Element 4, at row 0 and
            // column 1, takes Cofactor(1, 0). With a determinant of zero the loop never runs and
            // the result stays zero.
            for (int i = 0; i < 16 && determinant != 0; i++)
                inverse[i] = (float)(Cofactor(i / 4, i % 4) / determinant);
            return inverse;
        }
    }

    /// <summary>
    /// Row 1, column 2 is element 1 + 4 * 2 = 9, which is m12. Both must be from 0 to 3, since only
    /// their combined index reaches the span's range check.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[row + 4 * column];
        set => this[row + 4 * column] = value;
    }

    public float this[int index]
    {
        readonly get => MemoryMarshal.CreateReadOnlySpan(in m00, 16)[index];
        set => MemoryMarshal.CreateSpan(ref m00, 16)[index] = value;
    }

    /// <summary>
    /// Each column of the product is a applied to the same column of b, which is why b acts first.
    /// </summary>
    public static Matrix4x4 operator *(in Matrix4x4 a, in Matrix4x4 b) =>
        new(a * b.GetColumn(0), a * b.GetColumn(1), a * b.GetColumn(2), a * b.GetColumn(3));

    public static Vector4 operator *(in Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4x4 TRS(Vector3 translation, Quaternion rotation, Vector3 scale) => new(
        rotation * Vector3.Right * scale.x,
        rotation * Vector3.Up * scale.y,
        rotation * Vector3.Forward * scale.z,
        new Vector4(translation.x, translation.y, translation.z, 1));

    public static Matrix4x4 Translate(Vector3 by) => Identity with { m03 = by.x, m13 = by.y, m23 = by.z };
    public static Matrix4x4 Rotate(Quaternion by) => TRS(Vector3.Zero, by, Vector3.One);
    public static Matrix4x4 Scale(Vector3 by) => new() { m00 = by.x, m11 = by.y, m22 = by.z, m33 = 1 };

    /// <summary>A symmetric frustum from its vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        // Dividing by 360 rather than 180 halves the angle as it turns into radians. A field of 90
        // degrees gives 1 / tan 45° = 1.
        float focal = (float)(1 / Math.Tan(fieldOfView * Math.PI / 360));
        // Limits of -1 and 1 make the off-centre terms zero; only the depth terms and m32 are
        // kept, as both scales are replaced.
        return Frustum(-1, 1, -1, 1, near, far) with { m00 = focal / aspect, m11 = focal };
    }

    /// <summary>
    /// The -1 in m32 puts -z into w for the later division. With near 1 and far 3, m22 is -2 and
    /// m23 is -3: z = -1 gives -1 / 1 = -1, and z = -3 gives 3 / 3 = 1. Opposite planes must
    /// differ, or the divisors are zero.
    /// </summary>
    public static Matrix4x4 Frustum(float left, float right, float bottom, float top, float near, float far) => new()
    {
        m00 = 2 * near / (right - left),
        m02 = (right + left) / (right - left),
        m11 = 2 * near / (top - bottom),
        m12 = (top + bottom) / (top - bottom),
        m22 = (float)(((double)far + near) / ((double)near - far)),
        m23 = (float)(2.0 * far * near / ((double)near - far)),
        m32 = -1,
    };

    /// <summary>
    /// The bottom row leaves w at 1, so size doesn't depend on depth. Near 1 and far 3 give m22 =
    /// -1 and m23 = -2, which take z = -1 to -1 and z = -3 to 1.
    /// </summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        m00 = 2 / (right - left),
        m03 = (right + left) / (left - right),
        m11 = 2 / (top - bottom),
        m13 = (top + bottom) / (bottom - top),
        m22 = 2 / (near - far),
        m23 = (far + near) / (near - far),
        m33 = 1,
    };

    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);
    public readonly Vector4 GetColumn(int column) => new(this[0, column], this[1, column], this[2, column], this[3, column]);

    public void SetRow(int row, Vector4 values)
    {
        for (int column = 0; column < 4; column++)
            this[row, column] = values[column];
    }

    public void SetColumn(int column, Vector4 values)
    {
        for (int row = 0; row < 4; row++)
            this[row, column] = values[row];
    }

    /// <summary>Transforms a point, with the perspective division.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        // The 1 lets translation act. After Frustum the resulting w is -z, so a point at z = 0 has
        // no finite image.
        var result = this * new Vector4(point.x, point.y, point.z, 1);
        return (Vector3)result / result.w;
    }

    /// <summary>Transforms a point by an affine matrix.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => MultiplyVector(point) + new Vector3(m03, m13, m23);

    /// <summary>Transforms a direction: translation is left out.</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) =>
        new(m00 * v.x + m01 * v.y + m02 * v.z, m10 * v.x + m11 * v.y + m12 * v.z, m20 * v.x + m21 * v.y + m22 * v.z);

    public override readonly string ToString() => $"{GetRow(0)} {GetRow(1)} {GetRow(2)} {GetRow(3)}";

    /// <summary>
    /// The determinant of the 3 x 3 matrix left when the given row and column are struck out, with
    /// its sign.
    /// </summary>
    readonly double Cofactor(int row, int column)
    {
        Span<double> m = stackalloc double[9];
        for (int r = 0; r < 3; r++)
        {
            // Indices from the struck one on move up by one: without row 1, rows 0, 2 and 3 are
            // read.
            for (int c = 0; c < 3; c++)
                m[3 * r + c] = this[r < row ? r : r + 1, c < column ? c : c + 1];
        }
        double minor = m[0] * (m[4] * m[8] - m[5] * m[7])
            - m[1] * (m[3] * m[8] - m[5] * m[6])
            + m[2] * (m[3] * m[7] - m[4] * m[6]);
        // Signs alternate like a chessboard, with plus at (0, 0).
        return (row + column) % 2 == 0 ? minor : -minor;
    }
}
