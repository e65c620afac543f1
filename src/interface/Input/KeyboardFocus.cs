namespace Tamu.Interface;

/// <summary>
/// The keyboard's way to what the pointer reaches, as on a desktop: Tab and Shift+Tab move a ring through the buttons,
/// rows and fields on show, in reading order; Enter or Space presses the one it is on; Up, Down, Page Up, Page Down, Home
/// and End scroll the list it is in, Up and Down moving it from row to row. A press of the pointer takes the ring away.
/// </summary>
/// <remarks>Whoever owns the frame calls <see cref="Update"/> after <see cref="MouseManager.Update"/>. Main thread only.</remarks>
public static class KeyboardFocus
{
    /// <summary>How far the ring stands outside its control, in points.</summary>
    const float RingOutset = 3;

    /// <summary>Centres closer than this in points stand on one line of the reading order.</summary>
    const float LineTolerance = 4;

    static readonly List<Control> reachable = [];
    static readonly List<ListControl> lists = [];
    static Control? focused;
    static Control? ring;
    static int handedOverInFrame = -1;

    static KeyboardFocus() => Runtime.OnReset(() =>
    {
        (focused, ring, handedOverInFrame) = (null, null, -1);
        reachable.Clear();
        lists.Clear();
    });

    /// <summary>The control that the ring is on; null while it shows nowhere.</summary>
    public static Control? Focused => focused is { IsDestroyed: false } control && control.SceneObject.ActiveInHierarchy ? control : null;

