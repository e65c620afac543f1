/*
 * Works in layers: old cratered ground, three coronas let into it, then cliffs and faults cut
 * across both. AddCorona all but replaces the relief beneath it. Whatever must show over a corona,
 * such as the pale bands, the rift and the late craters, is therefore painted afterwards.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Rolling cratered ground with three angular patches of ridges let into it, and the tallest cliff known.</summary>
sealed class MirandaRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        Terrain.Mottle(globe, 3, 0x92908E, 0xAAA8A6, 0xC0BEBC);
        Terrain.Roughen(globe, 5, 0.16f);
        var impacts = new Impacts(globe, 236) { Ejecta = (0xD8D8D8, 0.25f) };
        impacts.Scatter(1.2f, 36, 0.1f, 0.7f);

        // Arden, Elsinore and Inverness.
        AddCorona(globe, new Oval(-29, 74, 40, 30, 15), contrast: 0.75f, relief: 0.35f);
        AddCorona(globe, new Oval(-25, -103, 42, 27, -20), contrast: 0.3f, relief: 0.55f);
        AddCorona(globe, new Oval(-64, -34, 25, 22, 35), contrast: 0.4f, relief: 0.3f);
        Trail.Through(globe, (-48, -60), (-60, -50), (-74, -34)).Jagged(1).Carve(3, 0.1f, 0xD8D8D8, 0.62f);
        Trail.Through(globe, (-73, -54), (-64, -22), (-51, -10)).Jagged(1).Carve(3, 0.1f, 0xD8D8D8, 0.62f);

        // Verona Rupes and the faults that lead up to it.
        var rift = Trail.Through(globe, (-48, -8), (-30, -13), (-16, -12), (8, -22), (35, -20));
        rift.Jagged(1).Carve(3.2f, 1.5f);
        rift.Jagged(4, 3).Carve(1.3f, 0.6f);
        Trail.Through(globe, (-42, -75), (-40, -40), (-43, -5), (-50, 25)).Jagged(1).Carve(1.5f, 0.7f);
        impacts.Scatter(0.07f, 20, 0.7f, 1);
        Terrain.BareSlopes(globe, 0xDCDCDC, 0.45f);
    }

    /// <summary>Belts that run round a rounded rectangle like the lanes of a racecourse.</summary>
    static void AddCorona(Globe globe, Oval corona, float contrast, float relief)
    {
        var noise = globe.Noise[globe.Random.Next()];
        globe.Paint(corona.Centre.Point, corona.LongRadius * 1.5f, (point, ref ground) =>
        {
            var local = corona.Local(point);
            float fray = noise.Fractal(point, 2.2f, 8, 0.55f);
            // The sixth-power sum gives the lanes the shape of a rounded rectangle: local (0.7,
            // 0.7) lies at 0.79, where a circle's distance would be 0.99.
            float lane = MathF.Pow(MathF.Pow(local.X * local.X, 3) + MathF.Pow(local.Y * local.Y, 3), 1 / 6f) + 0.1f * fray;
            // Shifting the sample along X by seven times the lane makes the noise change fast
            // across lanes and slowly along them, which draws the belts.
            float belts = noise[1].Fractal(point * 1.8f + Vector3.UnitX * lane * 7, 1, 3, 0.85f);
            // The ridged core gives way to the belts between lanes 0.45 and 0.65.
            float pattern = Mix(noise[2].Ridged(point * new Vector3(1, 1, 2.5f), 7), belts, Step(0.45f, 0.65f, lane));
            float inside = Step(1.02f, 0.96f, lane);
            // Well inside, 92 per cent of the old height is replaced, so earlier craters survive
            // only as a faint trace.
            ground.Height = Mix(ground.Height, relief * pattern - 0.2f + 0.3f * fray, inside * 0.92f);
            ground.Tint(Ramp(0.45f + contrast * pattern + 0.15f * fray, 0x5C5A5A, 0x8E8C8A, 0xC4C2C0), inside);
        });
    }
}
