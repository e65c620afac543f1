namespace Tamu.Desktop;

/// <summary>This computer cannot show the app. The message is one sentence for the user.</summary>
public sealed class NoGraphicsException(string message) : Exception(message)
{
    internal static NoGraphicsException NoDisplay() => new("Marovia needs a display to open its window, and found none.");

    internal static NoGraphicsException NoOpenGl() =>
        new($"Marovia needs OpenGL 3.3, which this computer's graphics driver does not offer ({SDL.SDL3.SDL_GetError()}).");
}
