using Tamu.Metrics;

namespace Tamu.Tests;

/// <summary>A running engine with a dispatcher, an analytics recorder, and folders that outlive a restart.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => App = Launch();

    protected TempFolder Home { get; } = new();

    /// <summary>Shipped files that come before the real ones.</summary>
    protected TempFolder Assets { get; } = new();

    protected TestHost App { get; private set; }

    protected RecordingSdk Sdk { get; } = new();

    public virtual void Dispose()
    {
        App.Dispose();
        Home.Dispose();
        Assets.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Spawn<T>(T component) where T : Component => new SceneObject().Add(component);

    protected void Ship(string name, string text) => AtomicFile.Write(Assets[name], text);

    protected void Restart()
    {
        App.Dispose();
        App = Launch();
    }

    /// <summary>Minimises the app for a while and runs the first frame after it.</summary>
    protected void StayAway(TimeSpan time)
    {
        Runtime.SetPaused(true);
        App.Clock.Advance(time.TotalSeconds);
        Runtime.SetPaused(false);
        App.Step();
    }

    TestHost Launch()
    {
        var host = new TestHost(home: Home.Path, assets: Assets.Path);
        Host.Provide<IAnalyticsSdk>(Sdk);
        Dispatcher.Instance.Ensure();
        return host;
    }
}
