/// <summary>The glow of a body's air beyond its limb.</summary>
sealed class PlanetHalo
{
    // Above a screen size of one over this, the glow keeps its width in pixels.
    const float ThicknessRatio = 6;

    static readonly ShaderProperty Strength = "_Strength";

    public PlanetHalo(Transform disc, Color color, float strength)
    {
        Part = new BodyPart(disc);
        Part.Material.SetFloat(Strength, strength);
        Tint(color);
    }

    public BodyPart Part { get; }

    /// <summary>Narrows a halo's material, by a factor, about the limb.</summary>
    public static void Narrow(Material material, float factor)
    {
        material.MainTextureScale = new Vector2(1, factor);
        material.MainTextureOffset = new Vector2(1, 0.5f - 0.5f * factor);
    }

    public void Tint(Color color) => Part.Material.Color = color;

    /// <param name="screenRadius">The body's radius on screen, in pixels.</param>
    public void Update(float screenSize, float screenRadius, Vector3 sunPosition)
    {
        Narrow(Part.Material, Math.Max(ThicknessRatio * screenSize, 1));
        SurfaceProperties.SetSunlight(Part.Material, Part.Transform, sunPosition, 1, screenRadius);
        Part.UpdateRightEye();
    }
}
