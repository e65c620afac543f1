namespace Tamu.Service.Core;

public static class ViewerState
{
    const string Key = "ViewerState.Id";

    static string? id;

    static ViewerState() => Runtime.OnReset(() => id = null);

    /// <summary>A random identifier, made once for the installation and kept for the run.</summary>
    public static string Id => id ??= StoredOrNew();

    static string StoredOrNew()
    {
        string stored = PreferencesEx.GetString(Key);
        if (stored.Length > 0)
            return stored;

        string made = Guid.NewGuid().ToString();
        PreferencesEx.SetString(Key, made);
        PreferencesEx.Save();
        return made;
    }
}
