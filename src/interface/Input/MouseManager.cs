/*
 * Keeps the registered controls and the state of a single gesture, and routes each step of that
 * gesture to a control. Update polls the input: OnBegin hit-tests the press to find its owner,
 * OnMove and OnSlide choose among the two responders and ScrolledControl, and OnEnd tells the
 * owner and clears all of these. HandOver can change the owner midway, and handlers may unregister
 * controls, so CurrentControl has to be read again after a callback. The focus outlives the
 * gesture.
 */
namespace Tamu.Interface;

/// <summary>Turns the mouse and fingers into calls on controls: presses, drags, clicks, the wheel and the focus.</summary>
/// <remarks>Positions are pixels from the bottom-left corner. Whoever owns the frame calls <see cref="Update"/>.</remarks>
public static partial class MouseManager
{
    static readonly List<Control> _controls = [];
    static readonly List<ClippingPanel> _panels = [];
    static Control? _verticalResponder;
    static Control? _horizontalResponder;
    static bool _active = true;

    static MouseManager() => Runtime.OnReset(Reset);

    public delegate void MouseBeginDelegate(Vector2 position, Control? control);

    /// <summary>Raised at every press, also at one that hits nothing.</summary>
    public static event MouseBeginDelegate? MouseBegin;

    /// <summary>The control that owns the gesture.</summary>
    public static Control? CurrentControl { get; private set; }

    /// <summary>The control that the gesture may scroll.</summary>
    public static Control? ScrolledControl { get; private set; }

    public static Control? FocusControl { get; private set; }

    /// <summary>Switching input off ends the gesture, without a click.</summary>
    public static bool Active
    {
        get => _active;
        set
        {
            if (_active && !value)
                OnEnd();
            _active = value;
        }
    }

    public static void Register(Control control)
    {
        if (!_controls.Contains(control))
            _controls.Add(control);
    }

    public static void Unregister(Control control)
    {
        _controls.Remove(control);
        // The control gets no OnEnd here; the rest of its gesture finds no owner, so no click
        // follows.
        if (CurrentControl == control)
            CurrentControl = null;
        if (ScrolledControl == control)
            ScrolledControl = null;
        if (_verticalResponder == control)
            _verticalResponder = null;
        if (_horizontalResponder == control)
            _horizontalResponder = null;
        if (FocusControl == control)
            SetFocus(null);
    }

    public static void RegisterPanel(ClippingPanel panel)
    {
        if (!_panels.Contains(panel))
            _panels.Add(panel);
    }

    public static void UnregisterPanel(ClippingPanel panel) => _panels.Remove(panel);

    public static void UnregisterAll()
    {
        _controls.Clear();
        CurrentControl = null;
    }

    /// <summary>Moves the focus. A control is not told that it lost the focus to one of its descendants.</summary>
    public static void SetFocus(Control? control)
    {
        // With a null control the comparison is null != true, so clearing the focus does tell its
        // holder.
        if (FocusControl is { } focused && control?.Transform.IsChildOf(focused.Transform) != true)
            focused.OnLoseFocus();
        if (control == FocusControl)
            return;
        FocusControl = control;
        control?.OnGetFocus();
    }

    /// <summary>Ends the gesture, without a click.</summary>
    public static void ResetState() => OnEnd();

    /// <summary>
    /// Ends the gesture only where the vertical responder owns it; a press still owned by a button
    /// inside it goes on.
    /// </summary>
    public static void ResetVerticalResponder()
    {
        if (CurrentControl == _verticalResponder)
            OnEnd();
    }

    public static void ResetHorizontalResponder()
    {
        if (CurrentControl == _horizontalResponder)
            OnEnd();
    }

    /// <summary>For a host whose touches report pressure; the desktop's do not.</summary>
    public static void On3dTouch(Vector2 position, float pressure, float maxPressure) =>
        CurrentControl?.On3DTouch(position, pressure, maxPressure);

    static void OnBegin(Vector2 position)
    {
        beginPos = position;
        maxMoveDistance = 0;
        HitTest(position);
        MouseBegin?.Invoke(position, CurrentControl);
        // Read after the event, since a listener may have unregistered the control.
        if (CurrentControl is not { } pressed)
            return;
        SetFocus(pressed);
        pressed.OnBegin(position);
    }

    static void OnEnd()
    {
        CurrentControl?.OnEnd();
        ReleaseControls();
    }

    /// <summary>
    /// The limit itself counts as a drag: with a ClickLimit of 10, a distance of 9.9 clicks and 10
    /// does not, just where Drag begins to hand over.
    /// </summary>
    static void OnClick(Vector2 position, float clickDistance)
    {
        if (CurrentControl is { } control && clickDistance < control.ClickLimit())
            control.OnClick(position);
    }

