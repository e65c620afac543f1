using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The Earth by day and by night, with its clouds, its mountains and the water that glints.</summary>
sealed class EarthRecipe : SurfaceRecipe
{
    /// <summary>The highest ground, in degrees of arc: about seven times the truth, or no range would show.</summary>
    const float Summit = 0.5f;

    public override void Bake(Oven oven)
    {
        var water = oven.ReadPicture("surfaces/earth-water.jpg");
        var day = oven.ReadPicture("surfaces/earth-day.jpg");
        var wetness = Picture.Paint(day.Width, day.Height, (x, y) =>
            new Vector4(Wetness(day[x, y].AsVector3(), water.Sample((x + 0.5f) / day.Width, (y + 0.5f) / day.Height).Y)));
        WriteMap(oven, "Main", Picture.Paint(day.Width, day.Height, (x, y) => Daylight(day[x, y].AsVector3(), wetness[x, y].X)));
        WriteMap(oven, "Gloss", wetness);
        WriteMap(oven, "Night", oven.ReadPicture("surfaces/earth-night.png").Map(CityLights));
        WriteMap(oven, "Clouds", oven.ReadPicture("surfaces/earth-clouds.jpg").Map(cloud => new Vector4(Cover(cloud.Y))));

        var globe = new Globe(MapSizes.Of("Bump", Body), oven.Random);
        globe.Cover(oven.ReadPicture("surfaces/earth-height.png"));
        Paint(globe);
        WriteMap(oven, "Bump", globe.NormalMap(), DdsFormat.Dxt5);
    }

    protected override void Paint(Globe globe) => globe.Paint((_, ref ground) => ground.Height = ground.Colour.Y * Summit);

    /// <summary>The mask says roughly where water is; the day map's own blue gives the exact coast.</summary>
    static float Wetness(Vector3 day, float mask)
    {
        float blueness = (day.Z - Math.Max(day.X, day.Y * 0.8f)) / (day.Z + 0.04f);
        return Step(0.1f, 0.3f, blueness + 0.25f * (mask - 0.5f)) * Step(0.75f, 0.5f, day.X);
    }

    /// <summary>Lifts the dark forests, and trades the sea floor's relief for the even blue that is seen from orbit.</summary>
    static Vector4 Daylight(Vector3 day, float wetness)
    {
        var land = Saturate(new Vector3(MathF.Pow(day.X, 0.86f), MathF.Pow(day.Y, 0.88f), MathF.Pow(day.Z, 0.96f)), 1.08f);
        var sea = Ramp(day.Y / 0.62f, 0x071E44, 0x092650, 0x0C3260, 0x134C78, 0x2A8BA3);
        return Opaque(Mix(land, sea, wetness));
    }

    /// <summary>The source shows moonlit land in blue; only the lamps have more red than that explains.</summary>
    static Vector4 CityLights(Vector4 night)
    {
        float light = Clamp01((night.X - 0.62f * Math.Min(night.Z, 0.42f) - 0.012f) * 1.55f);
        return Opaque(Ramp(MathF.Pow(light, 0.8f), 0x000000, 0x5C3410, 0xB57426, 0xF2B55A, 0xFFEDC2));
    }

    static float Cover(float brightness) => MathF.Pow(Clamp01((brightness - 0.04f) * 1.22f), 0.95f);
}
