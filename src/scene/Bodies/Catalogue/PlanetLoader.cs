/// <summary>Builds the bodies of the scene.</summary>
public static partial class PlanetLoader
{
    // The working lists of the star loader.
    public static readonly List<Vector3> Points = [];
    public static readonly List<ColorByte> Colors = [];
    public static readonly List<float> Sizes = [];

    /// <summary>Makes every body and hands the chief ones to the scene controller, which must exist.</summary>
    public static void LoadPlanets()
    {
        // These lists are static, so whatever an earlier load left in them would still be there.
        Points.Clear();
        Colors.Clear();
        Sizes.Clear();

        var bodies = new Dictionary<string, Planet>();
        // Order matters: a parent is looked up by name among the bodies already made, so a row
        // placed before its parent throws KeyNotFoundException.
        foreach (var entry in BodyCatalogue.PlanetsAndMoons())
            Create(entry, bodies);
        // Satellites name "earth" as their parent, so this has to follow the planets.
        CreateSatellites(bodies);
        foreach (var entry in BodyCatalogue.SmallBodies())
            Create(entry, bodies);

        // The lookups below throw if one of these bodies got no template and so was never
        // registered.
        var system = SolarSystem.Instance!;
        (system.sun, system.mercury, system.venus) = (bodies["sun"], bodies["mercury"], bodies["venus"]);
        (system.earth, system.moon, system.mars) = (bodies["earth"], bodies["moon"], bodies["mars"]);
        (system.jupiter, system.saturn, system.uranus) = (bodies["jupiter"], bodies["saturn"], bodies["uranus"]);
        (system.neptune, system.pluto) = (bodies["neptune"], bodies["pluto"]);
    }

    /// <summary>
    /// Channels run from 0 to 255; the float divisor avoids integer division, so 46 gives about
    /// 0.18 and not 0.
    /// </summary>
    public static Color ToColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>The template of a satellite by its NORAD number: the detailed one if asked for and there is one.</summary>
    public static Template? GetSatelliteObject(string id, bool hiResModel) =>
        (hiResModel ? Template.Find($"_ArtificialSatellites/sat{id}Hi") : null)
        ?? Template.Find($"_ArtificialSatellites/sat{id}Lo");

    static void CreateSatellites(Dictionary<string, Planet> bodies)
    {
        var orbits = TleOrbits.GetDefaultOrbits();
        foreach (var (number, radiusKm, nearestCamera, _) in BodyCatalogue.Satellites)
        {
            // Padded to five digits, so 900 would become "sat00900"; the orbit table is keyed by
            // the same form.
            string name = $"sat{number:D5}";
            // This catches both a missing table and a missing entry; either way only this
            // satellite is skipped.
            if (orbits?.GetValueOrDefault(name) is not { } orbit)
            {
                Log.Error($"PlanetLoader: {name} orbit does not exist!");
                continue;
            }

            var entry = BodyCatalogue.Satellite(name, new ArtificialSatelliteObjectMath(orbit), radiusKm, nearestCamera);
            var template = GetSatelliteObject($"{number:D5}", FeaturesAvailability.UseDetailedSatellitesModels);
            if (Create(entry, template, bodies) is { } satellite)
                (satellite.tle1, satellite.tle2) = (orbit.Line1, orbit.Line2);
        }
    }

    /// <summary>
    /// The result is dropped, so a body that could not be made shows up only when something looks
    /// for its name.
    /// </summary>
    static void Create(BodyEntry entry, Dictionary<string, Planet> bodies) =>
        Create(entry, Template.Find("_Planets/" + entry.Template), bodies);

    static Planet? Create(BodyEntry entry, Template? template, Dictionary<string, Planet> bodies)
    {
        // Nothing is registered on this path, so a later row naming this body as its parent
        // throws.
        if (Planet.CreatePlanet(template) is not { } body)
            return null;

        // A null shader keeps the one the body came with, whereas the anaglyph shader is
        // overwritten even by its empty default.
        body.ShaderString = entry.Shader ?? body.ShaderString;
        body.ShaderStringFor3DAnaglyph = entry.AnaglyphShader;
        if (entry.Clouds is { } clouds)
            (body.CloudsRotationSpeedFactor, body.CloudsColor) = clouds;

        // Only the y axis is scaled by the polar ratio: Saturn gets (1, 0.902, 1). The Eccentric
        // flag is passed inverted.
        body.Init(
            entry.Parent is null ? null : bodies[entry.Parent], entry.Name, entry.Model, entry.Radius,
            ToColor(entry.Rgb.R, entry.Rgb.G, entry.Rgb.B), entry.Atmosphere, entry.Orrery.Radius, entry.Orrery.Orbit,
            !entry.Eccentric, new Vector3(1, entry.Polar, 1));

        body.maxJDPerSecond = entry.Speed;
        body.BaseGlobalMultiplier = entry.SystemScale;
        body.IsDwarfOrAsteroid = entry.IsDwarfOrAsteroid;
        body.minCameraDistanceToPlanet = entry.NearestCamera ?? body.minCameraDistanceToPlanet;
        // Registered last, so a child finds its parent already set up; a repeated name would
        // replace the earlier body.
        return bodies[entry.Name] = body;
    }
}
