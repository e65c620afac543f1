using Tamu.Astronomy;

/// <summary>The stars that the eye can see from the Earth, each at its place in space.</summary>
/// <remarks>A star's size is the distance in light-years from which it has magnitude 0.</remarks>
public sealed class Stars : MRNPointsMesh
{
    // The file is in light-years. It is read this many times larger, and the cloud's object scales it the rest of the way.
    const float FileScale = 10;

    public static void ScaleStarParticles(GLPointsData data)
    {
        foreach (ref var point in data.Points.AsSpan())
            point *= CameraManager.StarSpaceScale;
    }

    // A light-year in the cloud's own space.
    const float LightYear = FileScale * CameraManager.StarSpaceScale;

    /// <summary>The points at J2000.</summary>
    Vector3[] catalogue = [];

    public override GLPointsData? GeneratePoints()
    {
        pointParams = new GLPointsParams(
            5 * PixelScale, 32 * PixelScale, (float)(AstroConstants.LightYear / FileScale), 8 * PixelScale, 2e-13f);
        var data = LoadBinaryPoints("Stars.dat", AstroConstants.GalaToScreen, FileScale);
        if (data is not null)
        {
            ScaleStarParticles(data);
            catalogue = [.. data.Points];
        }

        return data;
    }

    /// <summary>Carries the stars whose motions are known to where they are seen at that date.</summary>
    public void PlaceAt(double jd)
    {
        if (pointsData is not { } data)
            return;
        double toCloud = LightYear / AstroConstants.LightYear;
        foreach (var (index, velocity) in PlanetLoader.StarMotions)
        {
            if (index < data.Count)
                data.Points[index] = (Vector3)StarMotion.Moved(catalogue[index], velocity * toCloud, jd, LightYear);
        }

        MovePoints();
    }
}
