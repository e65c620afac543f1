/*
 * One brush takes colour and youth from a frost value and height from ridged noise; youth then
 * thins the random craters, so the brush must run before them.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Methane frost, reddened by sunlight, with a few dark warm patches near the equator.</summary>
sealed class MakemakeRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            float land = noise.Fractal(point, 2, 8, 0.7f);
            // With land at 0 this rises from 0.42 at the equator to 0.82 at the poles. The dark
            // tint starts below 0.24, which takes land under -0.45 at the equator but under -1.45
            // at a pole.
            float frost = 0.42f + 0.4f * point.Z * point.Z + 0.4f * land;
            float blades = noise[1].Ridged(point * new Vector3(1, 1, 0.3f), 26) * Step(0.6f, 0.2f, MathF.Abs(point.Z));
            ground.Colour = Ramp(frost + 0.08f * blades, 0x7C4630, 0xB87E5A, 0xD4A482, 0xE8CCB2, 0xF4E8DA);
            ground.Tint(0x5E3626, 0.7f * Step(0.24f, 0.14f, frost));
            ground.Height = 0.09f * blades;
            ground.Youth = Step(0.4f, 0.8f, frost);
        });
        Terrain.Roughen(globe, 5, 0.09f);
        new Impacts(globe, 715) { Depth = 0.7f, ComplexFromKm = 40, Ejecta = (0xF2E4D4, 0.4f) }.Bombard(0.35f, 140);
    }
}
