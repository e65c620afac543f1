namespace Tamu.Engine;

public enum LoadingPriority
{
    Normal,
    High,
}

/// <summary>The running app: its folders, its wishes to the host, and its end.</summary>
public static class Application
{
    static AppFolders? folders;

    static Application() => Runtime.OnReset(Reset);

    /// <summary>Asked by <see cref="Quit"/>; any false keeps the app running. Closing the window does not ask.</summary>
    public static event Func<bool>? WantsToQuit;

    public static AppFolders Folders
    {
        get => folders ?? throw new InvalidOperationException("The engine has not been started.");
        internal set => folders = value;
    }

    public static string ConfigPath => Folders.Config;

    public static string PersistentPath => Folders.Data;

    public static string CachePath => Folders.Cache;

    /// <summary>The link that the app was started with, if any.</summary>
    public static string? LaunchLink { get; set; }

    /// <summary>Frames a second that the host should not exceed.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>While it is high the host ignores <see cref="TargetFrameRate"/> during a scene load.</summary>
    public static LoadingPriority BackgroundLoadingPriority { get; set; }

    public static bool IsPaused { get; internal set; }

    public static bool IsFocused { get; internal set; } = true;

    /// <summary>True from the quit hook on.</summary>
    public static bool IsQuitting { get; internal set; }

    /// <summary>Once it is set the host ends the app after the current frame.</summary>
    public static int? ExitCode { get; private set; }

    /// <summary>The full path of a shipped file or folder: in the first asset folder that has it, else in the first.</summary>
    public static string AssetPath(string relativePath)
    {
        foreach (string root in Folders.Assets)
        {
            string path = Path.Join(root, relativePath);
            if (Path.Exists(path))
                return path;
        }

        return Path.Join(Folders.Assets[0], relativePath);
    }

    public static void Quit()
    {
        if (WantsToQuit?.GetInvocationList().Cast<Func<bool>>().All(agrees => agrees()) ?? true)
            Exit(0);
    }

    /// <summary>Ends the app without asking anyone.</summary>
    public static void Exit(int code) => ExitCode ??= code;

    static void Reset()
    {
        WantsToQuit = null;
        LaunchLink = null;
        TargetFrameRate = 60;
        BackgroundLoadingPriority = LoadingPriority.Normal;
        IsPaused = IsQuitting = false;
        IsFocused = true;
        ExitCode = null;
    }
}