    public static void Update()
    {
        if (Input.WasButtonPressed(Input.LeftButton) || Input.WasButtonPressed(Input.RightButton) || Input.Touches.Length > 0)
            Hide();
        else if (Focused is { } shown && !MouseManager.IsReachable(shown))
            Hide();
        if (handedOverInFrame == Time.FrameCount)
            return;

        foreach (var stroke in Input.KeyStrokes)
        {
            // A field that Tab has given the keyboard takes the keys after it.
            if (TextEditor.IsAnyTyping)
                break;
            bool plain = (stroke.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) == 0;
            switch (stroke.Key)
            {
                case Key.Tab when plain:
                    Move(Focused ?? MouseManager.FocusControl, stroke.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
                    break;
                case Key.Enter or Key.Space when plain && Focused is { } control:
                    MouseManager.Click(control);
                    break;
                case Key.Up or Key.Down or Key.PageUp or Key.PageDown or Key.Home or Key.End when plain:
                    Scroll(stroke.Key);
                    break;
            }
        }
    }

    /// <summary>Takes the keyboard on from a field that Tab leaves, to the next or previous control after it.</summary>
    internal static void MoveOn(Control from, int step)
    {
        handedOverInFrame = Time.FrameCount;
        Move(from, step);
    }

    static void Move(Control? from, int step)
    {
        reachable.Clear();
        MouseManager.Reachable(reachable);
        reachable.RemoveAll(control => control is not (Button or TextEditor));
        if (reachable.Count == 0)
            return;
        reachable.Sort(ReadingOrder);

        int at = from is null ? -1 : reachable.IndexOf(from);
        if (at < 0 && from is { IsDestroyed: false })
        {
            // From a control that is not on the way, such as a list pressed beside its rows, to the one after its place.
            int after = reachable.FindIndex(control => ReadingOrder(control, from) > 0);
            at = step > 0 ? (after < 0 ? reachable.Count : after) - 1 : after < 0 ? reachable.Count : after;
        }
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : ((at + step) % reachable.Count + reachable.Count) % reachable.Count;
        FocusOn(reachable[next]);
    }

    static void FocusOn(Control control)
    {
        DropRing();
        if (control is TextEditor field)
        {
            // The caret shows where the keys go, and Tab goes on from the field.
            focused = null;
            field.TakeKeyboardFromTab();
            return;
        }
        focused = control;
        ring = control.Build<Control>("FocusRing", dress => Encircle(dress, control));
        ListOf(control)?.ScrollIntoView(control);
    }

    /// <summary>
    /// Places the ring around the face that a button shows, a little outside it and with its rounding; a row, whose
    /// neighbours and list would hide what stands outside it, has the ring just inside its edge.
    /// </summary>
    static void Encircle(Control ring, Control control)
    {
        var face = control is Button { normalControl: { } normal } && control is not ListItem ? normal : control;
        float outset = face == control && control is ListItem ? -RingOutset : RingOutset;
        Vector2 size = face.size / face.PixelScale;
        float rounding = face is Sprite9 frame ? frame.BorderLeft
            : MathF.Abs(size.x - size.y) < 1 && control is not ListItem ? size.x / 2
            : Kit.ControlRadius;
        ring.Anchor = [face.Anchor[0], face.Anchor[1]];
        (ring.DesignSize, ring.InitialSize) = (face.DesignSize + new Vector2(2 * outset, 2 * outset), default);
        ring.BorderMin = face == control ? default : face.BorderMin;
        ring.BorderMax = face == control ? default : face.BorderMax;
        if (face == control)
            ring.Fill();
        for (int axis = 0; axis < 2; axis++)
        {
            ring.BorderMin[axis] -= outset;
            ring.BorderMax[axis] -= outset;
        }
        ring.Raised(0.5f).AddOutline("Line", (int)MathF.Round(MathF.Max(rounding + outset, RingOutset)), "accentColor");
    }

    /// <summary>
    /// Up and Down step to the row above or below in the ring's list; else the keys scroll that list, or, where it has
    /// nothing to scroll (as a column of tabs beside a page), the largest list on show that has.
    /// </summary>
    static void Scroll(Key key)
    {
        var own = Focused is { } control ? ListOf(control) : null;
        if (key is Key.Up or Key.Down && own is not null && RowBeside(own, Focused!, key == Key.Up) is { } next)
        {
            FocusOn(next);
            return;
        }
        (own is { CanScrollContent: true } ? own : LargestList())?.ScrollByKey(key);
    }

    /// <summary>The leftmost reachable control on the nearest line above or below the given one, within its list.</summary>
    static Control? RowBeside(ListControl list, Control row, bool above)
    {
        reachable.Clear();
        MouseManager.Reachable(reachable);
        Control? best = null;
        float tolerance = LineTolerance * row.PixelScale;
        foreach (var candidate in reachable)
        {
            if (candidate is not Button || ListOf(candidate) != list)
                continue;
            float rise = candidate.position.y - row.position.y;
            if (above ? rise <= tolerance : rise >= -tolerance)
                continue;
            if (best is null || MathF.Abs(rise) < MathF.Abs(best.position.y - row.position.y) - tolerance
                || (MathF.Abs(candidate.position.y - best.position.y) <= tolerance && candidate.position.x < best.position.x))
                best = candidate;
        }
        return best;
    }

    static ListControl? ListOf(Control control)
    {
        for (var above = control.get_parent(); above is not null; above = above.get_parent())
        {
            if (above is ListControl list)
                return list.TakesKeys ? list : null;
        }
        return null;
    }

    static ListControl? LargestList()
    {
        lists.Clear();
        MouseManager.Reachable(lists);
        ListControl? largest = null;
        foreach (var list in lists)
        {
            if (list is { TakesKeys: true, CanScrollContent: true }
                && (largest is null || list.size.x * list.size.y > largest.size.x * largest.size.y))
                largest = list;
        }
        return largest;
    }

    /// <summary>Top to bottom, and left to right along a line.</summary>
    static int ReadingOrder(Control a, Control b)
    {
        float quantum = LineTolerance * a.PixelScale;
        int line = MathF.Round(b.position.y / quantum).CompareTo(MathF.Round(a.position.y / quantum));
        return line != 0 ? line : a.position.x.CompareTo(b.position.x);
    }

    static void Hide()
    {
        DropRing();
        focused = null;
    }

    static void DropRing()
    {
        if (ring is { IsDestroyed: false })
            ring.SceneObject.Destroy();
        ring = null;
    }
}
