/*
 * Lays Europa down from oldest to youngest. PaintPlains sets the base colour outright, a dense net
 * of short cracks follows, and PaintChaos covers part of that net. Fewer, longer and stronger
 * cracks then run unbroken across the chaos, followed by the bands, the craters and the dark
 * stains. Moving a step changes which features cut which.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Young ice ruled with ridges and brown bands, broken by chaos and stained on its trailing side.</summary>
sealed class EuropaRecipe : SurfaceRecipe
{
    const int Salt = 0x8A5C3A;
    const int Ice = 0xF4F1EA;

    /// <summary>Conamara, Thera, Thrace, Tara, Powys, Dyfed and Annwn.</summary>
    static readonly Oval[] Chaos =
    [
        new(9, 86, 3, 2.2), new(-47, 179, 2.2, 2.6), new(-46, -172, 2.2, 4, -30), new(-10, -75, 20, 13), new(0, -145, 15, 12),
        new(10, 110, 15, 12), new(20, 40, 19, 13),
    ];

    protected override void Paint(Globe globe)
    {
        PaintPlains(globe);
        AddCracks(globe, 1700, 6, 40, 0.09f, 0.2f, 0.3f);
        PaintChaos(globe);
        AddCracks(globe, 260, 20, 80, 0.12f, 0.26f, 0.5f);
        for (int i = 0; i < 22; i++)
            AddBand(Trail.From(globe, Site.Anywhere(globe.Random), globe.Between(40, 140), globe.Between(40, 110), 0.5f), 0.6f);

        // Cadmus, Minos, Udaeus, Belus, and Asterius and Agave, which cross just north of Conamara.
        AddBand(Trail.Through(globe, (22, 115), (36, 150), (41, -175), (30, -130)), 1.15f);
        AddBand(Trail.Through(globe, (25, 130), (44, 160), (49, -160), (40, -115)), 1.1f);
        AddBand(Trail.Through(globe, (58, 70), (49, 120), (30, 160), (18, 178)), 0.9f);
        AddBand(Trail.Through(globe, (2, 100), (10, 128), (16, 165)), 1);
        AddBand(Trail.Through(globe, (-14, 55), (14, 87), (38, 125)), 0.9f);
        // Shares the waypoint (14, 87) with the band above, which is what makes the two cross
        // there, so move both together.
        AddBand(Trail.Through(globe, (38, 52), (14, 87), (-10, 112)), 0.8f);
        Trail.Through(globe, (-39, 118), (-44, 146), (-42, 178)).Draw(0.45f, Ice, 0.9f);

        var impacts = new Impacts(globe, 1561) { Depth = 0.4f, ComplexFromKm = 10 };
        impacts.Splash(new Crater("Pwyll", -25.2, 88.6, 45), 0xFBFAF6, 38);
        impacts.Splash(new Crater("Manannán", 3, 120, 30), Ice, 9, 0.6f);
        // Comes after the Pwyll splash and at the same coordinates, so the middle of the crater
        // ends dark within its bright surroundings.
        Terrain.Stain(globe, new Oval(-25.2, 88.6, 1, 1), Salt, 0.8f);
        Terrain.Stain(globe, new Oval(33.6, -146.6, 2.6, 2.6), Salt, 0.7f);
        Terrain.Stain(globe, new Oval(-16.7, 25.5, 2, 2), Salt, 0.7f);
    }

    static void PaintPlains(Globe globe) => globe.Paint((point, ref ground) =>
    {
        float blotch = globe.Noise.Fractal(point, 2.5f, 8, 0.72f);
        // Higher values pick browner colours. Before the noise, the point with Y = 1 gets 0.53,
        // the one with Y = -1 gets 0.13, and the poles get 0.03, so the brown gathers on one side
        // and the poles stay pale.
        float stained = 0.33f + 0.2f * point.Y - 0.3f * point.Z * point.Z + 0.3f * blotch;
        ground.Colour = Ramp(stained, 0xDEE3E6, 0xE6E0D0, 0xD0C0A2, 0xB8966E, 0x9E7650);
    });

    /// <summary>
    /// Tints over the colour and blends the height instead of replacing them, so earlier cracks
    /// fade in broken ground and not at a hard edge.
    /// </summary>
    static void PaintChaos(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            float rubble = noise[1].Fractal(point, 45, 4, 0.85f);
            float broken = noise[2].Fractal(point, 3.5f, 8, 0.7f) + 0.13f * point.Y - 0.45f * point.Z * point.Z;
            // A listed oval adds up to 0.42, so within it chaos begins once broken passes -0.3 and
            // is full at 0.18. Elsewhere it needs 0.12 and 0.6, which leaves only scattered
            // patches.
            float chaos = Step(0.12f, 0.6f, broken + 0.42f * Step(1.5f, 0.6f, Oval.Reach(Chaos, point)));
            float freckles = Step(0.55f, 0.8f, noise[3].Fractal(point, 36, 2, 0.4f) + 0.6f * broken);
            ground.Tint(Ramp(0.5f + 0.7f * rubble, 0x8A5C3C, 0xAA825C, 0xD2BE9E), 0.7f * chaos);
            ground.Tint(Salt, 0.5f * freckles);
            // The 0.15 gives ground without chaos a trace of the rubble's relief too, at the cost
            // of 15% of the height it had.
            ground.Height = Mix(ground.Height, 0.035f * rubble, chaos + 0.15f);
        });
    }

    static void AddCracks(Globe globe, int count, float shortest, float longest, float thinnest, float widest, float strength)
    {
        for (int i = 0; i < count; i++)
        {
            // The daily tide bends one crack in eight into a chain of arcs.
            bool cycloid = i % 8 == 0;
            // Only plain cracks draw a random turn; a cycloid takes the fixed 8. As i starts at 0,
            // a run of 1700 holds 213 cycloids and a run of 260 holds 33.
            float turn = cycloid ? 8 : globe.Between(-0.7f, 0.7f);
            var start = Site.Anywhere(globe.Random);
            // The last random factor spreads the strength: 0.3 gives cracks from 0.09 to 0.36, and
            // 0.5 gives them from 0.15 to 0.6.
            Trail.From(globe, start, globe.Between(0, 360), globe.Between(shortest, longest), turn, cycloid ? 7 : 0)
                .Jagged(0.5f, 4)
                .Draw(globe.Between(thinnest, widest), Salt, strength * globe.Between(0.3f, 1.2f), 0.025f);
        }
    }

    /// <summary>A triple band: a bright ridge between two dark margins.</summary>
    static void AddBand(Trail course, float halfWidth)
    {
        // Jagged once coarsely and once finely, then shared by the three strokes below so that
        // they stay centred on one another.
        var trail = course.Jagged(1.6f, 2).Jagged(0.15f, 14);
        // The strokes go from wide to narrow, or the margins would cover the ridge. A half-width
        // of 1.15 gives strokes of 1.84 and 0.575, while the ridge keeps its 0.1 on any band.
        trail.Draw(halfWidth * 1.6f, Salt, 0.18f);
        trail.Draw(halfWidth * 0.5f, 0x7E4E30, 0.68f);
        trail.Draw(0.1f, Ice, 0.35f, 0.04f);
    }
}
