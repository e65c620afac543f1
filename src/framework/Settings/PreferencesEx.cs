/*
 * Gives the program one static entrance to its saved settings. A call asks Impl for the store that
 * fits its container, then passes the same container on, since the stores keep no container
 * between calls. Both stores are created once and shared, and the states, Versions and other
 * callers work on the same data through them.
 */
namespace Tamu;

/// <summary>Persisted settings: without a container in the engine's store, with one in that container's own file.</summary>
/// <remarks>A write to the engine's store reaches the disk at the next <see cref="Save"/>.</remarks>
public static class PreferencesEx
{
    static readonly DefaultPreferences DefaultImpl = new();
    static readonly AndroidPreferences NativeImpl = new();

    /// <summary>
    /// Null and "" both mean the engine's store; another name, even a blank one, goes to the native
    /// store. Reads and writes must name the same container, or they look in different places.
    /// </summary>
    public static IPreferences Impl(string? containerName) => string.IsNullOrEmpty(containerName) ? DefaultImpl : NativeImpl;

    public static void SetBool(string key, bool value, string? containerName = null) =>
        Impl(containerName).SetBool(key, value, containerName);

    public static bool GetBool(string key, bool defaultValue = false, string? containerName = null) =>
        Impl(containerName).GetBool(key, defaultValue, containerName);

    public static void SetInt(string key, int value, string? containerName = null) =>
        Impl(containerName).SetInt(key, value, containerName);

    public static int GetInt(string key, int defaultValue = 0, string? containerName = null) =>
        Impl(containerName).GetInt(key, defaultValue, containerName);

    public static void SetFloat(string key, float value, string? containerName = null) =>
        Impl(containerName).SetFloat(key, value, containerName);

    public static float GetFloat(string key, float defaultValue = 0, string? containerName = null) =>
        Impl(containerName).GetFloat(key, defaultValue, containerName);

    public static void SetString(string key, string value, string? containerName = null) =>
        Impl(containerName).SetString(key, value, containerName);

    public static string GetString(string key, string defaultValue = "", string? containerName = null) =>
        Impl(containerName).GetString(key, defaultValue, containerName);

    /// <summary>
    /// Tells a missing key from one that holds the default: GetInt("count") gives 0 in both cases.
    /// </summary>
    public static bool HasKey(string key, string? containerName = null) => Impl(containerName).HasKey(key, containerName);

    public static void DeleteKey(string key, string? containerName = null) => Impl(containerName).DeleteKey(key, containerName);

    /// <summary>
    /// Called without a container, this empties the engine's whole store, not just the keys of one
    /// feature.
    /// </summary>
    public static void DeleteAll(string? containerName = null) => Impl(containerName).DeleteAll(containerName);

    /// <summary>
    /// Reaches only the store that the container selects, so Save() does nothing for a named
    /// container.
    /// </summary>
    public static void Save(string? containerName = null) => Impl(containerName).Save(containerName);
}
