/// <summary>A quad that shows a vertically scrolling strip, with a background in its second coordinates.</summary>
/// <remarks>Rectangles are in texture pixels from the top left. The object's renderer brings the material.</remarks>
public class SliderSprite : Component
{
    readonly Mesh mesh = new();
    Material? material;

    public int uv_left, uv_top, uv_width, uv_height;
    public int back_uv_left, back_uv_top, back_uv_width = 48, back_uv_height = 640;

    /// <summary>In local units.</summary>
    public float xy_width, back_xy_width = 48;

    /// <summary>The strip's period in texture pixels.</summary>
    public int repeat_height = 82;

    /// <summary>How far the strip has scrolled, in texture pixels.</summary>
    public double sliderPos;

    float TextureWidth => material?.MainTexture?.Width ?? 1;

    float TextureHeight => material?.MainTexture?.Height ?? 1;

    float Phase => (float)(sliderPos - Math.Floor(sliderPos / repeat_height) * repeat_height);

    /// <summary>Writes the corners bottom left, bottom right, top left, top right, for a texture of ww by hh pixels.</summary>
    public static void FillUV(Span<Vector2> uvs, float uv_left, float uv_top, float uv_width, float uv_height, float ww, float hh)
    {
        float left = uv_left / ww, right = (uv_left + uv_width) / ww;
        float bottom = (hh - uv_height - uv_top) / hh, top = (hh - uv_top) / hh;
        (uvs[0], uvs[1], uvs[2], uvs[3]) = (new(left, bottom), new(right, bottom), new(left, top), new(right, top));
    }

    /// <summary>A size in pixels, in texture coordinates.</summary>
    public Vector2 PixelSpaceToUVSpace(float x, float y) => new(x / TextureWidth, y / TextureHeight);

    /// <summary>A place in pixels from the top left, in texture coordinates.</summary>
    public Vector2 PixelCoordToUVCoord(float x, float y) => new(x / TextureWidth, 1 - y / TextureHeight);

    public virtual void GenerateMesh()
    {
        mesh.Clear();
        material?.MainTexture?.Wrap = TextureWrap.Repeat;
        if (uv_width <= 0 || uv_height <= 0)
            return;

        Span<Vector2> uvs = stackalloc Vector2[4];
        FillUV(uvs, 0, Phase + uv_top, uv_width, uv_height, TextureWidth, TextureHeight);
        mesh.Uv = uvs;
        FillUV(uvs, back_uv_left, back_uv_top, back_uv_width, back_uv_height, TextureWidth, TextureHeight);
        mesh.Uv2 = uvs;

        float x = xy_width / 2, y = x * uv_height / uv_width;
        mesh.Vertices = [new(-x, -y, 0), new(x, -y, 0), new(-x, y, 0), new(x, y, 0)];
        mesh.Triangles = [0, 1, 2, 3, 2, 1];
    }

    protected override void OnCreate()
    {
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        material = renderer.SharedMaterial;
        sliderPos = 0;
        GenerateMesh();
    }

    protected override void LateUpdate() => material?.MainTextureOffset = PixelSpaceToUVSpace(uv_left, uv_top - Phase);
}
