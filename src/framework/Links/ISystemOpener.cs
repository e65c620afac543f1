namespace Tamu;

/// <summary>
/// The host's way out to other programs. Links reach it only through <see cref="OpenURLManager.OpenURL"/>, checked.
/// </summary>
public interface ISystemOpener
{
    /// <returns>Whether the system took the link.</returns>
    bool OpenLink(string url);

    /// <summary>Shows the place where the user changes this app's settings outside the app.</summary>
    bool OpenSettings();
}
