/// <summary>The cut-away models: a door in the surface slides aside, then the layers part one by one, in terraces.</summary>
static class DissectionTemplates
{
    // In degrees. The information view turns 130° E to the camera; a cut beside that leaves some surface in sight.
    const float CutLongitude = 150, HalfCut = 48, Terrace = 8;
    /// <summary>
    /// The layers start at 0.6 of the door's time, so the first of them is already parting while
    /// the door still slides.
    /// </summary>
    const float DoorSeconds = 1, PartingSeconds = 0.9f, StaggerSeconds = 0.22f;

    // Far enough under the surface not to show through it.
    const float Sunk = 0.995f;

    static readonly ShaderProperty Radii = "_Radii", Upper = "_Upper", Lower = "_Lower", Grain = "_Grain", Gap = "_Gap";
    static readonly ShaderProperty Glow = "_Glow";

    /// <summary>
    /// PlanetInterior builds this path from the body's name, so the name in the path, the argument
    /// and the key in Interiors.ByBody must agree, here and for the bodies below.
    /// </summary>
    [Template("PlanetSection/sun/dissection")]
    static void Sun(SceneObject root) => Build(root, "sun");

    [Template("PlanetSection/mercury/dissection")]
    static void Mercury(SceneObject root) => Build(root, "mercury");

    [Template("PlanetSection/venus/dissection")]
    static void Venus(SceneObject root) => Build(root, "venus");

    [Template("PlanetSection/earth/dissection")]
    static void Earth(SceneObject root) => Build(root, "earth");

    [Template("PlanetSection/moon/dissection")]
    static void Moon(SceneObject root) => Build(root, "moon");

    [Template("PlanetSection/mars/dissection")]
    static void Mars(SceneObject root) => Build(root, "mars");

    [Template("PlanetSection/jupiter/dissection")]
    static void Jupiter(SceneObject root) => Build(root, "jupiter");

    [Template("PlanetSection/saturn/dissection")]
    static void Saturn(SceneObject root) => Build(root, "saturn");

    [Template("PlanetSection/uranus/dissection")]
    static void Uranus(SceneObject root) => Build(root, "uranus");

    [Template("PlanetSection/neptune/dissection")]
    static void Neptune(SceneObject root) => Build(root, "neptune");

    static void Build(SceneObject root, string body)
    {
        var opening = root.AddComponent<Dissection>().Opening;
        AddSurface(root, Planet.Capitalize(body), opening);

        var strata = Interiors.ByBody[body];
        float gap = HalfCut, start = 0.6f * DoorSeconds;
        // For Earth, layer 0 stands open at 48° throughout, and layer 1 parts to 48° from 0.6 s.
        // Layer 2 is diffuse and moves with it. Layer 3 parts to 40° from 0.82 s, and the core
        // gets 0 and stays whole. A diffuse core, as in Jupiter, instead keeps the gap of the
        // layer above.
        for (int i = 0; i < strata.Length; i++)
        {
            bool isCore = i == strata.Length - 1;
            if (i > 1 && !strata[i].IsDiffuse)
                (gap, start) = (isCore ? 0 : gap - Terrace, start + StaggerSeconds);

            var material = AddLayer(root, strata[i], isCore ? 0 : strata[i + 1].Top, strata[^1]);
            float open = gap * Scalar.Deg2Rad;
            var parting = AnimationCurve.EaseInOut(start, i == 0 ? open : 0, start + PartingSeconds, open);
            opening.SetCurve(parting, radians => material.SetFloat(Gap, radians));
        }
    }

