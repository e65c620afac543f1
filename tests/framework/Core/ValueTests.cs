/*
 * Checks small helpers that hold or change values: reference counts, ranges, enum stepping and
 * animators. The tests are independent of each other; those on counts also check App.Errors,
 * because some misuse is logged and some is only told by the returned number.
 */
namespace Tamu.Tests;

public class ValueTests : EngineTest
{
    enum Signed
    {
        Low = -1,
        Middle,
        High,
    }

    [Fact]
    public void An_identifier_keeps_its_first_object_until_the_last_user_has_gone()
    {
        var table = new IdentifiedRefCounting<string, int[]>();
        int[] first = [1];
        // The second array only raises the count of "a" to 2; the first stays cached. The count
        // can be lowered by object or by identifier, here to 1 and then 0.
        Assert.Equal([1, 2], [table.IncrementRefCount("a", first), table.IncrementRefCount("a", [2])]);
        Assert.Same(first, table.GetCachedObj("a"));
        Assert.Equal([1, 0], [table.DecrementRefCount(first), table.DecrementRefCount("a")]);
        // With the entry gone, lowering by object gives int.MinValue, as does a null identifier,
        // and neither logs.
        Assert.Equal([int.MinValue, int.MinValue], [table.DecrementRefCount(first), table.IncrementRefCount(null, first)]);
        Assert.Empty(App.Errors);

        Assert.Equal([0, 0], [table.DecrementRefCount("a"), table.IncrementRefCount("b", null)]);
        Assert.Null(table.GetCachedObj("b"));
        Assert.Equal(2, App.Errors.Length);
    }

    [Fact]
    public void Equal_objects_are_counted_apart()
    {
        var counts = new RefCounting<Version>();
        // Version compares by value, so a table keyed by equality would count the twin as 3
        // instead of 1.
        Version one = new(1, 0), twin = new(1, 0);
        Assert.Equal([1, 2, 1], [counts.IncrementRefCount(one), counts.IncrementRefCount(one), counts.IncrementRefCount(twin)]);
        Assert.Equal([1, 0, 0], [counts.DecrementRefCount(one), counts.DecrementRefCount(one), counts.DecrementRefCount(one)]);
        Assert.Single(App.Errors);
    }

    [Fact]
    public void Ranges_that_touch_intersect_and_ranges_apart_do_not()
    {
        Assert.True(new FloatRange(0, 2).Intersect(new(2, 3), out var shared));
        Assert.Equal("(2 ; 2)", shared.ToString());
        Assert.False(DoubleRange.CreateFromBounds(0, 1).Intersect(new(2, 3), out var none));
        Assert.Equal(default, none);
    }

    [Fact]
    public void Enumerations_step_round_in_the_order_of_their_values() =>
        Assert.Equal([Signed.Middle, Signed.Low, Signed.Low], [Signed.Low.Next(), Signed.High.Next(), ((Signed)9).Next()]);

    [Fact]
    public void Animators_run_in_sequence_and_side_by_side()
    {
        var seen = new List<float>();
        var both = Animator.Parallel(Animator.Single(() => seen.Add(-1)), Animator.Lerp(3, 3, 1, seen.Add));
        var queue = Animator.Queue(Animator.Lerp(0, 1, 2, seen.Add), both);
        // The third argument of Lerp is a speed: 0.125 s at 2 per second adds 0.25, so four
        // updates reach 1. The parallel pair has not yet run by then.
        for (int i = 0; i < 4; i++)
            queue.Update(0.125f);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1], seen);

        queue.Update(0.125f);
        queue.Update(0.125f);
        Assert.True(queue.HasEnded);
        // A Lerp from 3 to 3 has no way to go and reports no value, leaving only the -1.
        Assert.Equal([-1], seen[4..]);
    }

    [Fact]
    public void A_newer_change_takes_over_an_animated_value()
    {
        var values = new List<float>();
        var outcomes = new List<string>();
        var animated = new FrameAnimatedFloat(2, values.Add, Dispatcher.Instance);
        Assert.Equal([2], values);

        animated.ChangeValue(10, 1, arrived => outcomes.Add($"first {arrived}"));
        App.Run(0.5);
        // Half of the one second has passed, so the value is midway between 2 and 10. The next
        // change starts from there and tells the first callback false.
        Assert.Equal(6, animated.Value, 0.01);
        animated.ChangeValue(5, 1, arrived => outcomes.Add($"second {arrived}"));
        App.Run(1.1);
        Assert.Equal(["first False", "second True"], outcomes);
        Assert.Equal((5, 5), (values[^1], animated.Value));
    }
}
