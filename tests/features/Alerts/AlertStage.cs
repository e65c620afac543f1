/*
 * Builds the scene that the alert and ad tests share: a host window, a root control filling it, a
 * panel manager and an alert manager on top. Tests show something through Alerts or Panels, then
 * use Settle and Click to move time and the pointer.
 */
namespace Tamu.Interface.Alerts.Tests;

/// <summary>A root that takes the pointer as the app's does, with panels and alerts.</summary>
sealed class AlertStage : IDisposable
{
    public AlertStage(int width = 1280, int height = 720, float scale = 1, bool graphics = false, Action? prepare = null)
    {
        App = new TestHost(width, height, scale);
        Witness = new Witness();
        Dispatcher.Instance.Ensure();
        // Runs once the host exists but before panels and alerts are made, so that settings and
        // services it supplies are there when they start.
        prepare?.Invoke();
        if (graphics)
        {
            App.WithGraphics();
            new SceneObject("Sky").AddComponent<Camera>().CullingMask = 0;
            new SceneObject("InterfaceCamera").AddComponent<InterfaceCamera>();
        }
        Root = new SceneObject("Root").AddComponent<Driver>().Fill().OnLayer(InterfaceLayers.Main);
        Root.Layout(null);
        Panels = Root.SceneObject.Add(new PanelManager { _parentTransform = Root.Transform });
        Alerts = Root.AddAlerts(Panels);
    }

    public TestHost App { get; }

    public Witness Witness { get; }

    public Control Root { get; }

    public PanelManager Panels { get; }

    public AlertManager Alerts { get; }

    /// <summary>
    /// Control positions count from the middle of the screen and clicks from its corner: in a
    /// window of 1280 by 720, a control at (0, 0) is clicked at (640, 360).
    /// </summary>
    public static Vector2 At(Control control, float up = 0) => control.position + Screen.Size / 2 + new Vector2(0, up);

    /// <summary>Runs until every panel has opened or closed.</summary>
    public void Settle() => App.Run(0.4);

    public void Click(Control? control)
    {
        // A control still moving would be clicked at the wrong place. Nothing settles after the
        // click, so callers do that themselves when they need the result at rest.
        Settle();
        App.Click(At(control!));
    }

    public void Dispose() => App.Dispose();

    sealed class Driver : Control
    {
        protected override void Update() => MouseManager.Update();

        protected override void LateUpdate() => Layout(null);
    }
}