    static void AddSurface(SceneObject root, string name, AnimationClip opening)
    {
        // PlanetInterior looks for "Outer" in the shell's material name and puts the body's own
        // material there, so the name must stay.
        var standIn = new Material("Unlit/Black") { Name = "Outer" };
        root.AddChild(name).Add(new MeshRenderer { Mesh = Resources.Get<Mesh>("Meshes/CutShell"), SharedMaterial = standIn });
        var door = root.AddChild(name + "_Outer_Sector");
        door.Add(new MeshRenderer { Mesh = Resources.Get<Mesh>("Meshes/CutDoor"), SharedMaterial = standIn });
        opening.SetCurve(AnimationCurve.EaseInOut(0, 0, DoorSeconds, 1), slid =>
        {
            door.Transform.LocalRotation = Quaternion.AngleAxis(2 * HalfCut * slid, Vector3.Up);
            // The door sinks 50 times as fast as it slides, reaching full depth after 2% of the
            // way, or about 1.9° of its 96° turn, so that it passes beneath the shell.
            door.Transform.LocalScale = Vector3.One * Scalar.Lerp(1, Sunk, 50 * slid);
            // At the end the door is hidden; played backwards, the clip shows it again as soon as
            // it leaves that end.
            door.SetActive(slid < 1);
        });
    }

    static Material AddLayer(SceneObject root, Stratum stratum, float bottom, Stratum core)
    {
        var material = new Material("Interior/Stratum");
        // In order: bottom, top, the core's top (0 if the core is diffuse), and 0 for a diffuse
        // layer or 1 for a distinct one. Earth's outer core gives (0.191, 0.546, 0.191, 1).
        material.SetVector(Radii, new Vector4(bottom, stratum.Top, core.IsDiffuse ? 0 : core.Top, stratum.IsDiffuse ? 0 : 1));
        material.SetColor(Upper, Color.FromHex(stratum.Upper));
        material.SetColor(Lower, Color.FromHex(stratum.Lower));
        material.SetColor(Glow, Color.FromHex(core.Upper));
        var (around, across, contrast, rise) = stratum.Grain;
        material.SetVector(Grain, new Vector4(around, across, contrast, rise));

        var layer = root.AddChild("Stratum");
        layer.Transform.LocalRotation = Quaternion.AngleAxis(-CutLongitude, Vector3.Up);
        layer.Add(new MeshRenderer { Mesh = Resources.Get<Mesh>("Meshes/Stratum"), SharedMaterial = material });
        return material;
    }

    /// <summary>
    /// Runs from 198° to 462°, which is 102° a turn later, so it meets both edges of the door.
    /// Adding 360 keeps east above west.
    /// </summary>
    [Resource("Meshes/CutShell")]
    static Mesh Shell() => Lune(CutLongitude + HalfCut, CutLongitude - HalfCut + 360, 76);

    [Resource("Meshes/CutDoor")]
    static Mesh Door() => Lune(CutLongitude - HalfCut, CutLongitude + HalfCut, 36);

    /// <summary>The part of the globe between two longitudes.</summary>
    static Mesh Lune(float west, float east, int meridians)
    {
        // Position and texture share this mapping, so the pieces match the whole globe's map. The
        // door's u runs from 0.783 to 1.05; left unwrapped past 1, it doesn't jump back within a
        // triangle.
        Vector2 OnMap(Vector2 uv) => new(0.5f + Scalar.Lerp(west, east, uv.x) / 360, uv.y);
        var mesh = BodyMeshes.Grid(meridians, 56, uv => BodyMeshes.Direction(OnMap(uv)));
        mesh.Uv = Array.ConvertAll(mesh.Uv.ToArray(), OnMap);
        // On a sphere of radius 1 about the origin, each point is its own normal.
        mesh.Normals = mesh.Vertices;
        return mesh;
    }

    /// <summary>A layer's top between its two cut faces, in the coordinates that Stratum.glsl describes.</summary>
    [Resource("Meshes/Stratum")]
    static Mesh Layer()
    {
        var mesh = new Mesh();
        mesh.Append(BodyMeshes.Grid(1, 56, uv => new Vector3(0, uv.y, uv.x)), Matrix4x4.Identity);
        mesh.Append(BodyMeshes.Grid(64, 56, uv => new Vector3(uv.x, uv.y, 2)), Matrix4x4.Identity);
        // Running the other way along z reverses the winding, so this face looks opposite to the
        // first.
        mesh.Append(BodyMeshes.Grid(1, 56, uv => new Vector3(1, uv.y, 1 - uv.x)), Matrix4x4.Identity);
        // The vertices hold coordinates for the shader, with z up to 2, so bounds taken from them
        // would not fit the drawn layer.
        mesh.Bounds = new Bounds(Vector3.Zero, 2 * Vector3.One);
        return mesh;
    }
}
