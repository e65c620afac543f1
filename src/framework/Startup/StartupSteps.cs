using System.Globalization;
using Tamu.Metrics;

namespace Tamu.Initializer;

// Each of these exists to be named in an initializer group; creating it is the step.

public sealed class AnalyticsFiltersInitializer
{
    public AnalyticsFiltersInitializer() => Analytics.Instance.AddFilter(new Network.AnalyticsFilter());
}

/// <summary>Lets a screen that can turn follow the device, unless the user has locked rotation.</summary>
public sealed class AutoRotationInitializer
{
    public AutoRotationInitializer()
    {
        if (Host.Find<IScreenRotation>() is not { } rotation)
            return;
        rotation.AllowAllOrientations();
        rotation.SetAutomatic(Utils.autorotateActive);
    }
}

/// <summary>Makes the main thread write and read numbers and dates the same way everywhere.</summary>
public sealed class CultureInitializer
{
    public CultureInitializer() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
}

/// <summary>The console needs no set-up.</summary>
public sealed class DebugLogInitializer;

/// <summary>Records the folders, and clears what an unpacking, a download or a write left there when the app was killed.</summary>
public sealed class PathsInitializer
{
    public PathsInitializer()
    {
        Paths.InitEngineApplicationPaths();
        Zip.RemoveLeftovers();
        string[] folders = [Application.ConfigPath, Application.PersistentPath, Application.CachePath];
        Task.Run(() => RemoveLeftovers(folders));
    }

    static void RemoveLeftovers(string[] folders)
    {
        if (Leftovers.Remove(folders) is ( > 0 and var files, var bytes))
            Log.Info($"Files that ended processes left unfinished are removed: {files}, of {bytes} bytes.");
    }
}

/// <summary>All data ship with the app, so there is no expansion file to wait for.</summary>
public sealed class ObbInitializer : Component
{
    public bool IsReady { get; private set; }

    protected override void OnCreate() => IsReady = true;
}
