using Tamu.Initializer;
using Tamu.MaroviaLite.Initializer;
using Tamu.MaroviaLite.LoadingScreen;
using Tamu.Metrics;
using Tamu.Service;
using Tamu.Service.AdCore;
using Tamu.Service.Ads;
using Tamu.Service.Media;
using Tamu.Service.NewsFeed;

namespace Tamu.Marovia;

/// <summary>What the app does once the engine runs, also under test: start the services, then show the splash.</summary>
public static class Launch
{
    /// <summary>A service finds only those that stand before it.</summary>
    static InitializerGroup[] Groups =>
    [
        Group(
            typeof(CultureInitializer),
            typeof(PathsInitializer),
            typeof(DebugLogInitializer),
            typeof(ObbInitializer),
            typeof(AutoRotationInitializer),
            typeof(FirebaseInitializer),
            typeof(AnalyticsInitializer),
            typeof(AnalyticsFiltersInitializer)),
        Group(
            typeof(UpdateManager),
            typeof(AppAnalytics),
            typeof(StatesInitializer),
            typeof(StatesProvider),
            typeof(ConfigInitializer),
            typeof(DeviceDPIUpdater),
            typeof(ShortcutInitializer),
            typeof(Audio)),
        Group(
            typeof(CacheMediaDataProvider),
            typeof(NewsFeedDataProvider),
            typeof(NewsProvider),
            typeof(LocalizationModifierInitializer),
            typeof(GoogleMobileAdsInitializer),
            typeof(AdWordsInitializer),
            typeof(HuaweiInitializer),
            typeof(SKAdNetworkInitializer),
            typeof(FacebookInitializer)),
    ];

    public static void Begin()
    {
        new SceneObject("Services").Add(new ServiceInitializer { groups = Groups });

        // The splash is silent; the root of the interface hands the choice to the user's setting.
        ServiceInitializer.Instance<IAudio>()?.IsMusicOn = () => false;
        Scenes.Load(BootScene.Name);
    }

    static InitializerGroup Group(params Type[] classes) => new() { Classes = [.. classes.Select(type => type.FullName)] };
}
