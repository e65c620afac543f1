/*
 * Checks numeric helpers against small worked examples: remainders, clamps, angles, tangents,
 * projections, random draws, noise and digests. Each test calls the helpers directly and compares
 * exact values, or ranges where chance or the number of frames is in play. The tests share no
 * fields and need no order among themselves. Those for projection, smoothing, shuffling and normal
 * numbers first put up a TestHost, which is disposed when the test ends.
 */
using Tamu.Testing;

namespace Tamu.Astronomy.Tests;

[Collection(EngineCollection)]
public class NumericTests
{
    /// <summary>
    /// The % operator keeps the sign of the dividend, so -1 % 360 would be -1 and not 359.
    /// </summary>
    [Theory]
    [InlineData(-1, 359)]
    [InlineData(-360, 0)]
    [InlineData(725, 5)]
    public void Remainders_are_floored(int angle, int expected)
    {
        Assert.Equal(expected, MathEx.Remainder(angle, 360));
        Assert.Equal(expected, MathEx.Remainder(angle, 360.0));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(12, 11.6667)]
    [InlineData(1000, 15)]
    [InlineData(-3, 0)]
    public void A_rubber_clamp_gives_a_little_beyond_its_bounds(double value, double expected) =>
        Assert.Equal(expected, MathEx.ClampRubber(value, 0, 10, -5, 15), 1e-4);

    [Fact]
    public void An_approach_lands_on_its_target_and_says_so_one_step_later()
    {
        // The tuple is evaluated from left to right, so it holds the value after the call. The
        // third step is cut short at 0, and only the fourth, with nothing left to cover, returns
        // true.
        float value = 1;
        Assert.Equal(
            [(false, 0.625f), (false, 0.25f), (false, 0), (true, 0)],
            Enumerable.Range(0, 4).Select(_ => (MathEx.go_to(ref value, 0, 0.375f), value)).ToArray());

        var colour = new Color(0, 0, 0, 1);
        // The step runs along the straight line between the colours, which is 1 long, so 0.5
        // brings green to 0.4. The remaining 0.5 is within the next step of 0.6, and that call
        // returns true at once.
        Assert.False(MathEx.go_to(ref colour, new Color(0.6f, 0.8f, 0, 1), 0.5f));
        Assert.Equal(0.4, colour.g, 1e-6);
        Assert.True(MathEx.go_to(ref colour, new Color(0.6f, 0.8f, 0, 1), 0.6f));
    }

    [Theory]
    [InlineData(-1, 7)]
    [InlineData(15, 50)]
    [InlineData(25, 0)]
    public void A_table_is_read_linearly_and_is_level_outside(float x, float expected) =>
        Assert.Equal(expected, MathEx.Interpolate(x, [0, 10, 20], [7, 100, 0]));

    [Fact]
    public void Angles_go_the_short_way_round()
    {
        Assert.Equal((-1, 1), (Mathfx.RotateDirection(0.1f, 6.2f), Mathfx.RotateDirection(6.2f, 0.1f)));
        Assert.Equal(6.2 - Math.Tau, Mathfx.FindNearestAngle(0.1f, 6.2f), 1e-5);
        Assert.Equal(0.1 + Math.Tau, Mathfx.CorrectFromAngle(0.1f, 6.2f), 1e-5);
        // The weight belongs to the first angle: 0.75 of 350 and 0.25 of 370 make 355.
        Assert.Equal(355, Mathfx.RecalcMediumAngleInDegrees(350, 10, 0.75f), 1e-3);
        Assert.Equal(5, Mathfx.RecalcMediumAngleInDegrees(20, 350, 0.5f), 1e-3);
        Assert.Equal(-Math.PI / 2, MathEx.toPI(1.5 * Math.PI), 1e-12);
    }

