/// <summary>
/// The room on the screen that labels have taken in one frame: first come, first served. The interface's controls
/// have theirs before any label, and a label must fit on the screen whole.
/// </summary>
sealed class LabelSpace
{
    // In points. A label needs more room to appear than to stay, or it would flicker at the boundary.
    const float GapToAppear = 6, GapToStay = 1;

    readonly List<Rect> taken = [];
    Rect screen;
    int controls;

    /// <summary>The box of a text that hangs by the middle of its top edge.</summary>
    public static Rect Hanging(Vector2 top, Vector2 size) => new(top.x - size.x / 2, top.y - size.y, size.x, size.y);

    /// <summary>Frees the screen, of this size in pixels, but for the controls over it.</summary>
    public void Clear(Vector2 screenSize)
    {
        taken.Clear();
        screen = new Rect(-screenSize / 2, screenSize);
        InterfaceRoot.Current?.AddControlAreas(taken);
        controls = taken.Count;
    }

    public void Reserve(Rect? area)
    {
        if (area is { } box)
            taken.Add(box);
    }

    /// <summary>Whether a point, from the screen's centre, lies under one of the interface's controls.</summary>
    public bool IsUnderControl(Vector2 point)
    {
        for (int i = 0; i < controls; i++)
        {
            if (taken[i].Contains(point))
                return true;
        }

        return false;
    }

    /// <summary>Takes the area if it is free.</summary>
    public bool TryTake(Rect area, bool isShowing)
    {
        if (!TryFit(area, isShowing, reach: 0, out _))
            return false;
        taken.Add(area);
        return true;
    }

    /// <summary>
    /// Whether the area is free, or would be if moved sideways by at most <paramref name="reach"/>: out from under a
    /// control that it is partly under, or in from the screen's edge. Nothing is taken.
    /// </summary>
    /// <param name="shift">The least such move, to the right.</param>
    public bool TryFit(Rect area, bool isShowing, float reach, out float shift)
    {
        float gap = (isShowing ? GapToStay : GapToAppear) * Utils.PixelScale(1);
        var needed = new Rect(area.x - 2 * gap, area.y - gap / 2, area.width + 4 * gap, area.height + gap);
        shift = 0;
        if (needed.y < screen.y || needed.YMax > screen.YMax)
            return false;
        if (IsFree(needed))
            return true;

        float best = float.PositiveInfinity, move = 0;
        Consider(screen.x - needed.x);
        Consider(screen.XMax - needed.XMax);
        for (int i = 0; i < controls; i++)
        {
            if (taken[i].Overlaps(needed))
            {
                Consider(taken[i].x - needed.XMax);
                Consider(taken[i].XMax - needed.x);
            }
        }

        shift = move;
        return best <= reach;

        void Consider(float by)
        {
            if (by != 0 && Math.Abs(by) < best && IsFree(needed with { x = needed.x + by }))
                (best, move) = (Math.Abs(by), by);
        }
    }

    bool IsFree(Rect needed)
    {
        if (needed.x < screen.x || needed.XMax > screen.XMax)
            return false;
        foreach (var other in taken)
        {
            if (other.Overlaps(needed))
                return false;
        }

        return true;
    }
}
