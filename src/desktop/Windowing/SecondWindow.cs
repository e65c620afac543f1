using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>The external screen: a window of its own, on the second monitor if there is one.</summary>
sealed unsafe class SecondWindow : ISecondDisplay, IDisposable
{
    public SecondWindow(string title)
    {
        Window = new Window($"{title}: external screen", DesktopApp.FirstWidth, DesktopApp.FirstHeight);
        using (var monitors = SDL_GetDisplays())
        {
            if (monitors is { Count: > 1 })
                Window.CenterOn(monitors[1]);
        }
        Window.Show();
        Bounds = Window.Bounds;
    }

    public Window Window { get; }

    /// <summary>Fixed, as a real screen's is; a resized window shows the same picture scaled.</summary>
    public PixelRect Bounds { get; }

    public void Show() => SDL_RestoreWindow(Window.Handle);

    public void Dispose() => Window.Dispose();
}
