/*
 * Assembles the scene objects for planets, moons, comets, satellites, the air and orbit lines,
 * with builders that Template attributes tie to template names. Most builders go through Body,
 * which hangs Tilt and Surface under the root and puts a Planet on the root; they then add extras
 * to the planet or tilt it returns. Globes share ready mesh levels, while other shapes are handed
 * over as functions to be called later. A builder that serves several shapes reads root.Name to
 * choose, so the root must already carry its template's name.
 */
using System.Globalization;

/// <summary>The scene objects of every kind of body. A builder is told which body it makes by its root's name.</summary>
static class BodyTemplates
{
    [Template("_Planets/BasePlanet")]
    static void BasePlanet(SceneObject root) => AddHalo(Body(root).Tilt, "Atmosphere/Halo");

    /// <summary>A point that others go round.</summary>
    [Template("_Planets/Fake")]
    static void Barycentre(SceneObject root) => root.AddComponent<Planet>();

    /// <summary>Also the template of the named stars.</summary>
    [Template("_Planets/Sun")]
    static void Sun(SceneObject root)
    {
        var (planet, tilt) = Body(root);
        AddHalo(tilt, "Atmosphere/Corona");
        // Relies on the child name that Body gives the surface; renaming it there would make this
        // lookup fail.
        tilt.Transform.Find("Surface")!.SceneObject.AddComponent<DetailRotate>();
        planet.HasProtos = true;
        planet.DetailColor = new Color(1, 0.25f, 0);
        planet.protosTransform = tilt.AddChild("Protuberances").Transform;
    }

    [Template("_Planets/Saturn")]
    static void Saturn(SceneObject root) => Ringed(root, radius: 9.4492f, innerKm: 70_000, outerKm: 142_000, 22.29f);

    [Template("_Planets/Uranus")]
    static void Uranus(SceneObject root) => Ringed(root, radius: 4.007f, innerKm: 38_000, outerKm: 54_000, 9.72f);

    /// <summary>
    /// Each name here needs an entry in the Axes table of BodyShapes. A missing one throws only
    /// when the shape function runs, not while the object is being built.
    /// </summary>
    [Template("_Planets/Phobos"), Template("_Planets/Deimos"), Template("_Planets/Hyperion")]
    [Template("_Planets/Larissa"), Template("_Planets/Proteus"), Template("_Planets/Nereid"), Template("_Planets/Haumea")]
    [Template("_Planets/Eros"), Template("_Planets/Golevka"), Template("_Planets/Ida"), Template("_Planets/Kleopatra")]
    static void Irregular(SceneObject root) => Body(root, IrregularShape(root.Name));

    [Template("_Planets/CometHalebopp"), Template("_Planets/CometBorrelly")]
    [Template("_Planets/CometHalley"), Template("_Planets/CometIkeyazhang")]
    static void Comet(SceneObject root)
    {
        var (planet, tilt) = Body(root, IrregularShape(root.Name));
        CometPlume.AddTo(planet, tilt);
    }

    [Template("_ArtificialSatellites/sat10967Lo"), Template("_ArtificialSatellites/sat15354Lo")]
    [Template("_ArtificialSatellites/sat20580Lo"), Template("_ArtificialSatellites/sat25544Lo")]
    [Template("_ArtificialSatellites/sat27386Lo"), Template("_ArtificialSatellites/sat27424Lo")]
    [Template("_ArtificialSatellites/sat28773Lo"), Template("_ArtificialSatellites/sat28931Lo")]
    [Template("_ArtificialSatellites/sat33504Lo"), Template("_ArtificialSatellites/sat16908Lo")]
    [Template("_ArtificialSatellites/sat28485Lo"), Template("_ArtificialSatellites/sat29252Lo")]
    [Template("_ArtificialSatellites/sat31789Lo")]
    static void Satellite(SceneObject root)
    {
        // Cuts three characters off the front and two off the end, so "sat25544Lo" gives 25544.
        // Letters left between them would make the parse throw.
        int number = int.Parse(root.Name["sat".Length..^"Lo".Length], CultureInfo.InvariantCulture);
        Body(root, () => SatelliteModels.Meshes(number)).Planet.IsArtificialSatellite = true;
    }

