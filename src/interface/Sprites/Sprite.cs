/*
 * Builds the quad about the control's centre when the base class asks for a rebuild, and leaves
 * the mesh as it was while the texture size is zero.
 */
namespace Tamu.Interface;

/// <summary>A single quad that fills the control.</summary>
public class Sprite : SpriteBase
{
    public override void UpdateMesh()
    {
        Vector2 texture = ScaledUVSize();
        if (texture.x == 0 || texture.y == 0 || Mesh is null)
            return;
        Vector2 half = size / 2;
        // Texture rows count down but v counts up, so the lower edge, uv_top + uv_height, gives
        // the minimum: the full height runs from v 0 to 1.
        Vector2 min = ToUv(uv_left, uv_top + uv_height, texture);
        Vector2 max = ToUv(uv_left + uv_width, uv_top, texture);
        Mesh.Vertices = [new(-half.x, -half.y, 0), new(-half.x, half.y, 0), new(half.x, -half.y, 0), new(half.x, half.y, 0)];
        Mesh.Uv = [min, new(min.x, max.y), new(max.x, min.y), max];
        Mesh.Triangles = [0, 1, 2, 2, 1, 3];
    }
}
