namespace Tamu;

/// <summary>The user's preferred size of text. While the component exists, a return to the foreground notices a change.</summary>
public sealed class Accessibility : Component
{
    static float? multiplier;

    static Accessibility() => Runtime.OnReset(() => (multiplier, PreferredContentSizeChanged) = (null, null));

    public static event Action? PreferredContentSizeChanged;

    /// <summary>1 is normal; 0 when the system does not tell.</summary>
    public static float PreferredContentSizeMultiplier => multiplier ??= ReadFontScale();

    /// <param name="value">Null has the next read ask the system again.</param>
    public static void Reset(float? value = null)
    {
        multiplier = value;
        PreferredContentSizeChanged?.Invoke();
    }

    /// <summary>Does nothing: no host announces a change, which is why the component looks for one.</summary>
    public static void RegisterCallbacks()
    {
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && ReadFontScale() is var scale && scale != PreferredContentSizeMultiplier)
            Reset(scale);
    }

    static float ReadFontScale() => Host.Get<IUserSettings>().FontScale ?? 0;
}
