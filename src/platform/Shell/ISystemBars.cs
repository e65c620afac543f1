namespace Tamu;

[Flags]
public enum WindowFlags
{
    Fullscreen = 1,
    ForceNotFullscreen = 2,
    DrawsSystemBarBackgrounds = 4,
}

/// <summary>The window of a host that draws bars of its own over the app. A desktop has none. Colours are ARGB.</summary>
public interface ISystemBars
{
    /// <summary>The other members are called only from such an action.</summary>
    void RunOnUiThread(Action action);

    void ClearFlags(WindowFlags flags);

    void AddFlags(WindowFlags flags);

    void SetStatusBarColor(int color);

    /// <summary>The app's entry in the task switcher, which shows the app's icon.</summary>
    void SetTaskDescription(string label, int color);
}
