/*
 * Splits the globe by one noise field into low, smooth glaciers and higher crags, then adds random
 * craters that spare the glaciers.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>An atmosphere frozen to the ground: frost nearly as white as snow, in slowly churning cells.</summary>
sealed class ErisRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            float land = noise.Fractal(point, 1.8f, 8, 0.66f);
            // This is 1 where land is below -0.15 and 0 where it is above 0.2.
            float glacier = Step(0.2f, -0.15f, land);
            float trough = Step(0.14f, 0, Cell.At(noise.Warp(point, 8, 0.02f) * 11).Border);
            float crags = noise[1].Ridged(point, 11, 6, 0.6f);
            ground.Colour = Mix(Ramp(0.75f - 0.5f * land + 0.3f * crags, 0xB8B2B0, 0xDAD8DA, 0xF0F0F2), Rgb(0xF4F4F6), glacier);
            ground.Tint(0xCCD0DA, 0.3f * trough * glacier);
            ground.Height = Mix(0.25f + 0.25f * crags, -0.04f * trough, glacier);
            // Must be set before Bombard, which skips a site when a random draw falls below its
            // youth; at 1 no random crater is centred here.
            ground.Youth = glacier;
        });
        new Impacts(globe, 1163) { Depth = 0.6f, ComplexFromKm = 50, Floor = (0xFAFAFC, 0.5f) }.Bombard(0.3f, 170);
    }
}
