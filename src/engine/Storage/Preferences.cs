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

    /// <summary>How long the last save before the process ends may wait, within the second that a signal allows to stop.</summary>
    public static readonly TimeSpan LastSaveWait = TimeSpan.FromSeconds(0.8);

    /// <summary>Starts writing every store's changes on a pool thread; returns at once.</summary>
    public static void Save()
    {
        lock (stores)
        {
            foreach (var store in stores.Values)
                store.Save();
        }
    }

    /// <summary>Writes every store's changes before the process ends, waiting <see cref="LastSaveWait"/> at most.</summary>
    /// <remarks>Changes that could not be written by then are lost, and a line says so.</remarks>
    internal static void SaveLast()
    {
        PreferenceStore[] all;
        lock (stores)
            all = [.. stores.Values];
        var waited = System.Diagnostics.Stopwatch.StartNew();
        foreach (var store in all)
        {
            if (!store.Flush(LastSaveWait - waited.Elapsed))
                store.TellUnsaved();
        }
    }
}
