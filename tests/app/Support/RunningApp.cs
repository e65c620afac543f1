using Tamu.Marovia;
using Tamu.MaroviaLite.LoadingScreen;
using Tamu.Stub;

namespace Tamu.App.Tests;

/// <summary>The whole app, started as usual and driven by input events. An error in its log fails the test.</summary>
/// <example><c>using var app = new RunningApp(); app.Click("MenuButton").Click("Help").Escape();</c></example>
sealed class RunningApp : IDisposable
{
    /// <summary>Long frames, in which fades and flights are over quickly.</summary>
    const double Stride = 0.1;

    /// <param name="home">Holds the user's folders; give the same one to a later run to play a restart.</param>
    /// <param name="server">Every address of the settings leads to it; without one the app is offline.</param>
    /// <param name="prepare">Runs before the app starts: for settings, and for services of the host.</param>
    /// <param name="settled">False leaves it at the start, before the splash's first frame.</param>
    public RunningApp(int width = 1280, int height = 720, float scale = 1, bool graphics = false, string? home = null,
        StubServer? server = null, Action<TestHost>? prepare = null, bool settled = true)
    {
        Host = new TestHost(width, height, scale, home);
        if (graphics)
            Host.WithGraphics();
        foreach (var (key, address) in server?.Settings ?? [])
            AppSettings.Set(key, address);
        prepare?.Invoke(Host);
        Launch.Begin();
        if (!settled)
            return;
        Host.StepUntil(() => SolarSystem.Instance is { IsReady: true }, Stride);
        while (SceneObject.FindComponents<LoadingControl>().Count > 0)
            Wait(Stride);
        Settle();
    }

    public TestHost Host { get; }

    public MaroviaUI UI => MaroviaUI.Instance!;

    public SolarSystem Scene => SolarSystem.Instance!;

    /// <summary>For a test that provokes errors, and looks at them itself.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>A place where a click meets neither a control nor a body.</summary>
    public static Vector2 EmptySky => new(Screen.Width * 0.6f, Screen.Height - 3);

    public void Dispose()
    {
        Host.Dispose();
        Assert.True(ExpectsErrors || Host.Errors.Length == 0, string.Join('\n', Host.Errors.Distinct().Take(5)));
    }

    /// <summary>Clicks the control of that name, or that text, and lets what follows come to rest.</summary>
    public RunningApp Click(string nameOrText) => Click(OnScreen.At(nameOrText));

    public RunningApp Click(Vector2 position)
    {
        Host.Click(position);
        return Settle();
    }

    public RunningApp Type(string text)
    {
        Host.Type(text);
        return Settle();
    }

    public RunningApp Escape()
    {
        Host.PressKey(Key.Escape);
        return Settle();
    }

    public RunningApp Resize(int width, int height)
    {
        Screen.Set(width, height, Screen.Scale);
        return Settle();
    }

    /// <summary>Selects a body by its object name, as a click on it does.</summary>
    public RunningApp Visit(string name)
    {
        var body = Scene.GetPlanetByName(name) ?? throw new ArgumentException($"There is no body \"{name}\".");
        Scene.SetSelectedPlanet(body, animated: true);
        return Settle();
    }

    /// <summary>Runs until a control of that name, or that text, is on screen: for what arrives from other threads.</summary>
    public RunningApp WaitFor(string nameOrText)
    {
        Host.StepUntil(() => OnScreen.Find(nameOrText) is not null);
        return Settle();
    }

    /// <summary>Lets that much of the app's time pass, without drawing.</summary>
    public RunningApp Wait(double seconds)
    {
        for (double waited = 0; waited < seconds - 1e-9; waited += Stride)
        {
            Host.Clock.Advance(Stride);
            Runtime.Simulate();
        }
        return this;
    }

    /// <summary>Runs until the maps of every body in sight have come from their loaders, however long reading them takes.</summary>
    public RunningApp WaitForMaps()
    {
        var bodies = SolarSystem.Instance!.AllPlanets.Concat(SolarSystem.Instance.AllStars);
        Host.StepUntil(() => bodies.All(body => body.LODIndex < 0 || body.TexturesPrepared()), frameTime: 0);
        return Settle();
    }

    /// <summary>Runs until the camera's flights, and then the interface's fades and slides, are over.</summary>
    public RunningApp Settle()
    {
        for (int calm = 0; calm < 12; calm = SolarSystem.IsAnimating ? 0 : calm + 1)
            Wait(Stride);
        Host.Step();
        return this;
    }
}
