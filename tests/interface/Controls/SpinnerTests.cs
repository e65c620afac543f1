/*
 * Checks the motion of the drum and of the curved roll: where they come to rest, how presses,
 * bounds and flings change their speed, and what they draw or report. The constructor puts one
 * Spinner on the stage for all tests, and most of them set its position and speed directly, then
 * run the host until it is still. The roll test shows its own StraightRoll, whose plain geometry
 * makes pointer distances easy to convert.
 */
namespace Tamu.Interface.Tests;

public sealed class SpinnerTests : IDisposable
{
    readonly Stage stage = new();
    readonly Spinner drum;

    public SpinnerTests()
    {
        drum = stage.Show<Control>(holder => holder.Fill().AddSpinner("Drum", height: 80)).GetChild<Spinner>("Drum")!;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At rest 23.5 goes to the nearest step, 20, but moving forward it goes on to 30. Just beside
    /// a step the direction gives way: 20.9 falls back to 20 and 29.95 returns to 30. A fast turn
    /// still ends on a multiple of 10.
    /// </summary>
    [Theory]
    [InlineData(23.5, 0, 20)]
    [InlineData(23.5, 1, 30)]
    [InlineData(20.9, 1, 20)]
    [InlineData(29.95, -1, 30)]
    [InlineData(0, 700, 410)]
    public void A_drum_comes_to_rest_on_a_step(double value, double speed, double rest)
    {
        (drum.sliderPos, drum.sliderSpeed, drum.discretization) = (value, speed, 10);
        // The target is worked out before any frame has run, and the motion then has to end on
        // exactly that value.
        Assert.Equal(rest, drum.InertionTarget());

        stage.Host.Run(3);
        Assert.Equal((rest, 0), (drum.sliderPos, drum.sliderSpeed));
    }

    [Fact]
    public void A_fling_turns_on_until_a_press_stops_it_and_can_be_resumed()
    {
        drum.physicsType = Spinner.PhysicsType.INFINITE_INNERTION;
        // The pointer covers 50 in 10 frames, so 5 a frame; at 60 frames a second that is the 300
        // expected next.
        stage.Host.Drag(Stage.At(drum, 0, -25), Stage.At(drum, 0, 25), frames: 10, fling: true);
        Assert.Equal(300, drum.sliderSpeed, 1);

        stage.Click(drum);
        Assert.Equal(0, drum.sliderSpeed);

        drum.sliderSpeed = 50;
        // Stop has to remember the speed it found, or Continue could not bring back 50.
        drum.Stop();
        drum.Continue();
        Assert.Equal(50, drum.sliderSpeed);
    }

    /// <summary>
    /// The first case starts at rest beyond the bound and is pulled back to 0; the second runs up
    /// to the bound and must not pass it.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(-200, 500)]
    public void A_bound_brings_the_drum_to_rest_on_it_from_either_side(double value, double speed)
    {
        (drum.physicsType, drum.maximalPos) = (Spinner.PhysicsType.BORDER_SLOWDOWN, 0);
        (drum.sliderPos, drum.sliderSpeed) = (value, speed);
        stage.Host.Run(1);

        Assert.Equal((0, 0), (drum.sliderPos, drum.sliderSpeed));
    }

    [Fact]
    public void The_strip_shifts_with_the_value_and_shows_the_blurred_band_of_its_speed()
    {
        (drum.sliderPos, drum.sliderSpeed, drum.uv_blur_levels) = (-60, -500, 3);
        // Called directly, without a step, so that motion cannot change the values just set.
        drum.SetUV();

        Assert.Equal(new Vector2(-3, 0.75f), drum.Mesh!.Uv[2]);
    }

    [Fact]
    public void A_roll_follows_the_pointer_lands_on_a_whole_item_and_reports_the_nearest_tap()
    {
        var roll = stage.Show<StraightRoll>(roll => roll.Sized(500, 60).AtTop().TakingInput());
        stage.Host.Press(Stage.At(roll, 100));
        stage.Host.MovePointer(Stage.At(roll, -30));
        // The pointer went 130 to the left for 1.3 items, so an item takes up 100 and dragging
        // left scrolls forward.
        Assert.Equal(1.3, roll.scrollPosition, 1);

        // A last move of only 1 leaves little speed at the release, so the roll settles on the
        // nearest item instead of gliding on.
        stage.Host.MovePointer(Stage.At(roll, -31));
        stage.Host.Release();
        stage.Host.Run(3);
        Assert.Equal(1, roll.scrollPosition, 4);
        Assert.Null(roll.GetItem(-1));

        stage.Host.Click(Stage.At(roll, 110));
        Assert.Equal(4, roll.Clicked);
    }

    /// <summary>
    /// Lays items on a level line as long as the 500 wide roll and at half its height of 60, all of
    /// one size, so scrolling is in proportion to pointer travel.
    /// </summary>
    sealed class StraightRoll : CurveRoll
    {
        public int? Clicked;

        public override Control CreateItem(int index) => new SceneObject().AddComponent<Control>();

        public override void OnItemClick(int index) => Clicked = index;

        public override Vector2 CurveOffset(float progress) => new(500 * progress, 30);

        public override Vector2 CurveSize(float progress) => new(40, 40);
    }
}
