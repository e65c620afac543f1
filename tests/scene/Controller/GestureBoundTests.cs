namespace Tamu.Marovia.Tests;

public class GestureBoundTests
{
    // A body too small to see takes 0.025 of its distance's logarithm a pixel.
    const double PerPixel = 0.025;

    /// <summary>Limits 2 and 1000: the step stops at 1.94 and 1400, and is held back to a quarter there.</summary>
    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(100, 1.5, 75.485)]
    [InlineData(2.1, 1.97, 2.026875)]
    [InlineData(100, 2000, 425)]
    public void A_step_that_ends_past_a_limit_is_held_back_as_a_whole(double distance, double aim, double expected)
    {
        float spread = (float)(Math.Log(distance / aim) / PerPixel);
        Assert.Equal(expected, PinchLaw.Zoom(distance, spread, screenSize: 0, min: 2, max: 1000), 3);
    }

    [Fact]
    public void A_fling_let_go_within_the_instant_of_its_last_move_does_not_spin_the_view()
    {
        using var run = new RunningScene();
        var start = run.Rig.MainPosition;

        run.Scene.OnSlide(RunningScene.Middle, new Vector2(60, 0), deltaTime: 0);
        run.Host.Run(1);

        Assert.False(run.Scene.AutoMove);
        Assert.Equal(0, Vector3.Angle(start, run.Rig.MainPosition), 0.01);
    }
}
