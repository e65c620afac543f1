/*
 * Draws a decorative globe that needs no orbital model. Start finds the child renderers by name,
 * builds the surface material with its textures and measures the camera's lens once. Update then
 * runs the show: from elapsed time and camera distance it picks a mesh, turns the surface, drifts
 * the clouds, passes on the sunlight, sets the discs before the camera and sets off protuberances.
 * Without a "Surface" child it does nothing, while the discs are optional. The public references
 * must be set before OnCreate when there is an atmosphere, and otherwise before Start.
 */
using Tamu;

/// <summary>A body for show, outside the model: it spins and lights itself, and has no date or orbit.</summary>
/// <remarks>Its children are "Surface" and, if wanted, the discs "Atmosphere", "Glow1" and "Glow2".</remarks>
public sealed class PlanetFake : Component
{
    static readonly string[] _textureString = ["Main", "Night", "Clouds", "Bump"];

    /// <summary>
    /// Holds just the textures that LoadTexture read from a path, which OnDestroy must release;
    /// packaged ones never enter it.
    /// </summary>
    readonly List<Texture2D> ownTextures = [];
    MeshRenderer? surface, halo, glow1, glow2;
    Transform? protosTransform;
    ProtoStorage? protoStorage;
    SceneObject? raGroup;
    /// <summary>
    /// The tiny first limit lets protuberances begin almost at once; RaiseProtuberances then draws
    /// a new limit after each burst.
    /// </summary>
    float inverseCameraTangent, elapsedTime, timeProto, timeProtoLimit = 0.001f;

    public Transform Sun = null!;
    public Camera MainCamera = null!;
    public Shader SurfaceShader = null!;

    /// <summary>Coarsest first.</summary>
    public Mesh[] MeshLods = [];

    /// <summary>Derived from the object's name when empty.</summary>
    public string TextureBaseName = "";

    /// <summary>In degrees a second.</summary>
    public float RotateSpeed = 1;

    /// <summary>In turns a second.</summary>
    public float CloudsRotateSpeed = 1.2f;

    /// <summary>How much the halo narrows for each unit of screen size.</summary>
    public float AtmosphereFactor = 4;

    public Color AtmosphereColor, CloudsColor, PlanetColor;
    /// <summary>
    /// Each flag is read once, HasAtmosphere in OnCreate and HasProtos in Start, so setting it
    /// later has no effect.
    /// </summary>
    public bool HasAtmosphere, HasProtos;

    /// <summary>Unlike a body of the model, this one is drawn however small it is.</summary>
    public void UpdateMesh(float planetScreenSize)
    {
        // Level 0 is the fallback and its threshold is never tested. With thresholds 0, 0.1 and
        // 0.5, a size of 0.3 would stop at level 1. The shorter array sets the limit, and MeshLods
        // needs at least one mesh when there is a surface.
        int level = 0;
        while (level + 1 < Math.Min(Planet.LOD.Length, MeshLods.Length) && Planet.LOD[level + 1] <= planetScreenSize)
            level++;
        surface?.Mesh = MeshLods[level];
        surface?.SceneObject.SetActive(true);
    }

    public void PlaceObjectBeforeCam(float radius, float shift, Vector3 cameraPosition, float cameraDistance, Transform obj)
    {
        if (cameraDistance <= 0)
            return;
        if (Outline.Of(Transform.Position, radius, cameraPosition, shift) is { } outline)
            outline.Place(obj);
        else
            Log.Error($"PlaceObjectBeforeCam error ({Name})");
    }

    /// <summary>Stands a disc at the body's nearest point, as wide as the lines of sight that touch the body are there.</summary>
    public void PlaceObjectBeforeCamByTangent(
        float radius, float shift, Vector3 cameraPosition, float cameraDistance, Transform obj)
    {
        // The circle where sight lines touch the sphere lies radius² / distance from the centre,
        // so this is the gap from there to the nearest point. Radius 1 seen from 4 gives 1 - 0.25
        // = 0.75.
        float toNearestPoint = radius - radius * radius / cameraDistance, worldScale = Transform.WorldScale.x;
        if (Outline.Of(Transform.Position, radius, MainCamera.Transform.Position, toNearestPoint) is { } outline)
            outline.Place(obj, worldScale == 0 ? 0 : 1 / worldScale);
        else
            Log.Error($"PlaceObjectBeforeCamByTangent error ({Name})");
    }

    protected override void OnCreate()
    {
        if (!HasAtmosphere)
            return;
        raGroup = Template.Get("RealAtmosphere").Instantiate(Transform);
        foreach (var air in raGroup.GetComponentsInChildren<Scattering>())
            (air.mainCamera, air.mainLight) = (MainCamera.Transform, Sun);
    }

    protected override void Start()
    {
        // Multiplied by radius / distance this gives the screen size. A 60° field gives 1.73, so a
        // radius of 1 at distance 10 has size 0.173.
        inverseCameraTangent = 1 / MathF.Tan(MainCamera.FieldOfView * Scalar.Deg2Rad / 2);
        if (TextureBaseName == "")
            TextureBaseName = Planet.Capitalize(Name);

        (surface, halo, glow1, glow2) = (Part("Surface"), Part("Atmosphere"), Part("Glow1"), Part("Glow2"));
        // CreateMaterial runs only if there is a surface, and needs the texture name settled
        // above.
        surface?.SharedMaterial = CreateMaterial();
        halo?.Material.Color = AtmosphereColor;
        glow1?.Material.Shader = Shader.Require("SunGlow");
        glow2?.Material.Shader = Shader.Require("SunGlow");

        if (HasProtos)
        {
            protoStorage = ProtoStorage.FindOrCreateStorage();
            protosTransform = surface?.SceneObject.AddChild("Protuberances").Transform;
        }
    }

