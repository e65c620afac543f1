namespace Tamu.Interface;

/// <summary>Turns the Back key, which is Escape, and the Menu key into events.</summary>
public static class HardwareInputManager
{
    static HardwareInputManager() => Runtime.OnReset(Reset);

    public delegate void EventHardwareInputManagerHandler();

    public delegate void EventHardwareInputManagerDPadHandler(DPad direction);

    public enum DPad
    {
        Up,
        Down,
        Left,
        Right,
    }

    public enum HardwareButton
    {
        Back,
        Menu,
        Play,
        Click,
    }

    public static event EventHardwareInputManagerHandler? BackPressed;

    public static event EventHardwareInputManagerHandler? MenuPressed;

    public static event EventHardwareInputManagerHandler? ClickPressed;

    public static event EventHardwareInputManagerHandler? PlayPressed;

    public static event EventHardwareInputManagerDPadHandler? DPadPressed;

    /// <summary>Call once per frame. Escape never quits: closing the window does.</summary>
    public static void Update()
    {
        if (Input.WasKeyReleased(Key.Escape))
            BackPressed?.Invoke();
        if (Input.WasKeyReleased(Key.Menu))
            MenuPressed?.Invoke();
    }

    /// <summary>For buttons that reach the app by another way than the keyboard.</summary>
    public static void ExternalClick(HardwareButton b) => (b switch
    {
        HardwareButton.Back => BackPressed,
        HardwareButton.Menu => MenuPressed,
        HardwareButton.Play => PlayPressed,
        HardwareButton.Click => ClickPressed,
        _ => null,
    })?.Invoke();

    public static void ExternalDPadPress(DPad d) => DPadPressed?.Invoke(d);

    static void Reset()
    {
        BackPressed = MenuPressed = ClickPressed = PlayPressed = null;
        DPadPressed = null;
    }
}
