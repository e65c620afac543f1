/*
 * Offers one shared object that passes mails, texts and pictures to the host's share plugin and
 * turns the answers into events. Mails and named targets get a yes or no at once, and are reported
 * before the call returns; the share panel and the gallery answer later, through ReplyTo. On both
 * paths the result travels as a decimal code to the SharingDispatcher, which parses it and calls
 * the typed callbacks here, and these raise the events. Subscribe before starting an action, since
 * its result may come before the call returns.
 */
using System.Text;
using Tamu;

/// <summary>Hands mails, texts and pictures to the host, and reports how each hand-over ended, once.</summary>
/// <remarks>Main thread only. On a host that cannot share, every action ends in an error.</remarks>
public sealed partial class Sharing
{
    static Sharing? instance;

    readonly SharingDispatcher dispatcher;

    /// <summary>
    /// Clears the instance together with the screenshot state. Subscribers belong to the instance,
    /// so after a reset they have to register again on the new one.
    /// </summary>
    static Sharing() => Runtime.OnReset(() =>
        (instance, screenshotCameras, screenshotReady, capturesRunning) = (null, null, false, 0));

    Sharing()
    {
        Dispatcher.Instance.Ensure();
        // The back reference is set before the component is added, because its callbacks forward
        // to this object.
        dispatcher = new SceneObject("SharingSceneObject").Add(new SharingDispatcher { sharing = this });
    }

    public event Action<SharingMode, SharingResult>? onSharingFinished;

    /// <summary>The share panel's result and activity type, ahead of <see cref="onSharingFinished"/>.</summary>
    public event Action<SharingResult, string>? OnSharingActivityFinished;

    public event Action? OnSharingActivityStarted;

    /// <summary>A sentence to show the user, such as where a picture was saved; comes ahead of the result.</summary>
    public event Action<string>? OnNotice;

    public enum SharingMode
    {
        Email,
        Twitter,
        Facebook,
        Instagram,
        Gallery,
        Activity,
    }

    public enum SharingResult
    {
        Success,
        UserCancelled,
        Error,
        Denied,
    }

    public static Sharing Instance => instance ??= new Sharing();

    /// <summary>
    /// Lets a caller look without side effects: reading Instance would create the object and its
    /// scene object.
    /// </summary>
    public static bool HasInstance => instance is not null;

    public static ISharePlugin? ShareInstance() => Host.Find<ISharePlugin>();

    public void ShareEmail(string? message, string? attachmentPath, string? subject, string? addressee)
    {
        var plugin = ShareInstance();
        Log.Info($"ShareEmailInstance: {plugin}");
        // Success says only that the plugin answered true to the hand-over, not that a mail was
        // sent. Null texts become empty, while a null attachment path is passed on as it is.
        dispatcher.SharingEmailCallback(Code(plugin?.ShareEmail(subject ?? "", message ?? "", addressee ?? "", attachmentPath)));
    }

    /// <param name="address">Null for the support mailbox.</param>
    public void SendFeedback(string? address, string? message, string? attachmentMessage)
    {
        string text = $"{Device.GetDeviceDescription()}\n{message}";
        string body = $"\n\n----------\n{Localization.Localize("COMMON_SUPPORT_MESSAGE", "common")}\n\n{text}";
        ShareEmail(body, FeedbackAttachment(text, attachmentMessage), "Support", address ?? AppSettings.SupportEmail);
    }

    /// <returns>The path of a file with the device's description and both messages, in Base64.</returns>
    public string FeedbackAttachment(string? message, string? attachmentMessage)
    {
        // The name is fixed, so a path returned earlier leads to the newest report after another
        // call.
        string path = Path.Combine(Paths.TemporaryCachePath, "support.txt");
        string plain = $"{Device.GetDeviceDescription()}\n{message}\n{attachmentMessage}";
        Utils.WriteAllTextSafe(path, Convert.ToBase64String(Encoding.UTF8.GetBytes(plain)));
        return path;
    }

    public void ShareActivity(string? message, string? subject, string? url, string? tag, string? attachmentPath,
        string? contentType)
    {
        // Raised before the plugin is looked up, so listeners see a start and then an Error even
        // on a host that cannot share.
        OnSharingActivityStarted?.Invoke();
        // Adds only the parts that are there: "Hi", "#sky" and a null url give "Hi #sky", with no
        // space left at the end.
        string text = message + AfterSpace(tag) + AfterSpace(url);
        if (ShareInstance() is { } plugin)
            plugin.OpenSharePanel(subject, text, attachmentPath, contentType, ReplyTo(dispatcher.SharingActivityCallback));
        else
            dispatcher.SharingActivityCallback(Code(SharingResult.Error));
    }

    public void ShareTwitter(string? message, string? attachmentPath, string? contentType) =>
        ShareSpecificAndroid("twitter", message, attachmentPath, contentType);

