namespace Tamu.Interface;

/// <summary>A title bar of a left, a centre and a right control, in which the centre never runs under the sides.</summary>
/// <remarks>Each part is made from its template; one without a template may be given as a ready child instead.</remarks>
public class NavigationBar : Control
{
    public Template? leftObject, centerObject, rightObject;
    public Control? LeftControl, CenterControl, RightControl;

    /// <summary>The gaps in points between the sides and the centre.</summary>
    public float leftSpace, rightSpace;

    [Cloned]
    bool initDone, isCenterText;

    [Cloned]
    Vector2 originalCenterMinBorder, originalCenterMaxBorder;

    float centerMinBorder, centerMaxBorder;

    /// <summary>Builds the bar now instead of when it is first shown.</summary>
    public virtual void ForceInit()
    {
        if (initDone)
            return;
        LeftControl = Make(leftObject) ?? LeftControl;
        CenterControl = Make(centerObject) ?? CenterControl;
        RightControl = Make(rightObject) ?? RightControl;
        if (CenterControl is { } center)
        {
            isCenterText = center is SpriteText { horizontalAlignment: SpriteText.HorizontalAlignment.Center };
            (originalCenterMinBorder, originalCenterMaxBorder) = (center.BorderMin, center.BorderMax);
        }
        SceneObject.SetLayerRecursively(SceneObject.Layer);
        initDone = true;
    }

    public override void OnLayout()
    {
        if (!initDone)
            return;
        if (LeftControl is { IsActiveAndEnabled: true } left)
        {
            left.Anchor[0] = anchor.MIN_SIDE;
            centerMinBorder = WidthOf(left, left.BorderMin.x + left.BorderMax.x) + leftSpace;
        }
        if (RightControl is { IsActiveAndEnabled: true } right)
        {
            right.Anchor[0] = anchor.MAX_SIDE;
            centerMaxBorder = WidthOf(right, 2 * right.BorderMax.x) + rightSpace;
        }

        float min = centerMinBorder + originalCenterMinBorder.x;
        float max = centerMaxBorder + originalCenterMaxBorder.x;
        if (isCenterText)
            min = max = MathF.Max(min, max);
        CenterControl?.FillX(min, max);
    }

    protected override void OnCreate() => ForceInit();

    Control? Make(Template? template) => template?.Instantiate(Transform).GetComponent<Control>();

    float WidthOf(Control side, float borders) =>
        (side.get_sufficient_size(true, true).x + borders) * side.PixelScale / PixelScale;
}
