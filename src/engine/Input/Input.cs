using System.Runtime.InteropServices;

namespace Tamu.Engine;

/// <summary>The pointer, fingers and keys as they are in this frame. Positions are pixels from the bottom-left corner.</summary>
/// <remarks>The first finger also acts as the pointer with its left button held.</remarks>
public static partial class Input
{
    public const int LeftButton = 0;
    public const int RightButton = 1;
    public const int MiddleButton = 2;

    static readonly List<Touch> touches = [];
    static readonly List<KeyStroke> strokes = [];
    static readonly HashSet<Key> keysHeld = [];
    static readonly HashSet<Key> keysPressed = [];
    static readonly HashSet<Key> keysReleased = [];
    static int mouseButtons;
    static int buttons;
    static int previousButtons;

    static Input() => Runtime.OnReset(Reset);

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The notches turned since the last frame; positive away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>A game controller's stick, −1 to 1 to the right and upward; zero without one.</summary>
    public static Vector2 Axes { get; set; }

    /// <summary>In the order in which the fingers came down; one that was lifted is listed for one last frame.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public static ReadOnlySpan<KeyStroke> KeyStrokes => CollectionsMarshal.AsSpan(strokes);

    /// <summary>The text that an input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    public static KeyModifiers Modifiers { get; private set; }

    /// <summary>Some key is held or was pressed in this frame.</summary>
    public static bool AnyKey => keysHeld.Count > 0 || keysPressed.Count > 0;

    public static bool IsButtonHeld(int button) => (buttons & 1 << button) != 0;

    /// <summary>Whether any button of the mouse is held down.</summary>
    public static bool AnyButtonHeld => buttons != 0;

    public static bool WasButtonPressed(int button) => (buttons & ~previousButtons & 1 << button) != 0;

    public static bool WasButtonReleased(int button) => (~buttons & previousButtons & 1 << button) != 0;

    public static bool WasKeyReleased(Key key) => keysReleased.Contains(key);

    static void Reset()
    {
        events.Clear();
        touches.Clear();
        keysHeld.Clear();
        mouseButtons = buttons = 0;
        PointerPosition = Axes = Vector2.Zero;
        Composition = "";
        Modifiers = KeyModifiers.None;
        ForgetLastFrame();
    }
}
