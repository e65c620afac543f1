using Tamu.MathLib;

namespace Tamu.Interface;

public partial class Spinner
{
    /// <summary>How many bands of motion blur the texture holds beside the sharp one.</summary>
    public int uv_blur_levels;

    /// <summary>The texture pixels after which the strip repeats.</summary>
    public float repeat_pos = 80;

    /// <summary>The rectangle of the second layer, which does not turn.</summary>
    public float back_uv_left, back_uv_top, back_uv_width = 48, back_uv_height = 640;

    /// <summary>The margins of the drum inside the control, in points.</summary>
    public Vector2 insetMin, insetMax;

    Vector2 textureSize;

    /// <summary>Each direction has a band for a brisk turn and one for a fast one.</summary>
    int BlurBand => Math.Min(uv_blur_levels, sliderSpeed switch
    {
        < -400 => 4,
        < -100 => 3,
        < 100 => 0,
        < 400 => 1,
        _ => 2,
    });

    /// <summary>The corners of a rectangle given from a texture's top left, row by row from the bottom left.</summary>
    public static void FillUV(
        Span<Vector2> uvs, float left, float top, float width, float height, float textureWidth, float textureHeight)
    {
        var min = new Vector2(left / textureWidth, 1 - (top + height) / textureHeight);
        var max = new Vector2((left + width) / textureWidth, 1 - top / textureHeight);
        (uvs[0], uvs[1], uvs[2], uvs[3]) = (min, new Vector2(max.x, min.y), new Vector2(min.x, max.y), max);
    }

    public override void UpdateMesh()
    {
        if (Mesh is null || meshRenderer?.SharedMaterial is not { } drawnWith)
            return;
        Vector2 texture = ScaledUVSize();
        if (drawnWith.MainTexture is null || texture.x == 0 || texture.y == 0)
        {
            Log.Info($"spinner:{Name} {(drawnWith.MainTexture is null ? "no _MainTex_ texture" : "zero size texture")}");
            return;
        }

        textureSize = texture;
        Vector2 min = insetMin * PixelScale - size / 2;
        Vector2 max = size / 2 - insetMax * PixelScale;
        Mesh.Vertices = [min, new(max.x, min.y, 0), new(min.x, max.y, 0), max];
        Mesh.Triangles = [0, 1, 2, 3, 2, 1];
        SetUV();
    }

    /// <summary>Shows the present value and speed.</summary>
    public void SetUV()
    {
        if (Mesh is not { VertexCount: > 0 })
            return;
        var corner = new Vector2(uv_left, uv_top);
        var extent = new Vector2(uv_width, uv_height);
        corner[Axis] += (float)MathEx.Remainder(sliderPos, repeat_pos);
        corner[1 - Axis] -= BlurBand * extent[1 - Axis];

        Vector2 whole = textureSize / uvScale;
        Span<Vector2> uvs = stackalloc Vector2[4];
        FillUV(uvs, corner.x, corner.y, extent.x, extent.y, whole.x, whole.y);
        Mesh.Uv = uvs;
        FillUV(uvs, back_uv_left, back_uv_top, back_uv_width, back_uv_height, whole.x, whole.y);
        Mesh.Uv2 = uvs;
    }
}
