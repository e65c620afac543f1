namespace Tamu.Marovia.Tests.Bodies;

/// <summary>The real scene in the proportional view, or the orrery's, at noon UTC on 21 June 2025.</summary>
sealed class BodyScene : IDisposable
{
    public BodyScene(bool graphics = false, bool orrery = false)
    {
        Host = graphics ? new TestHost(320, 240).WithGraphics() : new TestHost();
        Dispatcher.Instance.Ensure();
        States.isOrreryMode = orrery;
        Scenes.Load(MainScene.Name);
        Host.Step(2);
    }

    public TestHost Host { get; }

    public static SolarSystem System => SolarSystem.Instance!;

    public Planet this[string name] => System.GetPlanetByName(name)!;

    /// <summary>Selects a body, looks at it from a direction, and waits for its textures.</summary>
    /// <param name="from">Asked once the body has its place; the side of the Sun when null.</param>
    public Planet Visit(string name, Func<Planet, Vector3>? from = null)
    {
        var body = this[name];
        System.SetSelectedPlanet(body, animated: false);
        Host.Step(3, 0);
        System.SolarCameraManager.SetAlphaTheta(from?.Invoke(body) ?? this["sun"].LastPosition - body.LastPosition);
        Host.Step(3, 0);
        Host.StepUntil(body.TexturesPrepared, 0);
        return body;
    }

    public void Dispose() => Host.Dispose();
}
