/*
 * Lays Mimas's relief in layers: a dense field of craters, Herschel over it, two chasms, then
 * small craters and finer roughness across them all.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Deep bowls from pole to pole, and Herschel, a third as wide as the moon.</summary>
sealed class MimasRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x969490, 0xAEACA7, 0xC2C0BB);
        Terrain.Roughen(globe, 4, 0.12f);
        var impacts = new Impacts(globe, 198) { Depth = 1.1f, ComplexFromKm = 30, Floor = (0x7A7874, 0.2f) };
        impacts.Bombard(1.4f, 48, new Crater("Arthur", -35.4, 164, 64), new Crater("Morgan", 24.2, 115, 43));
        // Herschel gets its own Impacts, with ComplexFromKm raised from 30 to 90. Striking it
        // after Bombard keeps that field from pitting its bowl.
        new Impacts(globe, 198) { Depth = 1.25f, ComplexFromKm = 90, Floor = (0x8A8884, 0.3f) }
            .Strike(new Crater("Herschel", -1.4, -111.8, 139, 1));

        // Pelion and Ossa Chasmata.
        Trail.Through(globe, (-20, 85), (-25, 110), (-24, 135)).Jagged(0.7f).Carve(1.2f, 0.45f);
        Trail.Through(globe, (-15, 35), (-23, 56), (-28, 78)).Jagged(0.7f).Carve(1.1f, 0.4f);
        impacts.Scatter(0.2f, 12, 0.5f, 1);
        Terrain.Roughen(globe, 20, 0.04f);
        Terrain.BareSlopes(globe, 0xDEDDD9, 0.45f);
    }
}
