/// <summary>The air seen against space, beyond the limb. Its object is scaled to the top of the atmosphere.</summary>
public sealed class AtmosphereFromSpace : Scattering
{
    // Set every frame, so the names are looked up once.
    static readonly ShaderProperty
        CInvWaveLength = "_cInvWaveLength", FCameraHeight2 = "_fCameraHeight2", FOuterRadius = "_fOuterRadius",
        FOuterRadius2 = "_fOuterRadius2", FInnerRadius = "_fInnerRadius", FKrESun = "_fKrESun", FKmESun = "_fKmESun",
        FKr4PI = "_fKr4PI", FKm4PI = "_fKm4PI", FScale = "_fScale", FScaleDepth = "_fScaleDepth",
        FScaleOverScaleDepth = "_fScaleOverScaleDepth", XX = "_XX";

    /// <summary>
    /// Here radius is the top of the air, so the ground is found by dividing by heightCoef, which
    /// must not be 1. With radius 1.03 and heightCoef 1.03 the ground is at 1 and scale is 1 /
    /// 0.03, about 33.3.
    /// </summary>
    protected override void Describe(Material material, float radius, float cameraHeight2)
    {
        // The base class converts the light's direction into this object's axes after this call,
        // so the turn must be cleared first.
        Transform.Rotation = Quaternion.Identity;
        float innerRadius = radius / heightCoef;
        float scale = 1 / (radius - innerRadius);
        float g2 = g * g;

        material.SetVector(CInvWaveLength, InverseWaveLength);
        material.SetFloat(FCameraHeight2, cameraHeight2);
        material.SetFloat(FOuterRadius, radius);
        material.SetFloat(FOuterRadius2, radius * radius);
        material.SetFloat(FInnerRadius, innerRadius);
        material.SetFloat(FKrESun, KrESun);
        material.SetFloat(FKmESun, KmESun);
        material.SetFloat(FKr4PI, Kr4PI);
        material.SetFloat(FKm4PI, Km4PI);
        material.SetFloat(FScale, scale);
        material.SetFloat(FScaleDepth, scaleDepth);
        material.SetFloat(FScaleOverScaleDepth, scale / scaleDepth);
        // The parts of the Mie phase function that don't depend on the angle; g = -0.95 gives
        // about 0.0504, 1.9025 and -1.9.
        material.SetVector(XX, new Vector4(1.5f * (1 - g2) / (2 + g2), 1 + g2, 2 * g, 0));
    }
}
