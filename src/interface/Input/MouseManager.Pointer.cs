namespace Tamu.Interface;

public static partial class MouseManager
{
    /// <summary>While the pointer stands still, what lies under it is looked at again after this many frames.</summary>
    const int FramesBetweenLooks = 8;

    static PointerShape shownShape;
    static Vector2 lookedAt;
    static int framesSinceLook;

    /// <summary>
    /// Has the system's pointer show the hand over what a click would press or select, the text cursor over a field, and
    /// the arrow elsewhere. A press keeps the shape it began with.
    /// </summary>
    static void ShowPointer()
    {
        if (Host.Find<ISystemPointer>() is not { } pointer || Input.Touches.Length > 0
            || Input.IsButtonHeld(Input.LeftButton) || Input.IsButtonHeld(Input.RightButton))
            return;
        Vector2 at = Input.PointerPosition;
        if (at == lookedAt && ++framesSinceLook < FramesBetweenLooks)
            return;
        (lookedAt, framesSinceLook) = (at, 0);
        var shape = ClickTargetAt(at)?.PointerAt(at) ?? PointerShape.Arrow;
        if (shape == shownShape)
            return;
        shownShape = shape;
        pointer.Show(shape);
    }

    /// <summary>The control that a click at that position would go to, as <see cref="HitTest"/> finds it.</summary>
    static Control? ClickTargetAt(Vector2 position)
    {
        if (Frontmost(position) is not { } winner)
            return null;
        var scrolled = NearestScrollable(winner) ?? winner;
        return scrolled.ScrollMousePriority ? scrolled : winner;
    }

    // The system shows its arrow until told otherwise.
    static void ForgetPointer() => (shownShape, lookedAt, framesSinceLook) = (PointerShape.Arrow, new Vector2(float.NaN, float.NaN), 0);
}
