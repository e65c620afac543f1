/*
 * Runs a chain of callbacks: update the consent information, show the consent form if one is
 * available, then start the ad network and raise Initialized. Each step begins only from the
 * callback of the one before it, and an error ends the chain through HasFailed. Ads that were
 * asked for too early wait for the Initialized event.
 */
using Tamu.Metrics;

namespace Tamu.Service.Ads;

/// <summary>Gets the user's consent and then starts the ad network. After any error there are no ads in this run.</summary>
public sealed class GoogleMobileAdsInitializer
{
    const string Prefix = nameof(GoogleMobileAdsInitializer);

    public event Action<string>? Initialized;

    public bool IsInitialized { get; private set; }

    public static void Log(string message, bool error = false)
    {
        if (error)
            Engine.Log.Error(message);
        else
            Engine.Log.Info(message);
        CrashlyticsHelper.Log(message);
    }

    public void Initialize()
    {
        if (Host.Find<IMobileAdsSdk>() is not { } sdk)
        {
            Log($"{Prefix}.OnConsentInfoUpdated: Unavailable: there is no ad network on this system");
            return;
        }
        sdk.UpdateConsentInformation(underAgeOfConsent: false, error =>
        {
            if (HasFailed("OnConsentInfoUpdated", error))
                return;
            if (sdk.IsConsentFormAvailable)
                AskForConsent(sdk);
            else
                InitializeAds(sdk);
        });
    }

    /// <summary>
    /// Logs the error, if there is one, and tells the caller to stop.
    /// </summary>
    static bool HasFailed(string step, AdError? error)
    {
        if (error is not null)
            Log($"{Prefix}.{step}: {error}: {error.Message}", error: true);
        return error is not null;
    }

    /// <summary>Shows the form again and again until consent is no longer required.</summary>
    void AskForConsent(IMobileAdsSdk sdk) => sdk.LoadConsentForm((form, loadError) =>
    {
        if (HasFailed("OnLoadConsentForm", loadError))
            return;
        // This is the way out of the loop: each dismissed form leads to a new load, and the
        // requirement is checked again here before anything is shown.
        if (!sdk.IsConsentRequired)
        {
            InitializeAds(sdk);
            return;
        }
        form?.Show(showError =>
        {
            if (!HasFailed("OnShowForm", showError))
                AskForConsent(sdk);
        });
    });

    /// <summary>
    /// Goes through the dispatcher because the consent callbacks may come on any thread.
    /// </summary>
    void InitializeAds(IMobileAdsSdk sdk) => Dispatcher.Add(() =>
    {
        Log($"{Prefix}.InitializeAds", error: true);
        sdk.RaiseAdEventsOnMainThread = true;
        sdk.Initialize(status =>
        {
            Log($"{Prefix}.IsInitialized", error: true);
            // Set before the event is raised, since handlers load ads at once and check this flag
            // first.
            IsInitialized = true;
            Initialized?.Invoke(status);
        });
    });
}
