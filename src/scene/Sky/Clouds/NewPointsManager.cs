/// <summary>Holds the scene's seven point clouds, any of which may be missing.</summary>
public sealed class NewPointsManager : Component
{
    public MRNPointsMesh? asteroidBelt1, asteroidBelt2, kuiperBelt1, kuiperBelt2, stars, galaxyFog, galaxyPoints;

    /// <param name="for3dTV">Takes the sprites made for a picture that the television stretches to twice its width.</param>
    public void ApplyTextures(bool for3dTV)
    {
        Apply("StarsPoint", stars);
        Apply("GalaxyPoint", galaxyPoints);
        Apply("GalaxyFogPoint", galaxyFog);
        Apply("AsteroidPoint", asteroidBelt1, asteroidBelt2, kuiperBelt1, kuiperBelt2);

        void Apply(string sprite, params ReadOnlySpan<MRNPointsMesh?> clouds)
        {
            foreach (var cloud in clouds)
                cloud?.ApplyTexture(Resources.Load<Texture2D>($"Textures/{sprite}{(for3dTV ? "3d" : "")}"));
        }
    }

    /// <summary>Gives each cloud the opacity of its part of the backdrop.</summary>
    public void Fade(GalaxyModel galaxy)
    {
        stars?.SetMaxAlpha(galaxy.StarsOpacity);
        galaxyPoints?.SetMaxAlpha(galaxy.GalaxyParticlesOpacity);
        galaxyFog?.SetMaxAlpha(galaxy.GalaxyParticlesOpacity);
        asteroidBelt1?.SetMaxAlpha(galaxy.AsteroidsOpacity);
        asteroidBelt2?.SetMaxAlpha(galaxy.AsteroidsOpacity);
        kuiperBelt1?.SetMaxAlpha(galaxy.KuiperOpacity);
        kuiperBelt2?.SetMaxAlpha(galaxy.KuiperOpacity);
    }

    public void ScaleBelts(float asteroids, float kuiper)
    {
        asteroidBelt1?.SetSizeScale(asteroids);
        asteroidBelt2?.SetSizeScale(asteroids);
        kuiperBelt1?.SetSizeScale(kuiper);
        kuiperBelt2?.SetSizeScale(kuiper);
    }

    public void CentreOn(Vector3 sun)
    {
        foreach (var belt in (ReadOnlySpan<MRNPointsMesh?>)[asteroidBelt1, asteroidBelt2, kuiperBelt1, kuiperBelt2])
            belt?.SetPointsPosition(sun);
        foreach (var cloud in (ReadOnlySpan<MRNPointsMesh?>)[stars, galaxyFog, galaxyPoints])
            cloud?.SetPointsPosition(sun * CameraManager.StarSpaceScale);
    }
}
