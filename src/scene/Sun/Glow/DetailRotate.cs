/// <summary>Slides the two detail layers of a star's surface past each other, which makes it seethe.</summary>
public sealed class DetailRotate : Component
{
    static readonly ShaderProperty Layer1 = "_DetailTex1", Layer2 = "_DetailTex2";

    Material? detailMaterial;

    /// <summary>Seconds a turn; the sign gives the direction.</summary>
    public float speed1 = 180, speed2 = -180;

    /// <summary>At least two; the Sun's when none are given.</summary>
    public Texture[]? _detailTextures;

    protected override void Start() => _detailTextures ??= lib.Utils.LoadTextures("PlanetTextures/Detail/sun");

    protected override void Update()
    {
        if (DetailMaterial() is not { } material)
            return;

        if (material != detailMaterial && _detailTextures is [var first, var second, ..])
        {
            detailMaterial = material;
            material.SetTexture(Layer1, material.GetTexture(Layer1) ?? first);
            material.SetTexture(Layer2, material.GetTexture(Layer2) ?? second);
        }

        material.SetTextureOffset(Layer1, new Vector2((float)(Time.Elapsed / speed1 % 1), 0));
        material.SetTextureOffset(Layer2, new Vector2((float)(Time.Elapsed / speed2 % 1) + 0.5f, 0));
    }

    /// <summary>The second material, where the surface has a base under its detail; else the only one.</summary>
    Material? DetailMaterial() => GetComponent<MeshRenderer>()?.SharedMaterials switch
    {
        [_, { } detail, ..] => detail,
        [{ } only, ..] => only,
        _ => null,
    };
}
