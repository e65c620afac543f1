/*
 * Turns the remote ad rules into one waterfall per placement and keeps them loaded. LoadInfos
 * reads the rules and, when a placement is new or changed, rebuilds the waterfalls over ads that
 * are cached by unit ID. Opening and closing events maintain AdInProgress, which holds back a
 * rebuild while an ad is showing; AdClosed then applies the rules that waited. Closing also
 * requests the placement's next ad.
 */
using System.Text.Json.Nodes;
using Tamu.Metrics;

namespace Tamu.Service.Ads;

public sealed partial class InterstitialsController
{
    readonly Dictionary<string, InterstitialWaterfall> interstitials = [];

    /// <summary>Placements that list the same unit share its ad.</summary>
    readonly Dictionary<string, IInterstitialAd> adUnitToAd = [];

    Dictionary<string, AdInfo> adInfos = [];
    /// <summary>
    /// Set when rules arrive during an ad, so that AdClosed reads them afterwards.
    /// </summary>
    bool rulesAreWaiting;

    void LoadInfos()
    {
        // A rebuild would destroy the ad on screen, and its closing would never be heard.
        rulesAreWaiting = AdInProgress;
        if (rulesAreWaiting || adCenter?.Rules is not JsonArray rules)
            return;

        var infos = PlacementReader.Read(rules);
        // AdInfo equality compares the units in order by type and ID, so a changed name or panel
        // flag alone does not cause a rebuild.
        if (infos.Values.All(info => info.Equals(adInfos.GetValueOrDefault(info.adID))))
        {
            Log.Info("Ads: Interstital controller [Same AdInfos were found]");
            return;
        }
        adInfos = infos;
        RefreshInterstitials();
    }

    void RefreshInterstitials()
    {
        DestroyWaterfalls();
        // Destroying a waterfall destroys its ads but leaves their IsRequested set. Without this
        // refresh the new waterfalls would take them for already requested and not load them.
        foreach (IInterstitialAd reused in adUnitToAd.Values)
            reused.Refresh();
        foreach (string adID in adInfos.Keys)
            RequestInterstitial(adID);
    }

    void DestroyWaterfalls()
    {
        foreach (InterstitialWaterfall waterfall in interstitials.Values)
            waterfall.Destroy();
        interstitials.Clear();
    }

    void RequestInterstitial(string adID)
    {
        if (!adInfos.TryGetValue(adID, out AdInfo? info))
            return;
        if (!interstitials.TryGetValue(adID, out var waterfall))
            interstitials[adID] = waterfall = CreateWaterfall(info);
        // Resets just the ads that failed or were shown; loaded ones and those in flight are kept.
        waterfall.Refresh();
        waterfall.LoadAd();
    }

    InterstitialWaterfall CreateWaterfall(AdInfo info)
    {
        var ads = info.adUnits.Select(unit => GetOrCreateAd(unit.Type, unit.ID)).OfType<IInterstitialAd>();
        var waterfall = new InterstitialWaterfall(ads);
        waterfall.OnAdOpening += (_, _) => AdOpening();
        waterfall.OnAdClosed += (_, _) => AdClosed();
        // Subscribed after AdClosed, so any waiting rules are applied first and this request goes
        // to the rebuilt waterfall, or nowhere if the placement is gone.
        waterfall.OnAdClosed += (_, _) => RequestInterstitial(info.adID);
        waterfall.OnAdFailedToLoad += (_, _) => Count("FailedToLoad", null);
        waterfall.OnShowAd += unitId => CountShow(info, unitId);
        return waterfall;
    }

    static void CountShow(AdInfo info, string? unitId)
    {
        // The position is the logged value: with units a, b and c, showing b logs 1. An unknown
        // unit gives -1 and is not counted.
        if (info.IndexOf(unitId) is not (>= 0 and var index))
            return;
        string name = info.adUnits[index].Name;
        Log.Info($"AdsWaterfall {name} {index}");
        Analytics.LogEventWithValue("AdsWaterfall", "Show", name, index, useScreenAsParameter: true);
    }

    IInterstitialAd? GetOrCreateAd(AdUnit.Types type, string unitId)
    {
        // The unit ID alone is the key, so a known ID returns its ad whatever type is asked for.
        if (adUnitToAd.TryGetValue(unitId, out IInterstitialAd? known))
            return known;
        if (type == AdUnit.Types.GOOGLE)
            return adUnitToAd[unitId] = new GoogleInterstitialAd(unitId);

        Log.Warning($"Ads of the type {type.ToString().ToLowerInvariant()} are in the configuration but not enabled in the app");
        Analytics.LogEvent("AdsWaterfall", "Error", "Unsupported ad type: " + type);
        return null;
    }

    void AdOpening()
    {
        OnAdOpening?.Invoke();
        AdInProgress = true;
    }

    void AdClosed()
    {
        OnAdClosed?.Invoke();
        // Must be cleared before LoadInfos, which would otherwise postpone the rules again.
        AdInProgress = false;
        if (rulesAreWaiting)
            LoadInfos();
    }
}
