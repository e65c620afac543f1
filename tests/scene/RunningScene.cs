namespace Tamu.Marovia.Tests;

/// <summary>The real scene under a recording interface, at rest in front of the Earth.</summary>
sealed class RunningScene : IDisposable
{
    public static readonly Vector2 Middle = new(640, 360);

    /// <param name="settled">False leaves it just loaded, before its first frame.</param>
    public RunningScene(bool orrery = false, bool graphics = false, bool settled = true)
    {
        if (graphics)
            Host.WithGraphics();
        Dispatcher.Instance.Ensure();
        States.Load();
        States.isOrreryMode = orrery;
        Interface = RecordingInterface.Create();
        Scenes.Load(MainScene.Name);
        Scene = SolarSystem.Instance!;
        if (settled)
            Settle();
    }

    public TestHost Host { get; } = new();

    public RecordingInterface Interface { get; }

    public SolarSystem Scene { get; }

    public CameraManager Rig => Scene.SolarCameraManager;

    public Planet this[string name] => Scene.GetPlanetByName(name)!;

    /// <summary>Fails the test if the scene logged an error.</summary>
    public void Dispose()
    {
        string[] errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    public Planet Visit(string name)
    {
        Scene.SetSelectedPlanet(this[name], animated: true);
        Settle();
        return this[name];
    }

    /// <summary>Runs until flights and view changes are over.</summary>
    public void Settle()
    {
        do
            Host.Step(1, 0.1);
        while (SolarSystem.IsAnimating);
    }

    /// <summary>Pixels from the middle of the screen.</summary>
    public Vector2 OnScreen(Vector3 point) => Rig.MainToScreen(point);
}
