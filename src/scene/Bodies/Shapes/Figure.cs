/// <summary>The shape of a body too small to be round: an ellipsoid that is waisted, bent, chipped and dented.</summary>
/// <remarks>It is a deformed globe, so a crater is dented at the very place at which the body's map paints it.</remarks>
/// <param name="Axes">The semi-axes in any unit: x is the longest and points at a moon's planet; y is the axis of spin.</param>
sealed record Figure(Vector3 Axes)
{
    // The camera may come to 1.8 radii, so a long body is drawn no longer than this.
    const float LongestReach = 1.4f;

    /// <summary>Scales the cross-section, at even steps from the -x end to the +x end.</summary>
    public float[] Girth { get; init; } = [1, 1];

    /// <summary>How far the ends are bent towards +z, as a share of the z axis.</summary>
    public float Bend { get; init; }

    /// <summary>The height of the hills, as a share of the radius.</summary>
    public float Lumps { get; init; }

    /// <summary>How many flat faces have been knocked off, and the depth of the deepest as a share of the radius.</summary>
    public (int Count, float Depth) Chips { get; init; }

    /// <summary>Places in degrees; the radius in degrees of arc, the depth as a share of the body's radius.</summary>
    public (float North, float East, float Radius, float Depth)[] Craters { get; init; } = [];

    /// <summary>Picks the hills and the chips.</summary>
    public int Seed { get; init; }

    /// <summary>A mesh with a mean radius of about 1, mapped as <see cref="BodyMeshes.Direction"/>.</summary>
    public Mesh ToMesh(int meridians)
    {
        var heightAt = Relief();
        float unit = Math.Max(MathF.Cbrt(Axes.x * Axes.y * Axes.z), Axes.x / LongestReach);
        var mesh = BodyMeshes.Grid(meridians, meridians / 2, uv =>
        {
            var direction = BodyMeshes.Direction(uv);
            return Place(direction, heightAt(direction)) / unit;
        });
        mesh.RecalculateNormals();
        WeldNormals(mesh, meridians + 1);
        return mesh;
    }

    Vector3 Place(Vector3 direction, float height)
    {
        // The map is gathered towards the middle of a long body, where its craters would otherwise be drawn out into ovals.
        var point = (direction with { x = direction.x * MathF.Pow(Axes.z / Axes.x, 0.55f) }).Normalized;
        float girth = GirthAt(point.x) * height;
        float length = point.x * (1 + (height - 1) * Axes.z / Axes.x);
        float bend = Bend * (point.x * point.x - 0.4f);
        return Vector3.Scale(new Vector3(length, point.y * girth, point.z * girth + bend), Axes);
    }

    float GirthAt(float x)
    {
        float step = (x + 1) / 2 * (Girth.Length - 1);
        int before = Math.Min((int)step, Girth.Length - 2);
        float At(int offset) => Girth[Math.Clamp(before + offset, 0, Girth.Length - 1)];

        // Catmull and Rom's spline.
        float t = step - before, leaving = (At(1) - At(-1)) / 2, arriving = (At(2) - At(0)) / 2;
        return Scalar.SmoothStep(At(0), At(1), t) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
    }

    /// <summary>The ground's height in each direction, 1 being that of the ellipsoid.</summary>
    Func<Vector3, float> Relief()
    {
        var random = new Random(Seed);
        Vector3 Anywhere() => BodyMeshes.Direction(new(random.NextSingle(), MathF.Acos(2 * random.NextSingle() - 1) / MathF.PI));
        var waves = Enumerable.Range(0, 20)
            .Select(i => (Axis: Anywhere(), Rate: 2.5f * MathF.Pow(1.1f, i), Phase: random.NextSingle() * MathF.Tau)).ToArray();
        var chips = Enumerable.Range(0, Chips.Count)
            .Select(_ => Anywhere() / (1 - Chips.Depth * (0.4f + 0.6f * random.NextSingle()))).ToArray();
        var craters = Array.ConvertAll(Craters, crater =>
            (Centre: BodyMeshes.Direction(crater.North, crater.East), crater.Radius, crater.Depth));

        return direction =>
        {
            // A high power rounds the edges between the chips' planes a little.
            float sum = 1;
            foreach (var chip in chips)
                sum += MathF.Pow(Math.Max(Vector3.Dot(direction, chip), 0), 28);
            float height = MathF.Pow(sum, -1f / 28) + 0.5f * Chips.Depth;
            foreach (var (axis, rate, phase) in waves)
                height += Lumps / rate * MathF.Sin(rate * Vector3.Dot(direction, axis) + phase);
            foreach (var (centre, radius, depth) in craters)
                height += depth * Bowl(Vector3.Angle(direction, centre) / radius);
            return height;
        };
    }

    /// <summary>-1 at the centre, with a low rim at a distance of 1.</summary>
    static float Bowl(float distance) =>
        distance < 1 ? Scalar.SmoothStep(-1, 0.2f, distance * distance) : Scalar.SmoothStep(0.2f, 0, (distance - 1) / 0.6f);

    /// <summary>Gives one normal to the vertices that share a place: along the date line and at each pole.</summary>
    static void WeldNormals(Mesh mesh, int rowLength)
    {
        var normals = mesh.Normals.ToArray();
        for (int west = 0; west < normals.Length; west += rowLength)
        {
            int east = west + rowLength - 1;
            if (west == 0 || east == normals.Length - 1)
                Array.Fill(normals, normals[west..east].Aggregate((sum, normal) => sum + normal).Normalized, west, rowLength);
            else
                normals[west] = normals[east] = (normals[west] + normals[east]).Normalized;
        }

        mesh.Normals = normals;
    }
}
