namespace Tamu.Interface;

/// <summary>Converts between a control's place and a frame: a rectangle in pixels from the screen's top left.</summary>
static class ScreenFrame
{
    public static Rect Of(Control control) => new(
        control.position.x + (Screen.Width - control.size.x) / 2, (Screen.Height - control.size.y) / 2 - control.position.y,
        control.size.x, control.size.y);

    /// <summary>Sets a centred control's size and borders so that its next layout brings it to a frame.</summary>
    public static void MoveTo(Control control, Rect frame)
    {
        var center = new Vector2(frame.Center.x - Screen.Width / 2f, Screen.Height / 2f - frame.Center.y);
        control.DesignSize = frame.Size / control.PixelScale;
        control.BorderMin = (center - (control.get_parent()?.position ?? default)) * 2 / control.PixelScale;
    }
}
