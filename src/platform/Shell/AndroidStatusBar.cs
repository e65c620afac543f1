namespace Tamu;

/// <summary>Creating one shows a black status bar and keeps the interface clear of it. Not for a desktop window.</summary>
public sealed class AndroidStatusBar
{
    const int FirstLevelWithColors = 22, BigScale = 1;
    const float BarPoints = 20, Tolerance = 0.001f;

    public AndroidStatusBar()
    {
        int black = ToARGB(Color.Black);
        SetupAndroidTheme(black, black, null);
        SafeZones.CustomInsets = CustomInsets;
    }

    public static int ToARGB(Color color) =>
        ToByte(color.a) << 24 | ToByte(color.r) << 16 | ToByte(color.g) << 8 | ToByte(color.b);

    /// <param name="label">Null for the product's name.</param>
    public static void SetupAndroidTheme(int primaryARGB, int darkARGB, string? label)
    {
        var window = Host.Find<ISystemBars>();
        window?.RunOnUiThread(() =>
        {
            window.ClearFlags(WindowFlags.Fullscreen);
            window.AddFlags(WindowFlags.ForceNotFullscreen);
            window.AddFlags(WindowFlags.DrawsSystemBarBackgrounds);
            if (Device.GetAndroidSDKInt() < FirstLevelWithColors)
                return;
            window.SetStatusBarColor(darkARGB);
            window.SetTaskDescription(label ?? ProductNameIdentifier.ProductName, primaryARGB);
        });
    }

    /// <returns>Room for the bars, in pixels; null when the host has insets of its own.</returns>
    public static Insets? CustomInsets()
    {
        var area = SafeZones.SafeArea;
        if (area.x != 0 || area.y != 0
            || Math.Abs(area.width - Screen.Width) >= Tolerance || Math.Abs(area.height - Screen.Height) >= Tolerance)
            return null;
        float bar = BarPoints * Utils.PixelScale(BigScale);
        return Device.IsPortrait ? new Insets(0, 0, bar, 0) : new Insets(bar, bar, bar, 0);
    }

    static int ToByte(float channel) => (int)MathF.Round(Scalar.Clamp01(channel) * byte.MaxValue);
}
