namespace Tamu.Interface;

/// <summary>A coloured mesh that shows a rectangle of a texture, in the density variant that suits the pixel scale.</summary>
/// <remarks>The mesh is rebuilt only when the size or the texture changes, and recoloured only when the colour does.</remarks>
public abstract partial class SpriteBase : Colored
{
    public delegate Color GetFinalColor();

    /// <summary>The rectangle shown, in pixels of the scale-1 texture from its top-left corner.</summary>
    public float uv_left, uv_top, uv_width, uv_height;

    /// <summary>The size of the whole scale-1 texture; zero takes that of the loaded one.</summary>
    public Vector2 uv_size;

    public Material? material;
    public Texture? optionalTexture;

    /// <summary>A packaged texture to load, named without its density suffix.</summary>
    public string? textureName, textureFolder;

    /// <summary>The density of the variant in use.</summary>
    public float uvScale = 1;

    /// <summary>False once the sprite draws with its own copy of the material.</summary>
    public bool sharedMaterialAvailable = true;

    /// <summary>Answers the colour to draw, in place of <see cref="ColorWithFinalAlpha"/>.</summary>
    public GetFinalColor? GetSpriteFinalColorDelegate;

    Vector2 prevWorldSize, prevBaseSize;
    bool textureDirty, materialDirty;
    bool hiddenAsTransparent;

    /// <summary>The pixel scale for which the named texture was picked; 0 for a texture that was given.</summary>
    [Cloned]
    float variantScale;

    /// <summary>Null until a material or a texture is applied.</summary>
    public MeshRenderer? meshRenderer { get; private set; }

    /// <summary>The sprite's own mesh; null until a material or a texture is applied.</summary>
    public Mesh? Mesh { get; private set; }

    public Color ColorWithFinalAlpha => color.WithAlpha(color.a * finalAlpha);

    public Texture? OptionalTexture
    {
        get
        {
            float density = 1;
            return optionalTexture ?? AppropriateResource<Texture>(textureName, textureFolder, PixelScale, ref density);
        }
    }

    public Texture? RealTex => OptionalTexture ?? meshRenderer?.SharedMaterial?.MainTexture;

    Color WantedColor => GetSpriteFinalColorDelegate?.Invoke() ?? ColorWithFinalAlpha;

    /// <summary>A scale that is inherited is not known before the next layout, and with it the variant to pick.</summary>
    bool KnowsScale => relativeScale != RelativeScale.as_parent;

    /// <summary>Answers whether the material was applied now; otherwise the next layout applies it.</summary>
    public bool SetMaterial(Material? material, bool? sync = null)
    {
        SetMaterialAsync(material);
        return (sync ?? KnowsScale) && SetMaterialSync(material);
    }

    /// <summary>Answers whether the texture was applied now; otherwise the next layout applies it.</summary>
    public bool SetTexture(Texture? texture, bool? sync = null)
    {
        sharedMaterialAvailable = false;
        SetTextureAsync(texture);
        return (sync ?? KnowsScale) && SetTextureSync(texture);
    }

    /// <inheritdoc cref="SetTexture(Texture?, bool?)"/>
    public bool SetTexture(string folder, string name)
    {
        sharedMaterialAvailable = false;
        SetTextureAsync(folder, name);
        return KnowsScale && SetTextureSync(folder, name);
    }

    public void SetMaterialAsync(Material? material)
    {
        this.material = material;
        textureDirty = materialDirty = true;
    }

    public void SetTextureAsync(Texture? texture)
    {
        if (variantScale != 0)
            (variantScale, uvScale) = (0, 1);
        optionalTexture = texture;
        textureDirty = true;
    }

    public void SetTextureAsync(string folder, string name)
    {
        (textureFolder, textureName) = (folder, name);
        optionalTexture = null;
        textureDirty = true;
    }

    public bool SetMaterialSync(Material? material)
    {
        MeshRenderer renderer = EnsureMesh();
        if (AppropriateInterfaceMaterial(material, PixelScale, ref uvScale) is not { } variant)
            return false;
        renderer.SharedMaterial = variant;
        textureDirty = optionalTexture is not null;
        materialDirty = false;
        Rebuild();
        return true;
    }

