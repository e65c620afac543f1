namespace Tamu.Interface;

/// <summary>The base of everything on screen. The tree of controls is the tree of their scene objects.</summary>
/// <remarks>
/// Designers give anchors, a design size and borders in points; layout turns them into <see cref="size"/> and
/// <see cref="position"/> in pixels, x to the right, y upward, from the centre of the screen. Pointer positions arrive in
/// pixels from the bottom-left corner.
/// </remarks>
public partial class Control : Component
{
#pragma warning disable CS8981 // Lower case, because the field that holds it is called Anchor.
    public enum anchor
#pragma warning restore CS8981
    {
        /// <summary>Design size, at the parent's left or bottom edge.</summary>
        MIN_SIDE,

        /// <summary>Design size, at the parent's right or top edge.</summary>
        MAX_SIDE,

        /// <summary>Stretched between the borders.</summary>
        BOTH_SIDE,

        /// <summary>Design size, shifted from the parent's centre by half the difference of the borders.</summary>
        CENTER,

        /// <summary>Like <see cref="MIN_SIDE"/>, with size and border scaled by the parent's growth.</summary>
        RATIO,
    }

    public enum RelativeScale
    {
        small = -1,
        as_parent = 0,
        big = 1,
    }

    const int SmallScaleType = 0;
    const int BigScaleType = 1;

    /// <summary>The anchors on x and on y.</summary>
    public anchor[] Anchor = [anchor.CENTER, anchor.CENTER];

    /// <summary>The size in points along the axes that do not stretch.</summary>
    public Vector2 DesignSize;

    /// <summary>The size in points that ratios and proportions refer to; the design size unless set.</summary>
    public Vector2 InitialSize;

    /// <summary>The left and bottom margins in points.</summary>
    public Vector2 BorderMin;

    /// <summary>The right and top margins in points.</summary>
    public Vector2 BorderMax;

    public bool keepProportions;

    /// <summary>The laid-out size in pixels.</summary>
    public Vector2 size;

    /// <summary>The laid-out centre in pixels from the centre of the screen.</summary>
    public Vector2 position;

    /// <summary>Puts the right and top edges on whole pixels.</summary>
    public bool roundPixel;

    public float alpha = 1;

    /// <summary>The own opacity times that of all ancestors.</summary>
    public float finalAlpha = 1;

    public RelativeScale relativeScale;
    public int finalScaleType = -1;

    /// <summary>Pixels per point in place of the device's, unless 0.</summary>
    public float forcedScale;

    /// <summary>Whether the control takes pointer input. Once it is active, use <see cref="MouseControl"/>.</summary>
    public bool mouseControl;

    /// <summary>How far the pointer may stray in a tap, in hundredths of an inch.</summary>
    public float MoveSensitivity { get; set; } = 20;

    public float FinalAlpha => finalAlpha;

    /// <summary>Pixels per point.</summary>
    public float PixelScale => forcedScale != 0 ? forcedScale : Utils.PixelScale(ScaleType);

    /// <summary>Which of the device's two pixel scales applies: 0 the small one, 1 the big one.</summary>
    public int ScaleType
    {
        get
        {
            if (relativeScale != RelativeScale.as_parent)
                return relativeScale == RelativeScale.small ? SmallScaleType : BigScaleType;
            if (finalScaleType < 0)
                finalScaleType = ScaleTypeUnder(get_parent());
            return finalScaleType;
        }
    }

    public float ForcedScaleRecursive
    {
        set
        {
            forcedScale = value;
            for (int i = 0; i < Transform.ChildCount; i++)
                GetComponent(Transform.GetChild(i))?.ForcedScaleRecursive = value;
        }
    }

    public virtual bool MouseControl
    {
        get => mouseControl;
        set
        {
            if (mouseControl == value)
                return;
            mouseControl = value;
            if (!SceneObject.ActiveInHierarchy)
                return;
            if (value)
                Register();
            else
                Unregister();
        }
    }

    public virtual bool HasVerticalRespond => false;

    public virtual bool HasHorizontalRespond => false;

    /// <summary>True for a scrollable control that wants presses before the controls inside it.</summary>
    public virtual bool ScrollMousePriority => false;

    /// <summary>Shows or hides the control. One that appears is laid out at once, so it is never drawn out of place.</summary>
    public void SetActive(bool active)
    {
        if (SceneObject.ActiveSelf == active)
            return;
        SceneObject.SetActive(active);
        if (active)
            Layout(get_parent());
    }

    public void Register() => MouseManager.Register(this);

    public void Unregister() => MouseManager.Unregister(this);

    public Control? get_parent() => Transform.Parent is { } parent ? GetComponent(parent) : null;

    public Control? GetComponent(Transform transform) => transform.GetComponent<Control>();

    public virtual void OnEnableImplTamu() { }

    public virtual void OnDisableImplTamu() { }

    public virtual void OnBegin(Vector2 position) { }

    public virtual void OnEnd() { }

    public virtual void On3DTouch(Vector2 position, float pressure, float maxPressure) { }

    public virtual void OnClick(Vector2 position) { }

    /// <summary>How the system's pointer shows what a click at that position, on this control, would do.</summary>
    public virtual PointerShape PointerAt(Vector2 position) => PointerShape.Arrow;

    public virtual void OnMove(Vector2 position, Vector2 deltaPos) { }

    /// <summary>A drag with the secondary mouse button.</summary>
    public virtual void OnMoveRight(Vector2 position, Vector2 deltaPos) { }

    /// <summary>A move of two fingers. The arrays are reused: copy what must outlive the call.</summary>
    public virtual void OnMove2(Vector2[] pos, Vector2[] deltaPos) { }

    /// <summary>The release after a drag, with the last step and the seconds it took.</summary>
    public virtual void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime) { }

    public virtual void OnSlide2(Vector2[] pos, Vector2[] speed) { }

    /// <summary>A turn of the mouse wheel in notches, positive away from the user.</summary>
    public virtual void OnWheel(float wheel) { }

    public virtual void OnGetFocus() { }

    public virtual void OnLoseFocus() { }

    public virtual bool IsScrollable() => false;

    /// <summary>The distance in pixels at which a press becomes a drag.</summary>
    public virtual float ClickLimit() => MoveSensitivity * (Device.dpi != 0 ? Device.dpi / 100 : Utils.PixelScale(BigScaleType));

    public virtual bool HitTest(Vector2 position) => InRect(this.position, size, position);

    /// <summary>Whether a pointer position lies in a laid-out rectangle; the left and bottom edges belong to it.</summary>
    public static bool InRect(Vector2 position, Vector2 size, Vector2 screenPos)
    {
        Vector2 offset = FromScreenCenter(screenPos) - position;
        return offset.x >= -size.x / 2 && offset.x < size.x / 2 && offset.y >= -size.y / 2 && offset.y < size.y / 2;
    }

    /// <summary>Turns a pointer position into the coordinates of <see cref="position"/>.</summary>
    public static Vector2 FromScreenCenter(Vector2 screenPos) => screenPos - Screen.Size / 2;

    protected override void OnEnable()
    {
        if (Vector2.Approximately(InitialSize, Vector2.Zero))
            InitialSize = DesignSize;
        if (mouseControl)
            Register();
        OnEnableImplTamu();
    }

    protected override void OnDisable()
    {
        Unregister();
        OnDisableImplTamu();
    }

    int ScaleTypeUnder(Control? parent) =>
        Math.Clamp((parent?.ScaleType ?? BigScaleType) + (int)relativeScale, SmallScaleType, BigScaleType);
}
