using Tamu.Astronomy;

/// <summary>The haze of the galaxy's disc: one soft puff in each of its cells, which have equal areas and lie in rings.</summary>
public sealed class GalaFog : MRNPointsMesh
{
    /// <summary>In tens of scene units.</summary>
    const float DiscRadius = 8e12f;

    /// <param name="slots">The end of a ring uses one up too, and leaves it empty.</param>
    /// <param name="ringWidth">As a share of the disc's radius.</param>
    public static GLPointsData Scatter(int slots, float ringWidth)
    {
        var data = new GLPointsData(slots);
        float cellArea = MathF.Tau * ringWidth * ringWidth;
        float inner = 0, start = 0;
        for (int slot = 0; slot < slots && inner + ringWidth <= 1; slot++)
        {
            float outer = inner + ringWidth;
            float end = start + MathF.Tau / MathF.Ceiling(MathF.Tau / (cellArea / (outer * outer - inner * inner)));
            if (end > MathF.Tau)
            {
                (inner, start) = (outer, 0);
                continue;
            }

            float radius = Scalar.Lerp(inner, outer, NextRandom()) * DiscRadius, angle = Scalar.Lerp(start, end, NextRandom());
            var fromCentre = AstroConstants.GalaxyRotation * new Vector3(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
            data.Points[slot] = (fromCentre + GalaxyModel.SunPos) * CameraManager.StarSpaceScale;
            data.Sizes[slot] = Math.Min(8e24f / radius, 3e12f);
            data.Colors[slot] = RandomGrey(0.1f);
            start = end;
        }

        return data;
    }

    public override GLPointsData GeneratePoints()
    {
        pointParams = new GLPointsParams(8 * PixelScale, 256 * PixelScale, 10, 32 * PixelScale, 8e-13f);
        return FeaturesAvailability.AllowManyGalaxyPoints ? Scatter(400, 0.06f) : Scatter(10, 0.12f);
    }
}
