namespace Tamu.Engine;

/// <summary>Where the app reads its shipped files and where it may write.</summary>
/// <param name="Assets">Read-only folders, searched in order.</param>
/// <param name="Config">Preferences and the user's settings.</param>
/// <param name="Data">What must last.</param>
/// <param name="Cache">What may be lost.</param>
public sealed record AppFolders(IReadOnlyList<string> Assets, string Config, string Data, string Cache)
{
    /// <summary>The folders "assets" and "baked" beside the program, or above it in a source tree.</summary>
    public static string[] FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string assets = Path.Join(folder.FullName, "assets");
            if (Directory.Exists(assets))
                return [assets, Path.Join(folder.FullName, "baked")];
        }

        throw new DirectoryNotFoundException($"There is no folder \"assets\" at or above {AppContext.BaseDirectory}.");
    }

    /// <summary>The shipped files, with the three writable folders inside one folder; the engine makes them as it starts.</summary>
    public static AppFolders Under(string root)
    {
        string Place(string name) => Path.GetFullPath(Path.Join(root, name));
        return new AppFolders(FindAssets(), Place("config"), Place("data"), Place("cache"));
    }
}
