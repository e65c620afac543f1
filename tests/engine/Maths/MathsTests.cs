/*
 * Pins down the conventions of the engine's vectors, rotations, matrices, colours and bounds with
 * values worked out by hand. Vector results go through AssertNear, which allows for rounding;
 * exact comparisons are kept for results that must come out whole, such as the identity or a zero
 * matrix.
 */
namespace Tamu.Engine.Tests;

public class MathsTests
{
    [Fact]
    public void Positive_turns_are_clockwise_and_roll_comes_before_pitch_before_yaw()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        AssertNear(Vector3.Up, Quaternion.Euler(0, 0, 90) * Vector3.Right);

        // Roll takes up to left, pitch leaves that, and yaw takes left to forward.
        AssertNear(Vector3.Forward, Quaternion.Euler(90, 90, 90) * Vector3.Up);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 100)]
    [InlineData(0, 180, 0)]
    [InlineData(5, 175, 185)]
    [InlineData(5, 10, 178)]
    [InlineData(90, 40, 0)]
    [InlineData(270, 300, 0)]
    public void A_rotation_gives_back_its_angles_and_is_found_again_from_its_axes(float pitch, float yaw, float roll)
    {
        var rotation = Quaternion.Euler(pitch, yaw, roll);

        // At a pitch of 90 or 270, yaw and roll turn about the same axis and many pairs fit; the
        // expected answer puts the whole turn in yaw and leaves roll at 0.
        AssertNear(new(pitch, yaw, roll), rotation.EulerAngles, 0.01f);
        var found = Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up);
        Assert.True(Quaternion.Angle(rotation, found) < 1e-3);
    }

    [Fact]
    public void Opposite_parallel_and_astronomical_directions_give_sound_rotations()
    {
        AssertNear(Vector3.Left, Quaternion.FromToRotation(Vector3.Right, Vector3.Left) * Vector3.Right);
        AssertNear(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        // Squaring 3e25 overflows a float, so the length can't be taken naively; 3 and 4 over 5
        // give 0.6 and 0.8.
        AssertNear(new(0.6f, 0, 0.8f), Quaternion.LookRotation(new(3e25f, 0, 4e25f)) * Vector3.Forward);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, -Vector3.One));
    }

    /// <summary>
    /// From 300 to 40 is 100 degrees through 0, and a quarter of that is 25, hence 325.
    /// </summary>
    [Fact]
    public void Slerp_goes_the_short_way_at_an_even_pace() =>
        Assert.Equal(325, Quaternion.Slerp(Quaternion.Euler(0, 300, 0), Quaternion.Euler(0, 40, 0), 0.25f).EulerAngles.y, 0.01);

    [Fact]
    public void A_matrix_scales_then_turns_then_moves_and_its_inverse_undoes_it()
    {
        var place = Matrix4x4.TRS(new(10, 20, 30), Quaternion.Euler(0, 90, 0), new(1, 2, 3));
        var lens = Matrix4x4.Perspective(90, 2, 1, 3);

        // (1, 1, 1) scales to (1, 2, 3), turns to (3, 2, -1) and moves to (13, 22, 29).
        AssertNear(new(13, 22, 29), place.MultiplyPoint(Vector3.One));
        // The view looks along negative z. At depth 3 the half height is 3 and the half width 6,
        // so this is a corner of the far plane, where depth maps to 1.
        AssertNear(new(1, -1, 1), lens.MultiplyPoint(new(6, -3, -3)));
        AssertNear(Vector3.One, (lens * place).Inverse.MultiplyPoint(lens.MultiplyPoint(new(13, 22, 29))), 1e-3f);
        // A scale of 0 can't be undone; the inverse is then the zero matrix, not an exception.
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(new(1, 0, 1)).Inverse);
    }

    [Theory]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("f808", "FF880088")]
    [InlineData("#12AB34", "12AB34FF")]
    [InlineData("12ab3456", "12AB3456")]
    [InlineData("#12345", null)]
    [InlineData("#12345g", null)]
    public void Hexadecimal_colours_are_read(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParseHex(text, out var color) ? color.ToHex() : null);

    [Fact]
    public void A_ray_enters_a_box_at_its_near_face_or_passes_it()
    {
        var box = new Bounds(new(0, 0, 10), new(2, 2, 4));

        Assert.True(box.IntersectRay(new Ray(Vector3.Zero, Vector3.Forward), out float distance));
        // The box reaches 2 either way from z = 10, so its near face lies at 8.
        Assert.Equal(8, distance);
        Assert.False(box.IntersectRay(new Ray(Vector3.Zero, Vector3.Back), out _));
        // On this diagonal x equals z, so x is already 8 where the box begins, far outside its
        // half width of 1.
        Assert.False(box.IntersectRay(new Ray(Vector3.Zero, new(1, 0, 1)), out _));
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}.");
}
