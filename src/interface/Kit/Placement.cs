using static Tamu.Interface.Control;

namespace Tamu.Interface;

/// <summary>Chained setters for a control's anchors, borders and size, all in points. A new control is centred.</summary>
public static class Placement
{
    public static T Sized<T>(this T control, float width, float height) where T : Control => control.Wide(width).High(height);

    public static T Wide<T>(this T control, float width) where T : Control
    {
        control.DesignSize.x = width;
        return control;
    }

    public static T High<T>(this T control, float height) where T : Control
    {
        control.DesignSize.y = height;
        return control;
    }

    public static T AtLeft<T>(this T control, float margin = 0) where T : Control => control.Pin(0, anchor.MIN_SIDE, margin, 0);

    public static T AtRight<T>(this T control, float margin = 0) where T : Control => control.Pin(0, anchor.MAX_SIDE, 0, margin);

    public static T AtBottom<T>(this T control, float margin = 0) where T : Control => control.Pin(1, anchor.MIN_SIDE, margin, 0);

    public static T AtTop<T>(this T control, float margin = 0) where T : Control => control.Pin(1, anchor.MAX_SIDE, 0, margin);

    /// <summary>Centres the control horizontally, shifted to the right.</summary>
    public static T CenterX<T>(this T control, float shift = 0) where T : Control => control.Pin(0, anchor.CENTER, 2 * shift, 0);

    /// <summary>Centres the control vertically, shifted upward.</summary>
    public static T CenterY<T>(this T control, float shift = 0) where T : Control => control.Pin(1, anchor.CENTER, 2 * shift, 0);

    public static T Fill<T>(this T control, float margin = 0) where T : Control => control.FillX(margin).FillY(margin);

    public static T FillX<T>(this T control, float margin = 0) where T : Control => control.FillX(margin, margin);

    public static T FillX<T>(this T control, float left, float right) where T : Control =>
        control.Pin(0, anchor.BOTH_SIDE, left, right);

    public static T FillY<T>(this T control, float margin = 0) where T : Control => control.FillY(margin, margin);

    public static T FillY<T>(this T control, float top, float bottom) where T : Control =>
        control.Pin(1, anchor.BOTH_SIDE, bottom, top);

    /// <summary>Brings the control in front of its parent: it is drawn over, and pressed before, what is raised less.</summary>
    public static T Raised<T>(this T control, float distance = 1) where T : Control
    {
        Vector3 local = control.Transform.LocalPosition;
        control.Transform.LocalPosition = new Vector3(local.x, local.y, -distance);
        return control;
    }

    /// <summary>Makes the control take presses and the wheel, so that they do not reach what lies behind it.</summary>
    public static T TakingInput<T>(this T control) where T : Control
    {
        control.MouseControl = true;
        return control;
    }

    public static T Hidden<T>(this T control) where T : Control
    {
        control.SetActive(false);
        return control;
    }

    static T Pin<T>(this T control, int axis, anchor anchor, float min, float max) where T : Control
    {
        control.Anchor[axis] = anchor;
        control.BorderMin[axis] = min;
        control.BorderMax[axis] = max;
        return control;
    }
}
