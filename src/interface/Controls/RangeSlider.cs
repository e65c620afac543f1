/*
 * Turns pointer touches into a low and a high value and lays out the thumbs and track to match.
 * OnBegin, OnMove and OnEnd drive it: a touch picks the nearer thumb, Drag marks it as held,
 * stores the new range and reports it. OnLayout only reads Progress, so a range assigned by other
 * code shows at the next layout and raises no event.
 */
namespace Tamu.Interface;

/// <summary>Picks a range within 0 to 1 with a low and a high thumb. A drag moves whichever is nearer.</summary>
public class RangeSlider : SliderBase
{
    public enum Bounds
    {
        Low,
        High,
    }

    public delegate void OnSliderDelegate(RangeSlider who, FloatRange progress, bool moving);

    public delegate void OnSlideEndDelegate(RangeSlider who);

    public OnSliderDelegate? OnChanged;
    public OnSlideEndDelegate? OnSlideEnd;
    public FloatRange Progress = FloatRange.CreateFromBounds(0.25f, 0.75f);
    public Control? normalLow, pressedLow, normalHigh, pressedHigh;

    /// <summary>
    /// The thumb being dragged, or null between drags. OnMove compares against it to notice that
    /// the pointer has crossed over to the other thumb.
    /// </summary>
    Bounds? _lastNearest;

    public override bool HasHorizontalRespond => true;

    /// <summary>
    /// Null when the slider has no length, which spares the division in Fraction. With 200 pixels,
    /// a pointer 50 past the centre gives 50 / 200 + 0.5 = 0.75.
    /// </summary>
    public float? NormalizedCoord(Vector2 pos) => size[Axis] > 0 ? Fraction(pos, size[Axis]) : null;

    /// <summary>
    /// Splits at the middle of the range, and a tie goes to the low thumb. When both thumbs sit at
    /// 0.5, a pointer at 0.6 still takes the high one, so they can be parted again.
    /// </summary>
    public Bounds? CalcNearest(Vector2 pos) => NormalizedCoord(pos) is { } coordinate
        ? coordinate <= (Progress.Low + Progress.High) / 2 ? Bounds.Low : Bounds.High
        : null;

    public void SetProgressByPos(Vector2 pos, Bounds bound)
    {
        if (NormalizedCoord(pos) is not { } coordinate)
            return;
        Progress = bound == Bounds.High
            ? FloatRange.CreateFromBounds(Progress.Low, coordinate)
            : FloatRange.CreateFromBounds(coordinate, Progress.High);
    }

    public override void OnBegin(Vector2 position)
    {
        if (CalcNearest(position) is { } nearest)
            Drag(nearest, position, moving: false);
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        if (CalcNearest(position) is not { } nearest)
            return;
        if (_lastNearest is { } dragged && dragged != nearest)
        {
            // The range collapses onto the thumb that was not held before the drag passes to it.
            // Dragging low from 0.25 to 0.8 with high at 0.75 gives 0.75 to 0.75, then 0.75 to
            // 0.8.
            float other = dragged == Bounds.Low ? Progress.High : Progress.Low;
            Progress = FloatRange.CreateFromBounds(other, other);
        }
        Drag(nearest, position, moving: true);
    }

    public override void OnEnd()
    {
        Hold(null);
        OnChanged?.Invoke(this, Progress, moving: false);
        OnSlideEnd?.Invoke(this);
    }

    public override void OnLayout()
    {
        float length = get_size(in_points: true)[Axis];
        // Clamped because Progress is a public field that may hold values outside 0 to 1. With 200
        // points, 0.25 to 0.75 puts the thumbs at 50 and 150 and makes the track 100 long.
        float low = Scalar.Clamp01(Progress.Low) * length;
        float high = Scalar.Clamp01(Progress.High) * length;
        PlaceThumb(normalLow, low);
        PlaceThumb(pressedLow, low);
        PlaceThumb(normalHigh, high);
        PlaceThumb(pressedHigh, high);
        track?.BorderMin[Axis] = low;
        track?.DesignSize[Axis] = high - low;
    }

    public override bool HitTest(Vector2 position) => HitTest(position, normalLow);

    protected override void OnCreate()
    {
        base.OnCreate();
        normalLow = PrepareThumb("normalLow", normalLow, visible: true);
        normalHigh = PrepareThumb("normalHigh", normalHigh, visible: true);
        pressedLow = PrepareThumb("pressedLow", pressedLow, visible: false);
        pressedHigh = PrepareThumb("pressedHigh", pressedHigh, visible: false);
    }

    void Drag(Bounds bound, Vector2 pointer, bool moving)
    {
        Hold(bound);
        SetProgressByPos(pointer, bound);
        OnChanged?.Invoke(this, Progress, moving);
    }

    void Hold(Bounds? bound)
    {
        _lastNearest = bound;
        ShowThumb(normalLow, pressedLow, bound == Bounds.Low);
        ShowThumb(normalHigh, pressedHigh, bound == Bounds.High);
    }
}
