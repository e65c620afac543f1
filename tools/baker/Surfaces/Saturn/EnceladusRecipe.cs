/*
 * Starts with the snow plains, since PaintPlains assigns height and colour outright, then adds
 * craters, 260 random cracks, the named sulci and the four polar stripes. Youth parts the old
 * ground from the young sides and south. BareSlopes closes, after the last carving has shaped the
 * slopes.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Clean snow: softened craters in the north, wrinkled plains, and four blue stripes across the south pole.</summary>
sealed class EnceladusRecipe : SurfaceRecipe
{
    const int BlueIce = 0x8CB8C6;

    protected override void Paint(Globe globe)
    {
        PaintPlains(globe);
        new Impacts(globe, 252) { Depth = 0.7f, ComplexFromKm = 16, Floor = (0xC4CCD2, 0.3f) }.Bombard(
            0.8f, 24, new Crater("Ali Baba", 56.8, -17.5, 34), new Crater("Aladdin", 62.7, -22.1, 30),
            new Crater("Dunyazad", 41.5, 158, 31), new Crater("Shahrazad", 46.5, 158.4, 20));
        for (int i = 0; i < 260; i++)
        {
            Trail.From(globe, Site.Anywhere(globe.Random), globe.Between(-35, 35), globe.Between(10, 45), globe.Between(-1, 1))
                .Jagged(0.35f)
                .Carve(globe.Between(0.16f, 0.36f), 0.05f, BlueIce, 0.16f);
        }

        // Labtayt Sulci, then Samarkand Sulci.
        Trail.Through(globe, (-55, 80), (-38, 76), (-25, 73), (-8, 80)).Jagged(0.8f).Carve(1, 0.3f, BlueIce, 0.25f);
        Trail.Through(globe, (-10, 42), (15, 35), (32, 32), (58, 45)).Jagged(0.8f).Carve(0.7f, 0.22f, BlueIce, 0.3f);
        foreach (float offset in (float[])[-12, -4, 4, 12])
            AddTigerStripe(globe, offset);
        Terrain.BareSlopes(globe, 0xB4D0DA, 0.4f);
    }

    static void PaintPlains(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            var bent = noise.Warp(point, 2.5f, 0.09f, 4, 0.4f);
            float latitude = Site.LatitudeOf(bent);
            float sides = Step(0.5f, 0.72f, MathF.Abs(bent.Y));
            ground.Youth = Math.Max(0.985f * sides, Step(-30, -48, latitude));
            float swirl = noise[1].Fractal(bent, 1.3f, 2) * 13 + sides * bent.Y * 14;
            float wrinkles = noise[2].Ridged(point * 3 + Vector3.UnitX * swirl, 1, 3);
            float collar = Bell(latitude + 53, 4.5f);
            // Latitude is in degrees here, so 10 degrees move the sample by 4 units and the folds
            // run around the pole.
            float folds = noise[3].Ridged(point * 4 + Vector3.UnitZ * latitude * 0.4f, 1, 3);
            // Folds take over from wrinkles in the collar around latitude -53. Outside it,
            // wrinkles are scaled by 0.009 where Youth is 0 and by 0.084 where it is 1.
            ground.Height = 0.075f * wrinkles * (0.12f + ground.Youth) * (1 - collar) + 0.3f * folds * collar;
            ground.Colour = Ramp(0.55f + 0.4f * noise[4].Fractal(point, 3, 8, 0.7f), 0xDCE2E6, 0xECF0F1, 0xF9FAF8);
        });
        Terrain.Roughen(globe, 6, 0.07f);
    }

    static void AddTigerStripe(Globe globe, float offset)
    {
        (double, double) Place(float along)
        {
            // A flat map around the south pole, in degrees: distance from the origin becomes
            // latitude, and angle becomes longitude turned by 45. Along 0 at offset 4 gives
            // latitude -86, longitude 135.
            var flat = new Vector2(along, offset + along * along * 0.007f);
            return (flat.Length() - 90, MathF.Atan2(flat.Y, flat.X) / Degree + 45);
        }

        // Outer stripes are shorter: 19.4 at offset 12 against 23.8 at offset 4. This must stay
        // above 9, or the course would double back on itself.
        float end = 26 - 0.55f * MathF.Abs(offset);
        var stripe = Trail.Through(globe, Place(-end), Place(-9), Place(0), Place(9), Place(end)).Jagged(1.5f, 4);
        // Widest first, so that the narrower band and the final cut lie over it.
        stripe.Draw(2.4f, BlueIce, 0.3f);
        stripe.Draw(1, BlueIce, 0.3f, 0.18f);
        stripe.Carve(0.4f, 0.3f, 0x5E8C9C, 0.5f);
    }
}
