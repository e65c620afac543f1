using System.Globalization;

/// <summary>The meshes that the bodies share.</summary>
public static class BodyMeshes
{
    const string Folder = "Meshes/Globe/";

    static readonly int[] LevelMeridians = [24, 40, 64, 112];

    /// <summary>Unit spheres for a body's four mesh levels, coarsest first.</summary>
    public static Mesh[] Globes => [.. LevelMeridians.Select(meridians => Resources.Get<Mesh>(Folder + meridians))];

    /// <summary>
    /// The direction of a place on a map whose u runs east from 180° W and whose v runs north from the south pole. North is +y,
    /// longitude 0 is +x and 90° E is +z.
    /// </summary>
    public static Vector3 Direction(Vector2 uv)
    {
        var (sinLongitude, cosLongitude) = float.SinCosPi(2 * uv.x - 1);
        var (sinLatitude, cosLatitude) = float.SinCosPi(uv.y - 0.5f);
        return new Vector3(cosLatitude * cosLongitude, sinLatitude, cosLatitude * sinLongitude);
    }

    /// <summary>The direction of a place given in degrees.</summary>
    public static Vector3 Direction(float north, float east) => Direction(new Vector2(0.5f + east / 360, 0.5f + north / 180));

    /// <summary>A flat ring in the xz plane; u goes round it and v from the inner edge to the outer.</summary>
    public static Mesh Annulus(float inner, float outer, int sectors, int rings = 1) => Grid(sectors, rings, uv =>
    {
        var (sine, cosine) = float.SinCosPi(2 * uv.x);
        return new Vector3(cosine, 0, sine) * Scalar.Lerp(inner, outer, uv.y);
    });

    /// <summary>Rings that all lie on the unit circle, for a shader that spreads them over a sphere of that radius.</summary>
    public static Mesh Circles(int sectors, int rings, float reach = 1)
    {
        var mesh = Annulus(1, 1, sectors, rings);
        mesh.Bounds = new Bounds(Vector3.Zero, Vector3.One * (2 * reach));
        return mesh;
    }

    /// <summary>A sheet of quads with a vertex wherever <paramref name="place"/> puts its texture coordinate.</summary>
    public static Mesh Grid(int columns, int rows, Func<Vector2, Vector3> place)
    {
        List<Vector2> uvs = [];
        List<int> triangles = [];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                int here = uvs.Count, above = here + columns + 1;
                uvs.Add(new Vector2((float)column / columns, (float)row / rows));
                if (row < rows && column < columns)
                    triangles.AddRange(here, above, above + 1, here, above + 1, here + 1);
            }
        }

        return new Mesh { Vertices = [.. uvs.Select(place)], Uv = [.. uvs], Triangles = [.. triangles] };
    }

    [Resource(Folder)]
    static Mesh Globe(string meridians)
    {
        int count = int.Parse(meridians, CultureInfo.InvariantCulture);
        var mesh = Grid(count, count / 2, Direction);
        mesh.Normals = mesh.Vertices;
        return mesh;
    }
}
