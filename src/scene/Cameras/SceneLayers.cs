/// <summary>The names of the layers that the scene's cameras draw. Bodies and orbits are on the default layer.</summary>
public static class SceneLayers
{
    /// <summary>The backdrop, seen from the origin whatever the camera's position.</summary>
    public const string Sky = "Sky";

    /// <summary>Stars and galaxy, in a space scaled by <see cref="CameraManager.StarSpaceScale"/>.</summary>
    public const string Stars = "Stars";

    public const string StarLabels = "StarLabels";

    /// <summary>Markers and captions, in pixels from the centre, tested against the bodies' depth.</summary>
    public const string Hud = "Hud";

    public const string HudLeft = "HudL";
    public const string HudRight = "HudR";
}
