/*
 * Builds the relief from tilted slabs, then wears it with roughness, random craters and boulders;
 * the slab brush sets the height outright, so it must come before anything else that shapes the
 * ground.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Half a kilometre of angular basalt, too small to hold dust.</summary>
sealed class GolevkaRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 4, 0x68645C, 0x8A857A, 0xA8A294);
        globe.Paint((point, ref ground) =>
        {
            var slab = Cell.At(globe.Noise.Warp(point, 6, 0.03f) * 4);
            float face = Step(0, 0.12f, slab.Border);
            ground.Height = face * (0.25f + 2.2f * Vector3.Dot(point * 4 - slab.Seed, slab.Lot - new Vector3(0.5f)));
            ground.Colour *= 1 + face * 0.2f * (slab.Lot.X - 0.5f);
        });
        Terrain.Roughen(globe, 9, 0.16f);
        // The largest crater, 0.08 km wide on a body of 0.265 km radius, has a radius of about
        // 8.6°.
        new Impacts(globe, 0.265f).Scatter(0.12f, 0.08f, 0.2f, 0.7f);
        Terrain.StrewBoulders(globe, 900, 2.8f, 0xB0AA9E);
    }
}
