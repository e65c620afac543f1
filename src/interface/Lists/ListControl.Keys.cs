namespace Tamu.Interface;

public partial class ListControl
{
    /// <summary>Whether Up, Down, Page Up, Page Down, Home and End scroll the list while it is on show.</summary>
    public virtual bool TakesKeys => Dimension == 1;

    /// <summary>A page of the window less a row, so that a row seen before the key is still seen after it.</summary>
    float KeyPage => MathF.Max(InsetedSize - Kit.RowHeight, Kit.RowHeight);

    /// <summary>Up and Down scroll by a row, Page Up and Page Down by a page, Home and End to an end; other keys do nothing.</summary>
    public void ScrollByKey(Key key)
    {
        float? target = key switch
        {
            Key.Up => targetPosition - Kit.RowHeight,
            Key.Down => targetPosition + Kit.RowHeight,
            Key.PageUp => targetPosition - KeyPage,
            Key.PageDown => targetPosition + KeyPage,
            Key.Home => 0,
            Key.End => MaxPosition,
            _ => null,
        };
        if (target is { } place && CanScrollContent)
            GlideByKey(place);
    }

    /// <summary>Scrolls the least that shows the whole of a control inside the list, if the window can hold it.</summary>
    public void ScrollIntoView(Control inside)
    {
        if (Dimension != 1 || !CanScrollContent)
            return;
        float above = (inside.position.y + inside.size.y / 2 - (position.y + size.y / 2)) / PixelScale + minInset;
        float below = (position.y - size.y / 2 - (inside.position.y - inside.size.y / 2)) / PixelScale + maxInset;
        if (above > 0)
            GlideByKey(scrollPosition - above);
        else if (below > 0)
            GlideByKey(scrollPosition + below);
    }

    // As briskly as after the wheel, which keys stand in for.
    void GlideByKey(float place)
    {
        ScrollToPos(ClampPos(place), animated: true, discrete: false);
        glideRate = WheelRate;
    }
}
