namespace Tamu.Engine;

/// <summary>
/// The user's preference stores. They are saved on request, on pausing and on quitting, and otherwise a moment after they
/// change, so that a crash loses little.
/// </summary>
public static class Preferences
{
    static readonly Dictionary<string, PreferenceStore> stores = [];

    static Preferences() => Runtime.OnReset(() =>
    {
        lock (stores)
        {
            foreach (var store in stores.Values)
                store.Close();
            stores.Clear();
        }
    });

    public static PreferenceStore Default => Named("preferences");

    /// <param name="name">A plain file name, without extension.</param>
    public static PreferenceStore Named(string name)
    {
        lock (stores)
        {
            if (!stores.TryGetValue(name, out var store))
                stores[name] = store = new PreferenceStore(Path.Join(Application.ConfigPath, name + ".json"));
            return store;
        }
    }

    /// <summary>Called every frame: starts writing, on another thread, the stores whose changes have waited long enough.</summary>
    internal static void WriteWhenDue()
    {
        lock (stores)
        {
            foreach (var store in stores.Values)
                store.WriteWhenDue(Time.Realtime);
        }
    }

    public static void Save()
    {
        lock (stores)
        {
            foreach (var store in stores.Values)
                store.Save();
        }
    }
}
