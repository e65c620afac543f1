namespace Tamu.Engine;

/// <summary>Tests meshes against the four side planes of a projection, in double precision.</summary>
static class Frustum
{
    /// <summary>False only when the mesh, within its bounds and its radius about their centre, is certainly out of sight.</summary>
    public static bool MaySee(in Matrix4x4 p, in Pose modelView, Mesh mesh) => MaySee(p, modelView, mesh.Bounds, mesh.Radius);

    /// <summary>False only when what lies within both the box and the sphere round its centre, in object space, is certainly out of sight.</summary>
    public static bool MaySee(in Matrix4x4 p, in Pose modelView, in Bounds box, float radius)
    {
        // Gribb and Hartmann: each plane is the last row of the projection plus or minus another row.
        Vector4 x = new(p.m00, p.m01, p.m02, p.m03), y = new(p.m10, p.m11, p.m12, p.m13), w = new(p.m30, p.m31, p.m32, p.m33);
        return Reaches(w + x, modelView, box, radius) && Reaches(w - x, modelView, box, radius)
            && Reaches(w + y, modelView, box, radius) && Reaches(w - y, modelView, box, radius);
    }

    static bool Reaches(Vector4 plane, in Pose m, in Bounds box, float radius)
    {
        double a = plane.x * m.M00 + plane.y * m.M10 + plane.z * m.M20;
        double b = plane.x * m.M01 + plane.y * m.M11 + plane.z * m.M21;
        double c = plane.x * m.M02 + plane.y * m.M12 + plane.z * m.M22;
        double d = plane.x * m.M03 + plane.y * m.M13 + plane.z * m.M23 + plane.w;
        Vector3 center = box.Center, extents = box.Extents;
        // A box's corner turned towards the plane reaches past the globe that it holds, and the sphere then reaches less.
        double reach = Math.Min(Math.Abs(a * extents.x) + Math.Abs(b * extents.y) + Math.Abs(c * extents.z),
            radius * Math.Sqrt(a * a + b * b + c * c));
        return a * center.x + b * center.y + c * center.z + d + reach >= 0;
    }
}
