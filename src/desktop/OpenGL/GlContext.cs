using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>An OpenGL 3.3 context with its device, current on the thread that made it.</summary>
sealed unsafe class GlContext : IDisposable
{
    readonly SDL_GLContextState* handle;

    /// <exception cref="NoGraphicsException">The driver is too old, or there is none.</exception>
    public GlContext(Window window)
    {
        handle = SDL_GL_CreateContext(window.Handle);
        if (handle is null)
            throw NoGraphicsException.NoOpenGl();
        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public GlDevice Device { get; }

    /// <summary>Starts SDL's video, and chooses the kind of context that windows are made for.</summary>
    /// <exception cref="NoGraphicsException">There is no display.</exception>
    public static void StartVideo()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoGraphicsException.NoDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>False when another thread still holds the context.</summary>
    public bool MakeCurrent(Window window) => SDL_GL_MakeCurrent(window.Handle, handle);

    /// <summary>Lets another thread take the context.</summary>
    public static void ReleaseCurrent() => SDL_GL_MakeCurrent(null, null);

    public void Dispose() => SDL_GL_DestroyContext(handle);
}
