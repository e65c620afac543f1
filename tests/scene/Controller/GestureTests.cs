/*
 * Checks what pointer, wheel and finger gestures do to the camera, mostly in a whole running
 * scene. Input enters either through the host, as a real pointer or wheel would, or straight
 * through the scene's OnMove, OnMove2 and OnWheel. Frames are then run, because the camera goes on
 * moving after the input, and the result is read from the rig as an angle about the origin, a
 * distance or a place on the screen. Two tests ask Trackball and PinchLaw directly for their
 * numbers.
 */
namespace Tamu.Marovia.Tests;

public class GestureTests
{
    static readonly Vector2 Middle = RunningScene.Middle;

    [Fact]
    public void A_drag_rolls_the_near_side_along_with_the_pointer_and_comes_to_rest()
    {
        using var run = new RunningScene();
        var start = run.Rig.MainPosition;

        run.Host.Drag(Middle, Middle + new Vector2(320, 0), frames: 20);
        run.Host.Run(1);

        // Half the radius of a ball as wide as the window: asin(1/2).
        Assert.Equal(30, Vector3.Angle(start, run.Rig.MainPosition), 0.1);
        // The point of the body that faced the camera at first must now lie to the right of the
        // middle, as the pointer went; the angle alone would not show the direction.
        Assert.InRange(run.OnScreen(start.Normalized).x, 50, 320);
        Assert.Equal(0, TurnIn(run, seconds: 1), 0.01);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_fling_slows_to_six_degrees_a_second_at_any_frame_rate_until_the_next_drag(int rate)
    {
        using var run = new RunningScene();
        var nearSide = run.Rig.MainPosition.Normalized;
        run.Host.Drag(Middle, Middle + new Vector2(60, 0), frames: 3, fling: true);
        run.Host.Step(10);
        Assert.True(run.OnScreen(nearSide).x > 40);

        // Twelve seconds at either rate: 360 frames at 30 and 1728 at 144. The spin left over must
        // be the same, so the slowing may not depend on the number of frames.
        run.Host.Step(12 * rate, 1.0 / rate);
        Assert.Equal(6, TurnIn(run, seconds: 1, rate), 0.05);

        // A drag that ends without a fling takes the lasting spin away.
        run.Host.Drag(Middle, Middle + new Vector2(0, 50));
        run.Host.Run(1);
        Assert.Equal(0, TurnIn(run, seconds: 1), 0.01);
    }

    [Fact]
    public void The_wheel_zooms_steadily_from_a_satellite_to_the_galaxy_and_back_within_the_limits()
    {
        using var run = new RunningScene();
        run.Visit("sat25544");

        // Negative notches move the camera away and positive ones bring it back.
        foreach (int notches in new[] { -5, 5 })
        {
            for (int frame = 0; frame < 90; frame++)
            {
                float before = run.Rig.Distance;
                run.Host.TurnWheel(Middle, notches);
                // While the wheel turns, the distance may run past its limits to 0.97 of the
                // nearest and 1.4 times the farthest; the rest is room for rounding.
                Assert.InRange(run.Rig.Distance, 0.969f * run.Rig.MinDistance, 1.401f * run.Rig.MaxDistance);
                // Dividing by the notches makes the sign agree for both directions: a step the
                // wrong way may be next to nothing, and one notch may change the distance by at
                // most a factor of e.
                Assert.InRange(MathF.Log(before / run.Rig.Distance) / notches, -0.01, 1);
            }

            run.Host.Run(5);
            // Once the wheel rests, the overshoot is taken back and the distance ends on the limit
            // itself.
            Assert.Equal(notches < 0 ? 2e14f : run.Rig.MinDistance, run.Rig.Distance);
        }
    }

    [Fact]
    public void A_tilt_past_its_limit_relaxes_after_the_release()
    {
        using var run = new RunningScene();
        // The angle between the line of sight and the direction to the origin: zero when the
        // camera looks straight at the body's centre.
        float Tilt() => Vector3.Angle(run.Rig.MainCameraTransform.Forward, -run.Rig.MainPosition);

        run.Host.Press(Middle - new Vector2(0, 300), Input.RightButton);
        for (int y = -290; y <= 300; y += 10)
            run.Host.MovePointer(Middle + new Vector2(0, y));
        run.Host.Run(0.5);
        // With the button still down the tilt may stay beyond its limit; only the release lets it
        // sink back to between 14° and 15°.
        Assert.InRange(Tilt(), 16, 37);
        Assert.True(run.OnScreen(Vector3.Zero).y > 100, "The body should have followed the pointer up.");

        run.Host.Release(Input.RightButton);
        run.Host.Run(5);
        Assert.InRange(Tilt(), 14, 15);
    }

    [Fact]
    public void Two_fingers_pinch_and_twist_and_the_one_left_behind_does_not_drag()
    {
        using var run = new RunningScene();
        var (start, distance) = (run.Rig.MainPosition, run.Rig.Distance);
        var top = run.Rig.MainUp;

        // The places are those after the move: the fingers were 200 pixels apart and are now 220,
        // so the distance shrinks to about 200 / 220 = 0.91.
        run.Scene.OnMove2([new(750, 360), new(530, 360)], [new(10, 0), new(-10, 0)]);
        // One finger moving right after a pinch is the one left on the glass. Its 100 pixels must
        // not turn the view, which the last assertion of the test checks.
        run.Scene.OnMove(Middle, new Vector2(100, 0));
        run.Host.Run(0.5);
        Assert.InRange(run.Rig.Distance / distance, 0.9, 0.93);

        run.Scene.OnMove2([new(740, 370), new(540, 350)], [new(0, 10), new(0, -10)]);
        run.Host.Run(0.5);
        // The fingers, 200 pixels apart, moved 10 each in opposite directions: atan(20 / 200) =
        // 5.71°.
        Assert.Equal(5.71, Vector3.Angle(top, run.Rig.MainUp), 0.05);
        Assert.True(run.OnScreen(top).x < 0, "The picture should have turned anticlockwise, as the fingers did.");
        Assert.Equal(0, Vector3.Angle(start, run.Rig.MainPosition), 0.01);
    }

    [Fact]
    public void Neither_zooming_nor_dragging_takes_the_camera_into_another_body()
    {
        using var run = new RunningScene();
        var station = run.Visit("sat25544");
        // Points from the station back towards the origin, 10° aside, so the camera starts between
        // the station and the Earth and backs away towards the ground.
        var down = Quaternion.AngleAxis(10, Vector3.Up) * -station.LastPosition.Normalized;
        run.Scene.MoveCameraToAlphaThetaDistance(-MathF.Atan2(down.x, down.z), MathF.Asin(down.y), run.Rig.Distance, true);
        run.Settle();

        for (int frame = 0; frame < 400; frame++)
        {
            // The first 100 frames zoom out until the distance is 0.2, and the other 300 drag the
            // view round; either could carry the camera into the Earth.
            if (frame < 100)
                run.Scene.OnWheel(run.Rig.Distance < 0.2f ? -0.5f : 0);
            else
                run.Scene.OnMove(Middle, new Vector2(10, 10));
            run.Host.Step();
            Assert.InRange(run.Rig.MainPosition.Magnitude, 1.029f, 5);
        }
    }

    [Fact]
    public void The_camera_turns_with_the_year_so_that_the_Sun_keeps_its_place()
    {
        using var run = new RunningScene();
        float Phase() => Vector3.Angle(run.Rig.MainPosition, run["sun"].LastPosition);
        float phase = Phase();

        TimeMachineManager.Now = false;
        TimeMachineManager.JD += 91.3;
        // A quarter of a year: 91.3 / 365.25 of a turn is 90°.
        Assert.Equal(90, TurnIn(run, seconds: 0.1), 0.5);
        Assert.Equal(phase, Phase(), 4.0);
    }

    [Fact]
    public void Only_a_swap_of_portrait_and_landscape_changes_the_distance()
    {
        using var run = new RunningScene();
        float distance = run.Rig.Distance;

        Screen.Set(1600, 700, 1);
        run.Host.Step(2);
        // 1600 × 700 is as much a landscape as the first window, so the distance stays; 500 × 1000
        // is upright and multiplies it by 1000 / 500.
        Assert.Equal(distance, run.Rig.Distance);
        Screen.Set(500, 1000, 1);
        run.Host.Step(2);
        Assert.Equal(2 * distance, run.Rig.Distance, 0.001);
        // The interface hears of both changes of size, also of the one that leaves the distance
        // alone.
        Assert.Equal(2, run.Interface.Calls.Count(call => call == "OnOrientationChanged"));
    }

    // In a window of 1280 × 720 a drag from the middle turns the ball, at least as wide as the window, by asin(drag / its
    // radius); for a body more than a screen wide (a of them, at most 7) the turn is scaled by 0.0369a² − 0.3958a + 1.3589,
    // and for a satellite by a further 2a.
    [Theory]
    [InlineData(0.8f, false, 320, 30)]
    [InlineData(3f, false, 540, 30 * 0.5036)]
    [InlineData(5f, false, 900, 30 * 0.3024)]
    [InlineData(9f, false, 1260, 30 * 0.3964)]
    [InlineData(3f, true, 540, 30 * 0.5036 * 6)]
    public void A_drag_turns_the_ball_less_the_larger_the_body_looks(float screens, bool satellite, float drag, double turn)
    {
        using var host = new TestHost();
        var middle = new Vector2(640, 360);

        // Each drag is half the ball's radius, which makes 30° before scaling. The radius is 360
        // pixels times the screens, at least 640: three screens give 1080, and nine count as seven
        // and give 2520.
        Assert.True(new Trackball(screens, satellite).TryRoll(middle, middle + new Vector2(drag, 0), out _, out float angle));
        Assert.Equal(turn, angle, 0.01);
    }

    // A pinch past a limit is held back to a quarter of its step when it aims at the farthest it may go: 0.97 of the
    // nearest distance, 1.4 times the farthest.
    [Theory]
    [InlineData(1.0, 1e4f, 1 - 0.03 / 4)]
    [InlineData(100.0, -1e4f, 100 + 40 / 4.0)]
    public void A_pinch_past_a_limit_gives_like_a_rubber_band(double from, float spread, double to) =>
        Assert.Equal(to, PinchLaw.Zoom(from, spread, screenSize: 0.5f, min: 1, max: 100), 1e-9);

    // From 1280 × 720. A phone turned from wide to upright moves the camera back by the new height over the new width.
    [Theory]
    [InlineData(new[] { 720, 1280 }, 1280 / 720.0)]
    [InlineData(new[] { 720, 1280, 1280, 720 }, 1.0)]
    [InlineData(new[] { 700, 720, 1280, 720 }, 1.0)]
    [InlineData(new[] { 700, 720, 1280, 720, 719, 720, 1280, 720 }, 1.0)]
    [InlineData(new[] { 700, 720, 640, 900, 1000, 600, 600, 800, 1280, 720 }, 1.0)]
    [InlineData(new[] { 700, 720, 1280, 720, 500, 1000 }, 2.0)]
    public void A_window_that_comes_back_to_its_shape_comes_back_to_its_view(int[] sizes, double factor)
    {
        using var run = new RunningScene();
        float distance = run.Rig.Distance;

        // The sizes come in pairs of width and height, and two frames follow each pair so that the
        // scene sees every size on the way. Only the distance at the end is compared, so a factor
        // picked up by an upright window must be undone by the way back.
        for (int i = 0; i < sizes.Length; i += 2)
        {
            Screen.Set(sizes[i], sizes[i + 1], 1);
            run.Host.Step(2);
        }

        Assert.Equal(factor, run.Rig.Distance / distance, 3);
    }

    /// <summary>
    /// Measures the turn between the first and last frame only, as seen from the origin, so a
    /// change of distance or a roll about the line of sight does not count.
    /// </summary>
    static float TurnIn(RunningScene run, double seconds, int rate = 60)
    {
        var before = run.Rig.MainPosition;
        run.Host.Step((int)(seconds * rate), 1.0 / rate);
        return Vector3.Angle(before, run.Rig.MainPosition);
    }
}
