using Tamu.Interface;
using Tamu.MathLib;

public sealed partial class OriginalSpinner
{
    /// <summary>How many blurred columns the texture holds to the left of the sharp one.</summary>
    public int uv_blur_levels;

    /// <summary>The rectangle of the second layer, which does not turn.</summary>
    public float back_uv_left, back_uv_top, back_uv_width = 48, back_uv_height = 640;

    /// <summary>The margins of the strip inside the control, in points.</summary>
    public Vector2 insetMin, insetMax;

    Vector2 textureSize;

    /// <summary>Where the strip stood when it last moved on screen, and the whole pixel that it showed then.</summary>
    float shownFrom, shown;

    /// <summary>Counted from the sharp column. Each direction has one for a brisk run and one for a fast one.</summary>
    int BlurColumn => uv_blur_levels == 0 ? 0 : sliderSpeed switch
    {
        < -400 => -4,
        < -100 => -3,
        < 100 => 0,
        < 400 => -1,
        _ => -2,
    };

    /// <inheritdoc cref="Spinner.FillUV"/>
    public static void FillUV(
        Span<Vector2> uvs, float uv_left, float uv_top, float uv_width, float uv_height, float ww, float hh) =>
        Spinner.FillUV(uvs, uv_left, uv_top, uv_width, uv_height, ww, hh);

    // The strip is as long as it is drawn, so that its ribs follow the pointer in a window of any height.
    public override void OnLayout()
    {
        uv_height = size.y / PixelScale - insetMin.y - insetMax.y;
        base.OnLayout();
    }

    public override void UpdateMesh() => GenerateMesh();

    public void GenerateMesh()
    {
        if (Mesh is null || RealTex is not { } strip)
        {
            Log.Info($"spinner:{Name} no _MainTex_ texture");
            return;
        }

        strip.Wrap = TextureWrap.Repeat;
        textureSize = ScaledUVSize() / uvScale;
        if (textureSize.x == 0 || textureSize.y == 0)
        {
            Log.Info($"spinner:{Name} zero size texture");
            return;
        }

        Vector2 min = insetMin * PixelScale - size / 2;
        Vector2 max = size / 2 - insetMax * PixelScale;
        Mesh.Vertices = [min, new(max.x, min.y, 0), new(min.x, max.y, 0), max];
        Mesh.Triangles = [0, 1, 2, 3, 2, 1];

        Span<Vector2> uvs = stackalloc Vector2[4];
        FillUV(uvs, 0, uv_top, uv_width, uv_height, textureSize.x, textureSize.y);
        Mesh.Uv = uvs;
        FillUV(uvs, back_uv_left, back_uv_top, back_uv_width, back_uv_height, textureSize.x, textureSize.y);
        Mesh.Uv2 = uvs;
    }

    protected override void LateUpdate()
    {
        if (textureSize.x == 0 || textureSize.y == 0)
            return;
        float turned = (float)MathEx.Remainder((double)ShownPos(), repeat_height);
        ActualMaterial()?.MainTextureOffset =
            new Vector2((uv_left + BlurColumn * uv_width) / textureSize.x, (uv_top - turned) / textureSize.y);
    }

    /// <summary>Where the strip is drawn: on the whole pixel nearest to it, for a creep once it has crept a pixel.</summary>
    /// <remarks>
    /// Rounded afresh each frame, a creep would cross the rounding's midpoint by the little it creeps in the frames that look
    /// for a motion just after a rest, and then show one pixel's step as two pictures.
    /// </remarks>
    float ShownPos()
    {
        double half = repeat_height / 2;
        double crept = MathEx.Remainder((double)sliderPos - shownFrom + half, repeat_height) - half;
        if (!IsCreeping || Math.Abs(crept) * PixelScale >= 1)
            (shownFrom, shown) = (sliderPos, WholePixel(sliderPos));
        return shown;
    }
}
