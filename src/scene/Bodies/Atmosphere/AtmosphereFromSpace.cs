/// <summary>The air seen against space, beyond the limb. Its object is scaled to the top of the atmosphere.</summary>
public sealed class AtmosphereFromSpace : Scattering
{
    protected override void Describe(Material material, float radius, float cameraHeight2)
    {
        Transform.Rotation = Quaternion.Identity;
        float innerRadius = radius / heightCoef;
        float scale = 1 / (radius - innerRadius);
        float g2 = g * g;

        material.SetVector("_cInvWaveLength", InverseWaveLength);
        material.SetFloat("_fCameraHeight2", cameraHeight2);
        material.SetFloat("_fOuterRadius", radius);
        material.SetFloat("_fOuterRadius2", radius * radius);
        material.SetFloat("_fInnerRadius", innerRadius);
        material.SetFloat("_fKrESun", KrESun);
        material.SetFloat("_fKmESun", KmESun);
        material.SetFloat("_fKr4PI", Kr4PI);
        material.SetFloat("_fKm4PI", Km4PI);
        material.SetFloat("_fScale", scale);
        material.SetFloat("_fScaleDepth", scaleDepth);
        material.SetFloat("_fScaleOverScaleDepth", scale / scaleDepth);
        material.SetVector("_XX", new Vector4(1.5f * (1 - g2) / (2 + g2), 1 + g2, 2 * g, 0));
    }
}
