/// <summary>A planet's rings, whose texture is smoother the farther they are seen from.</summary>
sealed class PlanetRings(Transform disc, string planetName)
{
    const int Levels = 5;

    readonly Texture2D?[] textures = [.. Enumerable.Range(0, Levels).Select(level => Load($"{planetName}Rings{level}"))];

    public BodyPart Part { get; } = new(disc);

    /// <param name="surface">The planet's material, on which the rings cast their shadow.</param>
    /// <param name="viewHeights">Half the height of the view at the planet, in ring radii.</param>
    public void Update(Planet planet, Material surface, Vector3 sunPosition, float viewHeights)
    {
        var material = Part.Material;
        var texture = textures[(int)Math.Clamp(MathF.Log2(MathF.Ceiling(Math.Max(viewHeights, 1))), 0, Levels - 1)];
        material.SetTexture(SurfaceProperties.RingsTex, texture);
        surface.SetTexture(SurfaceProperties.RingsTex, texture);
        surface.SetVector(SurfaceProperties.RingsEdges, material.GetVector(SurfaceProperties.RingsEdges));

        Vector3 sun = planet.SurfaceTransform!.InverseTransformPoint(sunPosition).Normalized;
        float bearing = MathF.Atan2(sun.x, sun.z) * Scalar.Rad2Deg + 180;
        disc.LocalRotation = planet.SurfaceTransform.LocalRotation * Quaternion.AngleAxis(bearing, Vector3.Up);
        SurfaceProperties.SetSunlight(material, disc, sunPosition, 1);

        // The rings are brighter the higher the Sun stands over them. That changes with the planet's years, far slower than
        // the planet moves on screen, while the turning globe's rounding errors would ask for a new picture every frame.
        float height = Math.Max(1.5f * Math.Abs(sun.y) / Math.Max(MathF.Sqrt(sun.x * sun.x + sun.z * sun.z), 1e-6f), 0.1f);
        using (material.Following())
            material.Color = (Color.White * Math.Min(height + 0.3f, 1)).WithAlpha(1);
        Part.UpdateRightEye();
    }

    // With mip levels, because rings seen at a slant are squeezed far more than their distance tells.
    static Texture2D? Load(string name) => Resources.Load<Texture2D>("RingsTextures/" + name) is { } strip
        ? new Texture2D(strip.ToPicture(), mipmaps: true) { Wrap = TextureWrap.Clamp, FilterMode = FilterMode.Trilinear }
        : null;
}