    [Fact]
    public void Tangent_points_lie_where_the_lines_of_sight_graze_the_sphere()
    {
        (Vector3 first, Vector3 second) = MathEx.CircleTangent(new(1, 0, 0), new(6, 0, 0), 3, 9);
        // The eye at x = 1 is 5 from the centre at x = 6. With radius 3 the tangent points lie 9/5
        // towards the eye and 12/5 aside, measured from the centre.
        Near(new(-1.8, 0, 2.4), first, 1e-5);
        Near(new(-1.8, 0, -2.4), second, 1e-5);
        // This overload takes the centre before the eye, and its third point, below the axis,
        // picks the lower tangent.
        Near(new(-1.8, -2.4, 0), MathEx.CircleTangent(new(6, 0, 0), new(1, 0, 0), new Vector3(9, -4, 0), 3), 1e-5);
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0.5f, 1.5f, false)]
    [InlineData(2, 4, false)]
    public void Segments_meet_when_they_cross_or_touch(float x, float y, bool meet)
    {
        // A miss must leave the caller's point untouched, so it starts at a value no crossing here
        // gives.
        Vector2 point = new(9, 9);
        Assert.Equal(meet, Mathfx.LineIntersection(new(0, 0), new(2, 2), new(0, 2), new(x, y), ref point));
        Assert.Equal(meet ? new(1, 1) : new(9, 9), point);
    }

    [Fact]
    public void Projections_find_the_pixel_and_lead_back()
    {
        using var host = new TestHost(800, 400);
        QuaternionD camera = QuaternionD.EulerDeg(0, 90, 0);
        var world = new Vector3D(4, 1, -2);
        // The camera looks along +x, so the point is 4 deep, 2 right and 1 up. Up: 1/4 over 0.5 is
        // half of the upper half, so 0.75 of 400 is 300. The aspect of 2 halves the sideways
        // share.
        Near(new(600, 300, 1), MathEx.WorldToScreenPoint(world, camera, 0.5));
        Near(new(0.75, 0.75, 1), MathEx.WorldToViewportPoint(world, camera, 0.5));
        Near(world / 4, MathEx.ScreenToWorldPoint(new(600, 300, 1), camera, 0.5));
        Near(world / 4, MathEx.ViewportToWorldPoint(new(0.75, 0.75, 1), camera, 0.5));
        Assert.Equal(-0.5, MathEx.DistanceFromScreenBorders(MathEx.WorldToScreenCenteredPoint(world, camera, 0.5)), 1e-9);
        Assert.Equal(float.MaxValue, MathEx.DistanceFromScreenBorders(MathEx.WorldToScreenCenteredPoint(-world, camera, 0.5)));
    }

    [Theory]
    [InlineData(5, 900)]
    [InlineData(-5, 0)]
    public void Smoothing_settles_without_overshooting(float value, float target)
    {
        using var host = new TestHost();
        host.Step();
        float speed = 0;
        int frames = 0;
        for (; frames < 2000 && !Mathfx.SmoothDamp(ref value, target, ref speed, 0.3f); frames++)
            Assert.True(value <= target);
        Assert.InRange(frames, 10, 600);
    }

    [Fact]
    public void Heavier_items_come_first_in_proportion_and_weightless_ones_last()
    {
        using var host = new TestHost();
        string[] orders = [.. Enumerable.Range(0, 2000).Select(_ => Shuffled([0, 1, 0, 3]))];
        Assert.Equal(["bdac", "bdca", "dbac", "dbca"], orders.Distinct().Order());
        // Weight 3 against 1 puts d first in 1500 of 2000 on average; the range is about four
        // standard deviations wide on either side.
        Assert.InRange(orders.Count(order => order[0] == 'd'), 1420, 1580);
        Assert.Equal("abcd", Shuffled([1, -5, 1, 1]));

        static string Shuffled(int[] weights)
        {
            char[] items = [.. "abcd"];
            items.WeightedShuffle(weights);
            return new string(items);
        }
    }

    [Fact]
    public void Normal_numbers_have_their_variance_and_noise_repeats()
    {
        using var host = new TestHost();
        var random = new NormalRandom(7);
        // The argument is the variance and not the deviation: with mean zero, the mean square
        // comes to 4.
        Assert.Equal(4, Enumerable.Range(0, 20000).Average(_ => Math.Pow(random.Next(4), 2)), 0.15);

        var noise = new Noise3();
        Assert.Equal(0, noise.Value(new(3, -7, 12)));
        Assert.NotEqual(0, noise.Value(new(0.25f, -7.5f, 3.75f)));
        // The noise repeats after 256 along x.
        Assert.Equal(noise.Value(new(0.25f, -7.5f, 3.75f)), noise.Value(new(256.25f, -7.5f, 3.75f)));
        Assert.Equal(noise.Value(new(0.999f, 0.5f, 0.5f)), noise.Value(new(1.001f, 0.5f, 0.5f)), 0.01);
    }

    [Fact]
    public void A_digest_is_of_the_ASCII_bytes()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Cryptography.MD5Hash("abc"));
        Assert.Equal(Cryptography.MD5Hash("caf?"), Cryptography.MD5Hash("café"));
    }
}
