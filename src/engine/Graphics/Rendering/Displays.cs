namespace Tamu.Engine;

/// <summary>A display beside the main window. It mirrors the main one in each frame in which no camera draws on it.</summary>
public interface ISecondDisplay
{
    /// <summary>In pixels, from (0, 0).</summary>
    PixelRect Bounds { get; }

    /// <summary>Brings it back into view if the user has minimised it.</summary>
    void Show();
}

/// <summary>What cameras can draw on: display 0 is the main window, display 1 a second one if the host offers it.</summary>
public static class Displays
{
    static Displays() => Runtime.OnReset(() => (Changed, Second) = (null, null));

    /// <summary>Raised between frames, when the second display has come or gone.</summary>
    public static event Action? Changed;

    public static ISecondDisplay? Second { get; private set; }

    public static int Count => Second is null ? 1 : 2;

    /// <summary>Empty for a display that is not there.</summary>
    public static PixelRect BoundsOf(int display) =>
        display == 0 ? new(0, 0, Screen.Width, Screen.Height) : Second?.Bounds ?? default;

    /// <summary>For the host: connects a second display, or with null disconnects it.</summary>
    public static void Connect(ISecondDisplay? display)
    {
        if (Second == display)
            return;
        Second = display;
        Changed?.Invoke();
    }
}
