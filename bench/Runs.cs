using Tamu.Marovia.Tour;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>The whole app offscreen, started and driven as the tour does it.</summary>
static class Runs
{
    public static SolarSystem Scene => SolarSystem.Instance!;

    /// <summary>Starts the app, arranges one of the tour's shots, and measures once its maps have loaded.</summary>
    /// <exception cref="InvalidOperationException">The app logged an error, so the figures are not to be trusted.</exception>
    public static void At(string shotName, Action<Visitor> measure)
    {
        var shot = Shots.Find(shotName) ?? throw new ArgumentException($"There is no shot \"{shotName}\".");
        using var visitor = new Visitor(shot);
        shot.Arrange(visitor);
        visitor.WaitForTextures();
        measure(visitor);
        if (visitor.Host.Errors is [var error, ..])
            throw new InvalidOperationException(error);
    }

    /// <summary>Runs a frame as the desktop's loop does: it draws only if the picture would change.</summary>
    public static void RestRun(this TestHost host)
    {
        host.Clock.Advance(TestHost.FrameTime);
        Runtime.Simulate();
        if (Runtime.DrawIfChanged())
            host.Device.Finish();
    }

    /// <summary>Runs a frame and waits until it is drawn.</summary>
    public static void WholeFrame(this TestHost host)
    {
        host.Step();
        host.Device.Finish();
    }
}
