using static SDL.SDL3;

namespace Tamu.Desktop;

/// <summary>Hands a link to the desktop's opener as one argument, without a shell.</summary>
public sealed class SystemOpener : ISystemOpener
{
#pragma warning disable RS0030 // The one place that hands a link to the desktop; OpenURLManager has checked it.
    public bool OpenLink(string url) => SDL_OpenURL(url);

    /// <summary>A desktop has no page of settings for an app; the nearest thing is the folder of its settings files.</summary>
    public bool OpenSettings() => SDL_OpenURL(new Uri(Path.GetFullPath(Application.ConfigPath)).AbsoluteUri);
#pragma warning restore RS0030
}
