namespace Tamu.Desktop;

/// <param name="variable">Reads the environment.</param>
public sealed class DesktopUserSettings(Func<string, string?> variable) : IUserSettings
{
    /// <summary>Of a locale such as "en_US.UTF-8": the United States, Liberia and Myanmar are not metric.</summary>
    public bool IsImperial => MeasurementLocale.Split('_', '.', '@') is [_, "US" or "LR" or "MM", ..];

    /// <summary>A desktop's larger text arrives as part of the display's scale.</summary>
    public float? FontScale => 1;

    string MeasurementLocale =>
        ((string[])["LC_ALL", "LC_MEASUREMENT", "LANG"]).Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
        ?? DeviceInfo.Current.Locale;
}
