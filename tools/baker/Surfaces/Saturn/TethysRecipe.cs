/*
 * Builds Tethys up from broad stains and hills through old craters and the great basin to a canyon
 * system cut across them. The late Scatter and the fine roughness fall over the fresh cuts.
 * BareSlopes comes last because it tints by the finished slopes.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Bright cratered ice with the great basin Odysseus, and Ithaca Chasma running most of the way round.</summary>
sealed class TethysRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0xB6B2A8, 0xCECAC0, 0xE0DDD5);
        Terrain.Stain(globe, new Oval(0, 90, 55, 50), 0xA89880, 0.4f, blur: 0.7f, fray: 0.15f);
        Terrain.Stain(globe, new Oval(0, -90, 65, 15), 0xA0A4A8, 0.5f, blur: 0.5f, fray: 0.1f);
        Terrain.Roughen(globe, 6, 0.1f);
        var impacts = new Impacts(globe, 533) { ComplexFromKm = 35, Floor = (0x98948A, 0.2f) };
        impacts.Bombard(
            1.1f, 110, new Crater("Melanthius", -58.5, 167.4, 250), new Crater("Penelope", -10.8, 110.8, 207),
            new Crater("Dolius", -30.2, 149.7, 190, 0.5f), new Crater("Antinous", -59.9, 73.9, 138));
        new Impacts(globe, 533) { Depth = 1.15f, ComplexFromKm = 35, Floor = (0xDEDBD4, 0.6f) }
            .Strike(new Crater("Odysseus", 32.8, -128.9, 445, 0.95f));

        var ithaca = Trail.Through(globe, (68, 75), (52, 8), (22, -12), (-14, -10), (-45, -28), (-68, -75), (-62, -140));
        // Each Jagged call starts from the same smooth course with new noise from globe.Random, so
        // the three canyons run near one another without matching.
        ithaca.Jagged(1.2f, 5).Carve(3.4f, 0.65f, 0xB0ACA2, 0.3f);
        ithaca.Jagged(2.5f, 5).Carve(1.1f, 0.3f);
        ithaca.Jagged(2.5f, 5).Carve(0.8f, 0.25f);
        impacts.Scatter(0.22f, 28, 0.5f, 1);
        Terrain.Roughen(globe, 22, 0.04f);
        Terrain.BareSlopes(globe, 0xF0EFEA, 0.5f);
    }
}
