using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A dark heap of rubble, gathered again after Triton's arrival shattered Neptune's first moons.</summary>
sealed class LarissaRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 4, 0x4A4440, 0x645D57, 0x7E766E);
        globe.Paint((point, ref ground) => ground.Height = -2.2f * Cell.At(globe.Noise.Warp(point, 4, 0.08f) * 3).Distance);
        Terrain.Roughen(globe, 5, 0.16f);
        new Impacts(globe, 97) { Floor = (0x38332F, 0.3f), Ejecta = (0x948C84, 0.3f) }.Bombard(1, 50);
    }
}
