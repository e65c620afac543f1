/*
 * Blends photographed activity with cell and ridge noise into one heat value per point, colours it
 * through a ramp, and writes the result as a square compressed texture.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The Sun's active regions from a photograph, over a network of convection cells too fine for it.</summary>
sealed class SunRecipe : Recipe
{
    public override void Bake(Oven oven)
    {
        int size = MapSizes.Of("Main", Name);
        var globe = new Globe(size, oven.Random);
        globe.Cover(oven.ReadPicture("surfaces/sun.jpg"));
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            // Towards the poles, past 0.95, a constant 0.6 replaces the photograph, for a heat of
            // 0.537 before noise.
            float activity = Mix(Luminance(ground.Colour), 0.6f, Step(0.75f, 0.95f, MathF.Abs(point.Z)));
            float granules = 0.55f - Cell.At(point * 85).Distance;
            float heat = 0.52f + 0.85f * (activity - 0.58f) + 0.2f * granules + 0.13f * noise.Ridged(point, 18, 4, 0.8f);
            ground.Colour = Ramp(heat, 0xD9480A, 0xF67F12, 0xFFB030, 0xFFDB70, 0xFFFAE0);
        });

        byte[] texture = DdsEncoder.Encode(globe.ColourMap().Resized(size, size), DdsFormat.Dxt1);
        oven.Write("DDSTextures/Main/Sun00.dds", texture);
        // The same bytes go out under both names, so the two textures are identical.
        oven.Write("DDSTextures/Main/SunA00.dds", texture);
    }
}
