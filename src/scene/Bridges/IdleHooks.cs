// Places where other platforms act. A desktop window has nothing to do at any of them.

public static class FullScreen
{
    public static void CheckFullScreen()
    {
    }
}

public static class LaunchByURL
{
    /// <summary>The body that the launch link names: links name none.</summary>
    public static string? LaunchURLplanetName() => null;

    public static void ResetLaunchURLplanetName()
    {
    }
}

public sealed class iTouch : Component
{
    public static void ResetTouch()
    {
    }
}
