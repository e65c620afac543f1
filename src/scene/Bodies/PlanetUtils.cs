using Tamu;

/// <summary>Where a body's textures are, and how much of the Sun it hides.</summary>
public static class PlanetUtils
{
    /// <summary>A scene unit is the Earth's mean radius.</summary>
    public const double UnitsPerKilometre = 1.0 / 6371;

    /// <summary>The path, without extension, of the texture file at that blur level or the nearest sharper one.</summary>
    /// <returns>Null when there is no file; <paramref name="resourceTexture"/> may then hold a packaged texture.</returns>
    public static string? GetTextureName(
        string TextureBaseName, string textureKind, int blurIndex, out Texture2D? resourceTexture)
    {
        resourceTexture = null;
        for (int blur = blurIndex; blur >= 0; blur--)
        {
            string name = $"{textureKind}/{TextureBaseName}{blur:00}";
            string file = Application.AssetPath($"DDSTextures/{name}.dds");
            if (TextureManager.Instance.FileExists(file))
                return Path.ChangeExtension(file, null);
            resourceTexture = Resources.Load<Texture2D>("PlanetTextures/" + name);
        }

        return null;
    }

    public static bool HasHiSurface(string planetName) => false;

    public static string GetHiSurfacePath(string planetName) => Path.Combine(Paths.StorageDir, planetName.FirstLetterToUpper());

    /// <summary>The share of the Sun's width seen past a body: 1 when it is clear, 0 or less when it is covered.</summary>
    /// <param name="sunPosition">The Sun, from the camera.</param>
    /// <param name="flarePosition">Set to the middle of what is seen of the Sun, when the discs overlap.</param>
    public static float CalculateSunIntersection(
        float planetRadius, Vector3 planetLastPosition, Vector3 sunPosition, Vector3 cameraPosition, float sunDistance,
        float sunRadius, ref Vector3 flarePosition)
    {
        // The Sun is brought to the body's distance, keeping its apparent size.
        Vector3 body = planetLastPosition - cameraPosition;
        float distance = body.Magnitude;
        Vector3 sun = sunPosition * (distance / sunDistance);
        float scaledSunRadius = sunRadius * distance / sunDistance;
        if (distance == 0 || distance > sunDistance || scaledSunRadius > 2 * planetRadius || Vector3.Dot(body, sun) < 0)
            return 1;

        float gap = Vector3.Distance(sun, body);
        float sunAngle = Asin(scaledSunRadius / distance);
        float bodyAngle = Asin(planetRadius / distance);

        // From the chord, since the cosine of the quarter degree that the Sun subtends is lost in a float.
        float separation = 2 * Asin(gap / (2 * distance));
        if (sunAngle + bodyAngle < separation)
            return 1;

        Vector3 outwards = gap > 0 ? (sun - body) / gap : Vector3.Zero;
        float baseAngle = (MathF.PI - separation) / 2;
        Vector3 bodyLimb = body + outwards * (planetRadius / Sine(bodyAngle + baseAngle));
        Vector3 sunLimb = sun + outwards * (scaledSunRadius / Sine(baseAngle - sunAngle));
        flarePosition = cameraPosition + (bodyLimb + sunLimb) / 2;

        return sunAngle > bodyAngle + separation
            ? (sunAngle - bodyAngle) / sunAngle
            : (sunAngle + separation - bodyAngle) / (2 * sunAngle);

        static float Asin(float x) => MathF.Asin(Math.Min(x, 1));
        static float Sine(float angle) => Math.Max(MathF.Sin(angle), 1e-6f);
    }
}
