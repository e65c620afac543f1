/*
 * Checks the ways of showing the scene: true proportions, the enlarged orrery, the information
 * screen and the hint about glasses, and also that a steady frame costs no memory. A test changes
 * the view on a RunningScene, steps the host and compares body sizes, the camera and SolarSystem's
 * state with what they should end as. SetViewMode takes effect at once, while the toggles and
 * InfoAppear animate, so time has to be run before their end can be read. The view states and
 * display mode are static and are shared with the code under test.
 */
namespace Tamu.Marovia.Tests;

public class ViewTests
{
    [Theory]
    [InlineData("saturn", 1.0 / 60)]
    [InlineData("europa", 1.0 / 3)]
    [InlineData("sun", 1.0 / 3)]
    public void The_animated_change_of_view_ends_exactly_where_the_immediate_one_does(string name, double frameTime)
    {
        using var run = new RunningScene();
        var body = run.Visit(name);
        // Reads the bodies anew at each call and copies the numbers into value tuples, so an
        // earlier list stays as it was and compares by value.
        var sizes = () => run.Scene.AllPlanets.ConvertAll(b => (b.Radius, b.RingsRadius, b.LocalMultiplier, b.GlobalMultiplier));

        // The order matters: the scene starts in true proportions, so the first toggle leads to
        // the orrery and the second leads back.
        foreach (bool orrery in new[] { true, false })
        {
            SolarSystem.TryToToggleViewMode();
            // The second call comes while the first change is under way and must do nothing;
            // otherwise the view would turn back at once.
            SolarSystem.TryToToggleViewMode();
            Assert.Equal((orrery, orrery, false), (run.Scene.CurrentViewMode, States.isOrreryMode, SolarSystem.PlanetModeOn));
            // At 1/3 second a frame, 2.5 / frameTime is cut from 7.5 to 7 frames, about 2.33
            // seconds. Such coarse frames show that the end does not depend on a frame falling
            // exactly on it.
            run.Host.Step((int)(2.5 / frameTime), frameTime);
            Assert.Equal(orrery, run.Scene.StateInViewModeAnimation == SolarSystem.State.OrreryMode);
            run.Host.Step((int)(2.5 / frameTime), frameTime);

            Assert.Equal(orrery ? SolarSystem.State.OrreryMode : SolarSystem.State.ProportionalMode, SolarSystem.MRNState);
            Assert.Equal(1, run.Rig.Distance / run.Rig.OptimalDistance, 0.001);
            Assert.Equal(body.RealRadius * (orrery ? body.MultRadius : 1), body.Radius);
            var animated = sizes();
            // Sets the mode the animation has just reached, this time at once. Any size the
            // animation left slightly off would change here and differ from the list taken before.
            run.Scene.SetViewMode(orrery);
            Assert.Equal(sizes(), animated);
        }
    }

    [Fact]
    public void The_orrery_unfolds_only_the_selected_planet_s_moons_and_scales_every_planet_alike()
    {
        using var run = new RunningScene();
        run.Visit("europa");
        var (jupiter, io) = (run["jupiter"], run["io"]);
        float ioBefore = io.GlobalMultiplier;

        run.Scene.SetViewMode(true);
        Assert.Equal(SolarSystem.State.OrreryMode, SolarSystem.MRNState);
        // The planets share Jupiter's base multiplier, although it is Jupiter's moon that is
        // selected.
        foreach (string planet in new[] { "mercury", "earth", "saturn", "neptune" })
            Assert.Equal(jupiter.BaseGlobalMultiplier, run[planet].GlobalMultiplier);
        // Moons of other planets shrink to 0, while io, a sibling of the selected europa, keeps
        // the multiplier it had.
        Assert.Equal([0, 0, ioBefore], new[] { run["moon"], run["titan"], io }.Select(body => body.GlobalMultiplier));
        Assert.Equal(io.RealRadius * io.MultRadius, io.Radius);

        run.Scene.SetViewMode(false);
        Assert.All(run.Scene.AllPlanets, body => Assert.Equal(1, body.GlobalMultiplier));
        Assert.False(States.isOrreryMode);
    }

    [Fact]
    public void The_wheel_waits_for_a_change_of_view_and_then_goes_on_from_its_end()
    {
        using var run = new RunningScene();
        run.Host.Drag(RunningScene.Middle, RunningScene.Middle + new Vector2(50, 0));

        run.Scene.ToggleViewMode();
        // Each turn also advances a frame, which brings the loop to its end. None of these turns
        // may count, nor be saved up for later.
        while (!SolarSystem.PlanetModeOn)
            run.Host.TurnWheel(RunningScene.Middle, -1);
        run.Host.TurnWheel(RunningScene.Middle, -1);
        run.Host.Run(1);

        // One notch beyond the optimal distance. Turns saved from the loop would add up and leave
        // this range.
        Assert.InRange(run.Rig.Distance / run.Rig.OptimalDistance, 1.05, 1.15);
    }

