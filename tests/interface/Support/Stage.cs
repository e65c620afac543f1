namespace Tamu.Interface.Tests;

/// <summary>A running engine with a full-screen root control that is polled and laid out in every frame, as in the app.</summary>
sealed class Stage : IDisposable
{
    public Stage(int width = 800, int height = 600, float scale = 1, bool graphics = false, string? assets = null)
    {
        Host = new TestHost(width, height, scale, assets: assets);
        if (graphics)
        {
            Host.WithGraphics();
            new SceneObject("InterfaceCamera").AddComponent<InterfaceCamera>();
        }
        Root = new SceneObject("Root").AddComponent<Driver>().Fill().OnLayer(InterfaceLayers.Main);
        Root.Layout(null);
    }

    public TestHost Host { get; }

    public Control Root { get; }

    /// <summary>While set, the root holds input as the scene does while its view changes.</summary>
    public bool HoldsInput { get => ((Driver)Root).Holds; set => ((Driver)Root).Holds = value; }

    /// <summary>The pointer position of a control's centre, shifted by some pixels.</summary>
    public static Vector2 At(Control control, float x = 0, float y = 0) => control.position + Screen.Size / 2 + new Vector2(x, y);

    /// <summary>Adds a dressed control and runs a frame, so that it is started and laid out.</summary>
    public T Show<T>(Action<T> dress) where T : Control, new()
    {
        T control = Root.Build(typeof(T).Name, dress);
        Host.Step();
        return control;
    }

    public void Click(Control control) => Host.Click(At(control));

    public void Dispose() => Host.Dispose();

    sealed class Driver : Control
    {
        public bool Holds;

        protected override void Update()
        {
            if (Holds)
            {
                MouseManager.Hold();
                return;
            }
            MouseManager.Update();
            KeyboardFocus.Update();
            HardwareInputManager.Update();
        }

        protected override void LateUpdate() => Layout(null);
    }
}
