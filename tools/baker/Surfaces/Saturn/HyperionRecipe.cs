/*
 * Piles craters on roughened ground in three rounds, wide ones first, so that later pits break
 * into earlier rims.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A tan sponge: deep pits, rim to rim, with dark floors.</summary>
sealed class HyperionRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x9C8468, 0xBCA484, 0xD4C2A6);
        Terrain.Roughen(globe, 4, 0.2f);
        var impacts = new Impacts(globe, 135) { Depth = 1.6f, Ejecta = (0xD4C2A4, 0.7f), Floor = (0x42301F, 0.7f) };
        impacts.Scatter(2, 45, 0.5f, 1);
        for (int i = 0; i < 330; i++)
        {
            // Nothing keeps the 330 pits apart, so they may overlap, as a sponge needs.
            var site = Site.Anywhere(globe.Random);
            impacts.Strike(new Crater("", site.Latitude, site.Longitude, globe.Between(9, 26), 1));
        }

        impacts.Scatter(0.4f, 12, 0.7f, 1);
        Terrain.BareSlopes(globe, 0xD8C8AE, 0.3f);
    }
}
