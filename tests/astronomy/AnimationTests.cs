/*
 * Pins down how an AnimatedFloat moves from a start to a target over a duration, and when it calls
 * OnFinish. xUnit builds a new instance for each test, so the value and the count of finishes
 * start afresh. Update takes the time elapsed since the last call, not a total, and tuple elements
 * are evaluated left to right, so a count read after an Update includes its effect.
 */
namespace Tamu.Astronomy.Tests;

public class AnimationTests
{
    readonly AnimatedFloat value = new();
    int finishes;

    public AnimationTests() => value.OnFinish = () => finishes++;

    [Fact]
    public void A_value_arrives_and_finishes_one_update_later()
    {
        Assert.Equal((0, 0), (value.Update(1), finishes));
        value.StartAnimation(10, 0, Curve.Linear, 2);
        Assert.Equal((5, 0.5f), (value.Update(1), value.Progress));
        // On arrival the value is still processing; the next update, even one of zero length, ends
        // it and calls OnFinish.
        Assert.Equal((10, true, 0), (value.Update(1), value.Processing, finishes));
        Assert.Equal((10, false, 1), (value.Update(0), value.Processing, finishes));
    }

    [Fact]
    public void An_animation_of_no_length_finishes_at_once()
    {
        value.StartAnimation(10, 0, Curve.InCubic, 0);
        Assert.Equal((10, false, 1), (value.Current, value.Processing, finishes));
    }

    [Fact]
    public void A_stopped_value_stays_put_and_finishes_only_once()
    {
        value.StartAnimation(10, 0, Curve.Linear, 2);
        value.Update(1);
        // Stopping calls OnFinish itself, without waiting for an update.
        value.StopAnimation();
        Assert.Equal((5, 1), (value.Current, finishes));
        Assert.Equal((10, 10, 1), (value.Update(1), value.Update(1), finishes));
    }

    [Fact]
    public void An_animation_started_on_finishing_advances_in_the_same_update()
    {
        value.StartAnimation(10, 0, Curve.Linear, 1);
        // The second update finishes the first animation, starts this one and spends its whole
        // second on it: 10 − 10 / 4 = 7.5.
        value.OnFinish = () => value.StartAnimation(0, 10, Curve.Linear, 4);
        value.Update(1);
        Assert.Equal((7.5f, true), (value.Update(1), value.Processing));
    }

    [Theory]
    [InlineData(Curve.NonLinear, 0.146447, 0.853553)]
    [InlineData(Curve.InOutQuad, 0.125, 0.875)]
    [InlineData(Curve.InOutCubic, 0.0625, 0.9375)]
    [InlineData(Curve.InQuad, 0.0625, 0.5625)]
    [InlineData(Curve.OutQuad, 0.4375, 0.9375)]
    [InlineData(Curve.InCubic, 0.015625, 0.421875)]
    [InlineData(Curve.OutCubic, 0.578125, 0.984375)]
    public void A_curve_eases_its_first_and_third_quarter(Curve curve, double first, double third)
    {
        // From 0 to 1 over 4, steps of 1 and then 2 land on 0.25 and 0.75; InQuad gives their
        // squares, 0.0625 and 0.5625.
        value.StartAnimation(1, 0, curve, 4);
        Assert.Equal(first, value.Update(1), 1e-6);
        Assert.Equal(third, value.Update(2), 1e-6);
    }
}
