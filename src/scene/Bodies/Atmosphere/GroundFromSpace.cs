/// <summary>The air seen against the ground. Its object is scaled to the ground.</summary>
public sealed class GroundFromSpace : Scattering
{
    // Set every frame, so the names are looked up once.
    static readonly ShaderProperty
        CameraHeight2 = "_CameraHeight2", OuterRadius = "_OuterRadius", OuterRadius2 = "_OuterRadius2",
        InnerRadius = "_InnerRadius", InvWaveLengthESun = "_InvWaveLengthESun",
        InvWaveLength4PI = "_InvWaveLength4PI", Scale = "_Scale", ScaleDepth = "_ScaleDepth",
        ScaleOverScaleDepth = "_ScaleOverScaleDepth";

    /// <summary>
    /// Here radius is the ground, so the top of the air is found by multiplying by heightCoef:
    /// radius 100 and 1.03 give 103, and scale is 1/3.
    /// </summary>
    protected override void Describe(Material material, float radius, float cameraHeight2)
    {
        float outerRadius = heightCoef * radius;
        float scale = 1 / (outerRadius - radius);

        material.SetFloat(CameraHeight2, cameraHeight2);
        material.SetFloat(OuterRadius, outerRadius);
        material.SetFloat(OuterRadius2, outerRadius * outerRadius);
        material.SetFloat(InnerRadius, radius);
        // Rayleigh scattering varies with wavelength and Mie does not, so the Mie term is added
        // equally to each channel. With the default values red gets 5.602 * 0.0375 + 0.0225, about
        // 0.233, and blue about 0.759.
        material.SetVector(InvWaveLengthESun, Vector4.One * KmESun + InverseWaveLength * KrESun);
        material.SetVector(InvWaveLength4PI, Vector4.One * Km4PI + InverseWaveLength * Kr4PI);
        material.SetFloat(Scale, scale);
        material.SetFloat(ScaleDepth, scaleDepth);
        material.SetFloat(ScaleOverScaleDepth, scale / scaleDepth);
    }
}
