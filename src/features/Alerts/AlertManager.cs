using Tamu.Initializer;
using Tamu.Metrics;
using Tamu.Service;

namespace Tamu.Interface.Alerts;

/// <summary>Shows one alert at a time. There is no queue: a request made while one is open answers false or null.</summary>
/// <remarks>An alert counts as closed before its answer is reported, so a callback may show the next one.</remarks>
public sealed partial class AlertManager : Component
{
    public PanelManager? _panelManager;
    public Template? _okTemplate, _okCancelTemplate, _rateTemplate, imageTemplate;

    /// <summary>Where the alerts are placed.</summary>
    public Transform? _parentTransform;

    readonly List<Alert> _panelList = [];
    readonly HashSet<Alert> _temporatyAlerts = [];

    public event Action<Panel>? OnAlertDidClose;

    public event Action<Panel>? OnAlertWillOpen;

    public Alert? Ok { get; private set; }

    public Alert? OkCancel { get; private set; }

    public Alert? RateView { get; private set; }

    /// <summary>Made on first use.</summary>
    public ImageAlert? Image { get; private set; }

    /// <summary>True from the opening of an alert until its answer.</summary>
    public bool IsAlertOpened { get; private set; }

    public bool IsAnyOpened => _panelList.Exists(static alert => alert.IsOpened);

    public bool IsAnyAnimating => _panelList.Exists(static alert => alert.IsAnimating);

    public bool IsImageAlertSupported => imageTemplate is not null;

    /// <param name="cancelTitle">Null for an alert with one button.</param>
    /// <param name="backReport">Makes the Back key an answer of its own.</param>
    public bool ShowAlert(string type, string? title, string? text, string? okTitle, string? cancelTitle, bool backReport,
        Action<string>? onAlert)
    {
        if (IsAlertOpened || (cancelTitle is null ? Ok : OkCancel) is not { } alert)
            return false;
        Fill(alert, type, title, text, okTitle, cancelTitle, backReport);
        Ask(alert, onAlert);
        return true;
    }

    public bool ShowAlert(
        string type, string? title, string? text, string? okTitle, string? cancelTitle, Action<string>? onAlert) =>
        ShowAlert(type, title, text, okTitle, cancelTitle, backReport: false, onAlert);

    public bool ShowAlertOk(string type, string? title, string? text, Action<string>? onAlert) =>
        ShowAlert(type, title, text, Common("OK"), null, onAlert);

    public bool ShowAlertOkCancel(string type, string? title, string? text, Action<string>? onAlert) =>
        ShowAlert(type, title, text, Common("OK"), Common("NO_THANKS"), onAlert);

    public bool ShowSettingsAlert(string type, string? title, string? text, Action<string>? onAlert) =>
        ShowSettingsAlert(type, title, text, Common("OK"), Common("CANCEL"), onAlert);

    /// <summary>Takes the place of an open alert. Its OK button opens the system's settings for the app.</summary>
    public bool ShowSettingsAlert(
        string type, string? title, string? text, string? okTitle, string? cancelTitle, Action<string>? onAlert)
    {
        if (IsAlertOpened)
            _panelList.Find(IsShowing)?.CloseImmediately();
        if (!OpenURLManager.Instance.CanOpenSettings())
            return ShowAlertOk(type, title, text, onAlert);

        return ShowAlert(type, title, text, okTitle, cancelTitle, answer =>
        {
            onAlert?.Invoke(answer);
            if (answer == Alert.OkAnswer)
                OpenURLManager.Instance.OpenSettings();
        });
    }

    /// <summary>Shows an alert from a template of its own, and destroys it when it has closed.</summary>
    public Alert? ShowCustomAlert(string type, string? templatePath, Action<string>? onAlert)
    {
        if (IsAlertOpened || LoadAlert(templatePath) is not { } alert)
            return null;
        alert.type = type;
        return ShowAlert(alert, onAlert);
    }

    /// <summary>Shows a given alert, and destroys it when it has closed.</summary>
    public Alert? ShowAlert(Alert alert, Action<string>? onAlert)
    {
        if (IsAlertOpened)
            return null;
        if (!_panelList.Contains(alert))
            _panelList.Add(alert);
        _temporatyAlerts.Add(alert);
        Watch(alert);
        Ask(alert, onAlert);
        return alert;
    }

