using static System.Environment;

namespace Tamu.Desktop;

/// <summary>Where each system wants an app to keep its user's files.</summary>
public static class UserFolders
{
    const string Name = "marovia";

    /// <summary>The engine makes the folders that are not there yet when it starts, and says which cannot be made.</summary>
    public static AppFolders Open()
    {
        var (config, data, cache) = Locate();
        return new AppFolders(AppFolders.FindAssets(), config, data, cache);
    }

    static (string Config, string Data, string Cache) Locate()
    {
        string home = GetFolderPath(SpecialFolder.UserProfile, SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsWindows())
        {
            string local = Path.Join(GetFolderPath(SpecialFolder.LocalApplicationData), Name);
            string roaming = Path.Join(GetFolderPath(SpecialFolder.ApplicationData), Name);
            return (roaming, Path.Join(local, "data"), Path.Join(local, "cache"));
        }
        if (OperatingSystem.IsMacOS())
        {
            string support = Path.Join(home, "Library/Application Support", Name);
            return (support, Path.Join(support, "data"), Path.Join(home, "Library/Caches", Name));
        }
        return (Xdg("XDG_CONFIG_HOME", ".config"), Xdg("XDG_DATA_HOME", ".local/share"), Xdg("XDG_CACHE_HOME", ".cache"));

        // The XDG rules say to ignore a relative path.
        string Xdg(string variable, string fallback) => GetEnvironmentVariable(variable) is ['/', ..] path
            ? Path.Join(path, Name)
            : Path.Join(home, fallback, Name);
    }
}
