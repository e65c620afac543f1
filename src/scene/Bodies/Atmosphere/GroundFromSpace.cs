/// <summary>The air seen against the ground. Its object is scaled to the ground.</summary>
public sealed class GroundFromSpace : Scattering
{
    protected override void Describe(Material material, float radius, float cameraHeight2)
    {
        float outerRadius = heightCoef * radius;
        float scale = 1 / (outerRadius - radius);

        material.SetFloat("_CameraHeight2", cameraHeight2);
        material.SetFloat("_OuterRadius", outerRadius);
        material.SetFloat("_OuterRadius2", outerRadius * outerRadius);
        material.SetFloat("_InnerRadius", radius);
        material.SetVector("_InvWaveLengthESun", Vector4.One * KmESun + InverseWaveLength * KrESun);
        material.SetVector("_InvWaveLength4PI", Vector4.One * Km4PI + InverseWaveLength * Kr4PI);
        material.SetFloat("_Scale", scale);
        material.SetFloat("_ScaleDepth", scaleDepth);
        material.SetFloat("_ScaleOverScaleDepth", scale / scaleDepth);
    }
}
