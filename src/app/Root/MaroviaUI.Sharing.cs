using Tamu;
using Tamu.Interface;
using Tamu.Metrics;
using static Sharing;
using System.Globalization;

// The share sheet, and sharing a picture of the scene.
public sealed partial class MaroviaUI
{
    ShareView shareView = null!;
    bool _shareViewEnabled;

    /// <summary>What the user has yet to be told about the last share. It waits for an open alert to be answered.</summary>
    (string AlertType, string? Title, string Text)? sharingNotice;

    public ShareView ShareView => shareView;

    /// <summary>The sheet slides in as soon as no panel is in its way.</summary>
    public bool IsShareViewVisible
    {
        get => _shareViewEnabled;
        set
        {
            dontShowAds |= value && !_shareViewEnabled;
            _shareViewEnabled = value;
        }
    }

    public void ShowShareView()
    {
        panelManager.CloseAll();
        IsShareViewVisible = true;
        shareView.alpha = 1;
    }

    /// <exception cref="InvalidOperationException">The text names no way of sharing.</exception>
    public void Share(string shareTypeString) => Share(shareTypeString switch
    {
        "mail" => ShareItemTypes.Email,
        "twitter" => ShareItemTypes.Twitter,
        "facebook" => ShareItemTypes.Facebook,
        "instagram" => ShareItemTypes.Instagram,
        "gallery" => ShareItemTypes.Gallery,
        "activity" => ShareItemTypes.Activity,
        _ => throw new InvalidOperationException("Invalid share item type: " + shareTypeString),
    }, null, null);

    /// <summary>Photographs the scene without its controls. Only <see cref="ShareItemTypes.Activity"/> hands it on.</summary>
    /// <param name="signatureMessage">Not used.</param>
    /// <param name="customMessage">Null for the usual message.</param>
    public void Share(ShareItemTypes type, string? signatureMessage, string? customMessage)
    {
        string path = Path.Combine(Application.PersistentPath, "screenshot.png");
        screenshotCameras = ShareProvider.GetScreenshotCameras();
        StartRoutine(CaptureScreenshot(null, null, path, area: UncoveredScene()));
        if (type != ShareItemTypes.Activity)
            return;

        Analytics.LogEvent("Share", "Activity");
        string message = customMessage ?? ShareText("SCREEN_MESSAGE");
        string subject = ProductNameIdentifier.ReplaceAppName(ShareText("SCREEN_SUBJECT"));
        string link = ShareProvider.GetSharingMessageLink(), tag = ShareProvider.GetSharingMessageTag();
        StartRoutine(actionWithScreenshot(HandOver, path, missing: () => TellFailure(ShareText("NO_SCREENSHOT"))));

        void HandOver() => Sharing.Instance.ShareActivity(message, subject, link, tag, path, "image/png");
    }

    /// <summary>Where an information panel leaves the scene in view, with its body in the middle; null for the whole screen.</summary>
    static PixelRect? UncoveredScene()
    {
        if (SolarSystem.Instance is not { CurrentState: SolarSystem.State.InfoScreen, InfoInsets: var covered } || covered == default)
            return null;
        var (left, bottom) = ((int)MathF.Round(covered.left), (int)MathF.Round(covered.bottom));
        return new PixelRect(left, bottom,
            Screen.Width - left - (int)MathF.Round(covered.right), Screen.Height - bottom - (int)MathF.Round(covered.top));
    }

    static string ShareText(string name) => Localization.Localize("SHARING_" + name, "share");

    static string NoMailProgramText() => AppSettings.SupportEmail is { Length: > 0 } address
        ? $"{ShareText("NO_MAIL_PROGRAM")} {Localization.Format(CultureInfo.CurrentCulture, "SHARING_WRITE_TO", "share", address)}"
        : ShareText("NO_MAIL_PROGRAM");

    static List<Camera> ScreenshotCameras() => SolarSystem.Instance?.SolarCameraManager is { } rig
        ? [.. new[] { rig.SkyCamera, rig.StarCamera, rig.LeftAnaglyphMainCamera, rig.RightAnaglyphMainCamera }.OfType<Camera>(),
            rig.MainCamera, rig.HudCamera]
        : [];

    void CreateShareView()
    {
        shareView = this.Add<ShareView>(Template.Get("Templates/Interface/ShareView"));
        shareView.BorderMin.y = -shareView.DesignSize.y;
        shareView.OnCancelClick = CancelSharing;
        shareView.OnShareClick = ConfirmSharing;
    }

    void TuneSharing()
    {
        ShareProvider.GetScreenshotCamerasImpl = ScreenshotCameras;
        ShareProvider.GetSharingMessageTagImpl = () => AppSettings.Text("shareTag");
        ShareProvider.GetSharingMessageLinkImpl = () => AppSettings.Text("shareLink");
        Sharing.Instance.onSharingFinished += HandleOnSharingFinished;
        Sharing.Instance.OnSharingActivityFinished += HandleOnSharingActivityFinished;
        Sharing.Instance.OnNotice += notice => sharingNotice = ("SharingNotice", null, notice);
    }

    void CancelSharing()
    {
        Analytics.LogEvent("Share", "Cancel");
        IsShareViewVisible = false;
    }

    void ConfirmSharing()
    {
        Analytics.LogEvent("Share", "OK");
        IsShareViewVisible = false;
        shareView.BorderMin.y = -shareView.DesignSize.y;
        Share(ShareItemTypes.Activity, null, null);
    }

    // A picture is saved here, not sent: the sentence says what went wrong, under the title that every failed share has.
    void TellFailure(string text) => sharingNotice = ("SharingError", Common("CONNECTION_ERROR_TITLE"), text);

    void ShowSharingNotice()
    {
        if (sharingNotice is not var (type, title, text) || alertManager.IsAlertOpened)
            return;
        sharingNotice = null;
        alertManager.ShowAlertOk(type, title, text, null);
    }

    void HandleOnSharingFinished(SharingMode mode, SharingResult result)
    {
        bool isOnline = mode is SharingMode.Twitter or SharingMode.Facebook or SharingMode.Activity;
        if (result == SharingResult.Denied && (isOnline || mode == SharingMode.Gallery))
            showAlertDelayed = ShowSharingPermissionDeniedAlert;
        else if (result == SharingResult.Error && mode == SharingMode.Email)
        {
            showAlertDelayed = null; // This says more than the failed mail link's own notice.
            TellFailure(NoMailProgramText());
        }
        else if (result == SharingResult.Error && mode == SharingMode.Activity)
            TellFailure(sharingNotice?.Text ?? ShareText("FAILED")); // The host's own account comes ahead of the result.
        else if (result == SharingResult.Error && isOnline)
            showAlertDelayed = ShowSharingFailedAlert;
        else if (result == SharingResult.Success && mode == SharingMode.Activity)
            Analytics.LogEvent("Share", "Screen", "Activity");
    }

    void HandleOnSharingActivityFinished(SharingResult result, string activityType)
    {
        if (result == SharingResult.Denied)
            showAlertDelayed = ShowSharingPermissionDeniedAlert;
        else if (result == SharingResult.Success)
            Analytics.LogEvent("Share", "Screen", activityType);
    }
}
