namespace Tamu.Interface;

/// <summary>What the app tells the sharing code: the cameras of the screenshot, and the texts that go with it.</summary>
public static class ShareProvider
{
    public static Func<string>? GetPromoTwitterMessage, GetPromoFacebookMessage;

    static ShareProvider() => Runtime.OnReset(() =>
    {
        GetScreenshotCamerasImpl = null;
        GetSharingMessageLinkImpl = GetSharingMessageTagImpl = null;
        GetPromoTwitterMessage = GetPromoFacebookMessage = null;
    });

    public delegate List<Camera> GetScreenshotCamerasDelegate();

    public delegate string GetSharingMessageLinkDelegate();

    public static GetScreenshotCamerasDelegate? GetScreenshotCamerasImpl { get; set; }

    public static GetSharingMessageLinkDelegate? GetSharingMessageLinkImpl { get; set; }

    public static GetSharingMessageLinkDelegate? GetSharingMessageTagImpl { get; set; }

    public static string PromoTwitter => GetPromoTwitterMessage?.Invoke() ?? "";

    public static string PromoFacebook => GetPromoFacebookMessage?.Invoke() ?? "";

    /// <summary>In drawing order; null when the app has not said.</summary>
    public static List<Camera>? GetScreenshotCameras() => GetScreenshotCamerasImpl?.Invoke();

    public static string GetSharingMessageLink() => GetSharingMessageLinkImpl?.Invoke() ?? "";

    public static string GetSharingMessageTag() => GetSharingMessageTagImpl?.Invoke() ?? "";
}
