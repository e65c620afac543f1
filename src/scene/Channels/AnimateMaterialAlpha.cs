/// <summary>Drives the alpha of its renderer's own material.</summary>
public sealed class AnimateMaterialAlpha : AnimateByCurve
{
    protected override void Apply(float value)
    {
        if (GetComponent<MeshRenderer>()?.Material is { } material)
            material.Color = material.Color.WithAlpha(Scalar.Clamp01(value));
    }
}
