/*
 * Turns ads into alerts and alert answers back into ad actions. ShowAd picks a method by the ad's
 * type, and that method returns false if the ad has an unsuitable number of actions or the alert
 * manager declines. Once an alert is answered, Reporting passes the ad and the chosen action to
 * the completion handler.
 */
using Tamu.Interface.Alerts;
using Tamu.Service.Media;

namespace Tamu.Service.AdCore;

/// <summary>Shows house ads as alerts: the first action on the OK button, the second on the cancel button.</summary>
public sealed class TamuInterfaceProvider(AlertManager alerts) : IInterfaceProvider
{
    const string AlertType = "adcore";
    const int LeastPictureSide = 420;

    /// <summary>
    /// Image support is asked once, at construction.
    /// </summary>
    public AdType[] SupportedAdTypes { get; } = alerts.IsImageAlertSupported ? [AdType.TextAd, AdType.ImageAd] : [AdType.TextAd];

    /// <summary>The action that an alert's answer means. The Back key never chooses one.</summary>
    public static AdAction? ButtonAdAction(string buttonName, AdAction[] actions) => buttonName switch
    {
        Alert.CancelAnswer when actions.Length > 1 => actions[1],
        Alert.OkAnswer or Alert.CancelAnswer => actions.FirstOrDefault(),
        _ => null,
    };

    public bool ShowAd(IAd? ad, AdActionCompletionHandler completionHandler) => ad switch
    {
        TextAd text => ShowTextAd(text, completionHandler),
        ImageAd image => ShowImageAd(image, completionHandler),
        VideoAd video => ShowVideoAd(video, completionHandler),
        _ => false,
    };

    /// <summary>
    /// The count is tested first, because Actions[0] would throw on an empty array.
    /// </summary>
    public bool ShowTextAd(TextAd ad, AdActionCompletionHandler completionHandler) => ad.Actions.Length is 1 or 2
        && alerts.ShowAlert(AlertType, ad.Title, ad.Text, ad.Actions[0].Title, SecondTitle(ad), backReport: true,
            Reporting(ad, completionHandler));

    /// <summary>
    /// Actions after the second are accepted here but get no button.
    /// </summary>
    public bool ShowImageAd(ImageAd ad, AdActionCompletionHandler completionHandler) => ad.Actions.Length > 0
        && alerts.ShowImageAlert(AlertType, ad.Title, ad.Text, ad.Texture, ad.Actions[0].Title, SecondTitle(ad), backReport: true,
            Reporting(ad, completionHandler));

    /// <summary>No alert plays video.</summary>
    public bool ShowVideoAd(VideoAd ad, AdActionCompletionHandler completionHandler) => false;

    /// <summary>
    /// Takes the last file whose shorter side reaches 420: 800×420 passes, 800×400 does not. If
    /// none does, the first file is used, and an empty array gives null.
    /// </summary>
    public MediaFile? AppropriateThumbnail(MediaFile[] thumbnails) =>
        thumbnails.LastOrDefault(file => Math.Min(file.Width, file.Height) >= LeastPictureSide) ?? thumbnails.FirstOrDefault();

    static string? SecondTitle(IAd ad) => ad.Actions.ElementAtOrDefault(1)?.Title;

    /// <summary>
    /// The handler is called even for an answer that means no action, and then gets null.
    /// </summary>
    static Action<string> Reporting(IAd ad, AdActionCompletionHandler handler) =>
        answer => handler(ad, ButtonAdAction(answer, ad.Actions));
}
