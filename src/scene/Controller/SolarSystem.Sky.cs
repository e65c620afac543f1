using Tamu.Astronomy;

// The backdrop: belts, stars and galaxy.
public sealed partial class SolarSystem
{
    // The fastest star that moves, 61 Cygni, crosses 5″ a year: placed again after a month, no star is off by half of one.
    // While time runs fast they are placed at most four times a second, each time the whole cloud sent to the renderer.
    const double StarPlacingDays = 30, StarPlacingSeconds = 0.25;

    GalaxyModel? galaxyModel;
    RotatePoints[] rotatePoints = [];
    double starsPlacedAt = double.NaN, starsPlacedWhen = double.NegativeInfinity;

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
        PlaceStars(GetCurrentJD());
    }

    /// <summary>The named stars and the cloud at their places of that date, once it has moved far enough to matter.</summary>
    void PlaceStars(double jd)
    {
        if (Math.Abs(jd - starsPlacedAt) < StarPlacingDays || Time.Elapsed - starsPlacedWhen < StarPlacingSeconds)
            return;
        (starsPlacedAt, starsPlacedWhen) = (jd, Time.Elapsed);
        if (StarLabels is not null)
        {
            foreach (var star in PlanetLoader.StarInfos)
                star.PlaceAt(jd);
        }

        (newPointsManager?.stars as Stars)?.PlaceAt(jd);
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
