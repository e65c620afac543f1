/*
 * Keeps one value in step with a pointer and draws it as a thumb and a filled track. Touches go
 * through SetProgressByPos, which works in pixels, while OnLayout turns Progress back into points.
 * OnCreate must have run first, since it finds the thumbs and records the margins that both
 * directions use.
 */
namespace Tamu.Interface;

/// <summary>Picks a value from 0 to 1 with a thumb, the children "normal" and "pressed", that fills the child "track".</summary>
public class Slider : SliderBase
{
    public delegate void OnSliderDelegate(Slider who, double progress, bool moving);

    public delegate void OnSlideEndDelegate(Slider who);

    public OnSliderDelegate? OnChanged;
    public OnSlideEndDelegate? OnSlideEnd;
    public double Progress = 0.5;
    public Control? normal, pressed;

    /// <summary>Where the track ends inside the slider, in points.</summary>
    public Vector2 TrackBorderMax { get; set; }

    /// <summary>Where the track starts inside the slider, in points.</summary>
    public Vector2 TrackBorderMin { get; set; }

    public override bool HasVerticalRespond => !horizontal;

    public override bool HasHorizontalRespond => horizontal;

    /// <summary>
    /// The margins are in points, so they are scaled before being taken from the pixel size. At
    /// scale 2, a size of 440 with margins of 10 and 10 leaves 400.
    /// </summary>
    float TrackPixels => size[Axis] - PixelScale * (TrackBorderMin + TrackBorderMax)[Axis];

    public void SetProgressByPos(Vector2 pos)
    {
        // Without a positive track length the old value stays, and the callers still report it.
        if (TrackPixels > 0)
            Progress = Fraction(pos, TrackPixels);
    }

    public override void OnBegin(Vector2 position)
    {
        ShowThumb(normal, pressed, isPressed: true);
        SetProgressByPos(position);
        OnChanged?.Invoke(this, Progress, moving: false);
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        SetProgressByPos(position);
        OnChanged?.Invoke(this, Progress, moving: true);
    }

    public override void OnEnd()
    {
        ShowThumb(normal, pressed, isPressed: false);
        OnChanged?.Invoke(this, Progress, moving: false);
        OnSlideEnd?.Invoke(this);
    }

    public override void OnLayout()
    {
        // Margins wider than the slider give a fill of 0 instead of a negative one. With 400 track
        // pixels at scale 2, a value of 0.5 fills 100 points.
        float filled = Scalar.Clamp01((float)Progress) * MathF.Max(TrackPixels, 0) / PixelScale;
        PlaceThumb(normal, TrackBorderMin[Axis] + filled);
        PlaceThumb(pressed, TrackBorderMin[Axis] + filled);
        track?.DesignSize[Axis] = filled;
    }

    public override bool HitTest(Vector2 position) => HitTest(position, normal);

    protected override void OnCreate()
    {
        base.OnCreate();
        normal = PrepareThumb("normal", normal, visible: true);
        pressed = PrepareThumb("pressed", pressed, visible: false);
        // Read after the base call, which finds the track. OnLayout changes only the track's
        // length, so these margins stay valid.
        TrackBorderMax = track?.BorderMax ?? default;
        TrackBorderMin = track?.BorderMin ?? default;
    }
}
