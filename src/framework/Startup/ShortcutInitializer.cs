/*
 * Listens for shortcut activations from the moment it is created and holds the latest accepted one
 * in ActiveShortcut. A handler that subscribes too late for the event can call CheckShortcut to
 * have it raised again; ResetShortcut ends that.
 */
namespace Tamu.Initializer;

/// <summary>Keeps the home-screen shortcut that opened the app until someone has handled it.</summary>
public sealed class ShortcutInitializer
{
    public ShortcutInitializer() => ExternalActivity.Instance.Subscribe(ExternalActivity.Type.Shortcut, OnShortcutActivated);

    public event Action<string>? ShortcutReceived;

    public string? ActiveShortcut
    {
        get;
        set
        {
            // Stored before the event is raised, so a handler can already read it or reset it.
            field = value;
            if (value is not null)
                ShortcutReceived?.Invoke(value);
        }
    }

    public void ResetShortcut() => ActiveShortcut = null;

    /// <summary>Announces a pending shortcut again.</summary>
    public void CheckShortcut()
    {
        if (!string.IsNullOrEmpty(ActiveShortcut))
            ShortcutReceived?.Invoke(ActiveShortcut);
    }

    void OnShortcutActivated(string type)
    {
        NativeLog.Log("OnShortcutActivated: " + type);
        // With the bundle id "a.b", "a.b.play" is kept and "x.play" is only logged.
        if (type.StartsWith(Versions.BundleId, StringComparison.Ordinal))
            ActiveShortcut = type;
    }
}
