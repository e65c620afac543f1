using Tamu.Astronomy;
using Tamu.Marovia;

/// <summary>Any body of the scene: the Sun, a planet, a moon, a small body, an Earth satellite or a named star.</summary>
/// <remarks>
/// A body is two sibling objects. Its own stands at its parent's centre and is the frame of its orbit; the tilt object stands
/// at the body's centre, is scaled to its radius and carries all that is drawn. Lengths are scene units (Earth radii).
/// </remarks>
public sealed partial class Planet : Component, IInfoObject
{
    /// <summary>The share of the screen that a body fills when the camera has flown to it.</summary>
    public const float TARGET_SCREEN_SIZE = 0.5f;

    /// <summary>The unseen centre that Pluto and Charon go round.</summary>
    public const string PlutoBarycentre = "pluto_b";

    /// <summary>The screen sizes at which the mesh levels begin; a smaller body is only a marker.</summary>
    public static readonly float[] LOD = [0.015f, 0.05f, 0.15f, 0.25f];

    readonly List<Planet> _childrenPlanets = [];

    public Planet? ParentPlanet;
    public bool IsMainPlanet, IsArtificialSatellite, IsStar, IsDwarfOrAsteroid;
    public bool Selected, IsAtlasOnTarget;

    /// <summary>False hides every child that is not a star.</summary>
    public bool ShowChild = true;

    /// <summary>The radius as drawn, and as it is.</summary>
    public float Radius, RealRadius;

    /// <summary>The flattening, by axis.</summary>
    public Vector3 ScaleVector = Vector3.One;

    /// <summary>The scales of the body and its orbit in the orrery view, and of the orbit in the proportional view.</summary>
    public float MultRadius = 1, MultOrbit = 1, BaseMultOrbit = 1;

    /// <summary>The orbit is drawn at its true size times the local and the global multiplier.</summary>
    public float LocalMultiplier = 1, GlobalMultiplier = 1, BaseGlobalMultiplier = 1;

    public Color OrbitColor, CurrentOrbitColor, CaptionColor, TargetColor, AtmosphereColor;

    /// <summary>The fastest that time may run while this body is selected, in days a second.</summary>
    public float maxJDPerSecond = 300;

    /// <summary>In body radii.</summary>
    public float minCameraDistanceToPlanet = 0.05f;

    /// <summary>A satellite's two element lines.</summary>
    public string? tle1, tle2;

    /// <summary>A star's place in the cloud of star points.</summary>
    public int StarIndex = -1;

    /// <summary>The surface meshes, coarsest first, of radius 1.</summary>
    public Mesh[] MeshLods = [];

    /// <summary>Makes the surface meshes when the body is first large enough to be drawn.</summary>
    public Func<Mesh[]>? MakeMeshLods;

    /// <summary>False for a body of its own shape, whose outline its surface shader leaves unsmoothed.</summary>
    public bool IsGlobe = true;

    /// <summary>Points of interest, which keep the surface's scale and rotation.</summary>
    public SceneObject? POIs;

    /// <summary>A comet's coma and tail, for the proportional and the orrery view.</summary>
    public SceneObject? smoke, tail, smokeOrrery, tailOrrery;

    public PlanetTrajectory? TrajectoryBookmarkSafe;

    public Planet() => planetInterior = new PlanetInterior(this);

    public PlanetTrajectory Trajectory { get; set; } = null!;
    public List<Planet> Children => _childrenPlanets;
    public Transform? TiltTransform { get; private set; }
    public Transform? SurfaceTransform { get; private set; }
    public bool IsComet => tail is not null;
    public float OrbitSize => Trajectory.OrbitSize;
    public double MinValidDate => Trajectory.ObjectMath.MinValidDate + 1;
    public double MaxValidDate => Trajectory.ObjectMath.MaxValidDate - 1;

