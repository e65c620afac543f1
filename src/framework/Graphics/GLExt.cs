/// <summary>Textured quads, drawn at once or built as meshes.</summary>
public static class GLExt
{
    const float QuadDepth = 0.1f;

    public static void DrawQuad(Rect dstRect) => Immediate.DrawQuad(dstRect);

    public static void DrawQuad(Rect srcRect, Rect dstRect) => Immediate.DrawQuad(dstRect, srcRect);

    public static void DrawQuad(Rect srcRect1, Rect srcRect2, Rect dstRect) => Immediate.DrawQuad(dstRect, srcRect1, srcRect2);

    public static Mesh CreateQuadMesh(Rect dstRect) => new()
    {
        Vertices =
        [
            new(dstRect.XMin, dstRect.YMin, QuadDepth), new(dstRect.XMin, dstRect.YMax, QuadDepth),
            new(dstRect.XMax, dstRect.YMin, QuadDepth), new(dstRect.XMax, dstRect.YMax, QuadDepth),
        ],
        Uv = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
        Triangles = [0, 1, 2, 2, 1, 3],
    };

    public static Mesh CreateIdentityQuadMesh() => CreateQuadMesh(Rect.Unit);

    /// <summary>From an object's own space to the clip space of the device in use.</summary>
    public static Matrix4x4 MVP(Camera cam, Transform tr)
    {
        var projection = cam.ProjectionMatrix;
        if (Graphics.Info.Version.Contains("Direct3D"))
        {
            // There y points down and depth runs from 0 to 1.
            projection.SetRow(1, projection.GetRow(1) * -1);
            projection.SetRow(2, (projection.GetRow(2) + projection.GetRow(3)) * 0.5f);
        }

        return projection * cam.WorldToCameraMatrix * tr.LocalToWorld;
    }
}
