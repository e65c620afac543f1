/*
 * Creates and destroys the interstitial controller, asks for tracking consent when a prompt is
 * due, and initializes Google ads before an interstitial is tried after a panel closes.
 * TryAdAfterPanel either uses up the one-time skip flag or runs the consent check and then asks
 * the controller. A consent prompt ends that attempt: its answer only initializes ads, and the
 * interstitial waits for a later trigger.
 */
using Tamu;
using Tamu.Initializer;
using Tamu.Interface;
using Tamu.Interface.Alerts;
using Tamu.Metrics;
using Tamu.Service.Ads;

// Where a full-screen ad may be tried. The controller's own rules decide, and as shipped they allow none.
public sealed partial class MaroviaUI
{
    const int LaunchesBetweenConsentPrompts = 5;

    InterstitialsController? ads;

    /// <summary>The next panel to close brings on no ad.</summary>
    bool dontShowAds;

    bool consentPromptShown, _isGoogleAdsInit;

    public bool AdsSupported => true;

    /// <summary>
    /// With a gap of 5 the remainder is 1 at launch counts 1, 6, 11 and so on. Without an analytics
    /// service it is null, which does not equal 1, so no prompt is due.
    /// </summary>
    public bool ShoudRequestAppTrackingAuthorization =>
        !consentPromptShown && AppTracking.IsAvailable && AppTracking.Status == AppTracking.AuthorizationStatus.NotDetermined
        && ServiceInitializer.Instance<AppAnalytics>()?.LaunchesAfterInstall % LaunchesBetweenConsentPrompts == 1;

    public void CreateAds()
    {
        DestroyAds();
        ads = new InterstitialsController(new InterstitialsController.Settings(() => AdsSupported, OpenAdsPanel));
    }

    public void DestroyAds()
    {
        ads?.Destroy();
        ads = null;
    }

    public void OpenAdsPanel(InterstitialsController controller, string adID, string adUnit)
    {
        var panel = panelManager.GetPanel<AdsPanel>();
        (panel.adId, panel.adUnit, panel.interstitialsController) = (adID, adUnit, controller);
        // Lets the panel make the next close use up the flag in TryAdAfterPanel instead of trying
        // another ad.
        panel.DontShowAds = () => dontShowAds = true;
        panel.Open();
    }

    public void TryToShowInterstitial() => ads?.TryToShowInterstitial("Interstitial");

    /// <returns>False when the user has to be asked first.</returns>
    public bool CheckAndInitAd()
    {
        if (!_isGoogleAdsInit && ShoudRequestAppTrackingAuthorization)
        {
            ShowRequestAppTrackingAlert();
            return false;
        }
        InitGoogleAds();
        return true;
    }

    public void ShowRequestAppTrackingAlert()
    {
        // Set before any answer arrives, so this object does not prompt a second time, whatever
        // the user chooses.
        consentPromptShown = true;
        alertManager.ShowAlert("AppTracking", Common("INTRO_APP_TRACKING_TITLE"), Common("INTRO_APP_TRACKING_DESCRIPTION"),
            Common("INTRO_APP_TRACKING_BUTTON1"), Common("SKIP"), OnTrackingAnswer);
    }

    public void InitGoogleAds()
    {
        if (!_isGoogleAdsInit)
            ServiceInitializer.Instance<GoogleMobileAdsInitializer>()?.Initialize();
        _isGoogleAdsInit = true;
    }

    void OnTrackingAnswer(string answer)
    {
        if (answer != Alert.OkAnswer)
        {
            InitGoogleAds();
            return;
        }
        Log.Info("Request AppTracking Authorization");
        // The resulting status is ignored: ads are initialized after a grant and a refusal alike.
        AppTracking.RequestStatus(_ => InitGoogleAds());
    }

    void TryAdAfterPanel()
    {
        if (dontShowAds)
            dontShowAds = false;
        else if (CheckAndInitAd())
            TryToShowInterstitial();
    }
}
