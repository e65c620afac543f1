using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Tamu.Desktop;

/// <summary>Hands SDL's mouse, touch and keyboard events to the engine.</summary>
static class InputEvents
{
    public static void Forward(in SDL_Event e, Window window)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Input.SendKey(KeyOf(e.key.key), e.key.down, ModifiersOf(e.key.mod));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.SendText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.SendComposition(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION when e.motion.windowID == window.Id:
                Input.SendPointerMove(window.ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.windowID == window.Id:
                ForwardButton(e.button, window);
                break;
            case SDL_EVENT_MOUSE_WHEEL when e.wheel.windowID == window.Id:
                Input.SendWheel(e.wheel.y);
                break;
            case >= SDL_EVENT_FINGER_DOWN and <= SDL_EVENT_FINGER_CANCELED when e.tfinger.windowID == window.Id:
                ForwardFinger(e.tfinger);
                break;
        }
    }

    /// <summary>
    /// Whether the frames after an event's picture go on as after a motion's. A pointer's drag or fling is measured over
    /// the frames that follow it, a window's change may bring more, and a key may close or open a panel, whose slide may
    /// start too slowly to show in the first frames. Typing in a text field changes the text, the caret and what follows
    /// from them, such as a list of results, at once: the frames after its picture go on only as after any lone change
    /// at rest, unless more pictures follow as a motion's do.
    /// </summary>
    /// <param name="key">For a key's event, the key.</param>
    /// <param name="typing">Whether a text field has the keyboard.</param>
    public static bool MayStartAMotion(SDL_EventType type, SDL_Keycode key, bool typing) => type switch
    {
        SDL_EVENT_TEXT_INPUT or SDL_EVENT_TEXT_EDITING => false,
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP =>
            !typing || key is SDLK_ESCAPE or SDLK_AC_BACK or SDLK_RETURN or SDLK_KP_ENTER or SDLK_TAB,
        _ => true,
    };

    static void ForwardButton(in SDL_MouseButtonEvent e, Window window)
    {
        int? button = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Input.LeftButton,
            SDLButton.SDL_BUTTON_RIGHT => Input.RightButton,
            SDLButton.SDL_BUTTON_MIDDLE => Input.MiddleButton,
            _ => null,
        };
        if (button is null)
            return;
        Input.SendPointerMove(window.ToPixels(e.x, e.y));
        Input.SendButton(button.Value, e.down);
    }

    static void ForwardFinger(in SDL_TouchFingerEvent e)
    {
        // A touch pad reports fingers too, but they mean no place on the screen.
        if (SDL3.SDL_GetTouchDeviceType(e.touchID) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
            or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE)
            return;
        var phase = e.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        Input.SendTouch((long)e.fingerID, phase, TouchPlace(e.x, e.y, Screen.Size));
    }

    /// <summary>
    /// A finger's place in pixels from the bottom-left corner, as the pointer's are, from SDL's, which is a share of the
    /// window's width and height from its top-left corner.
    /// </summary>
    internal static Vector2 TouchPlace(float x, float y, Vector2 screen) => new Vector2(x, 1 - y) * screen;

    static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_KP_ENTER => Key.Enter,
        SDLK_AC_BACK => Key.Escape,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_INSERT => Key.Insert,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_APPLICATION or SDLK_MENU => Key.Menu,

        // Both number the keys of ASCII by their characters. Any other key still tells the state of the modifiers.
        <= SDLK_DELETE => (Key)code,
        _ => Key.None,
    };

    static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        var shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & shortcutKey) != 0 ? KeyModifiers.Control : 0)
            | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0);
    }
}
