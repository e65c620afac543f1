/*
 * Loads, shows and drops interstitials for a single ad unit. LoadAd asks the network at once or,
 * before it has started, subscribes LoadNow to the initializer's event. The answer arrives in
 * Receive, which keeps the ad and raises OnAdLoaded, or records the failure and raises
 * OnAdFailedToLoad. Refresh clears the request and drops the ad, which readies the unit for
 * another load.
 */
using Tamu.Initializer;

namespace Tamu.Service.Ads;

/// <summary>One unit of the host's ad network. A load that is asked for before the network has started waits for it.</summary>
public sealed class GoogleInterstitialAd : IInterstitialAd
{
    readonly GoogleMobileAdsInitializer? _initializer = ServiceInitializer.Instance<GoogleMobileAdsInitializer>();
    ILoadedInterstitial? _ad;
    bool _loadLater, _hasFailed;

    /// <summary>Tells the answer to the present request from answers to abandoned ones.</summary>
    int requestNumber;

    public GoogleInterstitialAd(string adUnitId)
    {
        AdUnit = adUnitId;
        if (_initializer is null)
            Log.Error("GoogleInterstitialAd: GoogleMobileAdsInitializer not found");
    }

    public event EventHandler? OnAdLoaded, OnAdOpening, OnAdClosed;

    public event EventHandler<InterstitialAdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>The network does not report this.</summary>
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public string AdUnit { get; }

    public string AdUnitId => AdUnit;

    public bool IsLoaded => _ad is not null;

    public bool IsRequested { get; private set; }

    /// <summary>
    /// True from the request to its answer. A load still waiting for the initializer does not
    /// count, because IsRequested is not yet set.
    /// </summary>
    public bool IsPerforming => IsRequested && !_hasFailed && !IsLoaded;

    public void LoadAd()
    {
        if (_initializer is { IsInitialized: true })
        {
            (IsRequested, _hasFailed) = (true, false);
            int request = ++requestNumber;
            Host.Get<IMobileAdsSdk>().LoadInterstitial(AdUnit, (ad, error) => Receive(request, ad, error));
        }
        else if (!_loadLater)
        {
            // Keeps repeated calls from subscribing LoadNow more than once.
            _loadLater = true;
            _initializer?.Initialized += LoadNow;
        }
    }

    public void Show() => _ad?.Show();

    public void Refresh()
    {
        IsRequested = _hasFailed = false;
        Destroy();
    }

    public void Destroy()
    {
        // Makes an answer still in flight stale: if request 1 is pending, this gives 2, the next
        // load is 3, and Receive discards the answer numbered 1.
        requestNumber++;
        _ad?.Opened -= Opened;
        _ad?.Closed -= Closed;
        _ad?.Destroy();
        _ad = null;
        _loadLater = false;
        _initializer?.Initialized -= LoadNow;
    }

    void LoadNow(string status)
    {
        // Unsubscribes and clears _loadLater before loading. The initializer sets IsInitialized
        // before it raises the event, so LoadAd now takes its direct branch.
        Refresh();
        LoadAd();
    }

    void Receive(int request, ILoadedInterstitial? ad, AdError? error)
    {
        if (request != requestNumber)
        {
            // A late ad never reaches _ad, so Destroy could not release it later.
            ad?.Destroy();
        }
        else if (ad is null || error is not null)
        {
            ad?.Destroy();
            Log.Error($"GoogleInterstitialAd: interstitial ad failed to load an {AdUnit} with error : {error}");
            _hasFailed = true;
            OnAdFailedToLoad?.Invoke(this, new InterstitialAdFailedToLoadEventArgs(error?.Message ?? "No ad"));
        }
        else
        {
            _ad = ad;
            ad.Opened += Opened;
            ad.Closed += Closed;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }
    }

    void Opened() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    void Closed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