    [Fact]
    public void The_information_screen_faces_the_lit_side_turns_the_body_and_gives_the_view_back()
    {
        using var run = new RunningScene();
        var earth = run["earth"];
        var before = run.Rig.MainPosition;

        run.Scene.InfoAppear(true);
        // Dragged while the screen is still opening; the camera must nevertheless settle at its
        // angle of 36 degrees from the Sun.
        run.Host.Drag(RunningScene.Middle, RunningScene.Middle + new Vector2(200, 0));
        run.Settle();
        Assert.Equal((SolarSystem.State.InfoScreen, "ShowInfoPanel"), (SolarSystem.MRNState, run.Interface.Calls[^1]));
        Assert.Equal(36, Vector3.Angle(run.Rig.MainPosition, run["sun"].LastPosition), 0.5);
        Assert.Equal(0, run["moon"].Visibility);

        var camera = run.Rig.MainPosition;
        // The point of the surface that faces the camera, kept in the body's own coordinates, so
        // that transforming it back after the drag tells where the turn has carried it.
        var nearSide = earth.SurfaceTransform!.InverseTransformPoint(camera.Normalized);
        run.Host.Drag(RunningScene.Middle, RunningScene.Middle + new Vector2(100, 100));
        run.Host.Run(1);
        Assert.Equal(0, Vector3.Distance(camera, run.Rig.MainPosition), 0.001);
        // The point has moved right and up, as the drag did, while the camera stayed in place:
        // here a drag turns the body.
        Assert.True(run.OnScreen(earth.SurfaceTransform.TransformPoint(nearSide)) is { x: > 20, y: > 20 });

        run.Scene.InfoAppear(false);
        run.Settle();
        Assert.Equal(SolarSystem.State.ProportionalMode, SolarSystem.MRNState);
        Assert.Equal(0, Vector3.Distance(before, run.Rig.MainPosition), 0.001);
    }

    [Fact]
    public void The_information_screen_shows_the_body_round_in_the_middle_of_the_room_its_panels_leave()
    {
        using var run = new RunningScene();
        var earth = run["earth"];
        run.Scene.InfoInsets = new Tamu.Insets(60, 540, 56, 0);
        run.Scene.InfoAppear(true);
        run.Settle();
        run.Host.Step(1, 0.1);

        var (eye, centre) = (run.Rig.MainPosition, earth.LastPosition);
        var axis = (centre - eye).Normalized;
        float d = Vector3.Distance(centre, eye), r = earth.Radius;
        // The visible edge of a sphere is a circle nearer to the eye than the centre by r²/d, with
        // radius r·√(d² − r²)/d. For r = 1 and d = 2 it lies 0.5 in front of the centre and has
        // radius 0.866. Projecting the ends of the diameter instead would give a wrong outline.
        Vector2 Limb(Vector3 side)
        {
            // The body is off the middle of the view, so the camera's axes are not quite square to
            // the line of sight; the part along that line is taken out.
            var across = (side - axis * Vector3.Dot(side, axis)).Normalized;
            return run.OnScreen(centre - axis * (r * r / d) + across * (r * MathF.Sqrt(d * d - r * r) / d));
        }

        Vector2 right = Limb(run.Rig.MainRotation * Vector3.Right), left = Limb(run.Rig.MainRotation * Vector3.Left);
        Vector2 top = Limb(run.Rig.MainRotation * Vector3.Up), bottom = Limb(run.Rig.MainRotation * Vector3.Down);
        Vector2 middle = run.OnScreen(centre);
        // Half the difference of opposite insets: (60 − 540) / 2 = −240 across and (0 − 56) / 2 =
        // −28, downwards.
        Assert.Equal((-240, -28), (MathF.Round(middle.x), MathF.Round(middle.y)));
        // Height over width of the outline. Perspective stretches a sphere that is merely seen
        // aside from the axis, so a ratio of 1 needs the lens shift, which must be zero again
        // after closing.
        Assert.Equal(1, (top.y - bottom.y) / (right.x - left.x), 0.002);

        run.Scene.InfoAppear(false);
        run.Settle();
        Assert.Equal(Vector2.Zero, run.Rig.LensShift);
    }

    [Fact]
    public void The_hint_about_glasses_leaves_after_four_seconds_or_when_the_window_changes()
    {
        using var run = new RunningScene();
        static bool Shown() => SceneObject.Find("/StereoInfo") is not null;

        run.Scene.ShowStereoInfo();
        run.Host.Run(3.9);
        Assert.Contains("glasses", SceneObject.Find("/StereoInfo")!.GetComponent<TextMesh>()!.Text);
        run.Host.Run(0.2);
        Assert.False(Shown());

        run.Scene.ShowStereoInfo();
        // Swapped to an upright window long before the four seconds are over, so only the change
        // of size can remove the hint.
        Screen.Set(720, 1280, 1);
        run.Host.Step();
        Assert.False(Shown());
    }

    [Theory]
    [InlineData(true, "earth", 0, false)]
    [InlineData(false, "saturn", 0, true)]
    [InlineData(false, "sun", 4e10f, false)]
    [InlineData(false, "sun", 1.7e14f, false)]
    public void A_steady_frame_allocates_nothing(bool orrery, string body, float distance, bool anaglyph)
    {
        using var run = new RunningScene(orrery);
        run.Visit(body);
        // A distance of 0 in the data means staying where the visit put the camera.
        if (distance > 0)
            SkyTests.Look(run, distance, towards: new Vector3(0, -0.35f, 1));
        if (anaglyph)
            States.displayMode = States.DisplayMode.Anaglyph;
        // Loading textures allocates, so the wait must come before the measurement; the fling then
        // keeps the camera turning, to measure more than a still picture.
        run.Host.StepUntil(run[body].TexturesPrepared);
        run.Host.Drag(RunningScene.Middle, RunningScene.Middle + new Vector2(30, 0), fling: true);
        run.Host.Run(1);

        // The least of several, because a texture may still arrive or an orbit's cache grow in any one of them.
        long least = long.MaxValue;
        for (int round = 0; round < 10; round++)
        {
            // Counts this thread's allocations and no others, so work done on another thread does
            // not show here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step(10);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
