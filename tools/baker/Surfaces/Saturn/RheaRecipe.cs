/*
 * Lays the ground down in layers whose order matters: Mottle replaces the colour outright, so it
 * comes first, and BareSlopes tints by the relief, so it comes last.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Ancient cratered ice with two overlapping basins, faint wisps and one brilliant ray crater.</summary>
sealed class RheaRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3.5f, 0x9C9892, 0xB6B2AB, 0xCCC9C3);
        Terrain.Stain(globe, new Oval(0, 90, 58, 52), 0x857A6A, 0.6f, blur: 0.6f, fray: 0.2f);
        Terrain.Roughen(globe, 6, 0.11f);
        var impacts = new Impacts(globe, 764) { ComplexFromKm = 35, Floor = (0x847E74, 0.18f), Ejecta = (0xDCDAD4, 0.2f) };
        impacts.Bombard(
            1.4f, 150, new Crater("Mamaldi", 14, 176, 480, 0.5f), new Crater("Tirawa", 34.2, -151.7, 360),
            new Crater("Powehiwehi", -8.2, 79.6, 271, 0.6f), new Crater("Izanagi", -49.4, 49.8, 240));
        Wisps.Add(globe, 0.55f, (52, 78), (25, 84), (-5, 92), (-35, 86));
        Wisps.Add(globe, 0.45f, (45, 115), (25, 102), (-2, 106));
        impacts.Splash(new Crater("Inktomi", -14.1, -112.1, 47), 0xFAFAF8, 22, 1);
        // The height is 0.04 * 14 / 24, about 0.023, against 0.257 from the first pass, so this
        // adds grain without reshaping the basins.
        Terrain.Roughen(globe, 24, 0.04f);
        Terrain.BareSlopes(globe, 0xE6E4DE, 0.45f);
    }
}
