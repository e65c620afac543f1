using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>As dark as soot, with the basin Pharos, more than half as wide as the moon.</summary>
sealed class ProteusRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x4E4D4B, 0x666562, 0x7E7C78);
        Terrain.Roughen(globe, 3, 0.18f);
        var impacts = new Impacts(globe, 210) { Depth = 1.15f, ComplexFromKm = 80, Floor = (0x424140, 0.25f) };
        impacts.Bombard(1.1f, 90, new Crater("Pharos", -10, -10, 240, 0.9f));
        Trail.Through(globe, (15, 35), (2, 70), (-8, 110)).Jagged(1.5f).Carve(2.2f, 0.9f);
        Terrain.BareSlopes(globe, 0x94928E, 0.35f);
    }
}