    [Template("RealAtmosphere")]
    static void RealAtmosphere(SceneObject root)
    {
        var sky = Draw(root.AddChild("AtmFromSpace"), OnGlobe(BodyMeshes.Circles(128, 9), 1), "Atmosphere/SkyFromSpace");
        // The component has to be added first, because the scale is read from its heightCoef. The
        // ground below gets no such scale.
        sky.Transform.LocalScale = Vector3.One * sky.SceneObject.AddComponent<AtmosphereFromSpace>().heightCoef;
        var ground = Draw(root.AddChild("GroundFromSpace"), OnGlobe(BodyMeshes.Circles(128, 24), 1), "Atmosphere/GroundFromSpace");
        ground.SceneObject.AddComponent<GroundFromSpace>();
    }

    [Template("OrbitLine")]
    static void OrbitLine(SceneObject root)
    {
        // Both eye copies start inactive, each on the layer to which the matching anaglyph eye
        // camera is limited.
        var left = root.AddChild("Left", active: false);
        var right = root.AddChild("Right", active: false);
        (left.Layer, right.Layer) = (Layers.LeftEye, Layers.RightEye);
        root.AddComponent<ColorizedLineMesh>().meshRenderers =
            [Draw(root, null, "Lines/Orbit"), Draw(left, null, "Lines/Orbit_L"), Draw(right, null, "Lines/Orbit_R")];
    }

    /// <summary>
    /// Returns a function instead of meshes, so the ellipsoid is computed only when someone calls
    /// it.
    /// </summary>
    static Func<Mesh[]> IrregularShape(string templateName) => () => BodyShapes.Irregular(templateName);

    /// <param name="shape">Null for a globe.</param>
    static (Planet Planet, SceneObject Tilt) Body(SceneObject root, Func<Mesh[]>? shape = null)
    {
        var tilt = root.AddChild("Tilt");
        var surface = tilt.AddChild("Surface");
        surface.AddComponent<MeshRenderer>();
        surface.Add<Collider>(shape is null ? new SphereCollider() : new MeshCollider());
        // A globe gets its mesh levels at once; another shape starts with an empty list and the
        // function that makes them. The planet is filled in before it joins the root.
        var planet = new Planet { MeshLods = shape is null ? BodyMeshes.Globes : [], MakeMeshLods = shape, IsGlobe = shape is null };
        return (root.Add(planet), tilt);
    }

    /// <summary>
    /// The vertices lie on the unit circle, so the reach of 1.3 has to be stated: it makes the
    /// bounds 2.6 wide, enough for what the shader spreads out.
    /// </summary>
    static void AddHalo(SceneObject tilt, string shader) =>
        Draw(tilt.AddChild("Atmosphere"), OnGlobe(BodyMeshes.Circles(112, 1, 1.3f), 1.3f), shader);

    static void Ringed(SceneObject root, float radius, float innerKm, float outerKm, float ringsRadius)
    {
        var (planet, tilt) = Body(root);
        AddHalo(tilt, "Atmosphere/Halo");
        planet.ShaderString = "Surface/PlanetRinged";
        planet.RealRingsRadius = planet.RingsRadius = ringsRadius;

        float inner = (float)(innerKm * PlanetUtils.UnitsPerKilometre), outer = (float)(outerKm * PlanetUtils.UnitsPerKilometre);
        // The mesh is a little wider than the rings: for 70,000 to 142,000 km it spans 67,200 to
        // 144,840 km. The 2% outside also covers the 64 straight sides, whose middles lie about
        // 0.1% nearer the centre than their corners.
        var rings = Draw(tilt.AddChild("Rings"), BodyMeshes.Annulus(0.96f * inner, 1.02f * outer, 64), "Surface/Rings");
        // The shader gets the true edges, not the widened ones, as multiples of the planet's
        // radius.
        rings.SharedMaterial!.SetVector(SurfaceProperties.RingsEdges, new Vector4(inner / radius, outer / radius, radius, 0));
    }

    /// <summary>
    /// For the shaders of the air and the halo, which put each vertex on a line of sight to a globe of that radius, or nearer
    /// along it: the view's sides cut what they draw as they cut that globe.
    /// </summary>
    static Mesh OnGlobe(Mesh circles, float radius)
    {
        // Changes the mesh it is given and returns that same one, so pass a fresh mesh, not one
        // that other bodies share.
        circles.Radius = radius;
        return circles;
    }

    /// <summary>
    /// Each call makes its own material, so values set on one part, such as the ring edges, don't
    /// reach another.
    /// </summary>
    static MeshRenderer Draw(SceneObject part, Mesh? mesh, string shader) =>
        part.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(shader) });
}
