/*
 * Turns a photograph of the Moon into a globe with relief, in an order that matters. The first
 * pass marks the dark seas through Youth and recolours the ground. Relief then goes from old to
 * new: roughness, scattered craters, flooded basins, named craters. All steps share one globe, so
 * moving one changes what lies over what.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The Moon's photographed face over painted relief: the great craters where they are, the seas left smooth.</summary>
sealed class MoonRecipe : SurfaceRecipe
{
    /// <summary>
    /// Orientale stands twice at one centre, 930 and 600 km wide, which gives it an outer and an
    /// inner ring.
    /// </summary>
    static readonly Crater[] Basins =
    [
        new("Imbrium", 34.7, -14.9, 1146), new("Serenitatis", 27.3, 18.4, 674, 0.5f), new("Crisium", 16.2, 59.1, 556),
        new("Humorum", -24.5, -38.6, 420, 0.5f), new("Orientale", -19.9, -94.7, 930), new("Orientale", -19.9, -94.7, 600),
        new("Hertzsprung", 1.4, -128.7, 536), new("Apollo", -35.7, -151.5, 524), new("Korolev", -4.2, -157.4, 423),
        new("Moscoviense", 27.3, 148, 420), new("Mendeleev", 5.4, 141.2, 325), new("Schrödinger", -74.7, 132.9, 316),
        new("Bailly", -66.8, -68.9, 301), new("Iridum", 45, -31.7, 249), new("Plato", 51.6, -9.4, 101),
        new("Ptolemaeus", -9.2, -1.8, 154), new("Archimedes", 29.7, -4, 81), new("Grimaldi", -5.4, -68.4, 173),
    ];

    static readonly Crater[] Craters =
    [
        new("Clavius", -58.6, -14.7, 231), new("Schickard", -44.4, -55.1, 212, 0.5f), new("Janssen", -45, 40.8, 201, 0.4f),
        new("Humboldt", -27, 81, 199), new("Petavius", -25.4, 60.8, 184), new("Tsiolkovskiy", -20.4, 129, 184, 1),
        new("Gagarin", -19.7, 149.4, 262, 0.5f), new("Leibnitz", -38.2, 179.2, 237), new("Campbell", 45.6, 152.9, 222, 0.5f),
        new("Compton", 55.9, 104, 165), new("Keeler", -9.8, 161.8, 158), new("Maginus", -50, -6, 156, 0.6f),
        new("Longomontanus", -49.6, -21.9, 146), new("Pythagoras", 63.7, -63, 145), new("Hipparchus", -5.4, 4.9, 144, 0.3f),
        new("Furnerius", -36, 60.5, 135, 0.5f), new("Walther", -33.2, 0.6, 134), new("Langrenus", -8.9, 61, 132, 1),
        new("Albategnius", -11.2, 4, 131), new("Cleomedes", 27.6, 55.5, 131), new("Stöfler", -41.2, 5.9, 130, 0.6f),
        new("Endymion", 53.6, 56.5, 122), new("Maurolycus", -41.8, 13.9, 115), new("Purbach", -25.5, -2, 115, 0.6f),
        new("Moretus", -70.6, -6, 114, 1), new("Alphonsus", -13.4, -2.8, 111), new("Gassendi", -17.6, -40, 111, 0.6f),
        new("Catharina", -18, 23.6, 99, 0.6f), new("Cyrillus", -13.3, 24.1, 98), new("Theophilus", -11.4, 26.3, 99, 1),
        new("Arzachel", -18.3, -1.9, 97), new("Copernicus", 9.6, -20.1, 96, 1), new("Posidonius", 31.9, 30, 95, 0.5f),
        new("Aristoteles", 50.2, 17.3, 88, 1), new("Atlas", 46.7, 44.4, 88), new("Piccolomini", -29.7, 32.2, 88, 1),
        new("Tycho", -43.3, -11.2, 86, 1), new("Jackson", 22, -163.3, 71, 1), new("Eudoxus", 44.3, 16.2, 70, 1),
        new("Hercules", 46.8, 39.2, 68), new("Bullialdus", -20.7, -22.3, 61, 1), new("Eratosthenes", 14.5, -11.3, 59, 1),
        new("Aristillus", 33.9, 1.2, 54, 1), new("Aristarchus", 23.7, -47.5, 40, 1), new("Kepler", 8.1, -38, 30, 1),
    ];

    protected override Picture Photograph(Oven oven) => oven.ReadPicture("surfaces/moon.jpg");

    protected override void Paint(Globe globe)
    {
        globe.Paint((point, ref ground) =>
        {
            // Read before the colour is rewritten below, since the thresholds suit the
            // photograph's own brightness.
            float brightness = Luminance(ground.Colour);
            // Ground must be dark and off the far side to count as sea: brightness 0.42 or less
            // with X at -0.1 or more gives the full 0.96, while X below -0.6 gives 0.
            ground.Youth = 0.96f * Step(0.55f, 0.42f, brightness) * Step(-0.6f, -0.1f, point.X);
            // Mid grey 0.5 becomes 0.58, 0.5725, 0.56, slightly warm, and black is lifted to 0.05.
            ground.Colour = Saturate(ground.Colour, 0.6f) * new Vector3(1.06f, 1.045f, 1.02f) + new Vector3(0.05f);
        });
        Terrain.Roughen(globe, 9, 0.07f);
        var impacts = new Impacts(globe, 1737) { Depth = 0.75f, ComplexFromKm = 40 };
        impacts.Scatter(0.4f, 170, 0.1f, 0.7f);
        // Struck after the scattered craters but before the named ones. Aristillus, for instance,
        // lies some 13 degrees from Imbrium's centre, inside its radius of about 19 (573 km on a
        // 1737 km globe), so the basin would go over it if the order were turned round.
        new Impacts(globe, 1737) { Depth = 0.45f, ComplexFromKm = 15, Flooded = true }.Strike(Basins);
        impacts.Bombard(0.25f, 70, Craters);
        Terrain.BareSlopes(globe, 0xE0DEDA, 0.2f);
    }
}
