namespace Tamu.Engine;

/// <summary>The keys the app tells apart. A letter or digit is its lower-case character: <c>(Key)'v'</c>.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,
    Escape = 27,
    Space = 32,
    A = 'a',
    C = 'c',
    V = 'v',
    X = 'x',
    Delete = 127,
    Up = 273,
    Down,
    Right,
    Left,
    Insert,
    Home,
    End,
    PageUp,
    PageDown,
    Menu = 319,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

/// <summary>A key going down or repeating, or else typed text; for editors, which need them in order.</summary>
public readonly record struct KeyStroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null);