    public float MinCameraDistanceToPlanet => SSystem.ExternalFunctions.PlanetariumLaunch() && !IsArtificialSatellite
        ? Math.Min(minCameraDistanceToPlanet, 2)
        : minCameraDistanceToPlanet;

    /// <summary>A body that still needs its <see cref="Init"/>; null without a template.</summary>
    public static Planet? CreatePlanet(Template? template) => template?.Instantiate().GetComponent<Planet>();

    /// <param name="trajectory">The orbit is near enough to a circle to be sampled at even steps of time.</param>
    public void Init(
        Planet? parent, string objectName, IBodyMath objectMath, double radius, Color allColor, Color atmosphereColor,
        float multRadius, float multOrbit, bool trajectory, Vector3? scaleVector = null)
    {
        ScaleVector = scaleVector ?? Vector3.One;
        Describe(parent, objectName, (float)radius, allColor, atmosphereColor, multRadius, multOrbit);
        Trajectory = new PlanetTrajectory(objectName, objectMath, trajectory);
        if (objectName != PlutoBarycentre)
            CreateMarker();
        if (objectName == "sun")
            _backColor = new Color(1, 0.64705884f, 0);

        Construct();
        SetMaterial(ShaderString, false);
        SceneObject.FindComponent<LineManager>()?.AddLine(this);
    }

    /// <summary>Joins the parent's children and takes hold of the template's parts.</summary>
    public void Construct()
    {
        Trajectory ??= new PlanetTrajectory(Name, new DefaultBodyMath(), true);
        ParentPlanet?._childrenPlanets.Add(this);
        IsMainPlanet = ParentPlanet is null || ParentPlanet.Name == "sun" || Name == "sun";
        if (FeaturesAvailability.SupportVertexProgram)
            minCameraDistanceToPlanet = 1.8f;

        if (Transform.Find("Tilt") is { } tilt)
        {
            TiltTransform = tilt;
            tilt.SetParent(Transform.Parent);
            tilt.SceneObject.Name = "Tilt" + Name;
            SurfaceTransform = tilt.Find("Surface");
            ConstructAppearance();
        }

        ConstructComet();
        BindMarker();
        if (HasProtos)
            protoStorage = ProtoStorage.FindOrCreateStorage();
        CreateAtmosphere();
    }

    /// <summary>Makes this star stand for another one.</summary>
    public void ReinitStar(
        Planet? parent, string objectName, IBodyMath objectMath, float radius, Color allColor, Color atmosphereColor,
        float multRadius, float multOrbit, bool trajectory)
    {
        SetPointAlpha(1);
        Describe(parent, objectName, radius, allColor, atmosphereColor, multRadius, multOrbit);
        Trajectory = new PlanetTrajectory(objectName, objectMath, trajectory);
        title = null;
        ReconstructStar();
        SetMaterial(ShaderString, false);
    }

    public void ReconstructStar()
    {
        ApplyScale();
        _halo?.Tint(AtmosphereColor);
        UpdateMesh();
        BindMarker();
    }

    public void GetCurrentTLE(out string? tle1, out string? tle2) => (tle1, tle2) = (this.tle1, this.tle2);

    /// <summary>The part of a turn, from 0 down to -1, made since J2000 at a period of <paramref name="rp"/> days.</summary>
    public static float GetRotation(double jd, double rp)
    {
        double turns = (jd - 2451545) / rp;
        return (float)(Math.Floor(turns) - turns);
    }

    void Describe(Planet? parent, string name, float radius, Color color, Color haloColor, float multRadius, float multOrbit)
    {
        Name = name;
        ParentPlanet = parent;
        Radius = RealRadius = radius;
        OrbitColor = CaptionColor = TargetColor = CurrentOrbitColor = color;
        AtmosphereColor = haloColor;
        MultRadius = multRadius;
        MultOrbit = multOrbit;
        Transform.SetParent(parent is not null
            ? parent.Transform.Parent
            : (SceneObject.Find("/planets") ?? SceneObject.Find("SolarAnimator/planets"))?.Transform);
    }
}
