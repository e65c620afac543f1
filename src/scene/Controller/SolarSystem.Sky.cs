using Tamu.Astronomy;

// The backdrop: belts, stars and galaxy.
public sealed partial class SolarSystem
{
    GalaxyModel? galaxyModel;
    RotatePoints[] rotatePoints = [];

    /// <summary>Given by the scene's builder.</summary>
    public NewPointsManager? newPointsManager { get; set; }

    /// <summary>Null when there is no catalogue of named stars.</summary>
    public StarLabels? StarLabels { get; private set; }

    void CreateSky()
    {
        if (newPointsManager is { } clouds)
        {
            rotatePoints =
            [
                new(clouds.asteroidBelt1, 8), new(clouds.asteroidBelt2, 5),
                new(clouds.kuiperBelt1, 400), new(clouds.kuiperBelt2, 250),
            ];
            clouds.ApplyTextures(for3dTV: false);
        }

        if (!FeaturesAvailability.SupportVertexProgram)
            return;
        galaxyModel = Template.Get("GalaxyModel").Instantiate().GetComponent<GalaxyModel>();
        Template.Get("Gala").Instantiate().Transform.Rotation = AstroConstants.GalaxyRotation;
        try
        {
            LoadNamedStars();
            StarLabels = Template.Get("_Labels/StarLabels").Instantiate().GetComponent<StarLabels>();
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"The stars have no names: {failure.Message}");
        }
    }

    void UpdateSky(Planet selected)
    {
        if (sun is null)
            return;
        StarLabels?.UpdateFix(Rig.MainCameraTransform.Position.Magnitude, Rig.MainCamera, Rig.StarLabelCamera);
        if (galaxyModel is not null)
        {
            var jupiterPosition = jupiter?.LastPosition ?? sun.LastPosition + Vector3.One;
            galaxyModel.UpdateFix(Rig.MainPosition, ForegroundSize(selected), sun.LastPosition, jupiterPosition);
            newPointsManager?.Fade(galaxyModel);
            FitBeltsToOrbits(sun.LastPosition);
        }

        newPointsManager?.CentreOn(sun.LastPosition);
        foreach (var belt in rotatePoints)
            belt.Rotate(GetCurrentJD());
    }

    /// <summary>The screen size of the selected body, or of the planet behind a satellite.</summary>
    static float ForegroundSize(Planet selected) => selected is { IsArtificialSatellite: true, ParentPlanet: { } planet }
        ? Math.Max(selected.PlanetScreenSize, planet.PlanetScreenSize)
        : selected.PlanetScreenSize;

    // The orrery view draws the orbits in, and the belts have to stay between them.
    void FitBeltsToOrbits(Vector3 sunPosition)
    {
        if (mars is null || jupiter is null || neptune is null)
            return;
        newPointsManager?.ScaleBelts(
            (2 * FromSun(mars) + FromSun(jupiter)) / 3 / AstroConstants.AsteroidBeltRadius,
            2 * FromSun(neptune) / AstroConstants.KuiperBeltRadiusForScale);

        float FromSun(Planet planet) => Vector3.Distance(planet.LastPosition, sunPosition);
    }
}
