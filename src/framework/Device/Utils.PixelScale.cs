using Tamu;
using Tamu.Metrics;

public static partial class Utils
{
    const int SmallScale = 0;
    const int BigScale = 1;

    public static readonly float[] SupportedScales = [1, 1.5f, 2, 3, 4];

    // By type of scale; 0 is not computed yet.
    static readonly float[] NotRoundedPixelScales = new float[2];
    static readonly float[] RoundedPixelScales = new float[2];
    [ProcessWide("checked against the screen's scale at each use")]
    static float displayScale;

    static Utils() => Runtime.OnReset(() =>
    {
        ResetPixelScale();
        ProbedFormats.Clear();
    });

    public static float DeviceDPI => Device.dpi;

    public static float DeviceSmallScale => DeviceDPI == 0 ? 1 : 0.75f * DeviceDPI / 132 + 0.25f * Device.ShorterSide / 768;

    /// <summary>Makes 24 design pixels 0.375 cm long on a screen 4.987 cm wide, and a little longer on wider ones.</summary>
    public static float DeviceBigScale => DeviceDPI == 0
        ? 1.5f
        : DeviceDPI * ((Device.ShorterSide / DeviceDPI * 2.54f - 4.987f) * 0.024512308f + 0.375f) / 2.54f / 24;

    /// <summary>The small and the big scale before rounding. On a monitor both are the scale that the user has set.</summary>
    public static float[] pixelScale => DeviceInfo.Current.IsHandheld
        ? [Math.Min(DeviceSmallScale, DeviceBigScale), DeviceBigScale]
        : [Screen.Scale, Screen.Scale];

    public static bool autorotateActive => DeviceInfo.Current.IsAutoRotateOn;

    /// <summary>The scale of a well-known phone or tablet with this screen's size; 0 for any other size.</summary>
    public static float EditorPixelScale => LongerByShorter switch
    {
        (480, 320) => 1,
        (1024, 768) => 1.5f,
        (960, 640) or (1136, 640) or (1334, 750) or (1792, 828) => 2,
        (1920, 1080) or (2338, 1080) or (2048, 1536) or (2208, 1242) or (2688, 1242) or (2436, 1125) or (2560, 1600) => 3,
        (3072, 2048) or (3840, 2560) => 4,
        _ => 0,
    };

    public static float EditorPixelScaleSmall => LongerByShorter switch
    {
        (2048, 1536) => 2,
        (1024, 768) => 1,
        _ => EditorPixelScale > 0 ? EditorPixelScale : DeviceSmallScale,
    };

    public static float EditorPixelScaleBig => EditorPixelScale > 0 ? EditorPixelScale : DeviceBigScale;

    static (int, int) LongerByShorter => (Math.Max(Screen.Width, Screen.Height), Device.ShorterSide);

    /// <summary>Pixels per point: one of <see cref="SupportedScales"/>, chosen anew when the display's scale changes.</summary>
    /// <param name="type">0 for the small scale, 1 for the big one.</param>
    public static float PixelScale(int type)
    {
        if (displayScale != Screen.Scale)
        {
            displayScale = Screen.Scale;
            Device.ResetDPI();
            ResetPixelScale();
        }

        if (RoundedPixelScales[type] == 0)
        {
            RoundedPixelScales[type] = RoundPixelScale(type);
            Log.Info($"roundedPixelScale({type}):{RoundedPixelScales[type]}");
            CrashlyticsHelper.SetCustomKey("pixelScale",
                $"small={RoundPixelScale(SmallScale)}, big={RoundPixelScale(BigScale)}, Device DPI={DeviceDPI}");
        }

        return RoundedPixelScales[type];
    }

    public static float NotRoundedPixelScale(int type)
    {
        if (NotRoundedPixelScales[type] == 0)
            NotRoundedPixelScales[type] = pixelScale[type];
        return NotRoundedPixelScales[type];
    }

    /// <summary>The supported scale that is nearest by ratio; of two, the smaller.</summary>
    public static float RoundPixelScale(int type)
    {
        float scale = NotRoundedPixelScale(type);
        return SupportedScales.MinBy(supported => Math.Max(scale, supported) / Math.Min(scale, supported));
    }

    public static void ResetPixelScale()
    {
        Array.Clear(NotRoundedPixelScales);
        Array.Clear(RoundedPixelScales);
    }

    public static void PrintPixelScale() => Log.Info(
        $"PIXEL SCALES FOR {Device.Model} are {NotRoundedPixelScale(SmallScale)} and {NotRoundedPixelScale(BigScale)}\n" +
        $"Rounded PIXEL SCALES FOR {Device.Model} are {PixelScale(SmallScale)} and {PixelScale(BigScale)}\n" +
        $"Screen DPI = {Screen.Dpi}, Device DPI = {DeviceDPI}, Screen size = {Device.ShorterSide}\n" +
        $"Is tablet = {Device.IsTablet}, tablet value = {(Screen.Dpi == 0 ? -1 : Device.ShorterSide / Screen.Dpi)}");
}
