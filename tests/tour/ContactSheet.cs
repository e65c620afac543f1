/*
 * Poses chosen bodies one after another before the app's main camera and lays the pictures out as
 * one page. Each public entry point selects the bodies and a pose, then runs Make on a new sheet,
 * which visits, frames, poses and crops each body into the shared list of tiles. Show then builds
 * the page on a layer of its own with its own camera. The scene's cameras stay off afterwards, so
 * the photograph taken next shows the page instead of the scene. The visitor must be past the
 * opening, since the bodies are read from the running scene.
 */
namespace Tamu.Marovia.Tour;

/// <summary>Portraits of bodies as the scene's main camera draws them, laid out over the window with their names.</summary>
sealed class ContactSheet(Visitor visitor, int columns)
{
    const int CaptionHeight = 26;

    // The place that a portrait shows, in degrees north and east; for a spacecraft, north is towards the Earth.
    static readonly Dictionary<string, (float North, float East)> BestSides = new()
    {
        ["earth"] = (15, 20),
        ["io"] = (0, 95),
        ["mars"] = (5, -65),
        ["pluto"] = (20, 175),
        ["charon"] = (35, 0),
        ["mimas"] = (0, -135),
        ["iapetus"] = (5, -10),
        ["enceladus"] = (-40, 0),
        ["tethys"] = (15, -160),
        ["triton"] = (-25, 10),
        ["phobos"] = (5, -75),
        ["deimos"] = (10, 60),
        ["hyperion"] = (10, 80),
        ["haumea"] = (10, 85),
        ["eros"] = (50, 80),
        ["ida"] = (35, -110),
        ["kleopatra"] = (25, 85),
        ["19P_Borrelly"] = (25, 90),
        ["1P_Halley"] = (15, 90),
        ["ikeyazhang"] = (15, 80),
        ["miranda"] = (-55, 0),
        ["dione"] = (0, 75),
        ["rhea"] = (-5, -95),
        ["callisto"] = (10, -45),
        ["umbriel"] = (-15, -75),
        ["oberon"] = (-30, 55),
        ["titania"] = (-20, -35),
        ["ceres"] = (15, -115),
    };

    readonly List<(string Caption, Texture2D Portrait)> tiles = [];

    static SolarSystem Scene => SolarSystem.Instance!;

    /// <summary>
    /// The sort is stable, so within a shelf the bodies keep Family's order.
    /// </summary>
    static List<Planet> Bodies => [.. Family(Scene.sun!).Where(body => body.SurfaceTransform is not null).OrderBy(Shelf)];

    public static void OfAllBodies(Visitor visitor) => new ContactSheet(visitor, columns: 9).Make(Bodies, ShowBestSide);

    public static void OfSpacecraft(Visitor visitor) =>
        new ContactSheet(visitor, columns: 5).Make(Bodies.FindAll(body => body.IsArtificialSatellite), ShowBestSide);

    public static void OfInteriors(Visitor visitor) =>
        new ContactSheet(visitor, columns: 5).Make(Bodies.FindAll(HasInterior), body =>
        {
            body.ShowInterior(true);
            visitor.Wait(5);
        });

    /// <summary>
    /// Depth first: a body, then its children from the smallest orbit out, each followed by its own
    /// family. A child star is dropped with its whole family, but the body passed in is not tested,
    /// so the Sun stays.
    /// </summary>
    static IEnumerable<Planet> Family(Planet body) =>
        body.Children.Where(child => !child.IsStar).OrderBy(child => child.OrbitSize).SelectMany(Family).Prepend(body);

    static bool HasInterior(Planet body) => Template.Find($"PlanetSection/{body.Name}/dissection") is not null;

    /// <summary>
    /// The first test that holds decides; planets, moons and the Sun fall through to 0.
    /// </summary>
    static int Shelf(Planet body) => body.IsArtificialSatellite ? 3 : body.IsComet ? 2 : body.IsDwarfOrAsteroid ? 1 : 0;

    /// <summary>In the body's radii; a star's flames reach out beyond its surface.</summary>
    static float Reach(Planet body) => body.HasRings
        ? body.RingsRadius / body.Radius
        : body.HasProtos
            ? 1.3f
            : body.MeshLods[^1].Vertices.ToArray().Max(vertex => vertex.Magnitude);

