namespace Tamu.Desktop;

/// <summary>
/// Whether a Wayland display can be reached at all. Wayland's client library finds its display through the user's
/// runtime folder unless it is given a socket or an absolute path; without one it prints a bare error line on standard
/// error at each try, and SDL tries it first on a desktop that calls itself a Wayland session.
/// </summary>
static class WaylandReach
{
    /// <param name="variable">Reads an environment variable.</param>
    /// <returns>False when no Wayland display could be reached, so that only X11 is worth trying.</returns>
    public static bool Possible(Func<string, string?> variable) =>
        variable("WAYLAND_SOCKET") is { Length: > 0 }
        || variable("WAYLAND_DISPLAY") is ['/', ..]
        || variable("XDG_RUNTIME_DIR") is ['/', ..];
}
