/*
 * Turns the photograph's colours into butterscotch dust and frost, and marks the young ground
 * before any crater is made. Roughening and the bombardment with the listed Craters follow. The
 * volcanoes and the canyons come after these, so they reshape cratered ground. RaiseVolcano adds
 * to the height instead of setting it, so the relief beneath a shield survives.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>Mars in butterscotch, with its volcanoes, canyons and basins raised and sunk where they are.</summary>
sealed class MarsRecipe : SurfaceRecipe
{
    static readonly Crater[] Craters =
    [
        new("Hellas", -42.4, 70.5, 2300), new("Isidis", 12.9, 87, 1300, 0.4f), new("Argyre", -49.7, -44, 1000),
        new("Huygens", -13.9, 55.6, 467), new("Schiaparelli", -2.7, 16.8, 459), new("Cassini", 23.4, 32.1, 408),
        new("Antoniadi", 21.4, 60.8, 401, 0.5f), new("Newton", -40.5, -158, 300), new("Herschel", -14.5, 129.9, 298),
        new("Lyot", 50.5, 29.3, 222, 1), new("Galle", -50.6, -31, 224, 1), new("Lowell", -52, -81.4, 202, 1),
        new("Gusev", -14.5, 175.5, 158), new("Gale", -5.4, 137.8, 154),
    ];

    /// <summary>Olympus, Ascraeus, Pavonis, Arsia, Elysium and Alba, with their heights.</summary>
    static readonly (Oval Shield, float Height)[] Volcanoes =
    [
        (new(18.6, -133.8, 5.2, 5), 1.1f), (new(11.9, -104.1, 3.2, 3.4), 0.75f), (new(1.5, -113, 3, 3), 0.55f),
        (new(-8.3, -120.1, 3.5, 3.6), 0.6f), (new(25, 147.2, 3, 3), 0.6f), (new(40.5, -109.6, 9, 7), 0.4f),
    ];

    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/mars.jpg");

    protected override void Paint(Globe globe)
    {
        var tharsis = new Oval(5, -112, 42, 42);
        globe.Paint((point, ref ground) =>
        {
            // High blue separates pale frost from dust, which has little of it. This has to be
            // read before Colour is overwritten below.
            float frost = Step(0.35f, 0.75f, ground.Colour.Z);
            var dust = Ramp((ground.Colour.X - 0.15f) / 0.85f, 0x3F3632, 0x62493A, 0x905C3E, 0xBC7548, 0xE0A06A);
            // Half of any blue above 0.24 is added to all three channels, which lightens hazy
            // ground: a blue of 0.44 adds 0.1.
            ground.Colour = Mix(dust + new Vector3(0.5f * Math.Max(ground.Colour.Z - 0.24f, 0)), Rgb(0xF6F0E8), frost);
            // The X term tilts the border of the northern plains: they start at Z = 0.1 where X is
            // 0, but at 0.25 where X is 0.5.
            float lowlands = Step(0.1f, 0.5f, point.Z - 0.3f * point.X);
            // Takes the largest of the three, so ground that is both low and frosty does not count
            // twice and youth stays at or below 0.95.
            ground.Youth = 0.95f * Math.Max(Math.Max(lowlands, frost), Step(1.1f, 0.8f, tharsis.Reach(point)));
        });
        Terrain.Roughen(globe, 7, 0.06f);
        new Impacts(globe, 3390) { Depth = 0.55f, ComplexFromKm = 50, Flooded = true, Floor = (0x4A382E, 0.08f) }
            .Bombard(0.3f, 220, Craters);
        foreach (var (shield, height) in Volcanoes)
            RaiseVolcano(globe, shield, height);

        // Valles Marineris: the main trough, then Candor and Ophir.
        Trail.Through(globe, (-6.5, -98), (-7, -85), (-10, -73), (-13.5, -60), (-14.5, -50), (-10, -39)).Carve(1.2f, 0.3f);
        Trail.Through(globe, (-5.5, -79), (-6.6, -71), (-8, -64)).Carve(1, 0.28f);
        Trail.Through(globe, (-3.4, -76), (-4.5, -69)).Carve(0.9f, 0.25f);
    }

    /// <summary>
    /// The patch ends at 1.3 radii to leave room for the noise: at its rim a noise of -1 still
    /// gives t = 1.17, past the 1.15 where the flank begins.
    /// </summary>
    static void RaiseVolcano(Globe globe, Oval shield, float height) =>
        globe.Paint(shield.Centre.Point, shield.LongRadius * 1.3f, (point, ref ground) =>
        {
            float t = shield.Reach(point) * (1 + 0.1f * globe.Noise.Fractal(point, 22));
            float scarp = 0.14f * Step(1.02f, 0.9f, t);
            float caldera = 0.2f * Step(0.17f, 0.1f, t);
            // The scarp's 0.14 and the flank's 0.86 add up to 1, so height is a ceiling for the
            // shield. The flank would peak only at t = -0.1, so the ground is still climbing
            // towards the centre when the caldera takes its 0.2 back out.
            ground.Height += height * (scarp + 0.86f * Step(1.15f, -0.1f, t) - caldera);
        });
}
