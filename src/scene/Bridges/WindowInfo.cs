namespace Platform;

/// <summary>Questions about the window. A program that embeds the scene may answer them through <see cref="Host"/>.</summary>
public static class WindowInfo
{
    static readonly DesktopWindowInfo ownWindow = new();

    public interface IWindowInfoImpl
    {
        /// <summary>The pointer is over another of the program's windows.</summary>
        bool InputTrackingByOtherWindow();

        bool IsFullscreen();

        void ToggleFullscreen();

        void UpdateMainWindow();

        /// <summary>How many pixels of the picture the window's own frame covers.</summary>
        float YDisplacement();

        void ExitApplication();

        Vector2 GetWindowResolution();

        bool MouseOnWindowHeader();

        bool Miniaturaizing();

        void LogMessage(string str);
    }

    static IWindowInfoImpl Window => Host.Find<IWindowInfoImpl>() ?? ownWindow;

    public static bool InputTrackingByOtherWindow() => Window.InputTrackingByOtherWindow();

    public static bool IsFullscreen() => Window.IsFullscreen();

    public static void UpdateMainWindow() => Window.UpdateMainWindow();

    public static float YDisplacement() => Window.YDisplacement();

    public static void ExitApplication() => Window.ExitApplication();

    public static Vector2 GetWindowResolution() => Window.GetWindowResolution();

    public static bool MouseOnWindowHeader() => Window.MouseOnWindowHeader();

    public static bool Miniaturizing() => Window.Miniaturaizing();

    public static void LogMessage(string str) => Window.LogMessage(str);

    /// <summary>For the embedding program to call when its window enters or leaves full screen; remembers which.</summary>
    public static void OnFullscreenPrivate(bool fullscreen)
    {
        LogMessage($"OnFullscreenPrivate {fullscreen}");
        Preferences.Default.SetInt("IsLionFullscreen", fullscreen ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>The app's own window: an ordinary one, with nothing floating over it.</summary>
    sealed class DesktopWindowInfo : IWindowInfoImpl
    {
        public bool InputTrackingByOtherWindow() => false;

        public bool IsFullscreen() => false;

        public void ToggleFullscreen() => Log.Warning("The window has no full-screen mode.");

        // The host follows the window by itself.
        public void UpdateMainWindow()
        {
        }

        public float YDisplacement() => 0;

        public void ExitApplication() => Application.Exit(0);

        public Vector2 GetWindowResolution() => Screen.Size;

        public bool MouseOnWindowHeader() => false;

        public bool Miniaturaizing() => Application.IsPaused;

        public void LogMessage(string str) => Log.Info(str);
    }
}
