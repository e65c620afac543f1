using Tamu.Interface;
using Tamu.Marovia;

/// <summary>
/// The scene controller: owns the bodies, the selection and the view state, and steers the camera. It is a control that
/// fills the screen behind all others, so it receives the gestures that nothing else takes.
/// </summary>
/// <remarks>Lengths are in Earth radii. The selected body's main planet is always at the origin.</remarks>
public sealed partial class SolarSystem : Control
{
    public enum State
    {
        /// <summary>Bodies at their true sizes and distances.</summary>
        ProportionalMode,

        /// <summary>Bodies enlarged and orbits drawn in, so that a whole system can be seen at once.</summary>
        OrreryMode,
        TurnOrreryOn,
        TurnOrreryOff,
        InfoScreen,
        InfoDisappear,
        InfoAppear,
    }

    /// <summary>How far from the origin the camera still counts as inside the solar system.</summary>
    public const float SOLAR_SYSTEM_SIZE = 15_000_000;

    public Planet? sun, mercury, venus, earth, moon, mars, jupiter, saturn, uranus, neptune, pluto;

    /// <summary>The Sun, the planets and Pluto, from the inside out; filled when the scene starts.</summary>
    public Planet[] primaryPlanets = [];

    CameraAnimator flight = null!;

    static SolarSystem() => Runtime.OnReset(ResetStatics);

    public static SolarSystem? Instance { get; private set; }

    /// <summary>A view animation or a camera flight runs in this frame.</summary>
    public static bool IsAnimating { get; private set; }

    /// <summary>The random source that all of the scene's effects share.</summary>
    public static Random rnd
    {
        get => field ??= Host.NewRandom();
        private set;
    }

    public static Planet? CurrentPlanet => Instance?.SelectedPlanet;

    public static State MRNState => Instance?.CurrentState ?? State.ProportionalMode;

    public static bool PlanetModeOn => Instance?.IsPlanetMode ?? true;

    public static bool CameraAnimatorPending => Instance?.flight.Pending ?? false;

    /// <summary>Given by the scene's builder.</summary>
    public CameraManager SolarCameraManager { get; set; } = null!;

    /// <summary>Given by the scene's builder.</summary>
    public SolarAnimator CurrentSolarAnimator { get; set; } = null!;

    /// <summary>The Sun's tree of bodies, depth first.</summary>
    public List<Planet> AllPlanets { get; } = [];

    /// <summary>The two bodies that take turns standing for a selected star.</summary>
    public List<Planet> AllStars { get; } = [];

    /// <summary>True from the end of the first frame of the opening flight.</summary>
    public bool IsReady { get; set; }

    public State CurrentState { get; private set; }

    /// <summary>The view that bodies dress for: it changes half-way through the animation between the two views.</summary>
    public State StateInViewModeAnimation { get; set; }

    /// <summary>The factor on the main planets' orbits in the orrery view.</summary>
    public float TotalMultiplier { get; private set; } = 1;

    /// <summary>The proportional or the orrery view is showing, at rest.</summary>
    public bool IsPlanetMode => CurrentState is State.ProportionalMode or State.OrreryMode;

    public bool CanZoom => IsPlanetMode || SelectedPlanet is { IsAtlasOnTarget: true };

    CameraManager Rig => SolarCameraManager;

    /// <summary>The point the camera circles.</summary>
    Vector3 Centre => SelectedPlanet?.LastPosition ?? Vector3.Zero;

    /// <summary>The unit direction from a camera at this longitude and latitude (radians) to its target.</summary>
    public static Vector3 LookAtCenter(float alpha, float theta) =>
        new(MathF.Sin(alpha) * MathF.Cos(theta), -MathF.Sin(theta), -MathF.Cos(alpha) * MathF.Cos(theta));

    /// <summary>A sphere's apparent diameter as a share of the screen's shorter side; huge, but finite, from inside.</summary>
    public static float GetCircleScreenSizeByDistance(float radius, float distance)
    {
        const double AlmostOne = 1 - 1e-9;
        var sine = radius <= 0 ? 0 : Math.Min((double)radius / Math.Max(distance, 0), AlmostOne);
        var size = (float)(sine / Math.Sqrt(1 - sine * sine)) / Instance!.Rig.Tangent;
        return Screen.Height >= Screen.Width ? size * Screen.Height / Screen.Width : size;
    }

    /// <summary>The same for a flat mark facing the camera, as a share of the screen's height.</summary>
    public static float GetCircleScreenSizeByDistancePOI(float radius, float distance) =>
        radius / (Instance!.Rig.Tangent * distance);

    /// <summary>The folder the app is installed in.</summary>
    public static string GetDocumentsPath() => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    public bool PlanetMode() => IsPlanetMode;

    public double GetCurrentJD() => TimeMachineManager.JD;

    /// <summary>The body of this object name, such as "earth" or "sat25544".</summary>
    public Planet? GetPlanetByName(string? name) => AllPlanets.Find(body => body.Name == name);

    /// <summary>Lists a body and all that orbit it.</summary>
    public void AddPlanet(Planet? body)
    {
        if (body is null)
            return;
        AllPlanets.Add(body);
        foreach (var child in body.Children)
            AddPlanet(child);
    }

    /// <summary>The body that orbits the Sun and that this one is or belongs to; the Sun is its own.</summary>
    public static Planet MainPlanetOf(Planet body)
    {
        while (!body.IsMainPlanet && body.ParentPlanet is { } parent)
            body = parent;
        return body;
    }

    static void ResetStatics()
    {
        Instance = null;
        IsAnimating = false;
        rnd = null!;
        SinglePlanetMode = false;
        NeedUpdateInterface = true;
        VersionType = 0;
    }
}
