namespace Tamu.Interface;

/// <summary>A frame of nine slices: the corners keep their size in points and the middle stretches.</summary>
public class Sprite9 : SpriteBase
{
    const int Lines = 4;

    // Vertices are numbered column by column from the bottom left; the centre cell comes last.
    static readonly int[] triangles =
        [.. new[] { 0, 1, 2, 4, 6, 8, 9, 10, 5 }.SelectMany(a => new[] { a, a + 1, a + 4, a + 4, a + 1, a + 5 })];

    /// <summary>The widths of the frame: points on screen, and pixels of the scale-1 texture.</summary>
    public float BorderLeft, BorderRight, BorderTop, BorderBottom;

    public override void UpdateMesh()
    {
        Vector2 texture = ScaledUVSize();
        if (texture.x == 0 || texture.y == 0)
        {
            Log.Info($"sprite9:{Name} zero size texture");
            return;
        }
        if (Mesh is null)
            return;

        var (left, right) = InnerLines(size.x, BorderLeft, BorderRight);
        var (bottom, top) = InnerLines(size.y, BorderBottom, BorderTop);
        ReadOnlySpan<float> x = [-size.x / 2, left, right, size.x / 2];
        ReadOnlySpan<float> y = [-size.y / 2, bottom, top, size.y / 2];
        ReadOnlySpan<float> u = [0, BorderLeft, uv_width - BorderRight, uv_width];
        ReadOnlySpan<float> v = [uv_height, uv_height - BorderBottom, BorderTop, 0];

        Span<Vector3> vertices = stackalloc Vector3[Lines * Lines];
        Span<Vector2> uv = stackalloc Vector2[Lines * Lines];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(x[i / Lines], y[i % Lines], 0);
            uv[i] = ToUv(uv_left + u[i / Lines], uv_top + v[i % Lines], texture);
        }
        Mesh.Vertices = vertices;
        Mesh.Uv = uv;
        Mesh.Triangles = triangles;
    }

    /// <summary>Where the frame ends on one axis, in pixels from the centre. It shrinks where its sides would overlap.</summary>
    (float Min, float Max) InnerLines(float extent, float minBorder, float maxBorder)
    {
        float borders = minBorder + maxBorder;
        float scale = borders * PixelScale > extent && borders > 0 ? extent / borders : PixelScale;
        return (-extent / 2 + minBorder * scale, extent / 2 - maxBorder * scale);
    }
}
