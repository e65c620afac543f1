/*
 * Tests a line in the object's space against a mesh's triangles, one by one, once it has passed
 * near enough to the bounds, and gives Raycast the smallest signed distance.
 */
namespace Tamu.Engine;

/// <summary>The triangles of a mesh.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Null takes the mesh of the renderer on the same object.</summary>
    public Mesh? Mesh { get; set; }

    protected override float? Enter(Ray line)
    {
        if ((Mesh ?? GetComponent<MeshRenderer>()?.Mesh) is not { } mesh)
            return null;
        var bounds = mesh.Bounds;
        // For a direction of unit length, the cross product's length is the centre's distance from
        // the line. Bounds set by hand must hold the triangles, or hits are lost here.
        if (Vector3.Cross(bounds.Center - line.Origin, line.Direction).Magnitude > bounds.Extents.Magnitude)
            return null;

        float? first = null;
        var vertices = mesh.Vertices;
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            for (var rest = mesh.GetTriangles(subMesh); rest.Length >= 3; rest = rest[3..])
            {
                if (Cross(line, vertices[rest[0]], vertices[rest[1]], vertices[rest[2]]) is { } distance)
                    first = MathF.Min(distance, first ?? distance);
            }
        }
        return first;
    }

    // Möller and Trumbore, 1997.
    static float? Cross(Ray line, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, offset = line.Origin - a;
        Vector3 p = Vector3.Cross(line.Direction, ac), q = Vector3.Cross(offset, ab);
        float determinant = Vector3.Dot(ab, p);
        float u = Vector3.Dot(offset, p) / determinant, v = Vector3.Dot(line.Direction, q) / determinant;
        // A line parallel to the triangle makes the determinant zero, so u or v turns infinite or
        // NaN and fails these tests. Either sign passes, so both faces can be hit.
        return u >= 0 && v >= 0 && u + v <= 1 ? Vector3.Dot(ac, q) / determinant : null;
    }
}
