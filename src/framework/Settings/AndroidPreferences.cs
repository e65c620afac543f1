/*
 * Maps each container name to a named PreferenceStore and passes reads straight to it. Changes go
 * through Edit, which saves the store before returning, so callers need no Save of their own. A
 * null container name and an empty one lead to the same store, since both add nothing to the
 * prefix.
 */
namespace Tamu;

/// <summary>Settings in the manner of Android's shared preferences: a file for each container, written at every change.</summary>
public sealed class AndroidPreferences : IPreferences
{
    public void SetBool(string key, bool value, string? containerName) => SetInt(key, value ? 1 : 0, containerName);

    /// <summary>
    /// Booleans share the integer form: true is stored as 1, and any other stored number, such as
    /// 2, reads as false even when the default is true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue, string? containerName) =>
        GetInt(key, defaultValue ? 1 : 0, containerName) == 1;

    public void SetInt(string key, int value, string? containerName) => Edit(containerName, store => store.SetInt(key, value));

    public int GetInt(string key, int defaultValue, string? containerName) => Store(containerName).GetInt(key, defaultValue);

    public void SetFloat(string key, float value, string? containerName) =>
        Edit(containerName, store => store.SetFloat(key, value));

    public float GetFloat(string key, float defaultValue, string? containerName) =>
        Store(containerName).GetFloat(key, defaultValue);

    public void SetString(string key, string value, string? containerName) =>
        Edit(containerName, store => store.SetString(key, value));

    public string GetString(string key, string defaultValue, string? containerName) =>
        Store(containerName).GetString(key, defaultValue);

    public bool HasKey(string key, string? containerName) => Store(containerName).HasKey(key);

    public void DeleteKey(string key, string? containerName) => Edit(containerName, store => store.DeleteKey(key));

    public void DeleteAll(string? containerName) => Edit(containerName, store => store.DeleteAll());

    /// <summary>
    /// Setters and deletions have already saved by the time they return.
    /// </summary>
    public void Save(string? containerName) => Store(containerName).Save();

    // The prefix keeps a container from sharing a file with the app's own settings.
    static PreferenceStore Store(string? containerName) => Preferences.Named(SafePath.FileName("container-" + containerName));

    /// <summary>
    /// Looks the store up once, so the change and the save act on the same object. An exception
    /// from the change skips the save.
    /// </summary>
    static void Edit(string? containerName, Action<PreferenceStore> change)
    {
        var store = Store(containerName);
        change(store);
        store.Save();
    }
}
