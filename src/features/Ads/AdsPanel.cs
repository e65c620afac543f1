/*
 * Drives one opening of the panel as either a countdown or a wait for an ad. WillOpen resets the
 * state, and Update then calls CountDown until the button is pressed and AwaitAd afterwards. The
 * panel closes when the countdown runs out, when the controller reports the ad closed or has none
 * to show, or when the wait times out. ShowTime is shared by all panels, and remote config can
 * change it.
 */
using Tamu.Metrics;
using Tamu.Service;
using Tamu.Service.Ads;

namespace Tamu.Interface;

/// <summary>Offers an ad: its button shows the ad at once, and at the end of a countdown it closes without one.</summary>
public sealed class AdsPanel : Panel
{
    const float DefaultShowTime = 30;
    const float ButtonPadding = 40;

    public SpriteText? caption;
    public Button? showAdButton;
    public string adId = "";
    public string? adUnit;
    public InterstitialsController? interstitialsController;

    /// <summary>Runs when the panel has closed, so that its closing does not bring on another ad.</summary>
    public Action? DontShowAds;

    float timeRemaining;

    /// <summary>The seconds for which the ad has been awaited.</summary>
    float waited;

    /// <summary>
    /// The number last written to the caption; null makes the first CountDown of an opening write
    /// it.
    /// </summary>
    int? shownSeconds;
    bool isPressed, isInit;

    static AdsPanel() => Runtime.OnReset(() => ShowTime = DefaultShowTime);

    /// <summary>The seconds of the countdown.</summary>
    public static float ShowTime { get; set; } = DefaultShowTime;

    int SecondsLeft => (int)MathF.Round(timeRemaining);

    public override void WillOpen()
    {
        Log.Info("AdsPanel.WillOpen");
        base.WillOpen();
        // Has to come before the reset below, since Init may change the ShowTime that the
        // countdown starts from.
        if (!isInit)
            Init();
        (isPressed, timeRemaining, waited, shownSeconds) = (false, ShowTime, 0, null);
        showAdButton?.SetActive(true);
    }

    public override void WillClose()
    {
        // OnShowAdButtonPressed subscribes anew at each accepted press, so the handler must go
        // with each closing or it would pile up.
        interstitialsController?.OnAdClosed -= AdClosed;
        base.WillClose();
    }

    public override void DidClose()
    {
        DontShowAds?.Invoke();
        base.DidClose();
    }

    /// <summary>The Back key does not cut the countdown short.</summary>
    public override void OnBackButtonPressed() { }

    public void OnShowAdButtonPressed(Button? who = null)
    {
        if (interstitialsController is not { } controller || isPressed || IsClosing || IsClosed)
            return;
        isPressed = true;
        // Subscribed before the ad is requested, so that a closing reported during the request is
        // heard too.
        controller.OnAdClosed += AdClosed;
        Log.Info($"AdsPanel: ad unit {adUnit} passed");
        bool isComing = controller.ShowInterstitialForced(adId, adUnit, immediately: true);
        showAdButton?.SetActive(false);
        caption?.Text = Localization.Localize("COMMON_AD_OPENING", "common");
        Analytics.LogEvent("AdsPanel", "ShowAd", $"{SecondsLeft}");
        // Without a coming ad no OnAdClosed would end the wait.
        if (!isComing)
            Close();
    }

    protected override void Update()
    {
        base.Update();
        if (IsClosing || IsClosed)
            return;
        if (isPressed)
            AwaitAd();
        else
            CountDown();
        showAdButton?.BorderMax.y = (caption?.DesignSize.y ?? 0) + showAdButton.DesignSize.y;
    }

    protected override void OnDestroy()
    {
        DontShowAds = null;
        interstitialsController?.OnAdClosed -= AdClosed;
        // The check keeps teardown from using Instance when there is none.
        if (RemoteConfig.HasInstance)
            RemoteConfig.Instance.OnFetchComplete -= UpdateRemoteConfigParameters;
    }

    void Init()
    {
        Log.Info("AdsPanel.Start");
        showAdButton?.OnButtonClick += OnShowAdButtonPressed;
        if (showAdButton?.GetComponentInChildren<SpriteText>() is { } label)
            showAdButton.DesignSize.x = label.GetTextSizeSimple(label.Text).x + ButtonPadding;
        RemoteConfig.Instance.OnFetchComplete += UpdateRemoteConfigParameters;
        UpdateRemoteConfigParameters();
        isInit = true;
    }

    void UpdateRemoteConfigParameters()
    {
        Log.Info("AdsPanel.UpdateParameters");
        // A missing or non-positive value leaves ShowTime alone. A running countdown keeps its
        // length, as timeRemaining was copied in WillOpen.
        if (RemoteConfig.Instance.GetValue<int>("ads_panel_show_time") is > 0 and var seconds)
            ShowTime = seconds;
    }

    void CountDown()
    {
        timeRemaining = MathF.Max(0, timeRemaining - Time.Delta);
        if (shownSeconds != SecondsLeft)
        {
            shownSeconds = SecondsLeft;
            caption?.Text = Localization.Localize("COMMON_SHOW_AD_TIMEOUT", "common").Replace("%S", $"{SecondsLeft}");
        }
        if (timeRemaining > 0)
        {
            // The caption's next whole second, or the end of the last one.
            float next = SecondsLeft > 0 ? timeRemaining - (SecondsLeft - 0.5f) : timeRemaining;
            // With 29.8 s left the caption reads 30 and next changes at 29.5, so next is 0.3 s.
            // The extra 0.001 passes the tie, as 29.5 itself still rounds to 30.
            Rest.ShowBy(Time.Realtime + next + 0.001);
            return;
        }
        Close();
        Analytics.LogEvent("AdsPanel", "Close", "Auto");
    }

    void AwaitAd()
    {
        waited += Time.Delta;
        // Past the timeout an ad in progress keeps the panel open; a null controller counts as no
        // ad.
        if (waited > InterstitialsController.OpeningTimeout && interstitialsController is not { AdInProgress: true })
            Close();
    }

    void AdClosed() => Close();
}
