/*
 * Chooses the controls that a pointer position addresses. HitTest takes the winner from Frontmost,
 * then searches outward through its ancestors for the scrollable control and the vertical and
 * horizontal responders. Frontmost collects its matches in the shared candidates list, which
 * HoldsAnotherCandidate reads, so the list must be complete before a winner is picked and empty
 * afterwards.
 */
namespace Tamu.Interface;

public static partial class MouseManager
{
    const float LeastHittableAlpha = 0.5f;

    [ProcessWide("a scratch list, emptied after each hit test")]
    static readonly List<Control> candidates = [];

    /// <summary>Finds the control under a position, and the controls around it that may take a drag from it.</summary>
    static void HitTest(Vector2 position)
    {
        ReleaseControls();
        if (Frontmost(position) is not { } winner)
            return;

        ScrolledControl = NearestScrollable(winner) ?? winner;
        CurrentControl = ScrolledControl.ScrollMousePriority ? ScrolledControl : winner;
        // The walk starts at the winner and goes outward, and ??= keeps the first match, so an
        // inner responder wins over an outer one.
        for (Transform? above = winner.Transform; above is not null; above = above.Parent)
        {
            if (above.GetComponent<Control>() is not { mouseControl: true } control)
                continue;
            if (control.HasVerticalRespond)
                _verticalResponder ??= control;
            if (control.HasHorizontalRespond)
                _horizontalResponder ??= control;
        }
    }

    static Control? Frontmost(Vector2 position)
    {
        int clipped = ClippedLayers(position);
        foreach (Control control in _controls)
        {
            if (IsHittable(control) && (clipped & 1 << control.SceneObject.Layer) == 0 && control.HitTest(position))
                candidates.Add(control);
        }

        Control? winner = null;
        foreach (Control candidate in candidates)
        {
            // A smaller z is nearer; at equal z the earlier candidate stays. One that contains
            // another candidate is passed over whatever its z, so a button wins over the panel
            // around it.
            bool isNearer = winner is null || candidate.Transform.Position.z < winner.Transform.Position.z;
            if (isNearer && !HoldsAnotherCandidate(candidate))
                winner = candidate;
        }
        candidates.Clear();
        return winner;
    }

    /// <summary>The mask of the layers that have clipping panels, none of which contains the position.</summary>
    static int ClippedLayers(Vector2 position)
    {
        int withPanels = 0;
        int open = 0;
        foreach (ClippingPanel panel in _panels)
        {
            int mask = Layers.Mask(panel.layerName);
            withPanels |= mask;
            if (panel.SceneObject.ActiveInHierarchy && panel.HitTest(position))
                open |= mask;
        }
        // One open panel is enough for its layer. With panels on layers 1 and 2 and the position
        // inside one on layer 1, 0b110 & ~0b010 leaves 0b100, so only layer 2 is clipped. Inactive
        // panels count as panels but never open a layer.
        return withPanels & ~open;
    }

    static bool IsHittable(Control control) =>
        control is { IsDestroyed: false, mouseControl: true, finalAlpha: >= LeastHittableAlpha }
        && control.SceneObject.ActiveInHierarchy;

    static bool HoldsAnotherCandidate(Control control)
    {
        foreach (Control other in candidates)
        {
            // Asks from the other's parent, so that a control does not count as holding itself.
            if (other.Transform.Parent?.IsChildOf(control.Transform) == true)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Begins with the control itself and returns null when neither it nor an ancestor qualifies.
    /// </summary>
    static Control? NearestScrollable(Control? control)
    {
        while (control is not null && !(control.mouseControl && control.IsScrollable()))
            control = control.get_parent();
        return control;
    }
}
