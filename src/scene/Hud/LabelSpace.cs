/// <summary>The room on the screen that labels have taken in one frame: first come, first served.</summary>
sealed class LabelSpace
{
    // In points. A label needs more room to appear than to stay, or it would flicker at the boundary.
    const float GapToAppear = 6, GapToStay = 1;

    readonly List<Rect> taken = [];

    /// <summary>The box of a text that hangs by the middle of its top edge.</summary>
    public static Rect Hanging(Vector2 top, Vector2 size) => new(top.x - size.x / 2, top.y - size.y, size.x, size.y);

    public void Clear() => taken.Clear();

    public void Reserve(Rect? area)
    {
        if (area is { } box)
            taken.Add(box);
    }

    /// <summary>Takes the area if it is free.</summary>
    public bool TryTake(Rect area, bool isShowing)
    {
        float gap = (isShowing ? GapToStay : GapToAppear) * Utils.PixelScale(1);
        var needed = new Rect(area.x - 2 * gap, area.y - gap / 2, area.width + 4 * gap, area.height + gap);
        foreach (var other in taken)
        {
            if (other.Overlaps(needed))
                return false;
        }

        taken.Add(area);
        return true;
    }
}