    public void OpenAlert(Alert alert)
    {
        IsAlertOpened = true;
        Analytics.LogEvent("Alert", "Open", alert.type, useScreenAsParameter: true);
        alert.Open();
    }

    public void CloseAlert(Alert alert)
    {
        IsAlertOpened = false;
        Analytics.LogEvent("Alert", "Close", alert.type, useScreenAsParameter: true);
        alert.Close();
    }

    /// <summary>Hands the Back key to the alerts on screen and answers whether there was one.</summary>
    public bool OnBackButtonPressed()
    {
        List<Alert> showing = _panelList.FindAll(IsShowing);
        showing.ForEach(alert => alert.OnBackButtonPressed());
        return showing.Count > 0;
    }

    public Alert? LoadAlert(string? path) => string.IsNullOrEmpty(path) ? null : LoadAlert(Template.Find(path));

    /// <summary>Makes a new alert, styled and closed.</summary>
    public Alert? LoadAlert(Template? template)
    {
        SceneObject? root = template?.Instantiate(_parentTransform);
        if (root?.GetComponent<Alert>() is not { } alert)
        {
            root?.Destroy();
            return null;
        }
        InitAlert(alert);
        return alert;
    }

    protected override void OnCreate()
    {
        Ok = Keep(LoadAlert(_okTemplate));
        OkCancel = Keep(LoadAlert(_okCancelTemplate));
        RateView = Keep(LoadAlert(_rateTemplate));
        RateCenter = new RateNotificationCenter(ServiceInitializer.Instance<ConfigInitializer>()?.ConfigDataProvider);
        ShowServerAlert("launch");
        _panelManager?.OnPanelDidClose += PanelDidClose;
        Sharing.Instance.onSharingFinished += SharingFinished;
    }

    protected override void OnDestroy()
    {
        _panelManager?.OnPanelDidClose -= PanelDidClose;
        _panelManager = null;
        if (Sharing.HasInstance)
            Sharing.Instance.onSharingFinished -= SharingFinished;
        RateCenter.Dispose();
    }

    static string Common(string name) => Localization.Localize("COMMON_" + name, "common");

    static bool IsShowing(Alert alert) => alert.IsOpened || alert.IsOpening;

    static void Fill(Alert alert, string type, string? title, string? text, string? okTitle, string? cancelTitle, bool backReport)
    {
        alert.type = type;
        alert.Title = title;
        alert.Text = text;
        alert.OkTitle = okTitle;
        alert.CancelTitle = cancelTitle;
        alert.ReportBack = backReport;
    }

    void Ask(Alert alert, Action<string>? onAlert)
    {
        alert.OnAlert = ClosingFirst(alert, onAlert);
        OpenAlert(alert);
    }

    Action<T> ClosingFirst<T>(Alert alert, Action<T>? report) => answer =>
    {
        CloseAlert(alert);
        report?.Invoke(answer);
    };

    T? Keep<T>(T? alert) where T : Alert
    {
        if (alert is not null)
            _panelList.Add(alert);
        return alert;
    }

    void InitAlert(Alert alert)
    {
        alert.SetActive(false);
        alert.Restyle();
        Watch(alert);
    }

    void Watch(Alert alert)
    {
        alert.OnDidClose -= AlertDidClose;
        alert.OnWillOpen -= AlertWillOpen;
        alert.OnDidClose += AlertDidClose;
        alert.OnWillOpen += AlertWillOpen;
    }

    void AlertWillOpen(Panel panel) => OnAlertWillOpen?.Invoke(panel);

    void AlertDidClose(Panel panel)
    {
        // An alert that was closed without an answer must not block all later ones.
        IsAlertOpened &= _panelList.Exists(IsShowing);
        OnAlertDidClose?.Invoke(panel);
        if (panel is Alert { IsClosed: true } alert && _temporatyAlerts.Remove(alert))
        {
            _panelList.Remove(alert);
            alert.SceneObject.Destroy();
        }
    }
}
