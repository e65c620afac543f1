/*
 * Lays pale ground, roughness, craters and the equatorial ridge, then darkens one face. SpreadSoot
 * has to run last because it reads the slopes and heights that the other steps leave. It works out
 * a warmth for each texel and picks the tints from that.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>One face snow and the other soot, with a ridge along the equator.</summary>
sealed class IapetusRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 4, 0xC4BEB0, 0xDEDAD0, 0xF0EEE8);
        Terrain.Roughen(globe, 5, 0.12f);
        var impacts = new Impacts(globe, 736) { Depth = 1.1f, ComplexFromKm = 45, Floor = (0x8E8068, 0.25f) };
        impacts.Bombard(
            1.2f, 170, new Crater("Abisme", 37.5, -92.9, 768, 0.4f), new Crater("Turgis", 16.9, -28.4, 580, 1),
            new Crater("Gerin", -45.6, 127, 445, 0.6f), new Crater("Engelier", -40.5, 95.3, 504, 1),
            new Crater("Falsaron", 33.8, -82.6, 424), new Crater("Malprimis", -15.2, -118.2, 377));
        // The course runs east from 140 across the 180 meridian to -25, 195 degrees in all. Zero
        // colour at zero strength leaves only the rise.
        Trail.Through(globe, (0, 140), (0, -160), (0, -100), (0, -25)).Jagged(0.25f).Draw(1.7f, 0, 0, 1.1f);
        impacts.Scatter(0.1f, 35, 0.5f, 1);
        SpreadSoot(globe);
    }

    /// <summary>Cassini Regio. At its margin the dark holds the warm ground: hollows, and slopes that face the equator.</summary>
    static void SpreadSoot(Globe globe) => Parallel.For(0, globe.Height, y =>
    {
        for (int x = 0; x < globe.Width; x++)
        {
            var point = globe.PointAt(x, y);
            ref var ground = ref globe.Texels[y * globe.Width + x];
            float fray = globe.Noise[1].Fractal(point, 5, 8, 0.75f);
            // Before fray, slope and height, warmth is 0.92 where Y is -1, -0.32 where it is 1,
            // and -1.25 at the poles. Multiplying the slope by Z flips its sign across the
            // equator, so one term serves both hemispheres.
            float warmth = -0.62f * point.Y + 0.3f - 1.55f * point.Z * point.Z + 0.2f * fray
                + 0.55f * globe.SlopeAt(x, y).Y * point.Z - 0.07f * ground.Height;
            // Brown begins at -0.3, short of the soot's start at 0, and so shows as a margin
            // around it.
            ground.Tint(0xB0946A, 0.6f * Step(-0.3f, 0.12f, warmth));
            ground.Tint(Ramp(0.7f - 0.5f * warmth + 0.25f * fray, 0x2E241C, 0x423226, 0x5C4430), Step(0, 0.2f, warmth));
            ground.Tint(0x8A7058, 0.3f * Step(0.15f, 0.8f, globe.SlopeAt(x, y).Length()));
        }
    });
}
