namespace Tamu;

/// <summary>
/// The variants that this installation drew of what a server tries out: a text experiment, an optional value of the
/// remote configuration, each kept under a name made of the server's names. They have a file of their own beside the
/// user's preferences, so that however many names a server sends, and however long, the user's own settings stay whole.
/// </summary>
/// <remarks>
/// A name longer than <see cref="MaxKeyLength"/>, or one past <see cref="MaxKeys"/>, is not kept, and is drawn again at
/// the next start: so the file stays within a megabyte and a half even with every character escaped, well within what
/// its reader takes. A name that the server no longer sends is forgotten when it sends its names again. Main thread only.
/// </remarks>
public static class ServedChoices
{
    /// <summary>The characters of a kept name: an experiment's name, or a key and its version, are a few words.</summary>
    public const int MaxKeyLength = 200;

    /// <summary>The names kept at once: far more experiments and tuned values than any server runs.</summary>
    public const int MaxKeys = 1_000;

    public const string StoreName = "served";

    const int NotKept = int.MinValue;

    static bool refusalTold;

    static ServedChoices() => Runtime.OnReset(() => refusalTold = false);

    static PreferenceStore Store => Preferences.Named(StoreName);

    /// <summary>The variant kept under that name, or the fallback.</summary>
    public static int Get(string key, int fallback)
    {
        var (store, settings) = (Store, Preferences.Default);

        // Earlier versions kept them among the user's settings.
        if (!store.HasKey(key) && settings.HasKey(key))
        {
            if (settings.GetInt(key, NotKept) is not NotKept and var kept)
                Set(key, kept);
            settings.DeleteKey(key);
        }
        return store.GetInt(key, fallback);
    }

    /// <summary>Keeps the variant drawn, and starts saving it; a name beyond the bounds is not kept, with a line a run.</summary>
    public static void Set(string key, int value)
    {
        var store = Store;
        if (key.Length > MaxKeyLength || (!store.HasKey(key) && store.Count >= MaxKeys))
        {
            if (!refusalTold)
            {
                Log.Warning($"A variant drawn under a name of {key.Length} characters is kept for this run only: a " +
                    $"server's names are kept up to {MaxKeyLength} characters, and {MaxKeys} of them at most.");
            }
            refusalTold = true;
            return;
        }
        store.SetInt(key, value);
        store.Save();
    }

    /// <summary>Forgets the variants of names of one kind that the server sends no more.</summary>
    /// <param name="prefix">What every name of that kind begins with.</param>
    /// <param name="served">The names of that kind that the server sends now.</param>
    /// <remarks>Those that earlier versions kept among the user's settings leave them, to be kept here if still served.</remarks>
    public static void KeepOnly(string prefix, IReadOnlySet<string> served)
    {
        var (store, settings) = (Store, Preferences.Default);
        foreach (string key in settings.KeysStartingWith(prefix))
        {
            if (served.Contains(key))
                Get(key, NotKept);
            else
                settings.DeleteKey(key);
        }
        foreach (string key in store.KeysStartingWith(prefix))
        {
            if (!served.Contains(key))
                store.DeleteKey(key);
        }
        store.Save();
        settings.Save();
    }
}
