/*
 * Maps the container-based settings calls onto the engine's single store, Preferences.Default. Key
 * turns key and container into one name, and the reads, writes, HasKey and DeleteKey go through
 * it, so they agree on where a value lies. Flags have no form of their own here: SetBool and
 * GetBool pass through SetInt and GetInt.
 */
namespace Tamu;

/// <summary>Settings in the engine's store, where a container is only a suffix of the key and a flag is the integer 1.</summary>
public sealed class DefaultPreferences : IPreferences
{
    /// <summary>
    /// The key "level" in the container "game" becomes "level_game"; with a null or empty container
    /// it stays "level". Saved values are found again only by this form, so changing it would cut
    /// them off.
    /// </summary>
    public static string Key(string key, string? containerName) =>
        string.IsNullOrEmpty(containerName) ? key : $"{key}_{containerName}";

    public void SetBool(string key, bool value, string? containerName) => SetInt(key, value ? 1 : 0, containerName);

    /// <summary>
    /// The default travels as 1 or 0, so a missing key comes back as the caller's default. A stored
    /// integer other than 1, such as 2, reads as false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue, string? containerName) =>
        GetInt(key, defaultValue ? 1 : 0, containerName) == 1;

    public void SetInt(string key, int value, string? containerName) =>
        Preferences.Default.SetInt(Key(key, containerName), value);

    public int GetInt(string key, int defaultValue, string? containerName) =>
        Preferences.Default.GetInt(Key(key, containerName), defaultValue);

    public void SetFloat(string key, float value, string? containerName) =>
        Preferences.Default.SetFloat(Key(key, containerName), value);

    public float GetFloat(string key, float defaultValue, string? containerName) =>
        Preferences.Default.GetFloat(Key(key, containerName), defaultValue);

    public void SetString(string key, string value, string? containerName) =>
        Preferences.Default.SetString(Key(key, containerName), value);

    public string GetString(string key, string defaultValue, string? containerName) =>
        Preferences.Default.GetString(Key(key, containerName), defaultValue);

    public bool HasKey(string key, string? containerName) => Preferences.Default.HasKey(Key(key, containerName));

    public void DeleteKey(string key, string? containerName) => Preferences.Default.DeleteKey(Key(key, containerName));

    /// <summary>Empties the whole store, whatever the container.</summary>
    public void DeleteAll(string? containerName) => Preferences.Default.DeleteAll();

    public void Save(string? containerName) => Preferences.Default.Save();
}
