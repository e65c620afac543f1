/// <summary>A tinted quad, centred on its object, that shows a rectangle of its material's texture.</summary>
public sealed class SimpleSprite : Component
{
    public Material? material;

    /// <summary>In texture pixels from the top left.</summary>
    public int uv_left, uv_top, uv_width, uv_height;

    /// <summary>In local units.</summary>
    public float xy_width;

    public Color color = Color.White;

    MeshRenderer Renderer => field ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    /// <param name="withHeight">The height follows the rectangle's shape; otherwise it is one unit a pixel.</param>
    public void UpdateMesh(bool withHeight)
    {
        if (uv_width <= 0 || uv_height <= 0 || material?.MainTexture is not { } texture)
            return;

        var size = new Vector2(texture.Width, texture.Height);
        var area = new Rect(new Vector2(uv_left, size.y - uv_top - uv_height) / size, new Vector2(uv_width, uv_height) / size);
        float height = withHeight ? xy_width * uv_height / uv_width : uv_height;
        Billboard.WriteQuad(Renderer.Mesh ??= new Mesh(), xy_width, height, area);
    }

    public void UpdateColors() => Renderer.Mesh?.Colors = [color, color, color, color];

    protected override void OnCreate()
    {
        Renderer.SharedMaterial = material;
        UpdateMesh(true);
        UpdateColors();
    }
}
