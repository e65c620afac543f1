namespace Tamu.Service.Ads;

/// <summary>An ad network with its consent form, where the host has one. Every callback comes once.</summary>
/// <remarks>The consent callbacks may come on any thread.</remarks>
public interface IMobileAdsSdk
{
    bool IsConsentFormAvailable { get; }

    bool IsConsentRequired { get; }

    bool RaiseAdEventsOnMainThread { set; }

    void UpdateConsentInformation(bool underAgeOfConsent, Action<AdError?> updated);

    void LoadConsentForm(Action<IConsentForm?, AdError?> loaded);

    /// <param name="initialized">Takes the network's own description of its state.</param>
    void Initialize(Action<string> initialized);

    void LoadInterstitial(string adUnit, Action<ILoadedInterstitial?, AdError?> loaded);
}

public interface IConsentForm
{
    void Show(Action<AdError?> dismissed);
}

public interface ILoadedInterstitial
{
    event Action? Opened;

    event Action? Closed;

    void Show();

    void Destroy();
}

public sealed record AdError(int Code, string Message);
