using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Plates of old dark crust parted by lanes of bright grooved ice, under thin polar frost.</summary>
sealed class GanymedeRecipe : SurfaceRecipe
{
    const int Frost = 0xEEECE8;

    /// <summary>Galileo, Marius (in three pieces), Perrine, Nicholson (in two), Barnard and Melotte.</summary>
    static readonly Oval[] Regions =
    [
        new(33, -133, 32, 30), new(25, 165, 19, 21), new(-14, -172, 24, 11, -25), new(-8, 150, 13, 14), new(35, -30, 24, 15),
        new(-25, 5, 30, 19), new(-28, 48, 16, 12), new(-3, -18, 11, 8), new(-12, 113, 19, 17),
    ];

    protected override void Paint(Globe globe)
    {
        PaintTerrains(globe);
        Terrain.Stain(globe, new Oval(14.1, -131.9, 3.9, 3.9), 0xB0A494, 0.75f, blur: 0.2f, fray: 0.15f);
        var impacts = new Impacts(globe, 2634) { Depth = 0.5f, ComplexFromKm = 35, Ejecta = (0xDAD4CA, 0.45f) };
        impacts.Bombard(0.3f, 170, new Crater("Gilgamesh", -62.8, -125, 580, 0.5f));
        globe.Paint((point, ref ground) =>
            ground.Tint(0xCDCBD0, 0.5f * Step(0.6f, 0.92f, MathF.Abs(point.Z) + 0.14f * globe.Noise[5].Fractal(point, 7, 8, 0.75f))));
        impacts.Sparkle(190, 90, Frost);
        impacts.Splash(new Crater("Osiris", -38, -166.3, 107), 0xFAFAF8, 24, 1);
        impacts.Splash(new Crater("Tros", 11.1, -27.3, 94), 0xFAFAF8, 20, 1);
        impacts.Splash(new Crater("Tashmetum", -39.7, 95.5, 135), Frost, 14);
        impacts.Splash(new Crater("Hershef", 47.3, 90.5, 120), Frost, 10);
    }

    static void PaintTerrains(Globe globe)
    {
        var noise = globe.Noise;
        var furrowCentre = new Site(-20, -180);
        globe.Paint((point, ref ground) =>
        {
            var bent = noise.Warp(point, 4, 0.04f);
            var plate = Cell.At(bent * 4.2f);
            var lane = Cell.At(bent * 9);
            float blotch = noise[1].Fractal(point, 6, 8, 0.78f);

            // Judging a shard by its seed as well as by the point gives the regions their straight, broken edges.
            float reach = Oval.Reach(Regions, Vector3.Normalize(bent * 9 * 0.55f + lane.Seed * 0.45f));
            float inRegion = Step(1.03f, 0.96f, reach + 0.08f * blotch);
            float sliver = lane.Lot.X > 0.83f ? 0.8f * Step(0.04f, 0.16f, lane.Border + 0.1f * blotch) : 0;
            float rift = Step(0.02f, 0.07f, plate.Border + 0.04f * blotch + 0.1f * Step(0.9f, 0.5f, Regions[0].Reach(point)));
            float dark = Math.Max(inRegion, sliver) * rift;

            var grain = Vector3.Normalize(lane.Lot - new Vector3(0.5f));
            float grooves = noise[2].Fractal(bent * 0.07f + grain * Vector3.Dot(bent, grain), 48, 2, 0.8f);
            float furrows = noise[3].Fractal(bent * 0.12f + Vector3.UnitX * furrowCentre.DistanceTo(bent) * Degree, 40, 2);
            var young = Ramp(0.45f + 0.3f * blotch + 0.2f * grooves + 0.2f * (lane.Lot.Y - 0.5f), 0x7E7264, 0xA69C8E, 0xCAC4B8);
            var old = Ramp(0.45f + 0.55f * blotch + 0.12f * furrows, 0x4A4036, 0x6A5C4E, 0x908270);
            ground.Colour = Mix(young, old, dark);
            ground.Height = Mix(0.04f * grooves, 0.07f * blotch + 0.025f * furrows, dark);
            ground.Youth = 0.6f * (1 - dark);
        });
    }
}
