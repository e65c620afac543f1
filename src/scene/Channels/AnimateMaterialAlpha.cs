/// <summary>Drives the alpha of its renderer's own material.</summary>
public sealed class AnimateMaterialAlpha : AnimateByCurve
{
    Material? Material => field ??= GetComponent<MeshRenderer>()?.Material;

    /// <summary>Writes only a change, so that an animation that holds still writes nothing.</summary>
    protected override void Apply(float value)
    {
        float alpha = Scalar.Clamp01(value);
        if (Material is { } material && material.Color.a != alpha)
            material.Color = material.Color.WithAlpha(alpha);
    }
}
