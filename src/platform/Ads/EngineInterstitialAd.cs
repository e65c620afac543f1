namespace Tamu.Service.Ads;

/// <summary>A unit of a network that the app does not have: it never loads and never raises an event.</summary>
public sealed class EngineInterstitialAd : IInterstitialAd
{
    public event EventHandler? OnAdLoaded { add { } remove { } }

    public event EventHandler<InterstitialAdFailedToLoadEventArgs>? OnAdFailedToLoad { add { } remove { } }

    public event EventHandler? OnAdOpening { add { } remove { } }

    public event EventHandler? OnAdClosed { add { } remove { } }

    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public string? AdUnit { get; set; }

    public bool IsLoaded => false;

    public bool IsRequested => true;

    public bool IsPerforming => false;

    public void Refresh() { }

    public void LoadAd() { }

    public void Show() { }

    public void Destroy() { }
}
