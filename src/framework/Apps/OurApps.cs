using Tamu.MathLib;

namespace Tamu.Service.Apps;

/// <summary>The maker's apps worth offering, in an order that is drawn once for the run and favours featured ones.</summary>
public static class OurApps
{
    const int GreatestWeight = 1_000_000;

    static List<AppInfo>? offered;

    static OurApps() => Runtime.OnReset(() => offered = null);

    /// <summary>Null past the end of the list.</summary>
    public static AppInfo? GetAppInfo(int index) => (offered ??= Choose()).ElementAtOrDefault(index);

    static List<AppInfo> Choose()
    {
        var catalogue = AppIds.Instance;
        var owned = catalogue.InstalledApps.Select(app => app.BaseScheme).Where(scheme => scheme.Length > 0).ToHashSet();
        var apps = catalogue.CanBeInstalledApps
            .Where(app => !string.IsNullOrEmpty(app.Icon.SourceUrl) && !owned.Contains(app.BaseScheme))
            .ToList();
        ListExtension.WeightedShuffle(apps, apps.Select(app => Math.Clamp(app.FeatureRate, -1, GreatestWeight) + 1).ToList());
        return apps;
    }
}
