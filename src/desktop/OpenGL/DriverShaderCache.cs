namespace Tamu.Desktop;

/// <summary>
/// The cache of compiled shaders that Mesa's drivers keep in the user's cache folder. Where that folder cannot take it,
/// the cache is turned off before the driver starts: on a full disk the driver's writes into its mapped cache file end
/// the process with a bus error.
/// </summary>
static class DriverShaderCache
{
    /// <summary>Far more than the app's shaders take in the cache; less free room than this counts as full.</summary>
    const long LeastFreeBytes = 64L << 20;

    const string Switch = "MESA_SHADER_CACHE_DISABLE";

    /// <summary>Turns the cache off where its folder cannot take it. Call before the first OpenGL context is made.</summary>
    /// <returns>A line for the log when the cache was turned off; null otherwise.</returns>
    public static string? TurnOffWhereUnfit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Switch) is { Length: > 0 }
            || Folder() is not { } folder || Unfit(folder) is not { } reason)
            return null;
        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        if (!ProcessEnvironment.Set(Switch, "true"))
            return null;
        return $"The graphics driver keeps no shader cache in this run, since {folder} {reason}.";
    }

    // Where Mesa puts its cache: its own variable, else the cache folder of the XDG rules, else ~/.cache.
    static string? Folder()
    {
        foreach (string variable in (string[])["MESA_SHADER_CACHE_DIR", "MESA_GLSL_CACHE_DIR"])
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } own)
                return own;
        }
        if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache)
            return cache;
        return Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home ? Path.Join(home, ".cache") : null;
    }

    static string? Unfit(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string trial = Path.Join(folder, $".write-trial-{Environment.ProcessId}-{Guid.NewGuid():N}");
#pragma warning disable RS0030 // A trial beside AtomicFile, which vanishes as it closes.
            using (new FileStream(trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
#pragma warning restore RS0030
            long free = new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
            return free < LeastFreeBytes ? $"has only {free >> 20} MB free" : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"cannot be written ({failure.Message})";
        }
    }
}