    public void ShareFacebook(string? message, string? attachmentPath, string? contentType) =>
        ShareSpecificAndroid("facebook", message, attachmentPath, contentType);

    /// <param name="message">Not sent: the service takes pictures only.</param>
    public void ShareInstagram(string? message, string? attachmentPath) =>
        ShareSpecificAndroid("instagram", null, attachmentPath, "image/png");

    public void ShareSpecificAndroid(string type, string? message, string? attachmentPath, string? contentType)
    {
        // Chosen before the hand-over, so an unknown type throws without reaching the plugin or
        // raising an event. The match is exact: "Twitter" with a capital throws too.
        Action<string> report = type switch
        {
            "twitter" => dispatcher.SharingTwitterCallback,
            "facebook" => dispatcher.SharingFacebookCallback,
            "instagram" => dispatcher.SharingInstagramCallback,
            _ => throw new ArgumentException($"There is no share target \"{type}\".", nameof(type)),
        };
        report(Code(ShareInstance()?.OpenSpecificSharePanel(type, message, attachmentPath, contentType)));
    }

    public void SaveImageToGallery(string? title, string? description, string? albumName, string? imagePath)
    {
        // Checked before the permission is requested, so the user is not asked on behalf of a save
        // that cannot happen.
        if (string.IsNullOrEmpty(imagePath) || ShareInstance() is not { } plugin)
        {
            dispatcher.SharingGalleryCallback(Code(SharingResult.Error));
            return;
        }

        AndroidPermissions.Obtain(AndroidPermissions.STORAGE, AndroidPermissions.RequestCode.STORAGE, answer =>
        {
            if (answer == AndroidPermissions.Result.Granted)
                plugin.SaveToGallery(title, description, albumName, imagePath, ReplyTo(dispatcher.SharingGalleryCallback));
            else if (answer == AndroidPermissions.Result.Denied)
                dispatcher.SharingActivityCallback(Code(SharingResult.Denied));
            else
                dispatcher.SharingGalleryCallback(Code(SharingResult.UserCancelled));
        });
    }

    public void SaveVideoToGallery(string? title, string? description, string? albumName, string? videoPath) =>
        Log.Error("SaveVideoToGallery: not implemented");

    /// <summary>Does nothing: no store can be shown inside the app. <see cref="Market"/> opens its pages outside.</summary>
    public void OpenStore(string identifier, string? source = null, string? campaign = null)
    {
    }

    /// <inheritdoc cref="OpenStore"/>
    public void OpenStoreCallback()
    {
    }

    /// <inheritdoc cref="OpenStore"/>
    public static void OpenGiftApp(string appID)
    {
    }

    public void SharingEmailCallback(SharingResult result) => onSharingFinished?.Invoke(SharingMode.Email, result);

    public void SharingTwitterCallback(SharingResult result) => onSharingFinished?.Invoke(SharingMode.Twitter, result);

    public void SharingFacebookCallback(SharingResult result) => onSharingFinished?.Invoke(SharingMode.Facebook, result);

    public void SharingInstagramCallback(SharingResult result) => onSharingFinished?.Invoke(SharingMode.Instagram, result);

    public void SharingGalleryCallback(SharingResult result) => onSharingFinished?.Invoke(SharingMode.Gallery, result);

    /// <summary>
    /// A reply through the dispatcher carries nothing but a code, so the activity type is empty
    /// here.
    /// </summary>
    public void SharingActivityCallback(SharingResult result) => OnSharingActivityCallback(result, "");

    /// <summary>
    /// Raises both events, the one with the activity type first. Being static, it finds the
    /// listeners through Instance, which it creates if there is none.
    /// </summary>
    public static void OnSharingActivityCallback(SharingResult result, string activityType)
    {
        Instance.OnSharingActivityFinished?.Invoke(result, activityType);
        Instance.onSharingFinished?.Invoke(SharingMode.Activity, result);
    }

    static string AfterSpace(string? word) => string.IsNullOrEmpty(word) ? "" : " " + word;

    /// <summary>
    /// Writes the number, not the name, because SharingDispatcher parses a decimal: Error becomes
    /// "2".
    /// </summary>
    static string Code(SharingResult result) => result.ToString("D");

    /// <summary>
    /// Null, which comes from a missing plugin, counts as Error just as false does.
    /// </summary>
    static string Code(bool? handedOver) => Code(handedOver == true ? SharingResult.Success : SharingResult.Error);

    /// <summary>
    /// Queues the plugin's reply on the Dispatcher instead of handling it where it arrives, as the
    /// events belong to the main thread. Notice and result share one queued action, which keeps the
    /// notice first.
    /// </summary>
    Action<ShareReply> ReplyTo(Action<string> receiver) => reply => Dispatcher.Add(() =>
    {
        if (reply.Notice is not null)
            OnNotice?.Invoke(reply.Notice);
        receiver(Code(reply.Result));
    });
}
