using Tamu;
using Tamu.Interface.Alerts;
using Tamu.Marovia;

// The alerts that the root shows itself.
public sealed partial class MaroviaUI
{
    public AlertManager alertManager = null!;

    /// <summary>An alert that a callback asked for, shown at the start of the next frame. A newer one replaces it.</summary>
    Action? showAlertDelayed;

    public AlertManager AlertManagerInstance => alertManager;

    /// <summary>Asks once for consent to the terms of use and the privacy policy; a refusal ends the app.</summary>
    public void AgreePolicy()
    {
        if (States.isAgreePolicy || alertManager.IsAnyOpened || alertManager.IsAnyAnimating
            || alertManager.ShowCustomAlert("privacyPolicy", AlertTemplates.Policy, OnPolicyAnswer) is not { } alert)
            return;
        alert.Title = ProductNameIdentifier.ReplaceAppName(Policy("TITLE"));
        alert.Text = Policy("MESSAGE");
        alert.OkTitle = Policy("BUTTON_OK");
        alert.CancelTitle = Policy("BUTTON_CANCEL");
        alert.alertText!.OpenHref += (_, link) => OpenPolicyLink(link.Href);
    }

    public void ShowSharingPermissionDeniedAlert()
    {
        Log.Info("ShowSharingPermissionDeniedAlert");
        string text = ProductNameIdentifier.ReplaceAppName(Localization.Localize("SharingPermissionDeniedText", "share"));
        alertManager.ShowSettingsAlert("SharingError", null, text, Common("SETTINGS"), Common("CANCEL"), null);
    }

    static string Common(string name) => Localization.Localize("COMMON_" + name, "common");

    static string Policy(string name) => Localization.Localize("POLICY_ALERT_" + name, "alerts");

    static void OnPolicyAnswer(string answer)
    {
        if (answer == Alert.OkAnswer)
            States.isAgreePolicy = true;
        else
            Application.Quit();
    }

    static void OpenPolicyLink(string? target)
    {
        if (int.TryParse(target, out int number))
            OpenURLManager.Instance.OpenURL(Policy(number == 0 ? "TERMS_OF_USE_URL" : "PRIVACY_POLICY_URL"));
    }

    void ShowSharingFailedAlert() =>
        alertManager.ShowAlertOk("SharingError", Common("CONNECTION_ERROR_TITLE"), Common("CONNECTION_ERROR_TEXT"), null);

    void ShowDelayedAlert()
    {
        var show = showAlertDelayed;
        showAlertDelayed = null;
        show?.Invoke();
        ShowSharingNotice();
        ShowFolderNotice();
    }

    // Once a run, when a folder of the user's refuses writes, at start or later: the settings changed then are not kept.
    void ShowFolderNotice()
    {
        if (!alertManager.IsAlertOpened && WritableFolders.TakeNotice() is { } notice)
            alertManager.ShowAlertOk("FoldersNotWritable", null, notice, null);
    }
}
