/*
 * Draws a chain of sprites that share one material and fade in and out together. OnCreate builds
 * them from the Lens50mm table through CreateFlare, which needs flareMaterial to be set by then.
 * LateUpdate then projects the Sun to the screen, moves one shared luminance towards 1 or 0 as
 * IsSeen decides, and places each sprite by its entry in positions. It does nothing until ss has a
 * Sun, and it needs projCamera and CameraManager from then on.
 */
using Tamu.MathLib;

/// <summary>The lens flares of a small, unhidden Sun, strung along the line from it through the middle of the screen.</summary>
public sealed class FlaresManager : Component
{
    /// <summary>No flares beyond this distance from the Sun, or for a disc of this radius in pixels.</summary>
    const float FarthestSun = 1_178_000, LargestSun = 40;

    const float FadePerSecond = 2;

    /// <summary>
    /// Left, Top and Side pick a square of the texture, Side serving as both width and height. A
    /// negative Position lies beyond the Sun, away from the middle.
    /// </summary>
    static readonly (int Left, int Top, int Side, float Size, Color32 Color, float Position)[] Lens50mm =
    [
        (128, 448, 64, 50, new(255, 255, 255), 0),
        (0, 0, 256, 50, new(24, 24, 24), 0),
        (128, 320, 64, 20, new(8, 5, 5), 0),
        (128, 320, 64, 36.39f, new(8, 5, 5), -0.27f),
        (128, 320, 64, 28.69f, new(8, 5, 5), -0.7499999f),
        (128, 256, 64, 10.25f, new(114, 0, 2), 0),
        (128, 320, 64, 4.014f, new(3, 6, 10), 0.4359998f),
        (128, 320, 64, 2.59f, new(9, 6, 20), 0.3359999f),
        (128, 320, 64, 7.470001f, new(4, 6, 10), 0.3909999f),
        (128, 384, 64, 7.470001f, new(4, 6, 10), 1.5f),
        (128, 320, 64, 4.449994f, new(18, 11, 0), 1.453f),
        (192, 256, 64, 1.5f, new(69, 209, 146), 1.282002f),
        (192, 320, 64, 2.769993f, new(40, 20, 69), 1.742002f),
        (128, 320, 64, 2.769993f, new(7, 24, 15), 1.723f),
        (128, 320, 64, 2.129994f, new(13, 8, 0), 1.523f),
        (192, 384, 64, 4.59f, new(48, 38, 15), -0.239f),
        (0, 384, 128, 25.97f, new(42, 42, 42), 2.461f),
        (0, 256, 128, 17.21f, new(42, 42, 42), 2.131f),
        (128, 320, 64, 2.659996f, new(13, 6, 0), 0.82f),
    ];

    /// <summary>
    /// Runs parallel to positions: entry i of both belongs to the same flare, so they must grow
    /// together.
    /// </summary>
    readonly List<Transform> flares = [];
    readonly List<float> positions = [];
    float flaresLastLuminance;
    Vector2 sunOnScreen;

    public Material? flareMaterial;
    public Camera projCamera = null!;
    public SolarSystem? ss;
    public CameraManager CameraManager = null!;

    public IReadOnlyList<Transform> Flares => flares;

    /// <param name="xy_width">In 128ths of the screen's longer side.</param>
    /// <param name="position">0 is on the Sun, 1 in the middle of the screen and 2 opposite the Sun.</param>
    public void CreateFlare(int uv_left, int uv_top, int uv_width, int uv_height, float xy_width, Color color, float position)
    {
        var flare = SceneObject.AddChild("flare", active: false);
        flare.Layer = Layers.Named(SceneLayers.Hud);
        var sprite = flare.Add(new ConstSprite
        {
            uv_left = uv_left,
            uv_top = uv_top,
            uv_width = uv_width,
            uv_height = uv_height,
            xy_width = xy_width,
            material = flareMaterial,
        });
        sprite.UpdateMesh();
        sprite.SetColors(color);
        flares.Add(flare.Transform);
        positions.Add(position);
    }

    public void Create50mmFlares()
    {
        foreach (var (left, top, side, size, color, position) in Lens50mm)
            CreateFlare(left, top, side, side, size, color, position);
    }

    /// <summary>
    /// Takes a layer number and reaches only the flares made so far; CreateFlare puts later ones on
    /// the Hud layer.
    /// </summary>
    public void ApplyCullingMask(int layer) => flares.ForEach(flare => flare.SceneObject.Layer = layer);

    protected override void OnCreate()
    {
        if (flareMaterial is not null)
            Create50mmFlares();
    }

    protected override void OnDestroy() => ss = null;

    protected override void LateUpdate()
    {
        if (ss?.sun is not { } sun)
            return;

        var screen = new Vector2(CameraManager.HudCameraPixelWidth, CameraManager.HudCameraPixelHeight);
        var view = projCamera.WorldToViewportPoint(sun.LastPosition);
        bool ahead = view.z > 0;
        // With the Sun behind the camera the last place is kept, so the flares fade out where they
        // were.
        if (ahead)
            sunOnScreen = new Vector2((view.x - 0.5f) * screen.x, (view.y - 0.5f) * screen.y);

        // IsSeen reads sunOnScreen, so it must run after the update above.
        MathEx.go_to(ref flaresLastLuminance, ahead && IsSeen(sun, screen) ? 1 : 0, FadePerSecond * Time.Delta);
        flareMaterial?.Color = new Color(flaresLastLuminance, flaresLastLuminance, flaresLastLuminance);
        for (int i = 0; i < flares.Count; i++)
        {
            // With the Sun at (400, 200) from the middle, position 1.5 gives (-200, -100) and
            // -0.27 gives (508, 254).
            var place = sunOnScreen * (1 - positions[i]);
            flares[i].SceneObject.SetActive(flaresLastLuminance > 0);
            flares[i].Position = new Vector3(place.x, place.y, 10);
            // On a 1920 by 1080 screen the scale is 15, so a size of 50 spans 750 pixels.
            flares[i].LocalScale = Vector3.One * (Math.Max(screen.x, screen.y) / 128);
        }
    }

    bool IsSeen(Planet sun, Vector2 screen)
    {
        Vector3 camera = projCamera.Transform.Position, flare = sun.LastPosition, toSun = sun.LastPosition - camera;
        float radius = 0.5f * screen.y * sun.PlanetScreenSize, distance = toSun.Magnitude;
        // The margin of one radius keeps the flares until the whole disc has left the screen. The
        // intersection test comes last, so it runs only when the cheaper ones pass, and it can
        // write only to the local flare.
        return distance <= FarthestSun && radius < LargestSun
            && Math.Abs(sunOnScreen.x) < screen.x / 2 + radius && Math.Abs(sunOnScreen.y) < screen.y / 2 + radius
            && sun.SunIntersection(toSun, camera, distance, sun.Radius, ref flare) > 0;
    }
}
