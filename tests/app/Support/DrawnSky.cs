using Tamu.Astronomy;
using Tamu.MathLib;
using Tamu.Marovia;

namespace Tamu.App.Tests;

/// <summary>
/// The whole app in the true-scale view with its clock stopped, for holding what it draws against the theories it draws
/// from. Places are in scene units (Earth radii) and the scene's axes.
/// </summary>
/// <example><c>using var sky = new DrawnSky(); sky.At(2459205.25, "io"); DrawnSky.Arcseconds(sky.Drawn("io"), sky.Theory("io"));</c></example>
sealed class DrawnSky : IDisposable
{
    const double ArcsecondsPerRadian = 180 * 3600 / Math.PI;

    public DrawnSky(DateTime? now = null)
    {
        App = new RunningApp(prepare: host => host.Clock.UtcNow = now ?? host.Clock.UtcNow);
        App.Scene.SetViewMode(orrery: false);
        App.Settle();
        TimeMachineManager.Now = false;
        TimeMachineManager.SetJDSpeedAndMode(0, jdmode: 0);
    }

    public RunningApp App { get; }

    /// <summary>The date shown.</summary>
    public double JD { get; private set; }

    public Planet this[string name] => App.Scene.GetPlanetByName(name) ?? throw new ArgumentException($"There is no body \"{name}\".");

    public void Dispose() => App.Dispose();

    /// <summary>Looks at a body at once and shows the date; when this returns, the frame of that date has been drawn.</summary>
    public DrawnSky At(double jd, string looking)
    {
        var body = this[looking];
        if (App.Scene.SelectedPlanet != body)
        {
            App.Scene.SetSelectedPlanet(body, animated: false);
            App.Host.Step(2);
        }

        TimeMachineManager.JD = JD = jd;
        App.Host.Step();
        if (TimeMachineManager.JD != jd)
            throw new InvalidOperationException($"The clock moved from {jd} to {TimeMachineManager.JD} in the frame.");
        return this;
    }

    /// <summary>Where the body is drawn, from its parent's centre, in the frame last drawn.</summary>
    /// <exception cref="InvalidOperationException">The body was not placed in that frame, so what it shows is of another date.</exception>
    public Vector3D Drawn(string name)
    {
        var body = this[name];
        if (!body.Trajectory.isVisible)
            throw new InvalidOperationException($"{name} was not drawn in the last frame; look at it, or at a body near it.");
        return (Vector3D)body.LastMyPosition / (body.LocalMultiplier * body.GlobalMultiplier);
    }

    /// <summary>Where the body's theory puts it at the date shown, from its parent's centre.</summary>
    public Vector3D Theory(string name) => this[name].Trajectory.GetOriginalPosition(JD);

    /// <summary>Where a body is drawn as seen from another: both must be drawn at the same scale.</summary>
    public Vector3D DrawnFrom(string observer, string name)
    {
        var (seen, from) = (this[name], this[observer]);
        Drawn(name);
        Drawn(observer);
        if (Scale(seen) != Scale(from))
            throw new InvalidOperationException($"{name} and {observer} are drawn at different scales.");
        return (Vector3D)(seen.LastPosition - from.LastPosition) / Scale(seen);
    }

    /// <summary>Where the theories put a body as seen from another.</summary>
    public Vector3D TheoryFrom(string observer, string name) => FromSun(this[name]) - FromSun(this[observer]);

    /// <summary>The angle between two directions.</summary>
    public static double Arcseconds(Vector3D a, Vector3D b) =>
        Math.Atan2(Vector3D.Cross(a, b).magnitude, Vector3D.Dot(a, b)) * ArcsecondsPerRadian;

    public static double Kilometres(Vector3D a, Vector3D b) => Vector3D.Distance(a, b) * AstroConstants.EarthRadiusKM;

    static float Scale(Planet body) => body.LocalMultiplier * body.GlobalMultiplier;

    Vector3D FromSun(Planet body) =>
        body.ParentPlanet is { } parent ? FromSun(parent) + body.Trajectory.GetOriginalPosition(JD) : default;
}
