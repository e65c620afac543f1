// What stands for a body that is too small to draw: its marker, and a star's point in the sky.
public sealed partial class Planet
{
    float pointAlpha = 1;

    /// <summary>Null for a point that others only go round.</summary>
    public HudObject? Hud { get; private set; }

    /// <inheritdoc cref="HudObject.HudPosition"/>
    public Vector3? HudPosition => Hud?.HudPosition;

    public void SetStereoModeTV(bool enabled) => Hud?.SetStereoModeTV(enabled);

    void CreateMarker()
    {
        var template = Template.Get(IsArtificialSatellite ? "HUD/ASatHUD" : "HUD/PlanetHUD");
        Hud = template.Instantiate(SceneObject.Find("/hud")?.Transform).GetComponent<HudObject>();
    }

    void BindMarker()
    {
        Hud?.Name = Name;
        Hud?.Construct(this);
    }

    void SetPointAlpha(float alpha)
    {
        if (alpha == pointAlpha)
            return;
        pointAlpha = alpha;
        SolarSystem.Instance?.newPointsManager?.stars?.SetPointAlpha(StarIndex, alpha);
    }
}
