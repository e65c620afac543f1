/*
 * Builds the surface in layers on one globe: mottled, roughened ground, a first scatter of
 * craters, three ringed basins, a thinner second scatter, then sparkles and four named splashes of
 * frost. Order decides what shows, so the basins overlie the first craters and the second scatter
 * falls across the basins. One Impacts object makes the craters on both sides of the basins, so
 * its depth and ejecta settings hold for both scatters.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Dark dust peppered all over with frosty craters, and the ringed basins Valhalla and Asgard.</summary>
sealed class CallistoRecipe : SurfaceRecipe
{
    const int Frost = 0xE6E0D4;

    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x38302A, 0x504438, 0x6A5A48, 0x8E7C62);
        Terrain.Roughen(globe, 14, 0.08f);
        var impacts = new Impacts(globe, 2410) { Depth = 0.55f, ComplexFromKm = 40, Ejecta = (0xC8BEAC, 0.4f) };
        impacts.Scatter(0.6f, 170, 0.2f, 0.8f);
        AddRingedBasin(globe, new Site(14.7, -56), 8, 38);
        AddRingedBasin(globe, new Site(32.2, -139.9), 4, 19);
        AddRingedBasin(globe, new Site(-48.5, -35.6), 2.5f, 11);
        impacts.Scatter(0.16f, 100, 0.6f, 1);
        impacts.Sparkle(1500, 125, Frost, reach: 4);
        impacts.Splash(new Crater("Lofn", -56.5, -22.3, 200), Frost, 7, 0.7f);
        impacts.Splash(new Crater("Heimdall", -63.5, 3, 210), Frost, 5, 0.6f);
        impacts.Splash(new Crater("Burr", 42.7, -134.5, 75), 0xF6F4EE, 13);
        impacts.Splash(new Crater("Bran", -24.2, 154.4, 78), 0xF6F4EE, 16);
    }

    static void AddRingedBasin(Globe globe, Site centre, float core, float extent)
    {
        var noise = globe.Noise[1];
        globe.Paint(centre.Point, extent * 1.1f, (point, ref ground) =>
        {
            float fray = noise.Fractal(point, 12, 8, 0.72f);
            float distance = centre.DistanceTo(point);
            // Distance from the centre shifts the noise by 0.7 a degree, while point * 8 moves
            // only about 0.14, so the pattern changes five times faster outward than around and
            // closes into rings.
            float rings = noise.Fractal(point * 8 + Vector3.UnitX * (distance * 0.7f + 0.5f * fray), 1, 2);
            // With core 8 and extent 38, the rings set in between 5.6 and 10.4 degrees and die
            // away between 19 and 38, inside the painted patch.
            float ringed = Step(extent, extent * 0.5f, distance) * Step(core * 0.7f, core * 1.3f, distance);
            float plain = Step(core * 1.5f, core * 0.55f, distance * (1 + 0.3f * fray));
            ground.Tint(0xA89A84, 0.3f * Bell(distance, core * 2) + 0.42f * ringed * Step(0.05f, 0.55f, rings));
            ground.Tint(0xC4B8A2, plain * (0.75f + 0.3f * fray));
            ground.Height = ground.Height * (1 - 0.7f * plain) + 0.08f * rings * ringed;
        });
    }
}
