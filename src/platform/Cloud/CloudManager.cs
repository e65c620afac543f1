/*
 * Stores and reads typed values by key, all through PreferencesEx, behind a single lazily created
 * instance. Doubles are kept as text, and integers and strings in their own form. Writing raises
 * no event; OnValueChanged fires only when UpdateValueForKey is called.
 */
using System.Globalization;
using Tamu;

/// <summary>Values meant to follow the user between devices. With no cloud to hold them they stay in the preferences.</summary>
public sealed class CloudManager
{
    static CloudManager? instance;

    /// <summary>
    /// After a reset the next use of Instance builds a new manager, which has none of the old
    /// OnValueChanged subscribers.
    /// </summary>
    static CloudManager() => Runtime.OnReset(() => instance = null);

    CloudManager() => NativeLog.Log("CloudManager configured");

    /// <summary>Gets the key.</summary>
    public event Action<string>? OnValueChanged;

    public static CloudManager Instance => instance ??= new CloudManager();

    /// <summary>Does nothing: there is no connection to end.</summary>
    public static void Finish()
    {
    }

    /// <summary>Does nothing: no copy of cloud values is kept.</summary>
    public static void CleanPrefs()
    {
    }

    /// <summary>
    /// The invariant culture keeps the text readable under any locale: 1.5 is stored as "1.5" even
    /// where the decimal sign is a comma.
    /// </summary>
    public void WriteDoubleValue(string keyString, double doubleValue) =>
        WriteStringValue(keyString, doubleValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Empty text gives the default here, without the exception and warning that parsing it would
    /// cause.
    /// </summary>
    public double ReadLocalKeyDoubleValue(string keyString, double defaultValue) =>
        PreferencesEx.GetString(keyString) == "" ? defaultValue : ReadCloudKeyDoubleValue(keyString, defaultValue);

    public double ReadCloudKeyDoubleValue(string keyString, double defaultValue)
    {
        try
        {
            // A missing key gives the default quietly, while text that is not a number gives it
            // with a warning.
            return PreferencesEx.HasKey(keyString)
                ? double.Parse(PreferencesEx.GetString(keyString), CultureInfo.InvariantCulture)
                : defaultValue;
        }
        catch (FormatException failure)
        {
            Log.Warning(failure.ToString());
            return defaultValue;
        }
    }

    public void WriteIntegerValue(string keyString, int intValue) => PreferencesEx.SetInt(keyString, intValue);

    public int ReadLocalKeyIntegerValue(string keyString, int defaultValue) => PreferencesEx.GetInt(keyString, defaultValue);

    /// <summary>Always the default.</summary>
    public int ReadCloudKeyIntegerValue(string keyString, int defaultValue) => defaultValue;

    public void WriteStringValue(string keyString, string stringValue) => PreferencesEx.SetString(keyString, stringValue);

    public string ReadLocalKeyStringValue(string keyString, string defaultValue) =>
        PreferencesEx.GetString(keyString, defaultValue);

    public string ReadCloudKeyStringValue(string keyString, string defaultValue) =>
        ReadLocalKeyStringValue(keyString, defaultValue);

    /// <summary>
    /// Passes on the key alone, so handlers must read the new value themselves.
    /// </summary>
    public void UpdateValueForKey(string key)
    {
        Log.Info("CloudManager.UpdateValueForKey(string) " + key);
        OnValueChanged?.Invoke(key);
    }
}
