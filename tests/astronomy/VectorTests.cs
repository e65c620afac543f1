/*
 * Checks the double-precision vectors and quaternions and their exchange with the platform's float
 * types and matrices. Each test sends awkward input through an operation, such as opposite
 * vectors, quaternions that are not of unit length or angles past a half turn, and compares the
 * result with a known value or with the rotation it started from. Wider tolerances mark the routes
 * that pass through floats.
 */
using System.Globalization;

namespace Tamu.Astronomy.Tests;

public class VectorTests
{
    [Fact]
    public void Angles_survive_tiny_opposite_and_zero_vectors()
    {
        // The cosine of 1e-9 rounds to exactly 1 in a double, so an angle taken from the dot
        // product alone would come out as 0.
        Assert.Equal(1e-9, Vector3D.Angle(Vector3D.right, new(1, 1e-9, 0)), 1e-15);
        Assert.Equal(0, Vector3D.Angle(Vector3D.zero, Vector3D.up));
        Assert.Equal(-Math.PI / 2, Vector3D.SignedAngle(Vector3D.up, Vector3D.right, Vector3D.forward), 1e-12);
        // The axis is at right angles to the turn and cannot decide the sign, which then counts as
        // positive.
        Assert.Equal(Math.PI / 2, Vector3D.SignedAngle(Vector3D.up, Vector3D.right, Vector3D.up), 1e-12);
        // Rounding can push the cosine of opposite vectors just below −1, where Acos gives NaN;
        // many lengths are tried to meet such a case.
        for (int i = 1; i < 50; i++)
            Assert.Equal(Math.PI, Vector4D.Angle(new(i, 2, 3, 5), new(-i, -2, -3, -5)), 1e-7);
    }

    [Fact]
    public void Equality_forgives_a_millionth()
    {
        Assert.True(new Vector3D(1, 2, 3) == new Vector3D(1, 2, 3 + 1e-6));
        Assert.True(new Vector3D(1, 2, 3) != new Vector3D(1, 2, 3.0001));
        Assert.True(new Vector4D(double.NaN, 0, 0, 0) != Vector4D.zero);
        // The cast cuts towards zero, so −2.9 becomes −2 and not −3.
        Assert.Equal(new Vector2I(2, -2), (Vector2I)new Vector2(2.9f, -2.9f));
    }

    [Fact]
    public void Text_forms_follow_the_users_number_conventions()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("(1,0000, -2,5000, 3,0000)", new Vector3D(1, -2.5, 3).ToString());
            Assert.Equal("(0,0000, 0,0000, 0,0000, 1,0000)", QuaternionD.identity.ToString());
            Assert.Equal("(0,5, 1, 2, 3)", new Vector4D(0.5, 1, 2, 3).ToString("G"));
            Assert.Equal(("(3, -4)", "(03, -04)"), (new Vector2I(3, -4).ToString(), new Vector2I(3, -4).ToString("00")));
        }
        finally
        {
            // The culture outlives the test on this thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Beside the segment from 0 to 2 the nearest point is an end: x = −3 and x = 5 are both 3 away
    /// along it and 4 across, which gives 5.
    /// </summary>
    [Theory]
    [InlineData(-3, 5)]
    [InlineData(1, 4)]
    [InlineData(5, 5)]
    public void The_distance_to_a_segment_is_to_its_nearest_point(double x, double distance) =>
        Assert.Equal(distance, Vector3D.DistanceToSegment(new(x, 4, 0), Vector3D.zero, new(2, 0, 0)), 1e-12);

    [Theory]
    [InlineData(30, 45, 60)]
    [InlineData(10, 175, -170)]
    [InlineData(-20, -170, 5)]
    [InlineData(15, 10, 178)]
    public void A_rotation_comes_back_from_its_Euler_angles_its_axes_and_its_axis(double pitch, double yaw, double roll)
    {
        QuaternionD q = QuaternionD.EulerDeg(pitch, yaw, roll);
        Near(new(pitch, yaw, roll), q.eulerAnglesD);
        SameRotation(q, new QuaternionD { eulerAngles = q.eulerAngles }, 1e-5);
        // The up hint is neither of unit length nor square to the forward axis, so LookRotation
        // has to straighten it.
        SameRotation(q, QuaternionD.LookRotation(q * Vector3D.forward, q * new Vector3D(0, 3, 1)));
        SameRotation(QuaternionD.Rh2Lh2(q), QuaternionD.Rh2Lh(q), 1e-5);
        // The inverse must divide by the squared length; a bare conjugate would leave the product
        // nine times too long.
        SameRotation(QuaternionD.identity, (q * 3).Inverse() * (q * 3));

        (Vector3D axis, double angle) = (default, 0);
        (q * -1).GetAxisAngleAbs(ref axis, ref angle);
        // Negating a quaternion keeps its rotation, but read directly it could give an angle above
        // π.
        Assert.InRange(angle, 0, Math.PI);
        SameRotation(q, QuaternionD.AngleAxis(angle, axis * 2));

        Matrix4x4 matrix = Matrix4x4Extensions.Translation(new(1, 2, 3)) * Matrix4x4Extensions.Rotation((Quaternion)q);
        SameRotation(q, Mathfx.QuaternionFromMatrix(matrix), 1e-4);
        SameRotation(q, matrix.CalcRotation(), 1e-2);
        // Without stretching the scale is (1, 1, 1), so one sum checks position and scale
        // together.
        Near(new(2, 3, 4), matrix.CalcPosition() + matrix.CalcScale(), 1e-5);
        // Scaling after the rotation stretches the matrix's rows, so the scale has to be measured
        // along them.
        Matrix4x4 stretched = Matrix4x4Extensions.Scaling(new Vector3(2, 3, 4)) * Matrix4x4Extensions.Rotation((Quaternion)q);
        Near(new(2, 3, 4), stretched.CalcScale(), 1e-5);
    }

    [Fact]
    public void Interpolation_takes_the_short_way()
    {
        QuaternionD from = QuaternionD.EulerDeg(0, 10, 0);
        QuaternionD to = QuaternionD.EulerDeg(0, 250, 0);
        // From 10° to 250° the short way is −120°, and a quarter of it leads to −20°.
        SameRotation(QuaternionD.EulerDeg(0, -20, 0), QuaternionD.Slerp(from, to, 0.25));
        SameRotation(QuaternionD.EulerDeg(0, -20, 0), QuaternionD.SlerpAbs(from, to, 0.25));
    }

    [Fact]
    public void Vectors_are_turned_onto_each_other_and_rolls_are_levelled()
    {
        Near(Vector3D.back, QuaternionD.FromToRotation(Vector3D.up, Vector3D.back) * Vector3D.up);
        // Opposite vectors fix no single axis, and the answer for them is no turn at all.
        SameRotation(QuaternionD.identity, QuaternionD.FromToRotation(Vector3D.right, Vector3D.left));
        SameRotation(QuaternionD.EulerDeg(20, 30, 0), QuaternionD.SetVertical(QuaternionD.EulerDeg(20, 30, 40), Vector3D.up));
        // Levelling goes to the nearer of upright and upside down: a roll of 40° becomes 0, but
        // 140° becomes 180°.
        SameRotation(QuaternionD.EulerDeg(20, 30, 180), QuaternionD.SetVertical(QuaternionD.EulerDeg(20, 30, 140), Vector3D.up));
    }
}
