namespace Tamu.Interface;

/// <summary>A sprite whose second UV set holds its left and right edge, so that a shader can shift it for each eye.</summary>
public class SpriteAnaglyph : Sprite
{
    public override void UpdateMesh()
    {
        if (ScaledUVSize() is { x: 0 } or { y: 0 })
            return;
        if (Mesh is null)
        {
            Log.Info($"sprite:{Name} meshFilter is null");
            return;
        }

        base.UpdateMesh();
        var edges = new Vector2(Mesh.Uv[0].x, Mesh.Uv[3].x);
        Mesh.Uv2 = [edges, edges, edges, edges];
    }
}