    public bool SetTextureSync(Texture? texture)
    {
        sharedMaterialAvailable = false;
        MeshRenderer renderer = EnsureMesh();
        renderer.SharedMaterial ??= AppropriateInterfaceMaterial(material, PixelScale, ref uvScale);
        if (renderer.SharedMaterial is null || texture is null)
            return false;
        renderer.Material.MainTexture =
            variantScale != 0 ? texture : AppropriateInterfaceTexture(texture, PixelScale, ref uvScale);
        textureDirty = false;
        Rebuild();
        return true;
    }

    public bool SetTextureSync(string folder, string name)
    {
        SetTextureAsync(folder, name);
        PickNamedTexture();
        return SetTextureSync(optionalTexture);
    }

    public void CopyUV(SpriteBase? sprite)
    {
        if (sprite is null)
            return;
        (uv_left, uv_top, uv_width, uv_height) = (sprite.uv_left, sprite.uv_top, sprite.uv_width, sprite.uv_height);
        uv_size = sprite.uv_size;
        UpdateMesh();
    }

    public Material? ActualMaterial() =>
        sharedMaterialAvailable || meshRenderer?.SharedMaterial is null ? meshRenderer?.SharedMaterial : meshRenderer.Material;

    public override void OnLayout()
    {
        if (optionalTexture is null || (variantScale != 0 && variantScale != PixelScale))
            PickNamedTexture();
        if (materialDirty)
            SetMaterialSync(material);
        if (textureDirty)
            SetTextureSync(optionalTexture);

        if (!Vector2.Approximately(size, prevWorldSize) || !Vector2.Approximately(ScaledUVSize(), prevBaseSize))
            Rebuild();
        else if (!Color.Approximately(WantedColor, finalColor))
            UpdateColors();
    }

    public virtual void UpdateColors()
    {
        finalColor = WantedColor;
        if (Mesh is null || meshRenderer is null)
            return;
        Span<Color32> colors = stackalloc Color32[Mesh.VertexCount];
        colors.Fill(finalColor);
        Mesh.Colors = colors;

        // What cannot be seen is not drawn: a software renderer pays for transparent pixels too.
        if (hiddenAsTransparent != (finalColor.a == 0))
            meshRenderer.Enabled = !(hiddenAsTransparent = finalColor.a == 0);
    }

    /// <summary>The size in pixels that the texture rectangle, times <see cref="uvScale"/>, is measured against.</summary>
    public virtual Vector2 ScaledUVSize() => ScaledSize(uv_size, meshRenderer?.SharedMaterial?.MainTexture);

    public abstract void UpdateMesh();

    protected override void OnCreate()
    {
        if (material is not null)
            SetMaterial(material);
        textureDirty |= optionalTexture is not null;
        if (optionalTexture is not null && KnowsScale)
            SetTextureSync(optionalTexture);
    }

    protected override void OnDestroy() => Mesh?.DestroyNow();

    protected Vector2 ScaledSize(Vector2 declared, Texture? texture) =>
        declared == Vector2.Zero && texture is not null ? new Vector2(texture.Width, texture.Height) : declared * uvScale;

    /// <summary>The texture coordinates of a point given in scale-1 pixels from the texture's top-left corner.</summary>
    protected Vector2 ToUv(float x, float y, Vector2 scaledSize) =>
        new(uvScale * x / scaledSize.x, 1 - uvScale * y / scaledSize.y);

    void PickNamedTexture()
    {
        if (string.IsNullOrEmpty(textureName) || string.IsNullOrEmpty(textureFolder))
            return;
        variantScale = PixelScale;
        optionalTexture = AppropriateResource<Texture>(textureName, textureFolder, variantScale, ref uvScale);
        textureDirty = true;
    }

    void Rebuild()
    {
        (prevWorldSize, prevBaseSize) = (size, ScaledUVSize());
        UpdateMesh();
        UpdateColors();
    }

    // A clone's renderer comes with the mesh of its source, so the mesh is always made anew.
    MeshRenderer EnsureMesh()
    {
        if (meshRenderer is null)
        {
            meshRenderer = SceneObject.GetOrAddComponent<MeshRenderer>();
            meshRenderer.Mesh = Mesh = new Mesh();
            meshRenderer.Enabled = true;
        }
        return meshRenderer;
    }
}