    /// <summary>
    /// The larger part of this step picks the axis, and the other routes are then cleared, which
    /// locks it: after a step of (3, -8) the vertical responder gets (0, -8), and a later (8, 3)
    /// goes nowhere. An even step such as (5, 5) falls to ScrolledControl.
    /// </summary>
    static void OnMove(Vector2 position, Vector2 delta, float moveDistance)
    {
        if (_verticalResponder is { } vertical && MathF.Abs(delta.y) > MathF.Abs(delta.x))
        {
            Drag(vertical, position, new Vector2(0, delta.y), moveDistance);
            _horizontalResponder = ScrolledControl = null;
        }
        else if (_horizontalResponder is { } horizontal && MathF.Abs(delta.y) < MathF.Abs(delta.x))
        {
            Drag(horizontal, position, new Vector2(delta.x, 0), moveDistance);
            _verticalResponder = ScrolledControl = null;
        }
        else if (ScrolledControl is { } scrolled)
        {
            Drag(scrolled, position, delta, moveDistance);
        }
    }

    /// <summary>
    /// The target moves from the first step on, but the owner keeps the gesture, and so its click,
    /// until the distance reaches its limit.
    /// </summary>
    static void Drag(Control target, Vector2 position, Vector2 delta, float moveDistance)
    {
        target.OnMove(position, delta);
        if (CurrentControl is { } owner && owner != target && moveDistance >= owner.ClickLimit())
            HandOver(target, position);
    }

    /// <summary>
    /// A responder that already owns the gesture gets the slide even if the last step ran across
    /// its axis, and it gets the whole step rather than one part.
    /// </summary>
    static void OnSlide(Vector2 position, Vector2 delta, float deltaTime)
    {
        if (_verticalResponder is { } vertical && (MathF.Abs(delta.y) > MathF.Abs(delta.x) || vertical == CurrentControl))
        {
            Slide(vertical, position, delta, deltaTime);
            _horizontalResponder = ScrolledControl = null;
        }
        else if (_horizontalResponder is { } across && (MathF.Abs(delta.y) < MathF.Abs(delta.x) || across == CurrentControl))
        {
            Slide(across, position, delta, deltaTime);
            _verticalResponder = ScrolledControl = null;
        }
        else if (ScrolledControl is { } scrolled)
        {
            scrolled.OnSlide(position, delta, deltaTime);
            if (scrolled != CurrentControl)
                HandOver(scrolled, position);
        }
    }

    /// <summary>
    /// No distance is asked here: MouseEnd calls OnEnd next, and the handover makes that reach the
    /// control that slid.
    /// </summary>
    static void Slide(Control target, Vector2 position, Vector2 delta, float deltaTime)
    {
        target.OnSlide(position, delta, deltaTime);
        if (CurrentControl is { } owner && owner != target)
            HandOver(target, position);
    }

    /// <summary>
    /// CurrentControl changes before OnBegin, so the target sees itself as the owner. beginPos
    /// stays, so click distances still count from the first press.
    /// </summary>
    static void HandOver(Control target, Vector2 position)
    {
        CurrentControl?.OnEnd();
        CurrentControl = target;
        target.OnBegin(position);
        SetFocus(target);
    }

    // A vertical list comes first, so that it goes on scrolling when a slider or a switch passes under the pointer.
    static void OnWheel(Vector2 position, float wheel)
    {
        HitTest(position);
        if ((_verticalResponder ?? ScrolledControl) is { } target)
        {
            target.OnWheel(wheel);
            if (target != CurrentControl)
                SetFocus(target);
        }
        // The wheel sent no OnBegin, so the fields that the hit test filled are dropped without
        // OnEnd.
        ReleaseControls();
    }

    static void ReleaseControls() => CurrentControl = ScrolledControl = _verticalResponder = _horizontalResponder = null;

    /// <summary>
    /// Empties the fields directly, so no control is told; listeners of MouseBegin must subscribe
    /// again.
    /// </summary>
    static void Reset()
    {
        MouseBegin = null;
        _controls.Clear();
        _panels.Clear();
        ReleaseControls();
        FocusControl = null;
        (heldPress, heldMove) = (null, 0);
        waitingClicks.Clear();
        ForgetPointer();
        _active = true;
        LastActivityTime = 0;
        previousDirection = default;
        (beginPos, maxMoveDistance, clickEnabled) = (default, 0, true);
        ForgetGesture();
        Array.Clear(fingers);
    }
}
