/*
 * Gathers the device's facts into text for support mails and logs. Values come from DeviceInfo,
 * Screen, Graphics and the other parts of Device, and the app can append its own text through a
 * callback.
 */
namespace Tamu;

public static partial class Device
{
    /// <summary>
    /// Its text follows the last row as it is; Device's reset clears the callback, so it has to be
    /// set again afterwards.
    /// </summary>
    public static Func<string>? GetDeviceAdditionalDescription { get; set; }

    public static string GetVersionString() => $"{Versions.BundleId} {Versions.Version} {Versions.GitHash}";

    /// <summary>One "label: value" a line, for a mail to support.</summary>
    public static string GetDeviceDescription()
    {
        var info = DeviceInfo.Current;
        // The host gives no display size when the app's screen is the whole display, so both
        // resolution rows then show the same numbers.
        var display = info.DisplaySize ?? (Screen.Width, Screen.Height);
        (string Label, object Value)[] rows =
        [
            ("OS", info.OperatingSystem),
            ("Model", Model),
            ("Resolution", $"{Screen.Width}x{Screen.Height}"),
            ("Display Resolution", $"{display.Width}x{display.Height}"),
            ("DPI", Screen.Dpi),
            ("DeviceDPI", dpi),
            ("Version ", GetVersionString()),
            ("System Memory Size", info.MemoryMegabytes),
            ("Graphics Memory Size", "Unknown"),
            ("Graphics Device ID", Graphics.Info.Name),
            ("Graphics Device Vendor ID", Graphics.Info.Vendor),
            ("Graphics API Version", Graphics.Info.Version),
            ("Graphics ShaderLevel", "GLSL 3.30"),
            ("Graphics ComputeShaders", false),
            ("ProcessorType", info.Processor),
            ("ProcessorCount", info.ProcessorCount),
            ("Accelerometer", YesOrNo(info.HasAccelerometer)),
            ("Gyroscope", YesOrNo(info.HasGyroscope)),
            ("Location Service", YesOrNo(info.HasLocationService)),
            ("Is Tablet", YesOrNo(IsTablet)),
            ("Split Mode", YesOrNo(IsInSplitMode)),
            ("Active Language", Localization.activeLanguage),
            ("System Language", Localization.systemLanguage),
        ];
        // Only an empty string drops its row: a memory size of 0 still prints "System Memory Size:
        // 0", and false prints too.
        return string.Concat(rows.Where(row => row.Value is not "").Select(row => $"{row.Label}: {row.Value}\n"))
            + GetDeviceAdditionalDescription?.Invoke();
    }

    /// <summary>
    /// Reading Quality can have an effect: with no dynamic quality set, the first read fixes the
    /// value and raises OnQualityChanged.
    /// </summary>
    public static new string ToString() =>
        $"[Device:\nModel: {Model}\nName: {Name}\nQuality: {Quality}\nIsTablet: {IsTablet}\nAspect: {Aspect}\nDPI: {dpi}]";

    static string YesOrNo(bool answer) => answer ? "Yes" : "No";
}
