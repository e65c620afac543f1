using Tamu;

/// <summary>What the scene may ask of the graphics hardware.</summary>
public static class FeaturesAvailability
{
    /// <summary>Off: the Sun and the stars use their plain shaders, with glow billboards instead of a screen effect.</summary>
    public static bool UseHighPerformanceStars => false;

    public static bool UseDetailedPlanetMeshes => true;

    public static bool DrawEarthAtmosphere => Device.Quality > 1;

    public static bool UseEarthGlossShader => true;

    public static bool AllowMaxSizeTextures => Device.Quality > 2;

    public static bool UseDetailedSatellitesModels => false;

    public static bool AllowManyGalaxyPoints => true;

    /// <summary>Every graphics device that the app starts on has them.</summary>
    public static bool SupportVertexProgram => true;

    public static bool HiSurfaceCapable => false;

    public static int UseBlur => 0;
}
