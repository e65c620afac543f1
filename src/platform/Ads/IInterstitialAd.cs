namespace Tamu.Service.Ads;

/// <summary>A source of full-screen ads: one unit of a network, or a waterfall of them. Main thread only.</summary>
public interface IInterstitialAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler<InterstitialAdFailedToLoadEventArgs>? OnAdFailedToLoad;

    event EventHandler? OnAdOpening;

    event EventHandler? OnAdClosed;

    event EventHandler? OnAdLeavingApplication;

    bool IsLoaded { get; }

    /// <summary>A load has been asked for since the last refresh.</summary>
    bool IsRequested { get; }

    /// <summary>A load is in flight.</summary>
    bool IsPerforming { get; }

    /// <summary>The network's identifier of the unit.</summary>
    string? AdUnit { get; }

    /// <summary>Drops the content and the request, so that the ad can load again.</summary>
    void Refresh();

    void LoadAd();

    void Show();

    void Destroy();
}

public sealed class InterstitialAdFailedToLoadEventArgs(string? message = null) : EventArgs
{
    public string? Message { get; set; } = message;
}
