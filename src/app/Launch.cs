namespace Tamu.Marovia;

/// <summary>What the app does once the engine runs, in a window or under test.</summary>
public static class Launch
{
    public static void Begin()
    {
        Dispatcher.Instance.Ensure();
        States.Load();
        Scenes.Load(MainScene.Name);
    }
}
