/// <summary>What the bodies tell their shaders.</summary>
static class SurfaceProperties
{
    public static readonly ShaderProperty BackColor = "_BackColor", CloudsColor = "_CloudsCol", CloudsTex = "_CloudsTex";
    public static readonly ShaderProperty LightPos = "_LightPos", SunDirection = "_SunDirection";
    public static readonly ShaderProperty RingsTex = "_SecondTex", RingsEdges = "_RingsEdges";

    /// <summary>1 where the surface shader may smooth a globe's outline.</summary>
    public static readonly ShaderProperty Round = "_Round";

    /// <summary>Gives the direction of the Sun in the surface's own axes, in whichever form the shader reads.</summary>
    /// <remarks>The direction turns with the body, whose own turn on screen calls for new frames.</remarks>
    public static void SetSunlight(Material material, Transform surface, Vector3 sunPosition, float packedAlpha)
    {
        if (material.HasProperty(LightPos))
            material.SetFollowingVector(LightPos, (Vector4)DirectionFrom(surface, sunPosition) with { w = 1 });

        if (material.HasProperty(SunDirection))
        {
            Vector3 sun = surface.InverseTransformPoint(sunPosition).Normalized / 2;
            var packed = new Color(0.5f - sun.x, 0.5f - sun.y, 0.5f + sun.z, packedAlpha);
            if (material.GetColor(SunDirection).a == packedAlpha)
                material.SetFollowingVector(SunDirection, packed);
            else
                material.SetColor(SunDirection, packed);
        }
    }

    /// <summary>The unit vector to a point, in the part's own axes; zero at the part's centre.</summary>
    public static Vector3 DirectionFrom(Transform part, Vector3 point) =>
        part.InverseTransformDirection((point - part.Position).Normalized);
}
