/*
 * Tests animation curves, and clips played by an AnimationPlayer while a test host steps time by
 * set amounts. Clips write their sampled value to one shared field and most events add their text
 * to a shared list, so a test plays a clip, steps the host and reads both. Initialisers run in
 * order, so the host exists before the player's object is made.
 */
namespace Tamu.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    readonly TestHost host = new();
    readonly AnimationPlayer player = new SceneObject("player").AddComponent<AnimationPlayer>();
    readonly List<string> raised = [];
    float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1.5 a quarter of the span from 1 to 3 has passed: straight gives 10 + 0.25 × 10 = 12.5,
    /// eased 3 × 0.25² − 2 × 0.25³ = 0.15625, hence 11.5625.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(1.5f, 11.5625f, 12.5f)]
    [InlineData(2, 15, 15)]
    [InlineData(3, 20, 20)]
    [InlineData(9, 20, 20)]
    public void A_curve_eases_or_runs_straight_between_its_keys_and_is_level_outside(float time, float eased, float straight)
    {
        Assert.Equal(eased, AnimationCurve.EaseInOut(1, 10, 3, 20).Evaluate(time), 4);
        Assert.Equal(straight, AnimationCurve.Linear(1, 10, 3, 20).Evaluate(time), 4);
    }

    [Theory]
    [InlineData(WrapMode.Once, 10, false, "early late")]
    [InlineData(WrapMode.ClampForever, 10, true, "early late")]
    [InlineData(WrapMode.Loop, 5, true, "early late early late early")]
    public void One_long_frame_skips_no_event(WrapMode wrapMode, float expected, bool stillPlaying, string events)
    {
        var clip = Ramp(0.1f);
        clip.AddEvent(new AnimationEvent(0.08f, Note, "late"));
        clip.AddEvent(new AnimationEvent(0.02f, Note, "early"));
        player.Play("clip", clip, wrapMode: wrapMode);

        // A frame of 0.25 covers two and a half passes of the 0.1 clip, so Loop stops at 5, past a
        // third "early" but short of a third "late". Events come by time, though "late" was added
        // first.
        host.Step(1, 0.25);

        Assert.Equal(expected, value, 3);
        Assert.Equal(stillPlaying, player.IsPlaying("clip"));
        Assert.Equal(events, string.Join(' ', raised));
    }

    [Fact]
    public void A_resting_host_is_woken_where_a_held_value_starts_to_move_again_and_at_each_event()
    {
        // Shown for ten seconds: in over the first, held, out over the last.
        var clip = new AnimationClip();
        clip.SetCurve(new AnimationCurve(new(0, 0), new(1, 0.8f), new(9, 0.8f), new(10, 0)), shown => value = shown);
        clip.AddEvent(new AnimationEvent(5, Note, "half"));
        player.Play("clip", clip, wrapMode: WrapMode.ClampForever);
        host.Run(1.1);

        // From 1.1 it is 3.9 to the event at 5, then 4 to the key at 9 where the value starts to
        // fall. Past 10 nothing changes any more, so the last rest lasts the full 30.
        Assert.Equal((3.9, "half"), (Math.Round(host.Rest(longest: 30), 2), string.Join(' ', raised)));
        Assert.Equal((4, 0.8f), (Math.Round(host.Rest(longest: 30), 2), value));
        host.Run(1.1);
        Assert.Equal((0, 30), (value, Math.Round(host.Rest(longest: 30), 2)));
    }

    [Fact]
    public void A_clip_stops_only_the_one_on_its_own_layer()
    {
        player.Play("first", Ramp(1), layer: 1);
        player.Play("beside", Ramp(1), layer: 2);
        player.Play("second", Ramp(1), layer: 1);

        Assert.Equal([false, true, true], new[] { "first", "beside", "second" }.Select(player.IsPlaying));
    }

    [Fact]
    public void An_event_can_finish_its_own_clip()
    {
        var clip = Ramp(1);
        clip.AddEvent(new AnimationEvent(0.1f, happening => player.Finish(happening.Data), "clip"));
        clip.AddEvent(new AnimationEvent(0.15f, Note, "never"));
        player.Play("clip", clip, wrapMode: WrapMode.ClampForever);

        // The first frame passes both 0.1 and 0.15, yet finishing at the first event drops the
        // second and leaves the curve at its end value.
        host.Step(2, 0.2);

        Assert.Equal(10, value);
        Assert.False(player.IsPlayingAny);
        Assert.Empty(raised);
    }

    AnimationClip Ramp(float seconds)
    {
        var clip = new AnimationClip();
        clip.SetCurve(AnimationCurve.Linear(0, 0, seconds, 10), sampled => value = sampled);
        return clip;
    }

    void Note(AnimationEvent happening) => raised.Add(happening.Data);
}
