/*
 * Shows alerts with a picture, given either as a path or as a texture. The shorter overloads fill
 * in default button titles and backReport, and all of them end in ShowPicture. That method loads
 * the image alert on first need, fills it, sets its picture and asks the question. The result
 * tells whether the alert was shown.
 */
namespace Tamu.Interface.Alerts;

public sealed partial class AlertManager
{
    public bool ShowImageAlert(string type, string? title, string? text, string? imagePath, Action<string>? onAlert) =>
        ShowImageAlert(type, title, text, imagePath, Common("OK"), Common("CANCEL"), onAlert);

    public bool ShowImageAlert(string type, string? title, string? text, string? imagePath, string? okTitle, string? cancelTitle,
        Action<string>? onAlert) =>
        ShowImageAlert(type, title, text, imagePath, okTitle, cancelTitle, backReport: false, onAlert);

    /// <summary>
    /// The path and texture variants differ only in the property that their lambda sets on the
    /// alert.
    /// </summary>
    public bool ShowImageAlert(string type, string? title, string? text, string? imagePath, string? okTitle, string? cancelTitle,
        bool backReport, Action<string>? onAlert) =>
        ShowPicture(type, title, text, alert => alert.ImagePath = imagePath, okTitle, cancelTitle, backReport, onAlert);

    public bool ShowImageAlert(string type, string? title, string? text, Texture? texture, Action<string>? onAlert) =>
        ShowImageAlert(type, title, text, texture, Common("OK"), Common("CANCEL"), onAlert);

    public bool ShowImageAlert(string type, string? title, string? text, Texture? texture, string? okTitle, string? cancelTitle,
        Action<string>? onAlert) =>
        ShowImageAlert(type, title, text, texture, okTitle, cancelTitle, backReport: false, onAlert);

    public bool ShowImageAlert(string type, string? title, string? text, Texture? texture, string? okTitle, string? cancelTitle,
        bool backReport, Action<string>? onAlert) =>
        ShowPicture(type, title, text, alert => alert.ImageTexture = texture, okTitle, cancelTitle, backReport, onAlert);

    bool ShowPicture(string type, string? title, string? text, Action<ImageAlert> setPicture, string? okTitle,
        string? cancelTitle, bool backReport, Action<string>? onAlert)
    {
        // An open alert is tested first, so nothing is loaded while one is up. As long as Image is
        // null, each further call tries to load again.
        if (IsAlertOpened || (Image ??= LoadImageAlert()) is not { } alert)
            return false;
        Fill(alert, type, title, text, okTitle, cancelTitle, backReport);
        // Set after the common fields and before Ask, so the alert has its new picture when the
        // question is put.
        setPicture(alert);
        Ask(alert, onAlert);
        return true;
    }

    ImageAlert? LoadImageAlert()
    {
        Alert? alert = LoadAlert(imageTemplate);
        // A template that yields another kind of alert is of no use here, so its object is
        // destroyed rather than left in the scene; the cast below then gives null.
        if (alert is not ImageAlert)
            alert?.SceneObject.Destroy();
        return Keep(alert as ImageAlert);
    }
}
