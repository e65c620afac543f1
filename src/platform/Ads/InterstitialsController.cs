using Tamu.Metrics;

namespace Tamu.Service.Ads;

/// <summary>The one entry to full-screen ads. Without placements in the remote configuration it shows none.</summary>
public sealed partial class InterstitialsController
{
    /// <summary>The seconds after which an ad that was told to show, and has not opened, is given up.</summary>
    public const float OpeningTimeout = 5;

    const string mediumSessionKey = "MediumSession";
    const float DefaultSessionLength = 60;

    readonly AdCenter? adCenter;
    readonly Settings settings;

    public InterstitialsController(Settings? settings)
    {
        this.settings = settings ?? new Settings();
        if (!AdSupported)
            return;
        Analytics.Instance.AddFilter(new AnalyticsFilter());
        adCenter = new AdCenter(MeanSessionLength);
        LoadInfos();
        adCenter.OnRulesUpdated += LoadInfos;
        ApplicationExtensions.AddCanQuitCheck(AdQuitCheck);
    }

    /// <param name="serverUrl">Not used: the rules come with the remote configuration.</param>
    public InterstitialsController(Func<bool> isSupported, string? serverUrl) : this(new Settings(isSupported))
    {
    }

    public event Action? OnAdOpening, OnAdClosed;

    public bool AdSupported => settings.IsSupported();

    /// <summary>An ad covers the screen.</summary>
    public bool AdInProgress { get; private set; }

    /// <summary>No load is in flight.</summary>
    public bool CanBeDestroyed => !interstitials.Values.Any(waterfall => waterfall.IsPerforming);

    static float MeanSessionLength => PreferencesEx.GetFloat(mediumSessionKey, DefaultSessionLength);

    /// <summary>Counts as an attempt under the placement's rules, and starts a load when nothing is loaded.</summary>
    public bool CanShowAd(string adID)
    {
        if (!AdSupported || adCenter is null || !adInfos.ContainsKey(adID))
            return false;
        Count("Try", adID);
        if (adCenter.ShouldDelayAd(adID))
            return Refuse("Delay");
        if (adCenter.ShouldIgnoreAd(adID))
            return Refuse("Ignore");
        if (LoadedAdUnit(adID) is not null)
            return true;

        Count("NotLoaded", adID);
        RequestInterstitial(adID);
        return false;

        bool Refuse(string why)
        {
            Count(why, adID);
            return false;
        }
    }

    public void TryToShowInterstitial(string adID)
    {
        if (CanShowAd(adID))
            ShowInterstitialForced(adID, null, immediately: false);
    }

    /// <summary>Shows an ad whatever the rules say.</summary>
    /// <param name="adUnit">One of the placement's units, or null for the first loaded one.</param>
    /// <param name="immediately">Skips the timed routine and the panel.</param>
    /// <returns>Whether an ad, the routine or the panel was started.</returns>
    public bool ShowInterstitialForced(string adID, string? adUnit, bool immediately)
    {
        Count("Show", adID);
        if (!interstitials.TryGetValue(adID, out var waterfall) || (adUnit is not null && adInfos[adID].IndexOf(adUnit) < 0))
        {
            Log.Error("InterstitialsController: unknown ad info or ad unit passed!");
            return false;
        }

        if (!immediately && settings.Caller is { } caller)
            caller.StartRoutine(ShowAdRoutine(adID));
        else if (!immediately && settings.OpenAdPanel is { } openPanel && LoadedPanelUnit(adID) is { } unit)
            openPanel(this, adID, unit);
        else
            return waterfall.Show(adUnit);
        return true;
    }

    public string? LoadedAdUnit(string? adID) => adID is null ? null : interstitials.GetValueOrDefault(adID)?.AdUnit;

    /// <summary>Blends the length of this run into the mean, with a weight of one sixth.</summary>
    public void SaveSessionLength() =>
        PreferencesEx.SetFloat(mediumSessionKey, (MeanSessionLength * 5 + (float)Time.Realtime) / 6);

    public void Destroy()
    {
        SaveSessionLength();
        Log.Info("Ads: Destroy controller");
        adCenter?.OnRulesUpdated -= LoadInfos;
        adCenter?.Destroy();
        DestroyWaterfalls();
        adInfos = [];
        AdInProgress = false;
        ApplicationExtensions.RemoveCanQuitCheck(AdQuitCheck);
    }

    static void Count(string action, string? label) => Analytics.LogEvent("Ad", action, label, useScreenAsParameter: true);

    bool AdQuitCheck() => CanBeDestroyed;

    string? LoadedPanelUnit(string adID) => LoadedAdUnit(adID) is { Length: > 0 } id
        && adInfos[adID].adUnits.Find(unit => unit.ID == id) is { UsePanel: true } ? id : null;

    /// <summary>Runs to its end also when no ad opens, so that what was done before the ad is always undone.</summary>
    IEnumerator<Wait> ShowAdRoutine(string adID)
    {
        settings.OnBeforeAdShow?.Invoke();
        yield return Wait.Seconds(settings.TimeoutBeforeAd);

        bool closed = false;
        OnAdClosed += NoteClosing;
        double deadline = Time.Elapsed + OpeningTimeout;
        if (interstitials.GetValueOrDefault(adID)?.Show(null) == true)
            yield return Wait.Until(() => closed || (!AdInProgress && Time.Elapsed > deadline));
        OnAdClosed -= NoteClosing;

        settings.OnAfterAdShow?.Invoke();
        yield return Wait.Seconds(settings.TimeoutAfterAd);

        void NoteClosing() => closed = true;
    }
}
