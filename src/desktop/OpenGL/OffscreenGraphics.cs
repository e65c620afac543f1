using SDL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>Real OpenGL with nothing on the screen. One context and its compiled shaders serve each engine in turn.</summary>
public static class OffscreenGraphics
{
    [ProcessWide("one context serves each engine in turn")]
    static Window? window;
    [ProcessWide("one context serves each engine in turn")]
    static GlContext? context;

    static OffscreenGraphics() => Runtime.OnReset(GlContext.ReleaseCurrent);

    /// <summary>Provides the device to the engine until it stops. All drawing must happen on the calling thread.</summary>
    /// <exception cref="NoGraphicsException">There is no OpenGL 3.3.</exception>
    public static GlDevice Provide()
    {
        window ??= OpenHiddenWindow();
        if (context is null || !context.MakeCurrent(window))
            context = new GlContext(window);
        Host.Provide<IGraphicsDevice>(context.Device);
        return context.Device;
    }

    static Window OpenHiddenWindow()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        GlContext.StartVideo();
        return new Window("", 16, 16);
    }
}
