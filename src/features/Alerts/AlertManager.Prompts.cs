using Tamu.Metrics;
using Tamu.Service;
using static Tamu.Service.RateNotificationCenter;

namespace Tamu.Interface.Alerts;

// What the app asks of its own accord, at launch and after a panel has closed.
public sealed partial class AlertManager
{
    const string RateType = "Rate";

    /// <summary>Answers true for a moment at which nothing may be shown.</summary>
    public Func<string, bool>? IgnoreAlert;

    public Func<string, bool>? ShouldShowServerAlert;

    TryToShowDelegate? _tryToShow;
    bool waitRateFeedback;

    /// <returns>Whether a prompt was shown for the moment.</returns>
    public delegate bool TryToShowDelegate(string tag);

    public RateNotificationCenter RateCenter { get; private set; } = null!;

    public static void ShowNativeRate(string identifier)
    {
        Analytics.LogEvent(RateType, "Native", identifier);
        Dispatcher.Add(StoreReview.Request());
    }

    public void AddListener(TryToShowDelegate tryToShow) => _tryToShow += tryToShow;

    public void RemoveListener(TryToShowDelegate tryToShow) => _tryToShow -= tryToShow;

    /// <summary>Offers a moment to the store's review, the own rate alert and the listeners, until one takes it.</summary>
    public bool ShowServerAlert(string id)
    {
        if (IgnoreAlert?.Invoke(id) == true)
            return false;
        if (RateCenter.TryShowNativeRate(id, () => ShowNativeRate(id)))
            return true;

        // Without a store, a request for a rating would lead nowhere. The moment counts as taken even when another
        // alert stands in the way: the rules allowed a prompt, and the listeners are not to fill it with theirs.
        if (!RateCenter.IsNativeRateSupported && Market.IsAvailable && RateCenter.AvailableToShow(id))
        {
            ShowRate();
            return true;
        }
        return _tryToShow?.GetInvocationList().Cast<TryToShowDelegate>().Any(listener => listener(id)) ?? false;
    }

    /// <summary>A handler for <see cref="ServerNotificationCenter.TryShowAlert"/>.</summary>
    public void TryShowServerAlertHandler(
        string identifier, string title, string text, string okTitle, string cancelTitle, Action<string> who)
    {
        if (ShouldShowServerAlert?.Invoke(identifier) ?? true)
            ShowAlert("ServerNotification", title, text, okTitle, cancelTitle, who);
    }

    /// <summary>Asks for a rating in the store, with two buttons.</summary>
    public bool ShowRate() =>
        ShowAlertOkCancel(RateType, Common("RATE_TITLE"), ProductNameIdentifier.ReplaceAppName(Common("RATE_MESSAGE")), answer =>
        {
            if (answer == Alert.OkAnswer)
                RateResult();
            else if (answer == Alert.CancelAnswer)
                RateResultWithValue(0);
        });

    /// <summary>Asks for stars and reports what they mean.</summary>
    public bool ShowRate(
        string? title, string? text, string? submitTitle, string? cancelTitle, Action<UserActionType>? onSubmit) =>
        ShowStars(title, text, submitTitle, cancelTitle, rate => rate.OnSubmit = ClosingFirst(rate, onSubmit));

    /// <summary>Asks for stars and reports their number.</summary>
    public bool ShowRate(string? title, string? text, string? submitTitle, string? cancelTitle, Action<int>? onSubmit) =>
        ShowStars(title, text, submitTitle, cancelTitle, rate => rate.OnSubmitWithValue = ClosingFirst(rate, onSubmit));

    public void RateResult()
    {
        Log.Info("RateResult");
        Analytics.LogEvent(RateType, "Click", "Ok");
        OpenStoreToRate();
    }

    /// <param name="rating">1 to 5 stars, or 0 for none.</param>
    /// <param name="filtering">Whether a low rating leads to a mail instead of the store, unless the rules say.</param>
    public void RateResultWithValue(int rating, bool filtering = true)
    {
        Log.Info("RateResultWithValue: " + rating);
        Analytics.LogEvent(RateType, "Click", rating != 0 ? "Ok" : "Cancel");
        switch (rating)
        {
            case >= 1 and <= 3 when RateCenter.filteringEnabled ?? filtering:
                StartFeedbackMail(rating);
                break;
            case >= 1 and <= 3:
                Market.OpenMarket(Versions.BundleId);
                RateCenter.ChangeState(UserActionType.NoFeedback);
                break;
            case 4 or 5:
                OpenStoreToRate();
                break;
            default:
                RateCenter.ChangeState(UserActionType.Ignore);
                break;
        }
    }

    bool ShowStars(string? title, string? text, string? submitTitle, string? cancelTitle, Action<Rate> listen)
    {
        if (IsAlertOpened)
            return false;
        if (RateView is not Rate rate)
        {
            Log.Info("Can't show rate");
            return false;
        }
        Fill(rate, RateType, title, text, submitTitle, cancelTitle, backReport: false);
        (rate.OnSubmit, rate.OnSubmitWithValue) = (null, null);
        listen(rate);
        OpenAlert(rate);
        return true;
    }

    void OpenStoreToRate()
    {
        Market.OpenMarketToRate(Versions.BundleId);
        RateCenter.ChangeState(UserActionType.Like);
    }

    void StartFeedbackMail(int rating)
    {
        waitRateFeedback = true;
        string subject = WithRating(ProductNameIdentifier.ReplaceAppName(Common("RATE_MAIL_SUBJECT")));
        string body = WithRating(Common("RATE_MAIL_BODY")) + "\n\n\n" + Device.GetDeviceDescription();
        Sharing.Instance.ShareEmail(body, null, subject, AppSettings.SupportEmail);

        string WithRating(string text) => text.Replace("%{RT_VALUE}", $"{rating}/5");
    }

    void SharingFinished(Sharing.SharingMode mode, Sharing.SharingResult result)
    {
        if (mode != Sharing.SharingMode.Email || !waitRateFeedback)
            return;
        waitRateFeedback = false;
        RateCenter.ChangeState(result == Sharing.SharingResult.Success ? UserActionType.Feedback : UserActionType.NoFeedback);
    }

    void PanelDidClose(Panel panel) => ShowServerAlert(panel.panelTag ?? "");
}
