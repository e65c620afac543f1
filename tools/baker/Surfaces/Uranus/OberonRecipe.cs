/*
 * Paints old cratered ground, one canyon and a set of rayed craters with dark floors. The craters
 * in DarkFloored are made by the loop and not by Bombard: each gets its bright splash first and
 * its dark stain second, so that the frost does not cover the floor.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Reddish and battered; its large craters have bright rays and dark floors.</summary>
sealed class OberonRecipe : SurfaceRecipe
{
    const int Frost = 0xDAD2CC;

    static readonly Crater[] DarkFloored =
    [
        new("Hamlet", -46.1, 44.4, 206), new("Macbeth", -58.4, 112.5, 203), new("Othello", -66, 42.9, 114),
        new("Falstaff", -22.1, 19, 124),
    ];

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 2.5f, 0x62534C, 0x82716A, 0x9E8E86);
        Terrain.Roughen(globe, 6, 0.11f);
        var impacts = new Impacts(globe, 761) { ComplexFromKm = 40, Ejecta = (Frost, 0.25f), Floor = (0x4A3E3A, 0.25f) };
        impacts.Bombard(1.3f, 160, new Crater("Romeo", -28.7, 89.4, 159), new Crater("Lear", -5.4, 31.5, 126));
        Trail.Through(globe, (-4, -58), (-16.3, -36.5), (-22, -10)).Jagged(1).Carve(1.8f, 0.55f);
        impacts.Sparkle(40, 95, Frost, reach: 8);
        impacts.Splash(new Crater("Antony", -27.5, 65.4, 47), Frost, 12);
        foreach (var crater in DarkFloored)
        {
            // The floor grows with the crater: Hamlet's 206 km gives an oval of about 4.5 by 3.6
            // degrees.
            double floor = crater.Kilometres / 46;
            impacts.Splash(crater, Frost, 5, 0.55f);
            Terrain.Stain(globe, new Oval(crater.Latitude, crater.Longitude, floor, floor * 0.8), 0x382E2A, 0.85f, 0.2f, 0.45f);
        }

        Terrain.Roughen(globe, 24, 0.05f);
        Terrain.BareSlopes(globe, 0xB8ACA4, 0.35f);
    }
}
