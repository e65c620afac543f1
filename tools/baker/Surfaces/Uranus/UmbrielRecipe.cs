/*
 * Paints dark, even ground with large craters, then stains a bright ring and two small frost spots
 * at the coordinates of Wunda, Vuver and Skynd, which must change together with the craters.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Dark, old and even, but for the bright ring on the floor of Wunda.</summary>
sealed class UmbrielRecipe : SurfaceRecipe
{
    const int Frost = 0xE8E8E8;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2.5f, 0x4A4A4B, 0x5E5E5F, 0x727272);
        Terrain.Roughen(globe, 6, 0.11f);
        new Impacts(globe, 585) { ComplexFromKm = 40, Floor = (0x404042, 0.2f) }.Bombard(
            1.3f, 140, new Crater("Wokolo", -30, 1.8, 208), new Crater("Malingee", -22.9, 13.9, 164),
            new Crater("Wunda", -7.9, -86.4, 131, 1), new Crater("Vuver", -4.7, -48.4, 98, 1),
            new Crater("Skynd", -1.8, -28.3, 72, 1));
        Terrain.Stain(globe, new Oval(-7.9, -86.4, 4.3, 4.3), Frost, 0.9f, blur: 0.18f, fray: 0.16f);
        // This disc of the ground's middle colour covers the centre of the wider frost stain and
        // leaves a ring; painted first, it would be hidden.
        Terrain.Stain(globe, new Oval(-7.9, -86.4, 1.7, 1.7), 0x5E5E5F, 0.9f, blur: 0.3f);
        Terrain.Stain(globe, new Oval(-4.7, -48.4, 0.9, 0.9), Frost, 0.6f);
        Terrain.Stain(globe, new Oval(-1.8, -28.3, 1, 1), Frost, 0.8f);
        Terrain.Roughen(globe, 24, 0.05f);
        Terrain.BareSlopes(globe, 0x8A8A8A, 0.4f);
    }
}
