/// <summary>The scene objects and materials of the Sun's effects.</summary>
static class SunTemplates
{
    /// <summary>In radii of the smallest glow, which reaches the farthest beyond its body.</summary>
    const float GlowReach = 45;

    /// <summary>At its largest scale a protuberance is about as wide as the Sun's radius.</summary>
    const float ProtuberanceWidth = 400;

    /// <summary>Adds the glow, the lens flares and the main camera's dormant effect.</summary>
    public static void AddSunEffects(this SceneObject root, SolarSystem controller, Camera mainCamera)
    {
        // Added disabled, so it does no work until something enables it.
        mainCamera.SceneObject.Add(new SunSurfaceEffect { Enabled = false });
        controller.sunGlowFake = root.AddChild("SunGlowFake").Add(new SunGlowFake { ss = controller });
        root.AddChild("FlaresManager").Add(new FlaresManager
        {
            flareMaterial = new Material("Hud/Flare") { MainTexture = SunArtwork.FlareSheet() },
            projCamera = mainCamera,
            ss = controller,
            CameraManager = controller.SolarCameraManager,
        });
    }

    [Template("_FakeGlow/FakeGlow1")]
    static void Bloom(SceneObject root) => Glow(root, sectors: 32, streamers: 0);

    [Template("_FakeGlow/FakeGlow2")]
    static void Corona(SceneObject root) => Glow(root, sectors: 256, streamers: 1);

    /// <summary>
    /// The two sprites differ in shader, layer and starting state. Protuberance.SetAnaglyph later
    /// changes the main sprite's shader and layer, but only switches the right eye's on and off.
    /// </summary>
    [Template("Protuberance")]
    static void Protuberance(SceneObject root) => root.Add(new Protuberance
    {
        spMain = Flame(root, "Proto", Layers.Default),
        spAnaglyph = Flame(root, "Proto_R", Layers.RightEye),
    });

    /// <summary>
    /// Protuberance.Activate takes only the texture from this material, so any other setting made
    /// here does not reach the flames.
    /// </summary>
    [Resource("Materials/Protuberance1")]
    static Material MovingFlame() => new("Proto") { MainTexture = SunArtwork.Loops(seed: 3, ragged: 0.35f) };

    /// <summary>
    /// Full raggedness bends the strands by up to 0.09 of their radius in the finer noise, against
    /// about 0.03 for the moving flame, and the other seed gives another pattern.
    /// </summary>
    [Resource("Materials/Protuberance2")]
    static Material StillFlame() => new("Proto") { MainTexture = SunArtwork.Loops(seed: 8, ragged: 1) };

    /// <summary>
    /// Both textures have the same grain and differ only in their seed. Any other name gives null.
    /// </summary>
    [Resource("PlanetTextures/Detail/")]
    static Texture2D? Detail(string name) => name switch
    {
        "sun00" => SunArtwork.Granules(seed: 1),
        "sun01" => SunArtwork.Granules(seed: 2),
        _ => null,
    };

    /// <summary>
    /// Each glow has a material of its own, so that its streamers value does not carry over to the
    /// other.
    /// </summary>
    static void Glow(SceneObject root, int sectors, float streamers)
    {
        var material = new Material("SunGlow");
        material.SetFloat("_Streamers", streamers);
        root.Add(new MeshRenderer { Mesh = BodyMeshes.Circles(sectors, 1, GlowReach), SharedMaterial = material });
    }

    /// <summary>
    /// The shader's name also names the child. The source rectangle is the whole Loops texture, so
    /// its size must follow LoopsSide. The material is new for each sprite because
    /// Protuberance.Update writes the colour and root into it every frame, and a shared one would
    /// make all flames look alike.
    /// </summary>
    static ConstSprite Flame(SceneObject root, string shader, int layer)
    {
        // The right eye's sprite starts inactive, which matches a Protuberance whose
        // anaglyphModeOn starts false.
        var holder = root.AddChild(shader, active: layer != Layers.RightEye);
        holder.Layer = layer;
        return holder.Add(new ConstSprite
        {
            uv_width = SunArtwork.LoopsSide,
            uv_height = SunArtwork.LoopsSide,
            xy_width = ProtuberanceWidth,
            material = new Material(shader),
        });
    }
}
