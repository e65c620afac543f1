namespace Tamu;

/// <summary>Facts about the hardware and the screen. Main thread only.</summary>
public static partial class Device
{
    const float TabletInches = 4.7f;
    const int FullQuality = 100;
    const int NoDynamicQuality = -1;

    static float? density;
    static bool? isTablet;
    static int? fixedQuality;
    static int dynamicQuality = NoDynamicQuality;

    static Device() => Runtime.OnReset(Reset);

    public static event Action? OnQualityChanged;

    /// <summary>Dots per inch, kept from the first read until <see cref="ResetDPI"/>.</summary>
    public static float dpi => density ??= Screen.Dpi;

    /// <summary>Whether the shorter side exceeds 4.7 inches; decided once.</summary>
    public static bool IsTablet => isTablet ??= !DeviceInfo.Current.IsHandheld || (dpi > 0 && ShorterSide / dpi > TabletInches);

    /// <summary>0 to 10 while the frame-rate monitor runs, else 100.</summary>
    public static int Quality => dynamicQuality != NoDynamicQuality ? dynamicQuality : fixedQuality ?? FixQuality();

    /// <summary>The frame-rate monitor's verdict; -1 for none.</summary>
    public static int DynamicQuality
    {
        get => dynamicQuality;
        set
        {
            if (value == dynamicQuality)
                return;
            dynamicQuality = value;
            OnQualityChanged?.Invoke();
        }
    }

    public static string Model => DeviceInfo.Current.Model;

    public static string Name => Model;

    /// <summary>The platform under which servers and data files know this edition of the app.</summary>
    public static string PlatformName => "Android";

    public static bool IsPortrait => Screen.Width < Screen.Height;

    /// <summary>Height over width.</summary>
    public static float Aspect => (float)Screen.Height / Screen.Width;

    /// <summary>0.0 when the system's release is not a version.</summary>
    public static Version OSVersion => DeviceInfo.Current.Release is var release
        && Version.TryParse(release.Contains('.') ? release : release + ".0", out var version) ? version : new Version(0, 0);

    public static bool Is12HourFormat => !DeviceInfo.Current.Is24HourClock;

    public static bool IsInSplitMode => false;

    public static bool IsTouchPressureSupported => false;

    /// <summary>In pixels.</summary>
    internal static int ShorterSide => Math.Min(Screen.Width, Screen.Height);

    public static void ResetDPI() => density = null;

    public static int ComputeQuality() => ComputeAndroidQuality();

    public static int ComputeAndroidQuality() => FullQuality;

    public static int? GetAndroidSDKInt() => DeviceInfo.Current.AndroidSdkLevel;

    /// <summary>A maker writes a model's name one way, so names compare by their characters, whatever the user's language.</summary>
    public static bool IsAtLeast(string model) => string.CompareOrdinal(Model, model) >= 0;

    static int FixQuality()
    {
        fixedQuality = ComputeQuality();
        OnQualityChanged?.Invoke();
        return fixedQuality.Value;
    }

    static void Reset()
    {
        (density, isTablet, fixedQuality, dynamicQuality) = (null, null, null, NoDynamicQuality);
        OnQualityChanged = null;
        GetDeviceAdditionalDescription = null;
        CustomIOSDPIs = [];
    }
}
