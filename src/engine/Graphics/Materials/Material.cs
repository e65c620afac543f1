namespace Tamu.Engine;

/// <summary>A shader with the values it draws with. Values outlast a change of shader.</summary>
/// <remarks>A uniform takes the material's value, else the global one, else the default in the shader's file.</remarks>
public sealed class Material : ShaderValues
{
    int? renderQueue;

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <exception cref="ArgumentException">No shader has that name.</exception>
    public Material(string shaderName) : this(Shader.Require(shaderName)) { }

    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        renderQueue = source.renderQueue;
        ColorMask = source.ColorMask;
        CopyPropertiesFrom(source);
    }

    public Shader Shader
    {
        get;
        set
        {
            if (field != value)
                MarkChanged();
            field = value;
        }
    }

    /// <summary>Lower queues draw first; the shader's queue until set. See <see cref="RenderQueues"/>.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? Shader.RenderQueue;
        set
        {
            if (renderQueue != value)
                MarkChanged();
            renderQueue = value;
        }
    }

    /// <summary>Narrows the channels that the shader writes.</summary>
    public ColorMask ColorMask
    {
        get;
        set
        {
            if (field != value)
                MarkChanged();
            field = value;
        }
    } = ColorMask.All;

    public Color Color { get => GetColor(ShaderProperty.Color); set => SetColor(ShaderProperty.Color, value); }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(ShaderProperty.MainTexture);
        set => SetTextureScale(ShaderProperty.MainTexture, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(ShaderProperty.MainTexture);
        set => SetTextureOffset(ShaderProperty.MainTexture, value);
    }

    /// <summary>The renderer whose private copy this is, if any.</summary>
    internal MeshRenderer? Owner { get; init; }

    /// <summary>True when the shader declares a uniform of that name.</summary>
    public bool HasProperty(ShaderProperty name) => Shader.Defaults.ContainsKey(name);

    public Vector2 GetTextureScale(ShaderProperty texture) => (Vector3)ScaleOffsetOf(texture);
    public Vector2 GetTextureOffset(ShaderProperty texture) => new(ScaleOffsetOf(texture).z, ScaleOffsetOf(texture).w);

    public void SetTextureScale(ShaderProperty texture, Vector2 scale) =>
        SetVector(texture.ScaleOffset, ScaleOffsetOf(texture) with { x = scale.x, y = scale.y });

    public void SetTextureOffset(ShaderProperty texture, Vector2 offset) =>
        SetVector(texture.ScaleOffset, ScaleOffsetOf(texture) with { z = offset.x, w = offset.y });

    /// <summary>See <see cref="ShaderValues.SetFollowingVector"/>.</summary>
    public void SetFollowingTextureOffset(ShaderProperty texture, Vector2 offset) =>
        SetFollowingVector(texture.ScaleOffset, ScaleOffsetOf(texture) with { z = offset.x, w = offset.y });

    /// <summary>Makes this the material of the <see cref="Immediate"/> drawing that follows.</summary>
    public void SetPass(int pass) => Immediate.Use(this, pass);

    protected override Vector4 DefaultOf(ShaderProperty name) => Shader.Defaults.GetValueOrDefault(name).Numbers;

    protected override ShaderValue Unset(ShaderProperty name) =>
        Engine.Shader.Globals.TryGet(name, out var global) ? global : new(DefaultOf(name));

    Vector4 ScaleOffsetOf(ShaderProperty texture) =>
        TryGet(texture.ScaleOffset, out var value) ? value.Numbers : ShaderFile.WholeTexture;
}
