/*
 * Does the matrix arithmetic behind world placement. From builds a pose out of position, rotation
 * and scale, the product chains a parent's pose with a local one, and Inverse leads from world
 * back to local. The fourth row is not stored and counts as 0, 0, 0, 1. Sums run in double and are
 * narrowed to float only for the vectors and matrix handed out.
 */
namespace Tamu.Engine;

/// <summary>An affine transform in double precision: the top three rows of a matrix that multiplies column vectors.</summary>
public readonly record struct Pose(
    double M00, double M01, double M02, double M03,
    double M10, double M11, double M12, double M13,
    double M20, double M21, double M22, double M23)
{
    /// <summary>
    /// Differs from default(Pose), whose elements are all zero.
    /// </summary>
    public static readonly Pose Identity = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0);

    public Vector3 Translation => new((float)M03, (float)M13, (float)M23);

    /// <summary>Of the linear part; negative when the pose mirrors.</summary>
    public double Determinant =>
        M00 * (M11 * M22 - M12 * M21) - M01 * (M10 * M22 - M12 * M20) + M02 * (M10 * M21 - M11 * M20);

    /// <summary>All zeros for a pose that flattens space.</summary>
    public Pose Inverse
    {
        get
        {
            double determinant = Determinant;
            // A zero k makes the inverse all zeros, where dividing would give infinities or NaN.
            double k = determinant == 0 ? 0 : 1 / determinant;
            // The transposed cofactors over the determinant invert the linear part; the last
            // column is that inverse applied to the negated translation. A uniform scale of 2 with
            // M03 = 6 gives a = 0.5 and a last column starting with -3.
            double a = k * (M11 * M22 - M12 * M21), b = k * (M02 * M21 - M01 * M22), c = k * (M01 * M12 - M02 * M11);
            double d = k * (M12 * M20 - M10 * M22), e = k * (M00 * M22 - M02 * M20), f = k * (M02 * M10 - M00 * M12);
            double g = k * (M10 * M21 - M11 * M20), h = k * (M01 * M20 - M00 * M21), i = k * (M00 * M11 - M01 * M10);
            return new Pose(
                a, b, c, -(a * M03 + b * M13 + c * M23),
                d, e, f, -(d * M03 + e * M13 + f * M23),
                g, h, i, -(g * M03 + h * M13 + i * M23));
        }
    }

    /// <summary>Scales, then turns, then moves. The rotation is normalised in double precision.</summary>
    public static Pose From(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        double x = rotation.x, y = rotation.y, z = rotation.z, w = rotation.w;
        double norm = x * x + y * y + z * z + w * w;
        // Dividing by the squared length lets a quaternion of any nonzero length turn like a unit
        // one: (0, 0, 2, 2) has norm 8 and s = 0.25, so at unit scale M00 is 0 and M10 is 1. A
        // zero quaternion gives s = 0 and no turn.
        double s = norm == 0 ? 0 : 2 / norm;
        return new Pose(
            (1 - s * (y * y + z * z)) * scale.x, s * (x * y - w * z) * scale.y, s * (x * z + w * y) * scale.z, position.x,
            s * (x * y + w * z) * scale.x, (1 - s * (x * x + z * z)) * scale.y, s * (y * z - w * x) * scale.z, position.y,
            s * (x * z - w * y) * scale.x, s * (y * z + w * x) * scale.y, (1 - s * (x * x + y * y)) * scale.z, position.z);
    }

    /// <summary>
    /// The right operand acts first, so parent * local takes local coordinates to the parent's
    /// frame.
    /// </summary>
    public static Pose operator *(in Pose a, in Pose b) => new(
        a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20,
        a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21,
        a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22,
        a.M00 * b.M03 + a.M01 * b.M13 + a.M02 * b.M23 + a.M03,
        a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20,
        a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21,
        a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22,
        a.M10 * b.M03 + a.M11 * b.M13 + a.M12 * b.M23 + a.M13,
        a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20,
        a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21,
        a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22,
        a.M20 * b.M03 + a.M21 * b.M13 + a.M22 * b.M23 + a.M23);

    public Vector3 MultiplyPoint(Vector3 p) => Apply(p.x, p.y, p.z, 1);

    public Vector3 MultiplyVector(Vector3 v) => Apply(v.x, v.y, v.z, 0);

    /// <summary>Subtracts the translation first, which keeps the digits of a point far from the origin.</summary>
    public Vector3 InverseMultiplyPoint(Vector3 p) => Inverse.Apply(p.x - M03, p.y - M13, p.z - M23, 0);

    public Matrix4x4 ToMatrix()
    {
        var matrix = Matrix4x4.Identity;
        // Row by row, so index 7 lands in row 1, column 3; the bottom row stays as in the
        // identity.
        ReadOnlySpan<double> rows = [M00, M01, M02, M03, M10, M11, M12, M13, M20, M21, M22, M23];
        for (int i = 0; i < rows.Length; i++)
            matrix[i / 4, i % 4] = (float)rows[i];
        return matrix;
    }

    /// <summary>
    /// With w = 1 the translation is added; directions, and points that already had it subtracted,
    /// pass 0.
    /// </summary>
    Vector3 Apply(double x, double y, double z, double w) => new(
        (float)(M00 * x + M01 * y + M02 * z + M03 * w),
        (float)(M10 * x + M11 * y + M12 * z + M13 * w),
        (float)(M20 * x + M21 * y + M22 * z + M23 * w));
}