    static void ShowBestSide(Planet body)
    {
        if (body.HasRings)
            return;
        var (north, east) = BestSides.GetValueOrDefault(body.Name, body.IsArtificialSatellite ? (-26, 38) : (10, 0));
        var side = BodyMeshes.Direction(north, east);
        // The attitude, in the body's own frame, of a camera that looks at its centre from the
        // chosen side. South is up for a spacecraft, which puts the Earth at the bottom.
        var view = Quaternion.LookRotation(-side, body.IsArtificialSatellite ? Vector3.Down : Vector3.Up);
        // Turns the body so that this attitude falls on the camera's real one. It depends on where
        // the camera is now, so the pose must follow Look.
        body.RotatePlanetInInfo(Scene.SolarCameraManager.MainRotation * Quaternion.Inverse(view));
    }

    void Make(List<Planet> bodies, Action<Planet> pose)
    {
        visitor.TrueScale();
        foreach (var camera in Camera.All.ToList())
            camera.Enabled = false;

        foreach (var body in bodies)
        {
            visitor.Visit(body.Name);
            // The Sun's height above the ecliptic as seen from the body. The camera stands 5
            // degrees higher, so with the Sun at -20 it looks from -15.
            float sunHeight = MathF.Asin((Scene.sun!.LastPosition - body.LastPosition).Normalized.y) * Scalar.Rad2Deg;
            // Dividing by the reach makes the whole body, rings included, span 0.7 of the screen:
            // with a reach of 2, the globe gets 0.35.
            visitor.Look(fromSun: 42, above: sunHeight + 5, screenSize: 0.7f / Reach(body)).WaitForTextures();
            pose(body);
            tiles.Add((body.Title, new Texture2D(Portrait(body), mipmaps: true)));
        }

        Show();
    }

    /// <summary>The body alone, cropped to a square that it nearly fills.</summary>
    Picture Portrait(Planet body)
    {
        var camera = SceneObject.Find("MainCamera")!.GetComponent<Camera>()!;
        // Lists just the renderers that are on now, so that switching them back on does not reveal
        // hidden ones.
        var others = SceneObject.FindComponents<MeshRenderer>()
            .FindAll(renderer => renderer.Enabled && !renderer.Transform.IsChildOf(body.TiltTransform!));
        others.ForEach(renderer => renderer.Enabled = false);
        (camera.Enabled, camera.ClearMode) = (true, ClearMode.SolidColor);
        visitor.Host.Step(1, 0);
        var screen = visitor.Host.Screenshot();
        camera.Enabled = false;
        others.ForEach(renderer => renderer.Enabled = true);

        float margin = body.IsArtificialSatellite && Reach(body) > 1.01f ? 1.04f : 1.14f;
        // At a screen size of 0.7 / reach, a margin of 1.14 gives 0.798 of the height. The cap of
        // 1 keeps the square within the height; the window must be at least as wide as the square.
        int side = (int)(screen.Height * Math.Min(margin * Reach(body) * body.PlanetScreenSize, 1));
        int left = (screen.Width - side) / 2, bottom = (screen.Height - side) / 2;
        var pixels = Enumerable.Range(0, side * side).Select(i => screen[left + i % side, bottom + i / side]);
        return new Picture(side, side, [.. pixels]);
    }

    void Show()
    {
        var page = new SceneObject("ContactSheet") { Layer = Layers.Named("ContactSheet") };
        // One unit is one pixel, with the origin in the middle of the window.
        page.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = Screen.Height / 2f,
            Depth = 10_000,
            CullingMask = 1 << page.Layer,
        });

        float side = Screen.Width / columns;
        foreach (var (i, (caption, portrait)) in tiles.Index())
        {
            var tile = page.AddChild(caption);
            var label = tile.AddChild("Caption");
            tile.Layer = label.Layer = page.Layer;
            // The middle of the portrait's lower edge, from which the caption hangs. With 9
            // columns in 1980 by 1730, side is 220, and tile 10 lies in column 1, row 1, at x =
            // 330 - 990 = -660 and y = 865 - 220 - 246 = 399.
            tile.Transform.LocalPosition = new Vector3(
                (i % columns + 0.5f) * side - Screen.Width / 2f,
                Screen.Height / 2f - side - i / columns * (side + CaptionHeight), 1);
            tile.Add(new MeshRenderer
            {
                Mesh = Primitives.Quad(new Rect(-side / 2, 0, side, side)),
                SharedMaterial = new Material("Unlit/Texture") { MainTexture = portrait },
            });
            label.Add(new TextMesh
            {
                Text = caption,
                FontSize = 15,
                CharacterSize = TextMesh.PixelCharacterSize,
                Anchor = TextAnchor.UpperCenter,
                Color = Color.FromHex("#C8D0DC"),
            });
        }
    }
}
