/*
 * PaintTerrains sets colour, height and youth over the whole globe, dividing it into dark crust
 * and bright ice. Lanes made by AddSulcus are laid across that, then a stain and the main
 * bombardment. Polar frost goes on after the bombardment, so it veils those craters, and before
 * the named splashes, so they keep their full brightness. YoungIce colours both the bright terrain
 * and the lanes, which keeps the two alike.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Plates of old dark crust parted by lanes of bright grooved ice, under thin polar frost.</summary>
sealed class GanymedeRecipe : SurfaceRecipe
{
    const int Frost = 0xF4F2EE;

    /// <summary>Galileo, Marius (in three pieces), Perrine, Nicholson (in two), Barnard and Melotte.</summary>
    static readonly Oval[] Regions =
    [
        new(33, -133, 32, 30), new(25, 165, 19, 21), new(-14, -172, 24, 11, -25), new(-8, 150, 13, 14), new(35, -30, 24, 15),
        new(-25, 5, 30, 19), new(-28, 48, 16, 12), new(-3, -18, 11, 8), new(-12, 113, 19, 17),
    ];

    protected override void Paint(Globe globe)
    {
        PaintTerrains(globe);
        // At most 85 lanes result, because one that starts within 1.7 times the reach of
        // Regions[0] is dropped to keep that plate whole. Only the start is tested, so a lane from
        // outside can still run in. The check relies on that region staying first in the array.
        for (int i = 0; i < 85; i++)
        {
            var start = Site.Anywhere(globe.Random);
            var course = Trail.From(globe, start, globe.Between(0, 360), globe.Between(18, 45), globe.Between(-0.8f, 0.8f));
            if (Regions[0].Reach(start.Point) > 1.7f)
                AddSulcus(globe, course, globe.Between(0.8f, 3.2f));
        }

        // Uruk Sulcus, between the regions Galileo and Marius.
        AddSulcus(globe, Trail.Through(globe, (48, 172), (22, -173), (2, -160), (-10, -130)), 5);
        Terrain.Stain(globe, new Oval(14.1, -131.9, 3.9, 3.9), 0xB0A494, 0.55f, blur: 0.3f, fray: 0.2f);
        var impacts = new Impacts(globe, 2634) { Depth = 0.5f, ComplexFromKm = 35, Ejecta = (0xDAD4CA, 0.45f) };
        impacts.Bombard(0.3f, 170, new Crater("Gilgamesh", -62.8, -125, 580, 0.5f));
        globe.Paint((point, ref ground) =>
        {
            // Without the noise, frost begins at |Z| = 0.6, about latitude 37, and is full at
            // 0.92, about latitude 67.
            float polar = MathF.Abs(point.Z) + 0.14f * globe.Noise[5].Fractal(point, 7, 8, 0.75f);
            ground.Tint(0xD2D0D2, 0.45f * Step(0.6f, 0.92f, polar));
        });
        impacts.Sparkle(380, 130, Frost);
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
            var bent = noise.Warp(point, 4, 0.025f);
            var shard = Cell.At(bent * 8);
            float blotch = noise[1].Fractal(point, 4, 8, 0.8f);

            // Judging a shard by its seed as well as by the point gives the regions their straight, broken edges.
            var judged = Vector3.Normalize(bent * 8 * 0.6f + shard.Seed * 0.4f);
            // The narrow span from 1.06 to 0.97 keeps the plates' edges crisp, and the blotch only
            // nudges them.
            float region = Step(1.06f, 0.97f, Oval.Reach(Regions, judged) + 0.1f * blotch);
            // Takes the stronger of the two, so overlaps do not add up. The 0.8 keeps patches that
            // come from noise alone a little lighter than the listed regions.
            float dark = Math.Max(region, 0.8f * Step(0.12f, 0.3f, noise[4].Fractal(judged, 4) + 0.2f * blotch));

            var grain = Vector3.Normalize(shard.Lot - new Vector3(0.5f));
            // Squeezes the point to 0.09 in each direction and then restores the part along grain,
            // making 1.09 there. The noise so varies about twelve times faster along grain than
            // across it and forms parallel stripes, which turn where the next shard has another
            // grain.
            float grooves = noise[2].Fractal(bent * 0.09f + grain * Vector3.Dot(bent, grain), 55, 2, 0.8f);
            // The same squeeze, but with distance from furrowCentre as the fast direction, so the
            // furrows curve around that one point across shard borders. Degree turns the distance
            // into radians, to match the scale of a point on the unit sphere.
            float furrows = noise[3].Fractal(bent * 0.15f + Vector3.UnitX * furrowCentre.DistanceTo(bent) * Degree, 40, 2);
            var old = Ramp(0.45f + 0.6f * blotch + 0.14f * furrows, 0x4A3F34, 0x6E5E4C, 0x988670);
            ground.Colour = Mix(YoungIce(0.3f * blotch + 0.14f * grooves + 0.16f * (shard.Lot.Y - 0.5f)), old, dark);
            ground.Height = Mix(0.035f * grooves, 0.09f * blotch + 0.025f * furrows, dark);
            // Pure bright ice gets 0.6, a noise patch at its darkest 0.12, and a listed region 0.
            ground.Youth = 0.6f * (1 - dark);
        });
    }

    /// <summary>A lane of young ice, grooved along its length.</summary>
    static void AddSulcus(Globe globe, Trail course, float halfWidth)
    {
        // A fresh random index gives each lane its own noise, so neighbouring lanes do not repeat
        // one pattern.
        var noise = globe.Noise[globe.Random.Next()];
        course.Jagged(1.5f, 2).Paint(halfWidth, (point, across, taper, ref ground) =>
        {
            float blotch = noise.Fractal(point, 7, 8, 0.75f);
            // Multiplying across by halfWidth keeps the grooves equally spaced in wide and narrow
            // lanes: a half-width of 5 shifts the noise by 6.5 from middle to edge, and 0.8 by
            // only 1.04.
            float grooves = noise.Fractal(point * 7 + Vector3.UnitX * across * halfWidth * 1.3f, 1, 2, 0.7f);
            // At taper 1 and with no blotch, the lane is solid out to 0.55 of its half-width and
            // gone at 0.75. A smaller taper draws both limits inward and so narrows it.
            float inside = Step(0, 0.2f, taper * (0.75f + 0.3f * blotch) - MathF.Abs(across));
            ground.Tint(YoungIce(0.3f * blotch + 0.22f * grooves), 0.8f * inside);
            ground.Height = Mix(ground.Height, 0.04f * grooves, inside);
        });
    }

    /// <summary>
    /// Zero lightness picks the middle colour, and about 0.42 either way reaches an end of the
    /// ramp.
    /// </summary>
    static Vector3 YoungIce(float lightness) => Ramp(0.5f + 1.2f * lightness, 0x867866, 0xB0A492, 0xD6CEC0);
}
