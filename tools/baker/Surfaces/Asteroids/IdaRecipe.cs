/*
 * Lays down colour and roughness, then craters from old to young; each crater levels much of the
 * ground it lands on, so the order of the calls decides which ones stay sharp.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Weathered stone, crowded with worn craters; the fresh ones show a bluer rock.</summary>
sealed class IdaRecipe : SurfaceRecipe
{
    const int FreshRock = 0xAEB4B8;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x7A7062, 0x948A7A, 0xAAA190);
        Terrain.Roughen(globe, 4, 0.11f);
        var impacts = new Impacts(globe, 15.7f) { Floor = (0x665E52, 0.2f), Ejecta = (FreshRock, 0.25f) };
        impacts.Bombard(1.5f, 6, new Crater("Lascaux", 0.8, 161.2, 11.8, 0.55f), new Crater("Mammoth", -18.3, 180.3, 10.2, 0.5f));
        impacts.Splash(new Crater("Azzurra", 30.5, 217.2, 9.6), FreshRock, 3.5f, 0.5f);
        // Comes after the named craters so that small ones, at most 1.5 km wide, can pit them too.
        impacts.Scatter(0.15f, 1.5f, 0.5f, 1);
        Terrain.StrewBoulders(globe, 40, 0.9f, FreshRock);
    }
}