    protected override void Update()
    {
        if (surface is not { SharedMaterial: { } material })
            return;

        elapsedTime += Time.Delta;
        Vector3 camera = MainCamera.Transform.Position;
        float radius = surface.Transform.LocalScale.x, worldRadius = radius * Transform.WorldScale.x;
        float distance = Vector3.Distance(Transform.Position, camera);
        float screenSize = inverseCameraTangent * worldRadius / distance;
        UpdateMesh(screenSize);

        // The angle comes from the total time, not from the last rotation, so no rounding builds
        // up: at 1° a second, 400 seconds give 40°.
        if (RotateSpeed != 0)
            surface.Transform.LocalRotation = Quaternion.AngleAxis(RotateSpeed * elapsedTime % 360, Vector3.Up);
        SurfaceProperties.SetSunlight(material, surface.Transform, Sun.Position, 1);
        material.SetTextureOffset(SurfaceProperties.CloudsTex, new Vector2(Scalar.Repeat(CloudsRotateSpeed * elapsedTime, 1), 0));
        raGroup?.Transform.LocalScale = Vector3.One * radius;

        // From inside a sphere no line of sight touches it, so the discs then keep their last
        // place.
        if (radius < distance)
        {
            PlaceHalo(worldRadius, camera, distance, screenSize);
            PlaceGlows(radius, camera, distance, screenSize);
        }

        RaiseProtuberances();
    }

    protected override void OnDestroy()
    {
        // The material was made for this body alone in Start, so it goes with the body.
        surface?.SharedMaterial?.DestroyNow();
        ownTextures.ForEach(texture => texture.DestroyNow());
    }

    MeshRenderer? Part(string name) => Transform.Find(name)?.GetComponent<MeshRenderer>();

    Material CreateMaterial()
    {
        var material = new Material(SurfaceShader) { Color = PlanetColor };
        material.SetColor(SurfaceProperties.CloudsColor, CloudsColor);
        material.SetColor(SurfaceProperties.BackColor, new Color(
            Scalar.Clamp01(PlanetColor.r - 0.1f), Scalar.Clamp01(PlanetColor.g - 0.3f), Scalar.Clamp01(PlanetColor.b - 0.3f)));
        // Asking the shader first avoids loading a map that it has no slot for.
        foreach (string kind in _textureString.Where(kind => material.HasProperty($"_{kind}Tex")))
            material.SetTexture($"_{kind}Tex", LoadTexture(kind));
        return material;
    }

    Texture2D? LoadTexture(string kind)
    {
        // No path means that the packaged texture, if there is one, is used and stays out of
        // ownTextures.
        if (PlanetUtils.GetTextureName(TextureBaseName, kind, 0, out var packaged) is not { } path)
            return packaged;
        if (TextureManager.Instance.LoadTextureSynch(path, Planet.TextureDesiredSizes[^1], mipmap: true) is not { } texture)
            return null;
        // Clamping keeps filtering at one pole from mixing in the row at the other.
        texture.WrapV = TextureWrap.Clamp;
        ownTextures.Add(texture);
        return texture;
    }

    void PlaceHalo(float radius, Vector3 camera, float distance, float screenSize)
    {
        if (halo is null)
            return;
        PlaceObjectBeforeCamByTangent(radius, 0, camera, distance, halo.Transform);
        PlanetHalo.Narrow(halo.Material, screenSize * AtmosphereFactor);
        SurfaceProperties.SetSunlight(halo.Material, halo.Transform, Sun.Position, 1);
    }

    /// <summary>The first glow pulses every 1.2 seconds, and the second sways.</summary>
    void PlaceGlows(float radius, Vector3 camera, float distance, float screenSize)
    {
        if (glow1 is null || glow2 is null)
            return;

        PlaceObjectBeforeCam(0.925f * radius, 0.4f * radius, camera, distance, glow1.Transform);
        PlaceObjectBeforeCam(0.92f * radius, 0.4f * radius, camera, distance, glow2.Transform);
        glow2.Transform.Rotation *= Quaternion.AngleAxis(0.72f * MathF.Sin(elapsedTime), Vector3.Up);

        float peak = Math.Clamp(screenSize, 0.5f, 1) + 0.2f;
        // The remainder climbs from 0 to 0.4 in 1.2 seconds, so alpha runs from peak - 0.2 up to
        // peak at 0.6 seconds and back. Peak itself lies between 0.7 and 1.2.
        glow1.Material.Color = (0.9f * PlanetColor).WithAlpha(peak - Math.Abs(elapsedTime / 3 % 0.4f - 0.2f));
        glow2.Material.Color = (0.9f * PlanetColor).WithAlpha(peak);
    }

    void RaiseProtuberances()
    {
        timeProto += Time.Delta;
        if (protoStorage is null || protosTransform is null || timeProto <= timeProtoLimit)
            return;

        // The upper bound of Next is exclusive, so one or two start at a time, with 0.45 to 1
        // second until the next burst.
        for (int count = SolarSystem.rnd.Next(1, 3); count > 0; count--)
            protoStorage.ActivateProto(AtmosphereColor, protosTransform);
        timeProto = 0;
        timeProtoLimit = 0.45f + 0.55f * (float)SolarSystem.rnd.NextDouble();
    }
}
