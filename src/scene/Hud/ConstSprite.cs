/// <summary>A quad, centred on its object, that shows a rectangle of its material's texture.</summary>
public sealed class ConstSprite : Component
{
    /// <summary>In texture pixels from the top left; in whole textures for a material that has none.</summary>
    public int uv_left, uv_top, uv_width = 1, uv_height = 1;

    /// <summary>In local units. The height follows the rectangle's shape.</summary>
    public float xy_width = 1;

    public Material? material;

    /// <summary>Set it to have the mesh built again in the next frame.</summary>
    public bool IsDirty;

    public MeshRenderer Renderer => field ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    /// <summary>Does nothing while the material, or the texture that it asks for, is missing.</summary>
    public void UpdateMesh()
    {
        if (material is null)
            return;
        Renderer.SharedMaterial = material;
        if (!material.HasProperty(ShaderProperty.MainTexture))
            MakeMesh();
        else if (material.MainTexture is { } texture)
            Build(texture.Width, texture.Height);
    }

    /// <summary>Builds the quad with the rectangle read in whole textures.</summary>
    public void MakeMesh() => Build(1, 1);

    public void SetColors(Color color) => Renderer.Mesh?.Colors = [color, color, color, color];

    protected override void OnCreate() => Renderer.SharedMaterial = material ?? Renderer.SharedMaterial;

    protected override void Start() => UpdateMesh();

    protected override void Update()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        UpdateMesh();
    }

    void Build(float textureWidth, float textureHeight)
    {
        var area = new Rect(
            uv_left / textureWidth, 1 - (uv_top + uv_height) / textureHeight, uv_width / textureWidth, uv_height / textureHeight);
        Billboard.WriteQuad(Renderer.Mesh ??= new Mesh(), xy_width, xy_width * uv_height / uv_width, area);
    }
}
