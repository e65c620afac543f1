namespace Tamu.Service.Core;

public static class ViewerState
{
    const string Key = "ViewerState.Id";

    /// <summary>A random identifier, made once for the installation.</summary>
    public static string Id
    {
        get
        {
            if (PreferencesEx.GetString(Key).Length == 0)
            {
                PreferencesEx.SetString(Key, Guid.NewGuid().ToString());
                PreferencesEx.Save();
            }

            return PreferencesEx.GetString(Key);
        }
    }
}
