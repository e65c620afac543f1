using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Service.Apps;
using AnalyticsFilter = Tamu.Service.AdCore.Utils.AnalyticsFilter;

namespace Tamu.Service.AdCore;

/// <summary>The maker's own ads: fetches one for each unit, decides when it may appear, and reports what became of it.</summary>
/// <remarks>Its owner forwards pauses to it and calls <see cref="TryToShowAd"/> at the moments that suit an ad.</remarks>
public sealed class AdCoreCenter
{
    static readonly TimeSpan LongPause = TimeSpan.FromMinutes(10);

    readonly AdLoader _loader;
    readonly IInterfaceProvider _interfaceProvider;
    readonly AppAnalytics? _analytics = ServiceInitializer.Instance<AppAnalytics>();

    /// <summary>For each unit, the attempts that its trigger count has refused in this run.</summary>
    readonly Dictionary<string, int> _triggeredIdentifiers = [];

    Dictionary<string, AdUnit> _adUnits = [];
    DateTime? _pauseTime;

    public AdCoreCenter(IStatesProvider statesProvider, IInterfaceProvider interfaceProvider)
    {
        _interfaceProvider = interfaceProvider;
        _loader = new AdLoader(statesProvider, interfaceProvider.SupportedAdTypes);
        _loader.AdUnitsUpdated += OnAdUnitsUpdated;
        Analytics.Instance.AddFilter(new AnalyticsFilter());
        _loader.FillAdUnits();
    }

    public bool HasExpiredAds => _adUnits.Values.Any(unit => unit.Ad is { IsExpired: true });

    public IAd? Ad(string unitId) => _adUnits.GetValueOrDefault(unitId)?.Ad;

    public T? Ad<T>(string unitId) where T : class, IAd => Ad(unitId) as T;

    public void HandleAppPause(bool paused)
    {
        if (!paused && Host.UtcNow - _pauseTime > LongPause)
            _loader.FillAdUnits();
        _pauseTime = paused ? Host.UtcNow : null;
    }

    /// <returns>Whether the unit's ad is now on screen.</returns>
    public bool TryToShowAd(string unitId)
    {
        if (HasExpiredAds)
        {
            _loader.FillAdUnits();
            return false;
        }
        if (Ad(unitId) is not { } ad || NeedToDelay(unitId, ad) || !ad.IsReady)
            return false;
        if (!_interfaceProvider.ShowAd(ad, (shown, action) => Finish(unitId, shown, action)))
            return false;

        _loader.StartAdImpression(ad);
        Count(AnalyticsFilter.StartCategory, ad, unitId);
        return true;
    }

    static void Count(string category, IAd ad, string label) =>
        Analytics.LogEvent(category, $"{ad.CampaignId}:{ad.AdId}", label, useScreenAsParameter: true);

    bool NeedToDelay(string unitId, IAd ad)
    {
        // Where nobody counts launches, an ad that waits for some is never due.
        double seconds = _analytics?.TimeSinceStartup ?? Time.Realtime;
        if (seconds < ad.SessionStartDelay || (_analytics?.LaunchesAfterInstall ?? 0) < ad.InitialSessionsCountDelay)
            return true;

        int refused = _triggeredIdentifiers.GetValueOrDefault(unitId);
        if (refused >= ad.TriggerCountDelay)
            return false;
        _triggeredIdentifiers[unitId] = refused + 1;
        return true;
    }

    void Finish(string unitId, IAd ad, AdAction? action)
    {
        _loader.FinishAdImpression(ad, action);
        Count(AnalyticsFilter.FinishCategory, ad, $"{unitId}:{AdAction.IdOf(action)}");
        if (action?.TargetURL is { Length: > 0 } link)
            OpenURLManager.Instance.OpenURL(AppIds.Instance.ReplaceSelfScheme(link));
    }

    void OnAdUnitsUpdated(Dictionary<string, AdUnit>? units)
    {
        _adUnits = units ?? [];
        foreach (AdUnit unit in _adUnits.Values)
            unit.Ad?.Prepare(_interfaceProvider);
        Resources.UnloadUnused();
    }
}
