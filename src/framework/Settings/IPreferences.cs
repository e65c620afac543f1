/*
 * Lets PreferencesEx hand a call to either of its two stores without knowing which one it has. A
 * read carries its own default, and the container goes with each call because an implementation
 * holds none.
 */
namespace Tamu;

/// <summary>A store of small settings by key and optional container.</summary>
public interface IPreferences
{
    void SetBool(string key, bool value, string? containerName);

    bool GetBool(string key, bool defaultValue, string? containerName);

    void SetInt(string key, int value, string? containerName);

    int GetInt(string key, int defaultValue, string? containerName);

    void SetFloat(string key, float value, string? containerName);

    float GetFloat(string key, float defaultValue, string? containerName);

    void SetString(string key, string value, string? containerName);

    string GetString(string key, string defaultValue, string? containerName);

    bool HasKey(string key, string? containerName);

    void DeleteKey(string key, string? containerName);

    /// <summary>
    /// The container need not limit this: DefaultPreferences ignores it and empties its whole
    /// store.
    /// </summary>
    void DeleteAll(string? containerName);

    void Save(string? containerName);
}
