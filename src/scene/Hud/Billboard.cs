/// <summary>A quad, centred on its object, that shows the whole of its material's texture.</summary>
public sealed class Billboard : Component
{
    Mesh mesh = null!;

    public Material? material;

    /// <summary>In local units.</summary>
    public float width, height;

    /// <summary>
    /// Needs the mesh that OnCreate sets. Call it again after changing the width or height, as
    /// nothing here watches them.
    /// </summary>
    public void UpdateMesh() => WriteQuad(mesh, width, height, Rect.Unit);

    internal static void WriteQuad(Mesh mesh, float width, float height, Rect uv)
    {
        float x = width / 2, y = height / 2;
        float right = uv.x + uv.width, top = uv.y + uv.height;
        // Corners run bottom left, top left, bottom right, top right. The texture coordinates must
        // keep that order, and the two triangles share the edge from 1 to 2.
        mesh.Vertices = [new(-x, -y, 0), new(-x, y, 0), new(x, -y, 0), new(x, y, 0)];
        mesh.Uv = [new(uv.x, uv.y), new(uv.x, top), new(right, uv.y), new(right, top)];
        mesh.Triangles = [0, 1, 2, 2, 1, 3];
    }

    protected override void OnCreate()
    {
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        mesh = renderer.Mesh ??= new Mesh();
    }
}
