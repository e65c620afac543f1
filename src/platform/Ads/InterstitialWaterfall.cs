namespace Tamu.Service.Ads;

/// <summary>Loads all the ads of a placement at once, and shows the first loaded one in their order.</summary>
public sealed class InterstitialWaterfall : IInterstitialAd
{
    readonly List<IInterstitialAd> ads;

    /// <summary>The ads that have failed or been shown since their last refresh.</summary>
    readonly HashSet<IInterstitialAd> fails = [];

    public InterstitialWaterfall(IEnumerable<IInterstitialAd> ads)
    {
        this.ads = [.. ads.Distinct()];
        foreach (IInterstitialAd ad in this.ads)
        {
            ad.OnAdLoaded += Loaded;
            ad.OnAdFailedToLoad += Failed;
            ad.OnAdOpening += Opening;
            ad.OnAdClosed += Closed;
            ad.OnAdLeavingApplication += Leaving;
        }
    }

    public event EventHandler? OnAdLoaded, OnAdOpening, OnAdClosed, OnAdLeavingApplication;

    /// <summary>Raised when a failure leaves nothing loaded and nothing loading.</summary>
    public event EventHandler<InterstitialAdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Takes the unit of the ad just shown.</summary>
    public event Action<string?>? OnShowAd;

    public bool IsLoaded => ads.Exists(ad => ad.IsLoaded);

    public bool IsRequested => true;

    public bool IsPerforming => ads.Exists(ad => ad.IsPerforming);

    /// <summary>The unit of the first loaded ad.</summary>
    public string? AdUnit => ads.Find(ad => ad.IsLoaded)?.AdUnit;

    public void Refresh()
    {
        foreach (IInterstitialAd ad in ads.Where(fails.Remove))
            ad.Refresh();
    }

    public void LoadAd()
    {
        List<IInterstitialAd> idle = ads.FindAll(ad => !fails.Contains(ad) && !ad.IsLoaded && !ad.IsRequested);
        Log.Info($"ADS: loading {idle.Count} ads");
        idle.ForEach(ad => ad.LoadAd());
    }

    public void Show() => Show("");

    /// <param name="adUnit">Empty for the first loaded ad.</param>
    /// <returns>Whether there was such an ad.</returns>
    public bool Show(string? adUnit)
    {
        if (ads.Find(ad => ad.IsLoaded && (string.IsNullOrEmpty(adUnit) || ad.AdUnit == adUnit)) is not { } picked)
            return false;
        Log.Info($"ADS: Ad {picked.GetType().FullName} {picked.AdUnit} showing.");

        // Marked first, since an ad may close, and be asked for again, before Show returns.
        fails.Add(picked);
        picked.Show();
        OnShowAd?.Invoke(picked.AdUnit);
        return true;
    }

    public void Destroy()
    {
        foreach (IInterstitialAd ad in ads)
        {
            ad.OnAdLoaded -= Loaded;
            ad.OnAdFailedToLoad -= Failed;
            ad.OnAdOpening -= Opening;
            ad.OnAdClosed -= Closed;
            ad.OnAdLeavingApplication -= Leaving;
            ad.Destroy();
        }
    }

    void Failed(object? sender, InterstitialAdFailedToLoadEventArgs failure)
    {
        if (sender is IInterstitialAd ad && ads.Contains(ad))
            fails.Add(ad);
        if (ads.TrueForAll(fails.Contains) && !IsLoaded && !IsPerforming)
            OnAdFailedToLoad?.Invoke(sender, failure);
    }

    void Loaded(object? sender, EventArgs data) => OnAdLoaded?.Invoke(sender, data);

    void Opening(object? sender, EventArgs data) => OnAdOpening?.Invoke(sender, data);

    void Closed(object? sender, EventArgs data) => OnAdClosed?.Invoke(sender, data);

    void Leaving(object? sender, EventArgs data) => OnAdLeavingApplication?.Invoke(sender, data);
}
