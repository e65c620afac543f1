using Tamu.Marovia;

// The light round the Sun and the selected star.
public sealed partial class SolarSystem
{
    const float LeastSunForEffect = 0.025f;

    /// <summary>Given by the scene's builder.</summary>
    public SunGlowFake? sunGlowFake { get; set; }

    public void UpdateSunEffect()
    {
        var effect = SunEffectManager.Instance;
        if (States.IsAnaglyphDisplayMode)
            effect.Deactivate();
        else if (sun is { IsAnySurfaceVisible: true, PlanetScreenSize: > LeastSunForEffect })
            effect.ActivateWithSun(sun);
        else if (SelectedPlanet is { IsStar: true, IsAnySurfaceVisible: true } star)
            effect.ActivateWithStar(star);
        else
            effect.Deactivate();
    }

    // The cameras' effect cannot serve two eyes in one picture, so the discs stand in for it there.
    void FitSunToDisplayMode()
    {
        UpdateSunEffect();
        if (FeaturesAvailability.UseHighPerformanceStars)
            sunGlowFake?.Enabled = States.IsAnaglyphDisplayMode;
        else
            sunGlowFake?.UpdateObject();
    }
}
