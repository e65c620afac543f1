using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Butterscotch dust and boulders, with the saddle Himeros on one side and Psyche on the other.</summary>
sealed class ErosRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x8A7458, 0xA48C6C, 0xBAA484);
        Terrain.Roughen(globe, 4, 0.09f);
        new Impacts(globe, 8.4f) { Depth = 0.9f, Floor = (0x7A664E, 0.25f) }.Bombard(
            0.8f, 2, new Crater("Himeros", 21.2, 77.7, 10, 0.45f), new Crater("Psyche", 31.6, -94.6, 4.8));
        Trail.Through(globe, (20, 60), (48, 20), (45, -50)).Jagged(1).Draw(1.2f, 0xBAA484, 0.3f, 0.45f);
        Terrain.StrewBoulders(globe, 700, 1.1f, 0xC8B89C);
        Terrain.BareSlopes(globe, 0xD8CAB0, 0.5f);
    }
}
