using SDL;

namespace Tamu.Desktop.Tests;

public class InputEventsTests
{
    /// <summary>SDL gives a finger as shares of the window from its top-left corner; the app counts from the bottom left.</summary>
    [Theory]
    [InlineData(0, 0, 0, 720)]
    [InlineData(0.25f, 0.1f, 320, 648)]
    [InlineData(1, 1, 1280, 0)]
    public void A_finger_near_the_top_of_the_window_is_near_the_top_of_the_screen(float x, float y, float pixelsX, float pixelsY) =>
        Assert.Equal(new Vector2(pixelsX, pixelsY), InputEvents.TouchPlace(x, y, new Vector2(1280, 720)));

    /// <summary>
    /// A letter typed, or the caret moved, costs the frames of a lone change, where a click's are followed for a fling and
    /// Escape's for the slide of the panel it closes.
    /// </summary>
    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_TEXT_INPUT, SDL_Keycode.SDLK_UNKNOWN, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_TEXT_EDITING, SDL_Keycode.SDLK_UNKNOWN, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_M, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_UP, SDL_Keycode.SDLK_END, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_BACKSPACE, true, false)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_RETURN, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_TAB, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_PAGEDOWN, false, true)]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_Keycode.SDLK_UNKNOWN, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_WHEEL, SDL_Keycode.SDLK_UNKNOWN, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_MOTION, SDL_Keycode.SDLK_UNKNOWN, true, true)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_RESIZED, SDL_Keycode.SDLK_UNKNOWN, true, true)]
    public void Typing_starts_no_motion_that_the_frames_after_it_must_follow(
        SDL_EventType type, SDL_Keycode key, bool typing, bool motion) =>
        Assert.Equal(motion, InputEvents.MayStartAMotion(type, key, typing));
}
