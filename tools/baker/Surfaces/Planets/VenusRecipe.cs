using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Venus's ground as radar sees it, and the deck of cloud that hides it.</summary>
sealed class VenusRecipe : SurfaceRecipe
{
    public override void Bake(Oven oven)
    {
        base.Bake(oven);
        var sky = new Globe(MapSizes.Of("Clouds", Body) / 2, oven.Random);
        PaintClouds(sky);
        WriteMap(oven, "Clouds", sky.ColourMap());
    }

    protected override Picture Photograph(Oven oven)
    {
        // The source has south on top.
        var map = oven.ReadPicture("surfaces/venus.jpg");
        Array.Reverse(map.Pixels);
        return map;
    }

    // What is rough, and so bright to radar, is mostly also high.
    protected override void Paint(Globe globe) => globe.Paint((_, ref ground) =>
    {
        ground.Height = 0.2f * Luminance(ground.Colour);
        ground.Colour = Saturate(ground.Colour, 0.72f);
    });

    /// <summary>The winds are quickest at the equator, and draw every marking out into a Y lying on its side.</summary>
    static void PaintClouds(Globe sky)
    {
        var noise = sky.Noise;
        sky.Paint((point, ref air) =>
        {
            float lag = 2.3f * MathF.Sqrt(point.Z * point.Z + 0.015f);
            var swept = Vector3.Transform(noise.Warp(point, 4, 0.045f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lag));
            float streaks = noise[1].Fractal(swept * new Vector3(1, 1, 2.6f), 1.3f, 8, 0.6f);
            float hood = Step(0.68f, 0.9f, MathF.Abs(point.Z) + 0.08f * streaks);
            float shade = 0.56f + (0.36f * streaks + 0.13f * swept.X) * (1 - 0.6f * hood) + 0.25f * hood;
            air.Colour = Ramp(shade, 0xB8935C, 0xD4B783, 0xE8D5A9, 0xF5EACD, 0xFCF7E8);
        });
    }
}
