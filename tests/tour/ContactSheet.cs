namespace Tamu.Marovia.Tour;

/// <summary>Portraits of bodies as the scene's main camera draws them, laid out over the window with their names.</summary>
sealed class ContactSheet(Visitor visitor, int columns)
{
    const int CaptionHeight = 26;

    // The place that a portrait shows, in degrees north and east; for a spacecraft, north is towards the Earth.
    static readonly Dictionary<string, (float North, float East)> BestSides = new()
    {
        ["earth"] = (15, 20), ["mars"] = (5, -65), ["pluto"] = (20, 175), ["charon"] = (35, 0), ["mimas"] = (0, -100),
        ["iapetus"] = (5, -10), ["enceladus"] = (-40, 0), ["tethys"] = (20, -120), ["triton"] = (-25, 10),
        ["phobos"] = (5, -75), ["deimos"] = (10, 60), ["hyperion"] = (10, 80), ["haumea"] = (10, 85), ["eros"] = (55, 80),
        ["ida"] = (25, -100), ["kleopatra"] = (25, 85), ["19P_Borrelly"] = (25, 90), ["1P_Halley"] = (15, 90),
        ["ikeyazhang"] = (15, 80),
    };

    readonly List<(string Caption, Texture2D Portrait)> tiles = [];

    static SolarSystem Scene => SolarSystem.Instance!;

    public static void OfAllBodies(Visitor visitor)
    {
        var sheet = new ContactSheet(visitor.TrueScale(), columns: 9);
        foreach (var body in Family(Scene.sun!).Where(body => body.SurfaceTransform is not null).OrderBy(Shelf).ToList())
        {
            visitor.Visit(body.Name);
            if (body.IsArtificialSatellite)
                visitor.WaitForNoon();
            visitor.Look(fromSun: 38, above: body.HasRings ? 5 : 12, ScreenSizeFor(body)).WaitForTextures();
            if (!body.HasRings)
                ShowBestSide(body);
            sheet.Add(body);
        }

        sheet.Show();
    }

    public static void OfInteriors(Visitor visitor)
    {
        var sheet = new ContactSheet(visitor.TrueScale(), columns: 5);
        foreach (var body in Family(Scene.sun!).Where(HasInterior).ToList())
        {
            visitor.Visit(body.Name).Look(fromSun: 15, above: 15, screenSize: 0.88f).WaitForTextures();
            body.ShowInterior(true);
            visitor.Wait(5);
            sheet.Add(body);
        }

        sheet.Show();
    }

    static IEnumerable<Planet> Family(Planet body) =>
        body.Children.Where(child => !child.IsStar).OrderBy(child => child.OrbitSize).SelectMany(Family).Prepend(body);

    static bool HasInterior(Planet body) => Template.Find($"PlanetSection/{body.Name}/dissection") is not null;

    static int Shelf(Planet body) => body.IsArtificialSatellite ? 3 : body.IsComet ? 2 : body.IsDwarfOrAsteroid ? 1 : 0;

    static float ScreenSizeFor(Planet body) =>
        body.HasRings ? 0.41f : 0.88f / body.MeshLods[^1].Vertices.ToArray().Max(vertex => vertex.Magnitude);

    static void ShowBestSide(Planet body)
    {
        var (north, east) = BestSides.GetValueOrDefault(body.Name, body.IsArtificialSatellite ? (-28, 52) : (10, 0));
        var side = BodyMeshes.Direction(north, east);
        var view = Quaternion.LookRotation(-side, body.IsArtificialSatellite ? Vector3.Down : Vector3.Up);
        body.RotatePlanetInInfo(Scene.SolarCameraManager.MainRotation * Quaternion.Inverse(view));
    }

    void Add(Planet body)
    {
        Camera.All.First(camera => camera.Name == "MainCamera").ClearMode = ClearMode.SolidColor;
        var others = Family(Scene.sun!).Where(other => other != body).Select(other => other.TiltTransform?.SceneObject)
            .OfType<SceneObject>().SelectMany(tilt => tilt.GetComponentsInChildren<MeshRenderer>())
            .Concat<Component>(Camera.All.Where(camera => camera.Name != "MainCamera"))
            .Where(other => other.Enabled).ToList();
        others.ForEach(other => other.Enabled = false);
        visitor.Host.Step(1, 0);
        tiles.Add((body.Title, new Texture2D(MiddleSquare(visitor.Host.Screenshot()), mipmaps: true)));
        others.ForEach(other => other.Enabled = true);
    }

    static Picture MiddleSquare(Picture screen)
    {
        int side = screen.Height, left = (screen.Width - side) / 2;
        return new Picture(side, side, [.. Enumerable.Range(0, side * side).Select(i => screen[left + i % side, i / side])]);
    }

    void Show()
    {
        var page = new SceneObject("ContactSheet") { Layer = Layers.Named("ContactSheet") };
        page.Add(new Camera
        {
            Orthographic = true, OrthographicSize = Screen.Height / 2f, Depth = 10_000, CullingMask = 1 << page.Layer,
        });

        float side = Screen.Width / columns;
        foreach (var (i, (caption, portrait)) in tiles.Index())
        {
            var tile = page.AddChild(caption);
            var label = tile.AddChild("Caption");
            tile.Layer = label.Layer = page.Layer;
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
                Text = caption, FontSize = 15, CharacterSize = TextMesh.PixelCharacterSize, Anchor = TextAnchor.UpperCenter,
                Color = Color.FromHex("#C8D0DC"),
            });
        }
    }
}
