using System.Globalization;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tamu.Desktop;

public static class ThisComputer
{
    /// <summary>
    /// Reads the thread's cultures, so it comes before start-up makes them invariant. Names no user and no machine.
    /// </summary>
    public static DeviceInfo Describe() => new()
    {
        OperatingSystem = RuntimeInformation.OSDescription,
        Release = Environment.OSVersion.Version.ToString(),
        Locale = LocaleOf(CultureInfo.CurrentUICulture),
        Is24HourClock = CultureInfo.CurrentCulture.DateTimeFormat.ShortTimePattern.Contains('H'),
        DisplaySize = DisplaySize(),
        MemoryMegabytes = SDL_GetSystemRAM(),
        Processor = RuntimeInformation.OSArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
    };

    /// <summary>"zh-Hant-HK" gives "zh_HK"; the C locale is English.</summary>
    internal static string LocaleOf(CultureInfo culture) => culture.Name.Split('-') switch
    {
        [{ Length: > 0 } language, .. var rest] => $"{language}_{rest.FirstOrDefault(part => part.Length == 2)}",
        _ => "en_",
    };

    static unsafe (int, int)? DisplaySize()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode is null ? null : ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
    }
}
