/*
 * Checks the camera rig's spherical coordinates and distance limits, and the CameraAnimator that
 * flies between two views. Alpha is the longitude and Theta the latitude, in radians, and with
 * Distance they give the camera's offset from its target. Tests of the rig run in a RunningScene,
 * whose host also moves the clock that a flight reads, so a flight advances by stepping the host
 * and then calling AnimationStep.
 */
namespace Tamu.Marovia.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(0.5f, 2.0f, 0.5f + MathF.PI, MathF.PI - 2.0f)]
    [InlineData(-1.0f, 1.0f, MathF.Tau - 1.0f, 1.0f)]
    [InlineData(7.0f, -2.0f, 7.0f + MathF.PI - MathF.Tau, 2.0f - MathF.PI)]
    public void The_latitude_is_brought_back_between_the_poles_and_the_longitude_into_one_turn(
        float alpha, float theta, float expectedAlpha, float expectedTheta)
    {
        using var run = new RunningScene();
        (run.Rig.Alpha, run.Rig.Theta) = (alpha, theta);

        // A latitude past a pole is mirrored and the longitude moves half a turn: theta 2.0
        // becomes π - 2.0 = 1.14 and alpha 0.5 becomes 3.64, which is the same direction.
        run.Rig.NormalizeAlphaTheta();

        Assert.Equal(expectedAlpha, run.Rig.Alpha, 5);
        Assert.Equal(expectedTheta, run.Rig.Theta, 5);
    }

    [Fact]
    public void Angles_and_offset_from_the_target_are_two_ways_of_saying_one_thing()
    {
        using var run = new RunningScene();
        var rig = run.Rig;

        rig.SetAlphaTheta(new Vector3(0, 0, 1));
        Assert.Equal((0, 0), (rig.Alpha, rig.Theta));
        rig.SetAlphaTheta(new Vector3(0, 1, 0));
        Assert.Equal(MathF.PI / 2, rig.Theta, 6);

        var offset = new Vector3(-3, 2, 5);
        rig.SetAlphaTheta(offset);
        // The angles hold only the direction, so the length has to be set apart before the offset
        // can be rebuilt.
        rig.Distance = offset.Magnitude;
        Assert.Equal(0, Vector3.Distance(offset, rig.PositionFromAlphaTheta), 4);
    }

    [Fact]
    public void The_information_screen_has_limits_of_its_own_and_a_tall_screen_fits_a_body_to_its_width()
    {
        using var run = new RunningScene();
        var rig = run.Rig;
        var planetMode = rig.PlanetMode;
        rig.UpdateMinDistance(2);
        rig.UpdateDistanceLimits(1.8f, 2, 1);

        Assert.Equal((3.6f, CameraManager.MAX_CAMERA_DISTANCE), (rig.MinDistance, rig.MaxDistance));
        rig.PlanetMode = () => false;
        Assert.Equal((2.1f, rig.OptimalDistance), (rig.MinDistance, rig.MaxDistance), new Near(1e-5f));
        Assert.Equal(rig.InverseSin * 2 / 0.5f, rig.GetDistanceToObjectByScreenSize(0.5f, 2), 3);

        Screen.Set(1080, 1920, 1);
        // On a tall screen the share is counted against the width: 0.5 × 1080 / 1920 = 0.28, so
        // the camera stands 1.78 times as far away.
        Assert.Equal(rig.InverseSin * 2 / (0.5f * 1080 / 1920), rig.GetDistanceToObjectByScreenSize(0.5f, 2), 2);
        rig.PlanetMode = planetMode;
    }

    [Theory]
    [InlineData(0, 10, 0.5f, false, false, 5)]
    [InlineData(0, 10, 0.25f, false, false, 1.5625f)]
    [InlineData(0, 10, 0.25f, true, false, 5)]
    [InlineData(0, 10, 0.6f, true, false, 10)]
    [InlineData(100, 10000, 0.5f, false, true, 1000)]
    public void A_number_is_eased_in_and_out_and_a_fast_one_arrives_half_way(
        float start, float end, float coefficient, bool fast, bool logarithmic, float expected)
    {
        var value = new AnimatedValue<float> { Start = start, End = end, IsLogarithmic = logarithmic };
        // Easing is 3c² - 2c³, so 0.25 gives 0.15625 of the way. Fast doubles the coefficient and
        // stops at 1, so 0.6 is already the end; a logarithmic value goes by ratio, and half way
        // from 100 to 10000 is 1000.
        CameraAnimator.AnimateProp(ref value, coefficient, fast);
        Assert.Equal(expected, value.Current, 2);

        var point = new AnimatedValue<Vector3> { End = new Vector3(4, 8, 0) };
        // A vector is not eased: a quarter of the time gives exactly a quarter of the way.
        CameraAnimator.AnimateProp(ref point, 0.25f, fast: false);
        Assert.Equal(new Vector3(1, 2, 0), point.Current);
    }

    [Fact]
    public void A_flight_takes_the_short_way_round_keeps_its_end_through_a_restart_and_reports_its_end_once_until_released()
    {
        using var run = new RunningScene();
        var rig = run.Rig;
        int stops = 0;
        var flight = new CameraAnimator(run.Scene) { AnimationTime = 2, OnStopAnimation = () => stops++ };
        (rig.Alpha, rig.Theta, rig.Distance) = (0.1f, 0, 100);
        flight.StartAnimation(6.2f, 0.3f, 10000, Vector3.Zero, 1, Vector3.Up, lookAtAim: true, fastRotation: false);

        // The restart counts from its own moment, not from the last step's.
        run.Host.Step(30);
        flight.AnimationStep();
        run.Host.Step(30);
        (rig.Alpha, rig.Theta) = (1, 0.3f);
        // 60 of the flight's 120 frames are over here. Alpha sets out anew from 1 and is eased
        // over the remaining half, so at progress 0.75 it is midway to its end, while the distance
        // keeps its first curve: 0.84375 of the way by ratio, about 4870.
        flight.RestartAnimation();
        run.Host.Step(30);
        flight.AnimationStep();

        // From 0.1 to 6.2 the short way is backwards, so the flight ends at 6.2 - 2π = -0.083.
        float end = 6.2f - MathF.Tau;
        Assert.Equal(0.75f, flight.Progress, 3);
        Assert.Equal(1 + (end - 1) / 2, flight.Alpha, 3);
        Assert.Equal(100 * MathF.Pow(100, 0.84375f), flight.Distance, 0);
        Assert.True(flight.Pending);

        run.Host.Step(31);
        flight.AnimationStep();
        flight.AnimationStep();
        Assert.Equal((end, 10000f, 1), (flight.Alpha, flight.Distance, stops), new Near(1e-3f));
        Assert.False(flight.Pending);

        flight.Release();
        Assert.Equal(10000f, flight.Distance, 0);
        Assert.Throws<ObjectDisposedException>(
            () => flight.StartAnimation(0, 0, 100, Vector3.Zero, 1, Vector3.Up, lookAtAim: true, fastRotation: false));
    }

    /// <summary>Compares the numbers of a tuple to a relative tolerance.</summary>
    sealed class Near(float tolerance) : IEqualityComparer<(float, float)>, IEqualityComparer<(float, float, int)>
    {
        public bool Equals((float, float) x, (float, float) y) => Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2);

        public bool Equals((float, float, int) x, (float, float, int) y) =>
            Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2) && x.Item3 == y.Item3;

        /// <summary>
        /// Equality within a tolerance has no finer hash that is sure to agree for near values, so
        /// all share one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;

        public int GetHashCode((float, float, int) obj) => 0;

        bool Close(float a, float b) => Math.Abs(a - b) <= tolerance * Math.Max(1, Math.Max(Math.Abs(a), Math.Abs(b)));
    }
}
