/*
 * Paints Io from the ground up: PaintPlains sets the base colour and height, then 400 random
 * volcanoes are strewn over it. Broad stains and two red plume rings go down before the named
 * volcanoes, whose vents must show on top of them. A frost ring, the lava lake of AddLoki, raised
 * ground and a final roughening finish it. Volcanoes, random or named, go through AddVolcano,
 * which tints and lowers what is already there.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Sulphur plains and frost fields, red poles, and hundreds of volcanoes in the stains of their plumes.</summary>
sealed class IoRecipe : SurfaceRecipe
{
    const int Lava = 0x2A2218;
    const int RedSulphur = 0xBC5A30;
    const int Frost = 0xF2EEDD;

    /// <summary>
    /// The random volcanoes take these in turn, so the repeated colour counts double: it goes to
    /// 134 of the 400.
    /// </summary>
    static readonly int[] Fallouts = [Frost, 0xC8802E, 0xC8802E, 0x8A7A3C, 0x9A6A30, RedSulphur];

    /// <summary>Bosphorus, Colchis, Media, Bactria, Tarsus and Acala.</summary>
    static readonly Oval[] FrostFields =
    [
        new(-2, -125, 26, 15), new(5, 165, 30, 17), new(5, -62, 17, 12), new(-46, -123, 14, 8), new(-38, -55, 13, 10),
        new(10, 25, 11, 9),
    ];

    /// <summary>The named paterae and flows, and the colour that each has spread around itself.</summary>
    static readonly (string Name, Oval Vent, int Fallout)[] Volcanoes =
    [
        ("Pele", new(-18.7, 104.7, 2.4, 1.1, 30), 0x6E5A38), ("Pillan", new(-12.3, 116.7, 1.6, 1.3), 0x5A5040),
        ("Babbar", new(-39.5, 88, 3.2, 2.6), 0x7A4A28), ("Daedalus", new(19.5, 85.6, 2, 1.8), 0xB8742E),
        ("Prometheus", new(-1.5, -153.9, 1.7, 0.8), 0xB8A050), ("Amirani", new(24.5, -114.7, 1.2, 4.8, -10), 0xC8B040),
        ("Culann", new(-20, -160, 2.2, 1.1, -35), RedSulphur), ("Tupan", new(-18.7, -141, 1.3, 1), RedSulphur),
        ("Zamama", new(18.5, -172.6, 2.4, 0.7), 0xC89040), ("Marduk", new(-29.6, 150.3, 1.2, 2.6, 25), RedSulphur),
        ("Tvashtar", new(62.8, -123.5, 3.6, 1.4, -25), 0x8A4826), ("Ra", new(-8.6, 35, 1.3, 1), 0xD8A038),
        ("Masubi", new(-50, -57, 1.1, 5, 10), Frost), ("Kanehekili", new(-18, -33, 1.7, 3), Frost),
        ("Surt", new(45, 23.5, 1.5, 1.2), RedSulphur), ("Dazhbog", new(55, 58.5, 2, 1.8), RedSulphur),
        ("Lei-Kung", new(40, 156, 3.2, 5), 0x8A6A38), ("Isum", new(29.8, 151.5, 1, 1.9), RedSulphur),
        ("Amaterasu", new(38, 53.5, 1.6, 2), 0x9A7A40), ("Gish Bar", new(16, -90, 1.8, 1.5), 0xA89848),
    ];

    protected override void Paint(Globe globe)
    {
        PaintPlains(globe);
        // The fourth power makes most vents small: a draw of 0.5 gives a radius of 0.39, 0.9 gives
        // 1.28, and only 1 gives the full 1.8.
        for (int i = 0; i < 400; i++)
            AddVolcano(globe, RandomOval(globe, 0.3f + 1.5f * MathF.Pow(globe.Between(0, 1), 4)), Fallouts[i % Fallouts.Length]);

        // The stains and plume rings repeat the coordinates of Pele, Pillan, Tvashtar and
        // Prometheus from the Volcanoes table, so a vent moved there must be moved here too.
        Terrain.Stain(globe, new Oval(-18.7, 104.7, 11, 7, 50), 0x7A6238, 0.6f, blur: 0.6f, fray: 0.6f);
        Terrain.Stain(globe, new Oval(-12.3, 116.7, 6, 6), 0x5A5040, 0.6f, blur: 0.6f);
        AddPlumeRing(globe, new Oval(-18.7, 104.7, 17, 20), RedSulphur, 0.85f);
        AddPlumeRing(globe, new Oval(62.8, -123.5, 17, 17), RedSulphur, 0.35f);
        foreach (var (_, vent, fallout) in Volcanoes)
            AddVolcano(globe, vent, fallout);

        // Has to follow the loop above: the fallout of Prometheus spreads to six times 1.7, or
        // 10.2 degrees, and would otherwise dull this ring of 4.6.
        AddPlumeRing(globe, new Oval(-1.5, -153.9, 4.6, 4.6), Frost, 0.75f);
        AddLoki(globe);
        for (int i = 0; i < 70; i++)
            Terrain.Raise(globe, RandomOval(globe, globe.Between(1.2f, 3.2f)), globe.Between(0.12f, 0.4f));
        Terrain.Roughen(globe, 12, 0.035f);
    }

    static void PaintPlains(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            var flow = noise.Warp(point, 5, 0.025f);
            float blotch = noise[1].Fractal(flow, 2.6f, 8, 0.72f);
            float patch = noise[2].Fractal(flow, 5, 8, 0.74f);
            ground.Colour = Ramp(0.54f + 0.55f * blotch, 0xA4723A, 0xCCA450, 0xE0C66A, 0xE8D88E, 0xEEE8BC);
            // Uses the negative of patch, so these drab stains fall where the frost, which needs a
            // high patch, is least likely.
            ground.Tint(0x94864A, 0.45f * Step(0.2f, 0.7f, -patch));
            ground.Tint(0xBC7C3C, 0.4f * Step(0.1f, 0.8f, noise[4].Ridged(flow, 9, 4, 0.8f) - 0.5f * blotch));
            // A frost field adds up to 0.45, so inside one the frost starts at a patch of -0.3 and
            // is full at 0.1, against 0.15 and 0.55 outside. Its edges stay ragged because patch
            // still has a say.
            ground.Tint(Frost, 0.75f * Step(0.15f, 0.55f, patch + 0.45f * Step(1.4f, 0.5f, Oval.Reach(FrostFields, flow))));
            float polar = Step(0.42f, 0.92f, MathF.Abs(point.Z) + 0.2f * blotch);
            ground.Tint(Ramp(0.5f + 0.7f * patch, 0x5E4430, 0x8E6238, 0xAE8E5C), 0.85f * polar);
            // So short a span, 0.1 to 0.16, turns smooth noise into flat plateaus with steep
            // edges. They share blotch with the base colour, so the raised ground is also the
            // paler ground.
            ground.Height = 0.035f * Step(0.1f, 0.16f, blotch);
        });
    }

    /// <summary>
    /// The second radius is 0.45 to 1 times the first. Half a turn covers every orientation, since
    /// an oval turned by 180 degrees is the same oval.
    /// </summary>
    static Oval RandomOval(Globe globe, float radius)
    {
        var site = Site.Anywhere(globe.Random);
        return new Oval(site.Latitude, site.Longitude, radius, radius * globe.Between(0.45f, 1), globe.Between(0, 180));
    }

    static void AddVolcano(Globe globe, Oval vent, int fallout)
    {
        var noise = globe.Noise[globe.Random.Next()];
        // Vents with a long radius above 1 get at least 0.8, so a large one cannot come out faint;
        // smaller ones may drop to 0.45.
        float heat = globe.Between(vent.LongRadius > 1 ? 0.8f : 0.45f, 1);
        globe.Paint(vent.Centre.Point, vent.LongRadius * 6, (point, ref ground) =>
        {
            // Dividing by the radius scales the fraying with the vent: the frequency is 20 for a
            // radius of 1.8 and 120 for 0.3.
            float fray = noise.Fractal(point, 36 / vent.LongRadius, 8, 0.6f);
            float t = vent.Reach(noise.Warp(point, 30 / vent.LongRadius, 0.9f * vent.LongRadius * Degree)) * (1 + 0.4f * fray);
            float spread = vent.Centre.DistanceTo(point) / vent.LongRadius;
            // Measured from the centre, not by the oval, so the fallout spreads round even from a
            // long vent. It fades between 4 and 6 radii, and 6 is also the limit of the painted
            // patch, so no edge shows.
            ground.Tint(fallout, 0.75f * Bell(spread * (1 + 0.45f * fray), 2.3f) * Step(6, 4, spread));
            ground.Tint(0x6A5028, 0.55f * heat * Step(2.4f, 0.9f, t));
            ground.Tint(Lava, heat * Step(1.25f, 0.95f, t) * (0.92f + 0.4f * fray));
            ground.Height -= 0.04f * Step(1.1f, 0.85f, t);
        });
    }

    /// <summary>
    /// Subtracting 1 from the reach puts the peak of the bell on the oval's rim, which leaves the
    /// middle mostly clear for the vent and its stains.
    /// </summary>
    static void AddPlumeRing(Globe globe, Oval ring, int colour, float strength) =>
        globe.Paint(ring.Centre.Point, ring.LongRadius * 1.7f, (point, ref ground) =>
        {
            float fray = globe.Noise[3].Fractal(point, 150 / ring.LongRadius, 8, 0.7f);
            ground.Tint(colour, strength * Bell(ring.Reach(point) - 1 + 0.09f * fray, 0.27f) * (0.85f + 0.45f * fray));
        });

    /// <summary>A horseshoe of lava around a pale island.</summary>
    static void AddLoki(Globe globe)
    {
        Terrain.Stain(globe, new Oval(14, 52, 10, 9), 0xDCD4AC, 0.7f);
        Terrain.Stain(globe, new Oval(12.6, 51.2, 3.6, 3.3), Lava, 0.92f, blur: 0.1f, fray: 0.2f);
        Terrain.Stain(globe, new Oval(18.5, 56, 3.2, 0.7, -20), Lava, 0.8f, blur: 0.2f, fray: 0.4f);
        // Must come last, as it covers part of the lava laid above. It sits 0.9 degrees north of
        // the lake's centre, so the lava left around it is widest on the south.
        Terrain.Stain(globe, new Oval(13.5, 50.6, 1.7, 2.1, 30), 0xC8B878, 0.85f, blur: 0.12f, fray: 0.2f);
    }
}
