namespace Tamu.Interface;

/// <summary>Shows a normal and a pressed look, the children of those names unless set, and reports presses and clicks.</summary>
public class Button : Control
{
    public delegate void OnClickDelegate(Button who);

    public delegate void On3DTouchDelegate(Button who, float pressure, float maxPressure);

    public OnClickDelegate? OnButtonClick, OnButtonDown, OnButtonUp;
    public On3DTouchDelegate? OnButton3DTouch;
    public Transform? normal, pressed;
    public Control? normalControl, pressedControl;

    /// <summary>Changes the look without any event. A button without a pressed look keeps its normal one.</summary>
    public void SetPressed(bool isPressed)
    {
        Show(normal, normalControl, !isPressed || pressed is null);
        Show(pressed, pressedControl, isPressed);
    }

    public void SetButtonStates(Transform? normal, Transform? pressed)
    {
        (this.normal, this.pressed) = (normal, pressed);
        normalControl = normal?.GetComponent<Control>() ?? normalControl;
        pressedControl = pressed?.GetComponent<Control>() ?? pressedControl;
        SetPressed(false);
    }

    public override void OnBegin(Vector2 position)
    {
        SetPressed(true);
        OnButtonDown?.Invoke(this);
    }

    public override void OnEnd()
    {
        Rest();
        OnButtonUp?.Invoke(this);
    }

    public override void OnLoseFocus() => Rest();

    public override void OnClick(Vector2 position) => OnButtonClick?.Invoke(this);

    public override PointerShape PointerAt(Vector2 position) => PointerShape.Hand;

    public override void On3DTouch(Vector2 position, float pressure, float maxPressure)
    {
        if (pressure > 1)
            OnButton3DTouch?.Invoke(this, pressure, maxPressure);
    }

    protected override void OnCreate() =>
        SetButtonStates(normal ?? Transform.Find("normal"), pressed ?? Transform.Find("pressed"));

    /// <summary>Shows the look of a button that nobody presses.</summary>
    protected virtual void Rest() => SetPressed(false);

    static void Show(Transform? look, Control? control, bool visible)
    {
        control?.SetActive(visible);
        look?.SceneObject.SetActive(visible);
    }
}
