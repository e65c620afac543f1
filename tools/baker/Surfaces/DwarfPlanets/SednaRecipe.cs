using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Almost as red as Mars, and so far out that little has ever struck it.</summary>
sealed class SednaRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 1.8f, 0x62301F, 0x88432C, 0xA65A3A, 0xBE7C58);
        Terrain.Roughen(globe, 4, 0.13f);
        globe.Paint((point, ref ground) =>
            ground.Tint(0xE0B498, 0.45f * Step(-0.1f, -0.6f, ground.Height - 0.4f * point.Z * point.Z)));
        new Impacts(globe, 500) { Depth = 0.8f, ComplexFromKm = 45, Floor = (0x4A1C14, 0.3f) }.Bombard(0.16f, 150);
        Terrain.BareSlopes(globe, 0xD8A080, 0.4f);
    }
}
