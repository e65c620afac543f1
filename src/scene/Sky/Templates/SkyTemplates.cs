/// <summary>The backdrop: the point clouds, the Milky Way across the sky, and the galaxy's picture.</summary>
static class SkyTemplates
{
    /// <summary>Degrees to either side of the galactic equator. The rest of the sky is black and costs nothing to draw.</summary>
    const float BandReach = 33.75f;

    const int SkyFaces = 6;

    /// <summary>Half the side of the galaxy's picture, in the stars' space: 60,000 light-years.</summary>
    const float GalaxyRadius = 8443.8f;

    public static NewPointsManager AddPointClouds(this SceneObject root)
    {
        var clouds = root.AddChild("Points");
        Color rock = new(1.45f, 1.2f, 0.95f), ice = new(0.85f, 1.1f, 1.45f), haze = new(0.3f, 0.36f, 0.5f);
        return clouds.Add(new NewPointsManager
        {
            asteroidBelt1 = Cloud<AsteroidBelt>(clouds, Layers.Default, "Points/Belt", rock, 2.5e-8f),
            asteroidBelt2 = Cloud<AsteroidBelt>(clouds, Layers.Default, "Points/Belt", rock, 2.5e-8f),
            kuiperBelt1 = Cloud<KuiperBelt>(clouds, Layers.Default, "Points/Belt", ice, 4e-8f),
            kuiperBelt2 = Cloud<KuiperBelt>(clouds, Layers.Default, "Points/Belt", ice, 4e-8f),
            stars = Cloud<Stars>(clouds, Layers.Named(SceneLayers.Stars), "Points/Stars", Color.White, 5000),
            galaxyFog = Cloud<GalaFog>(clouds, Layers.Named(SceneLayers.Stars), "Points/Galaxy", haze, 75),
            galaxyPoints = Cloud<Gala>(clouds, Layers.Named(SceneLayers.Stars), "Points/Galaxy", Color.White, 250),
        });
    }

    /// <summary>In the galaxy's axes: its centre lies along -x and its north pole along y.</summary>
    [Template("Gala")]
    static void MilkyWay(SceneObject root)
    {
        var material = Backdrop("Sky/Band", "MilkyWay", Color.White);
        material.MainTexture?.WrapV = TextureWrap.Clamp;
        for (int face = 0; face < SkyFaces; face++)
            root.AddChild($"Face{face}").Add(new MeshRenderer { Mesh = BandSector(face), SharedMaterial = material });
        root.SetLayerRecursively(Layers.Named(SceneLayers.Sky));
    }

    /// <summary>The picture has the galaxy's x to the right and its z upwards.</summary>
    [Template("GalaxyModel")]
    static void Galaxy(SceneObject root)
    {
        const int Corners = 24;
        const float Gain = 2.4f;
        var rim = Enumerable.Range(0, Corners)
            .Select(i => MathF.Tau * i / Corners)
            .Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a)));
        var disc = new Mesh
        {
            Vertices = [.. rim.Select(InPictureSpace)],
            Uv = [.. rim.Select(point => (point + Vector2.One) / 2)],
            Triangles = [.. Enumerable.Range(1, Corners - 2).SelectMany(i => new[] { 0, i, i + 1 })],
        };

        // The picture is never more than half opaque; the gain brings that up to its full brightness.
        var material = Backdrop("Sky/Galaxy", "Galaxy", new Color(Gain, Gain, Gain, 0));
        root.Add(new MeshRenderer { Mesh = disc, SharedMaterial = material });
        root.AddComponent<GalaxyModel>();
        root.Layer = Layers.Named(SceneLayers.Stars);
    }

    static Vector3 InPictureSpace(Vector2 point)
    {
        var turned = Quaternion.Inverse(GalaxyModel.PictureRotation) * new Vector3(point.x, 0, point.y) * GalaxyRadius;
        return new Vector3(turned.x / GalaxyModel.PictureScale.x, turned.y / GalaxyModel.PictureScale.y, 0);
    }

    static Material Backdrop(string shader, string picture, Color color) =>
        new(shader) { MainTexture = Resources.Load<Texture2D>("Textures/" + picture), Color = color };

    static T Cloud<T>(SceneObject parent, int layer, string shader, Color tint, float sizeUnit) where T : MRNPointsMesh, new()
    {
        var material = new Material(shader) { Color = tint };
        material.SetFloat("_SizeUnit", sizeUnit);
        var cloud = parent.AddChild(typeof(T).Name);
        cloud.Layer = layer;
        cloud.Add(new MeshRenderer { SharedMaterial = material });
        return cloud.AddComponent<T>();
    }

    /// <summary>The picture is a chart of the sky: the galaxy's centre in the middle, longitude growing leftwards.</summary>
    static Mesh BandSector(int face)
    {
        const int Cells = 6;
        const float Radius = 100;
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        for (int row = 0; row <= Cells; row++)
        {
            for (int column = 0; column <= Cells; column++)
            {
                var uv = new Vector2((face + (float)column / Cells) / SkyFaces, (float)row / Cells);
                var (sin, cos) = MathF.SinCos((0.5f - uv.x) * MathF.Tau);
                var (up, flat) = MathF.SinCos((2 * uv.y - 1) * BandReach * Scalar.Deg2Rad);
                int here = vertices.Count, above = here + Cells + 1;
                if (row < Cells && column < Cells)
                    triangles.AddRange(here, above, here + 1, here + 1, above, above + 1);
                vertices.Add(new Vector3(-cos * flat, up, -sin * flat) * Radius);
                uvs.Add(uv);
            }
        }

        return new Mesh { Vertices = [.. vertices], Uv = [.. uvs], Triangles = [.. triangles] };
    }
}
