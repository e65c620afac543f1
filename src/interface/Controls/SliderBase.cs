namespace Tamu.Interface;

/// <summary>What the two sliders share: an axis, and thumbs that ride along it.</summary>
public abstract class SliderBase : Control
{
    /// <summary>The filled part of the track.</summary>
    public Control? track;

    public bool horizontal = true;

    protected int Axis => horizontal ? 0 : 1;

    public override bool IsScrollable() => true;

    protected override void OnCreate()
    {
        track = this.GetChild<Control>("track") ?? track;
        MouseControl = true;
    }

    protected Control? PrepareThumb(string name, Control? preset, bool visible)
    {
        Control? thumb = this.GetChild<Control>(name) ?? preset;
        thumb?.Anchor[Axis] = anchor.MIN_SIDE;
        thumb?.SceneObject.SetActive(visible);
        return thumb;
    }

    protected static void ShowThumb(Control? normal, Control? pressed, bool isPressed)
    {
        normal?.SetActive(!isPressed || pressed is null);
        pressed?.SetActive(isPressed);
    }

    /// <summary>Centres a thumb on a place along the slider, in points.</summary>
    protected void PlaceThumb(Control? thumb, float place) => thumb?.BorderMin[Axis] = place - thumb.DesignSize[Axis] / 2;

    /// <summary>Where a pointer is, from 0 to 1, on a centred track of a length in pixels.</summary>
    protected float Fraction(Vector2 pointer, float length) =>
        Scalar.Clamp01((FromScreenCenter(pointer) - position)[Axis] / length + 0.5f);

    /// <summary>Hits the slider's rectangle, lengthened so that a thumb at either end can be caught whole.</summary>
    protected bool HitTest(Vector2 pointer, Control? thumb)
    {
        Vector2 reach = size;
        reach[Axis] += (thumb?.DesignSize[Axis] ?? 0) * PixelScale;
        return InRect(position, reach, pointer);
    }
}
