/*
 * Checks how values between and beyond keys are computed, and how an animation drives a component.
 * The curve tests build keys by hand, let Helper2 derive their missing parts, then compare sampled
 * values with numbers worked out on paper. The last test runs an animation against a private
 * Receiver component that records the events it gets.
 */
using Liba;

namespace Tamu.Scene.Tests;

public sealed class KeyframeTests
{
    /// <summary>
    /// The keys describe (t - 10)², which ends at 4 with speed 4. At 14 LINEAR gives 4 + 2 · 4 =
    /// 12, at 15 OFFSET gives two whole rises plus 1, so 9, and at 12.5 OSCILLATE mirrors to 11.5,
    /// so 2.25.
    /// </summary>
    [Theory]
    [InlineData(Behavior.CONSTANT, 99, 4)]
    [InlineData(Behavior.LINEAR, 14, 12)]
    [InlineData(Behavior.REPEAT, 15, 1)]
    [InlineData(Behavior.OSCILLATE, 12.5f, 2.25f)]
    [InlineData(Behavior.OSCILLATE, 14.5f, 0.25f)]
    [InlineData(Behavior.OFFSET, 15, 9)]
    public void A_parabola_from_10_to_12_goes_on_as_its_behaviour_says(Behavior after, float time, float expected)
    {
        var curve = new Liba.Curve { Keys = [new(10, 0, 0, 0, 0), new(12, 4, 0, 0, 0)], PostBehave = after };
        Helper2.CalculateKeysByTimeAndValue(curve.Keys, 0, 1);
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Values_and_speeds_give_the_times_at_which_steady_acceleration_reaches_them()
    {
        // From rest to 4 at a speed of 4 takes 2 s; on to 5, slowing to rest, another half second.
        List<Key<float>> keys = [new(0, 0, 0, 0, 0), new(0, 4, 4, 0, 0), new(0, 5, 0, 0, 0)];
        // Fills in the times within the list itself, so it has to run before the curve is built
        // from these keys.
        Helper2.CalculateKeysByValueAndSpeed(keys);
        var curve = new Liba.Curve(keys);
        Assert.Equal([0, 2, 2.5f], keys.Select(key => key.Time));
        Assert.Equal([0, 1, 4, 5], new[] { 0, 1, 2, 2.5f }.Select(curve.Evaluate));
    }

    /// <summary>
    /// The keys rise 5 a second from 10 at time 1. At time 0 LINEAR therefore runs on to 5 in the
    /// double envelope, while the float one stays at 10.
    /// </summary>
    [Theory]
    [InlineData(Behavior.LINEAR, 0, 10, 5)]
    [InlineData(Behavior.CONSTANT, 0, 10, 10)]
    [InlineData(Behavior.REPEAT, 4, 15, 15)]
    [InlineData(Behavior.OSCILLATE, 3.5f, 17.5f, 17.5f)]
    [InlineData(Behavior.OSCILLATE, 5.5f, 12.5f, 12.5f)]
    public void Straight_blends_hold_their_ends_but_the_double_one_runs_on(Behavior outside, float time, float held, double run)
    {
        var single = new EnvelopeLinearFloat { Keys = [new(1, 10), new(3, 20)], PreBehave = outside, PostBehave = outside };
        var twice = new EnvelopeDouble { Keys = [new(1, 10), new(3, 20)], PreBehave = outside, PostBehave = outside };
        Assert.Equal(held, single.Evaluate(time), 1e-5f);
        Assert.Equal(run, twice.Evaluate(time), 1e-5);
    }

    [Fact]
    public void Tangent_keys_give_a_cubic_with_those_slopes()
    {
        // Slope 0 at the start and 45°, a slope of 1, at time 3 give t³ / 27.
        TangentKey<float>[] flatThenSteep = [new(0, 0, 0, 0, TangentType.Smooth), new(3, 1, 45, 0, TangentType.Smooth)];
        var envelope = new EnvelopeMayaVector3(Helper2.TangentToEquationsOfMotionVector3(flatThenSteep, flatThenSteep, flatThenSteep, false));
        Assert.Equal(1.5f * 1.5f * 1.5f / 27, envelope.Evaluate(1.5f).z, 1e-5f);
        // Lists of unequal length yield null, not an exception.
        Assert.Null(Helper2.TangentToEquationsOfMotionVector3(flatThenSteep, flatThenSteep, [], false));
    }

    [Fact]
    public void A_switch_changes_just_after_an_inner_key()
    {
        var envelope = new EnvelopeBoolean { Keys = [new(0, false), new(1, true), new(2, false)] };
        // At exactly 1 the earlier value still holds, but the last key's own value already counts
        // at 2.
        Assert.Equal([false, false, true, false], new[] { -1, 1, 1.5f, 2 }.Select(envelope.Evaluate));
    }

    [Fact]
    public void An_animation_writes_its_member_and_fires_each_event_once_a_sweep()
    {
        using var host = new TestHost();
        var receiver = new SceneObject().AddComponent<Receiver>();
        var slide = new EnvelopeVector3 { Keys = [new(0, Vector3.Zero), new(2, Vector3.Up)] };
        var animation = new Liba.Animation { Commands = { new Command(receiver) { events = { new(1, "Hear", "a"), new(2, "Hear", "z") } } } };
        animation.Add(new PrimitiveAnimation(receiver, "Transform|LocalPosition", slide));

        animation.AddTime(1);
        Assert.Equal(0.5f, receiver.Transform.Position.y);
        // One second was played of two, so adding 5 overshoots the end by 4, which is returned.
        Assert.Equal(4, animation.AddTime(5));
        animation.AddTime(1);
        Assert.Equal("az", receiver.Heard);

        animation.Time = 0;
        // Five seconds hold two whole loops of two, the value returned. Only "aza" is added, so
        // loops passed within one call do not each fire their events.
        Assert.Equal(2, animation.AddTimeCycle(5));
        Assert.Equal("azaza", receiver.Heard);
    }

    sealed class Receiver : Component
    {
        public string Heard = "";

        /// <summary>
        /// Reached through the name "Hear" in the events, so renaming it means changing those
        /// strings too.
        /// </summary>
        void Hear(Command.Event e) => Heard += e.Data;
    }
}
