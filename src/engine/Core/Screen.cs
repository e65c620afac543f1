namespace Tamu.Engine;

/// <summary>The main window's drawing area, in pixels.</summary>
public static class Screen
{
    const float DotsPerInchAtScaleOne = 96;

    static Screen() => Runtime.OnReset(() =>
    {
        Changed = null;
        Set(1280, 720, 1);
    });

    /// <summary>Raised between frames, when the size or the scale has changed.</summary>
    public static event Action? Changed;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The display's scale: pixels per point.</summary>
    public static float Scale { get; private set; } = 1;

    public static float Dpi => DotsPerInchAtScaleOne * Scale;

    /// <summary>For the host.</summary>
    public static void Set(int width, int height, float scale)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if ((width, height, scale) == (Width, Height, Scale))
            return;
        (Width, Height, Scale) = (width, height, scale);
        Changed?.Invoke();
    }
}
