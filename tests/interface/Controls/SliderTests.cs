/*
 * Checks how one-thumb and two-thumb sliders turn pointer positions into progress from 0 to 1.
 * Each test shows a slider of known width in the middle of the stage and drags or clicks at
 * offsets from its centre, so the expected progress is (offset + half the track) / track length,
 * held within 0 and 1. Where reports matter, changes and the end of the slide go into one list,
 * with null standing for the end, so their order is checked as well.
 */
namespace Tamu.Interface.Tests;

public sealed class SliderTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_slider_follows_the_pointer_along_its_inset_track_and_ends_with_a_still_report()
    {
        var slider = stage.Show<Slider>(slider =>
            slider.AsSlider().CenterX().Wide(220).GetChild<Control>("track")!.BorderMin.x = 10);
        // The same inset on both sides leaves a track of 220 - 2 * 10 = 200, from -100 to 100.
        slider.TrackBorderMax = slider.TrackBorderMin;
        List<(double, bool)?> reports = [];
        slider.OnChanged = (_, progress, moving) => reports.Add((progress, moving));
        slider.OnSlideEnd = _ => reports.Add(null);

        stage.Host.Drag(Stage.At(slider, -115), Stage.At(slider, 50), frames: 1);

        // The press at -115 lies left of the track and is held to 0; 50 gives (50 + 100) / 200 =
        // 0.75. The release repeats the last value as not moving before the end is told.
        Assert.Equal([(0, false), (0.75, true), (0.75, false), null], reports);
        Assert.Equal((50, 150), (slider.normal!.position.x, slider.track!.size.x));
    }

    /// <summary>A slider or track of no length has no place for the pointer, and still says that the gesture ended.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 10)]
    [InlineData(10, 10)]
    public void A_slider_without_a_track_length_keeps_its_value(float width, float trackBorder)
    {
        // The three cases give track lengths of 0, 20 - 2 * 10 = 0 and 10 - 2 * 10 = -10, none of
        // which the pointer's offset can be divided by. Progress therefore stays at the 0.5 it
        // starts with.
        var slider = stage.Show<Slider>(slider =>
            slider.AsSlider().CenterX().Wide(width).GetChild<Control>("track")!.BorderMin.x = trackBorder);
        slider.TrackBorderMax = slider.TrackBorderMin;
        List<(double, bool)?> reports = [];
        slider.OnChanged = (_, progress, moving) => reports.Add((progress, moving));
        slider.OnSlideEnd = _ => reports.Add(null);

        stage.Host.Drag(Stage.At(slider, 0), Stage.At(slider, 3), frames: 1);

        Assert.Equal([(0.5, false), (0.5, true), (0.5, false), null], reports);
    }

    [Fact]
    public void A_range_slider_moves_the_nearer_thumb_and_the_low_one_on_a_tie()
    {
        var slider = stage.Show<RangeSlider>(slider => slider.AsRangeSlider().CenterX().Wide(200));
        stage.Click(slider);
        Assert.Equal((0.5f, 0.75f), (slider.Progress.Low, slider.Progress.High));

        // The press at 50 is progress 0.75, right on the high thumb. The pointer then leaves the
        // track, which ends at 100, so progress stops at 1.
        stage.Host.Drag(Stage.At(slider, 50), Stage.At(slider, 300));
        Assert.Equal((0.5f, 1), (slider.Progress.Low, slider.Progress.High));
        Assert.Equal((0, 100, 50), (slider.normalLow!.position.x, slider.normalHigh!.position.x, slider.track!.position.x));
    }

    [Fact]
    public void A_thumb_dragged_past_the_other_hands_the_drag_over()
    {
        var slider = stage.Show<RangeSlider>(slider => slider.AsRangeSlider().CenterX().Wide(200));
        // The press at 0.25 takes the low thumb. It stops on reaching the high one at 0.75, which
        // goes on with the pointer to 1.
        stage.Host.Drag(Stage.At(slider, -50), Stage.At(slider, 100), frames: 30);

        Assert.Equal((0.75f, 1), (slider.Progress.Low, slider.Progress.High));
    }
}
