namespace Tamu.Interface;

/// <summary>A nine-slice picture seen through a nine-slice mask, "_MaskTex", whose frame may have other widths.</summary>
public class MaskedSprite : Sprite9
{
    const int Lines = 6;

    static readonly ShaderProperty MaskTexture = "_MaskTex";

    static readonly int[] maskedTriangles =
    [
        .. Enumerable.Range(0, Lines * (Lines - 1))
            .Where(a => a % Lines < Lines - 1)
            .SelectMany(a => new[] { a, a + 1, a + Lines + 1, a, a + Lines + 1, a + Lines }),
    ];

    public float mask_uv_left, mask_uv_top, mask_uv_width, mask_uv_height;
    public Vector2 mask_uv_size;
    public float MaskBorderLeft, MaskBorderRight, MaskBorderTop, MaskBorderBottom;

    public Vector2 ScaledUVMaskSize() => ScaledSize(mask_uv_size, meshRenderer?.SharedMaterial?.GetTexture(MaskTexture));

    public override void UpdateMesh()
    {
        if (Mesh is null || meshRenderer?.SharedMaterial is not { } drawnWith)
            return;
        if (drawnWith.HasProperty(MaskTexture))
            UpdateMasked(Mesh);
        else
            base.UpdateMesh();
    }

    void UpdateMasked(Mesh mesh)
    {
        Vector2 texture = ScaledUVSize();
        Vector2 mask = ScaledUVMaskSize();
        if (texture.x * texture.y == 0 || mask.x * mask.y == 0)
            return;

        // Both axes are measured as textures are: x from the left, y from the top.
        Vector2 points = get_size(in_points: true);
        var imageX = new Slices(BorderLeft, BorderRight, uv_width, points.x);
        var imageY = new Slices(BorderTop, BorderBottom, uv_height, points.y);
        var maskX = new Slices(MaskBorderLeft, MaskBorderRight, mask_uv_width, points.x);
        var maskY = new Slices(MaskBorderTop, MaskBorderBottom, mask_uv_height, points.y);

        Span<Vector3> vertices = stackalloc Vector3[Lines * Lines];
        Span<Vector2> uv = stackalloc Vector2[Lines * Lines];
        Span<Vector2> uv2 = stackalloc Vector2[Lines * Lines];
        for (int i = 0; i < vertices.Length; i++)
        {
            float x = imageX.Cut(i / Lines, maskX);
            float y = imageY.Cut(Lines - 1 - i % Lines, maskY);
            vertices[i] = new Vector2(x - points.x / 2, points.y / 2 - y) * PixelScale;
            uv[i] = ToUv(uv_left + imageX.ToTexture(x), uv_top + imageY.ToTexture(y), texture);
            uv2[i] = ToUv(mask_uv_left + maskX.ToTexture(x), mask_uv_top + maskY.ToTexture(y), mask);
        }
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Uv2 = uv2;
        mesh.Triangles = maskedTriangles;
    }

    /// <summary>One axis of a nine-slice: its two borders, its length in the texture and its length on screen.</summary>
    readonly record struct Slices(float Start, float End, float Texels, float Points)
    {
        /// <summary>One of the six lines at which this or the other nine-slice changes from frame to middle.</summary>
        public float Cut(int line, Slices other) => line switch
        {
            0 => 0,
            1 => MathF.Min(Start, other.Start),
            2 => MathF.Max(Start, other.Start),
            3 => Points - MathF.Max(End, other.End),
            4 => Points - MathF.Min(End, other.End),
            _ => Points,
        };

        public float ToTexture(float place) =>
            place <= Start ? place
            : place >= Points - End ? Texels - (Points - place)
            : Start + (place - Start) * (Texels - Start - End) / (Points - Start - End);
    }
}
