using Tamu.Astronomy;

/// <summary>The galaxy's clusters and star clouds, which give its flat picture depth.</summary>
public sealed class Gala : MRNPointsMesh
{
    /// <summary>Swells the disc into a bulge, enlarges its points towards the centre, and scales to the stars' space.</summary>
    public static void HiperbolateMilkyWayParticles(GLPointsData data)
    {
        var toGalaxy = Quaternion.Inverse(AstroConstants.GalaxyRotation);
        for (int i = 0; i < data.Count; i++)
        {
            float fromCentre = Math.Max(Vector3.Distance(data.Points[i], GalaxyModel.SunPos) / 7e14f, 1e-5f);
            var point = toGalaxy * data.Points[i];
            point.y /= Math.Clamp(190 * fromCentre, 0.4f, 1);
            data.Points[i] = AstroConstants.GalaxyRotation * point * CameraManager.StarSpaceScale;
            data.Sizes[i] /= fromCentre;
            data.Colors[i].a = (byte)(data.Colors[i].a * 0.8f);
        }

        data.Points[^1] = Vector3.Zero;
    }

    public override GLPointsData? GeneratePoints()
    {
        pointParams = new GLPointsParams(4 * PixelScale, 128 * PixelScale, 10, 8 * PixelScale, 4e-13f);
        var data = LoadBinaryPoints("GalaPoints.dat", AstroConstants.GalaxyRotation, 1);
        if (data is not null)
            HiperbolateMilkyWayParticles(data);
        return data;
    }
}
