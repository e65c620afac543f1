namespace Tamu.Engine;

/// <summary>New meshes of simple shapes.</summary>
public static class Primitives
{
    /// <summary>A square of side one about the origin, facing a camera that looks along z.</summary>
    public static Mesh Quad() => Quad(new Rect(-0.5f, -0.5f, 1, 1));

    public static Mesh Quad(Rect area) => new()
    {
        Name = "Quad",
        Vertices = [new(area.x, area.y), new(area.x, area.YMax), new(area.XMax, area.y), new(area.XMax, area.YMax)],
        Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
        Uv = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
        Triangles = [0, 1, 2, 2, 1, 3],
    };

    /// <summary>A globe about the y axis. Its u runs eastwards, with 0.5 facing +x; v runs from south to north.</summary>
    public static Mesh Sphere(float radius = 1, int meridians = 48, int parallels = 24)
    {
        List<Vector3> normals = [];
        List<Vector4> tangents = [];
        List<Vector2> uv = [];
        List<int> triangles = [];
        for (int row = 0; row <= parallels; row++)
        {
            for (int column = 0; column <= meridians; column++)
            {
                var place = new Vector2((float)column / meridians, (float)row / parallels);
                var (sinLongitude, cosLongitude) = float.SinCosPi(2 * place.x - 1);
                var (sinLatitude, cosLatitude) = float.SinCosPi(place.y - 0.5f);
                int here = uv.Count, above = here + meridians + 1;
                uv.Add(place);
                normals.Add(new(cosLatitude * cosLongitude, sinLatitude, cosLatitude * sinLongitude));
                tangents.Add(new(-sinLongitude, 0, cosLongitude, -1));
                if (row < parallels && column < meridians)
                    triangles.AddRange(here, above, here + 1, here + 1, above, above + 1);
            }
        }
        var mesh = new Mesh { Name = "Sphere" };
        mesh.SetVertices(normals.ConvertAll(normal => normal * radius));
        mesh.SetNormals(normals);
        mesh.SetTangents(tangents);
        mesh.SetUv(uv);
        mesh.SetTriangles(triangles);
        return mesh;
    }
}
