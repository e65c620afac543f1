namespace Tamu.Interface;

public static partial class MouseManager
{
    /// <summary>Adds the controls of a kind that a click at their middle would reach: those on show and in front there.</summary>
    public static void Reachable<T>(List<T> found) where T : Control
    {
        foreach (Control control in _controls)
        {
            if (control is T wanted && IsReachable(control))
                found.Add(wanted);
        }
    }

    public static bool IsReachable(Control control)
    {
        if (!IsHittable(control))
            return false;
        Vector2 middle = Middle(control);
        if (middle.x < 0 || middle.y < 0 || middle.x >= Screen.Width || middle.y >= Screen.Height)
            return false;
        return Frontmost(middle) is { } front && front.Transform.IsChildOf(control.Transform);
    }

    /// <summary>Presses and releases a control as a click at its middle does, for a key that stands for the click.</summary>
    public static void Click(Control control)
    {
        Vector2 middle = Middle(control);
        OnEnd();
        (beginPos, maxMoveDistance) = (middle, 0);
        CurrentControl = control;
        ScrolledControl = NearestScrollable(control) ?? control;
        MouseBegin?.Invoke(middle, control);
        SetFocus(control);
        control.OnBegin(middle);
        if (CurrentControl == control)
            OnClick(middle, 0);
        OnEnd();
    }

    /// <summary>In pixels from the bottom-left corner, as the pointer's positions are.</summary>
    static Vector2 Middle(Control control) => control.position + Screen.Size / 2;
}
